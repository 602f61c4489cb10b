/*
 * Turns float samples into a complete WAV image in memory: a 44-byte header, then two
 * little-endian bytes per sample. The array overload sizes a buffer and passes it to the span
 * overload, which does the writing.
 */
using System.Buffers.Binary;

namespace Chillorama.Engine;

/// <summary>16-bit mono PCM WAV, the one format every audio backend and sound tool reads.</summary>
public static class WavFile
{
    const int HeaderSize = 44;

    public static byte[] Encode(float[] samples, int sampleRate)
    {
        var bytes = new byte[HeaderSize + samples.Length * 2];
        Encode(samples, sampleRate, bytes);
        return bytes;
    }

    public static int EncodedSize(int sampleCount) => HeaderSize + sampleCount * 2;

    /// <summary>Writes into <paramref name="dest"/>, which must hold <see cref="EncodedSize"/> bytes.</summary>
    public static void Encode(float[] samples, int sampleRate, Span<byte> dest)
    {
        var dataSize = samples.Length * 2;
        "RIFF"u8.CopyTo(dest);
        // Size of all that follows this field: the 44 header bytes less the first 8, plus the
        // data, so 100 samples give 236.
        BinaryPrimitives.WriteInt32LittleEndian(dest[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(dest[8..]);
        "fmt "u8.CopyTo(dest[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(dest[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(dest[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(dest[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(dest[24..], sampleRate);
        // Bytes per second, at one two-byte sample per frame: 44100 gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(dest[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(dest[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(dest[34..], 16);
        "data"u8.CopyTo(dest[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(dest[40..], dataSize);
        var pcm = dest[HeaderSize..];
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping first keeps the product within ±32767, so the cast to short cannot wrap; a
            // sample of 2.0 becomes 32767.
            var v = (int)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(pcm[(i * 2)..], (short)v);
        }
    }
}
