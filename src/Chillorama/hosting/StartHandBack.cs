using System.Runtime;

namespace Chillorama.Desktop;

/// <summary>
/// Once the start's work is done (pictures painted and uploaded, letters drawn, scenes built ahead, code
/// compiled), the memory it used is given back in one go: a compacting collection of every generation,
/// the large-object heap included, that also returns the emptied regions to the system, and a trim of the
/// C allocator's free pages. The painting leaves tens of megabytes of dead buffers in the large-object
/// heap, which no collection in play would ever have reason to visit. One blocking pause, on a frame
/// of the loading screen or soon after it, instead of a heap that stays at its start-up peak.
/// </summary>
internal sealed class StartHandBack
{
    public bool Done { get; private set; }

    /// <summary>Hands the memory back; once (later calls do nothing).</summary>
    public void Run()
    {
        if (Done) return;
        Done = true;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
