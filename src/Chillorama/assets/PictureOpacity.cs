using System.Numerics;
using System.Runtime.InteropServices;

namespace Chillorama.Desktop;

/// <summary>Whether a painted picture has any see-through texel: one without needs no blending where it is worn.</summary>
internal static class PictureOpacity
{
    /// <summary>True when every texel of straight-alpha RGBA bytes has full alpha (an empty picture counts as solid).</summary>
    public static bool Solid(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length % 4 != 0) return false;
        // Little-endian RGBA: alpha is each texel's top byte.
        var texels = MemoryMarshal.Cast<byte, uint>(rgba);
        var alpha = new Vector<uint>(BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu);
        var i = 0;
        for (; i + Vector<uint>.Count <= texels.Length; i += Vector<uint>.Count)
            if (!Vector.EqualsAll(new Vector<uint>(texels.Slice(i, Vector<uint>.Count)) & alpha, alpha)) return false;
        for (; i < texels.Length; i++)
            if ((texels[i] & alpha[0]) != alpha[0]) return false;
        return true;
    }
}
