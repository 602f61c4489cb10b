using System.Runtime.InteropServices;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>A clip as WAV bytes in native memory, which raylib's music decoder reads in place for as long as
/// the stream lives; a managed array would move or go.</summary>
internal sealed unsafe class NativeWav
{
    NativeWav(byte* data, int size)
    {
        Data = data;
        Size = size;
    }

    public byte* Data { get; private set; }
    public int Size { get; }

    public static NativeWav Encode(AudioClip clip)
    {
        var size = WavFile.EncodedSize(clip.Samples.Length);
        var data = (byte*)NativeMemory.Alloc((nuint)size);
        WavFile.Encode(clip.Samples, clip.SampleRate, new Span<byte>(data, size));
        return new NativeWav(data, size);
    }

    public void Free()
    {
        NativeMemory.Free(Data);
        Data = null;
    }
}
