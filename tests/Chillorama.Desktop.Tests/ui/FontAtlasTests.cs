using System.Numerics;
using Chillorama.Engine;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Chillorama.Desktop.Tests;

/// <summary>Text drawn from the font cache's one-channel atlases, on the real GL driver in a hidden window.</summary>
[Collection(HiddenWindow.Collection)]
public sealed class FontAtlasTests
{
    static string FontFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    // Dark text on a light card and light text on a dark one: a lost alpha shows as boxes, a lost white as
    // letters in the wrong colour, a misread channel as faint or missing letters.
    [Theory]
    [InlineData("Hold to open", 26, 255, 250, 240, 90, 60, 40)]
    [InlineData("Level 1 · 100 €", 40, 40, 60, 90, 255, 255, 255)]
    public void Text_from_a_one_channel_atlas_draws_as_from_the_librarys_two_channel_atlas(string text, int size, int br, int bg, int bb, int tr, int tg, int tb)
    {
        using var window = HiddenWindow.TryOpen(400, 64);
        if (window is null) return;
        using var fonts = new FontCache(FontFolder, new Log { KeepLines = false });
        var ours = fonts.Get(size);
        var library = Raylib.LoadFontEx(Path.Combine(FontFolder, FontCache.FontFile), size, FontCache.Codepoints, FontCache.Codepoints.Length);
        try
        {
            if (TextureSwizzle.Available) Assert.Equal(PixelFormat.UncompressedGrayscale, ours.Texture.Format);
            var background = new RayColor(br, bg, bb, 255);
            var tint = new RayColor(tr, tg, tb, 255);

            var drawn = Draw(ours, text, size, background, tint);
            var expected = Draw(library, text, size, background, tint);

            Assert.Contains(drawn, p => p.R != background.R || p.G != background.G || p.B != background.B);
            Assert.Equal(expected, drawn);
        }
        finally
        {
            Raylib.UnloadFont(library);
        }
    }

    static RayColor[] Draw(Font font, string text, int size, RayColor background, RayColor tint)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        Raylib.DrawTextEx(font, text, new Vector2(8, 8), size, 0, tint);
        var pixels = HiddenWindow.Read();
        Raylib.EndDrawing();
        return pixels;
    }
}
