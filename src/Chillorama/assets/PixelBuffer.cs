using System.Runtime.InteropServices;

namespace Chillorama.Desktop;

/// <summary>
/// A painted picture's bytes, outside the managed heap, from its painting to its upload. As managed arrays
/// they were large objects that the collector kept (tens of megabytes over the start) until a full
/// collection it had no other reason to run; here they go back to the system the moment the texture has
/// them (blocks this large are mapped on their own, see <see cref="NativeHeap.Tune"/>).
/// </summary>
internal sealed unsafe class PixelBuffer : IDisposable
{
    nint _bytes;

    public PixelBuffer(int length)
    {
        Length = length;
        _bytes = (nint)NativeMemory.Alloc((nuint)Math.Max(1, length));
    }

    public int Length { get; }

    /// <summary>The bytes, until <see cref="Dispose"/>.</summary>
    public byte* Pointer => _bytes != 0 ? (byte*)_bytes : throw new ObjectDisposedException(nameof(PixelBuffer));

    public Span<byte> Span => new(Pointer, Length);

    /// <summary>Gives the bytes back; once (later calls do nothing), from any thread.</summary>
    public void Dispose()
    {
        var bytes = Interlocked.Exchange(ref _bytes, 0);
        if (bytes == 0) return;
        NativeMemory.Free((void*)bytes);
        GC.SuppressFinalize(this);
    }

    // A painting nobody took (the window closed while it was in flight).
    ~PixelBuffer() => Dispose();
}
