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

    // Collections counted when play began, to tell those that came in play.
    int _gen0, _gen1, _gen2;
    bool _playing;

    /// <summary>Play begins: the first scene after the start's (the loading screen's) opens after the hand-back.</summary>
    public void PlayBegins()
    {
        if (!Done || _playing) return;
        _playing = true;
        (_gen0, _gen1, _gen2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
    }

    /// <summary>Collections of each generation since play began (none before it).</summary>
    public (int Gen0, int Gen1, int Gen2)? CollectionsInPlay =>
        _playing ? (GC.CollectionCount(0) - _gen0, GC.CollectionCount(1) - _gen1, GC.CollectionCount(2) - _gen2) : null;

    /// <summary>Hands the memory back; once (later calls do nothing).</summary>
    public void Run()
    {
        if (Done) return;
        Done = true;
        CompactManagedHeap();
        NativeHeap.Trim();
    }

    /// <summary>A compacting collection of every generation, the large-object heap included, that returns
    /// the emptied regions to the system. Also run in the middle of the start (see <see cref="ScenePreloader"/>).</summary>
    public static void CompactManagedHeap()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
