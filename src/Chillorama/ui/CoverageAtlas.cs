using System.Runtime.InteropServices;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// A font atlas on the GPU in one channel. The library packs letters in two (a gray that is always white,
/// and the letters' coverage), and the GPU keeps both; here only the coverage is uploaded, and the texture
/// reads it as white with that coverage for alpha, so text draws through the same shaders with the same
/// look at half the storage.
/// </summary>
internal static unsafe class CoverageAtlas
{
    /// <summary>The atlas as a texture: one channel when the driver can show it as the two would look,
    /// else as the library made it.</summary>
    public static Texture2D Upload(Raylib_cs.Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || !TextureSwizzle.Available) return Raylib.LoadTextureFromImage(atlas);
        var texels = atlas.Width * atlas.Height;
        var coverage = (byte*)NativeMemory.Alloc((nuint)texels);
        try
        {
            if (!TryTakeCoverage(new ReadOnlySpan<byte>(atlas.Data, 2 * texels), new Span<byte>(coverage, texels)))
                return Raylib.LoadTextureFromImage(atlas);
            var image = new Raylib_cs.Image { Data = coverage, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            var texture = Raylib.LoadTextureFromImage(image);
            if (texture.Id != 0) TextureSwizzle.WhiteWithRedAsAlpha(texture.Id);
            return texture;
        }
        finally
        {
            NativeMemory.Free(coverage);
        }
    }

    /// <summary>Copies the coverage (every second byte) of a gray-and-alpha atlas into
    /// <paramref name="coverage"/>; false when some gray is not white, since one channel would then lose it.</summary>
    public static bool TryTakeCoverage(ReadOnlySpan<byte> grayAlpha, Span<byte> coverage)
    {
        if (grayAlpha.Length != 2 * coverage.Length) return false;
        for (var i = 0; i < coverage.Length; i++)
        {
            if (grayAlpha[2 * i] != 255) return false;
            coverage[i] = grayAlpha[2 * i + 1];
        }
        return true;
    }
}
