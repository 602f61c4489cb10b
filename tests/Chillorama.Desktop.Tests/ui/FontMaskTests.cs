/*
 * Compares the masks FontCache renders for the same text while its inner state differs: before and
 * after its letter pictures are freed, and with or without an atlas loaded for the size. The alpha
 * values must match exactly, with no tolerance. Where no window can be opened, the tests return
 * early and pass without checking anything.
 */
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

/// <summary>The font cache's text masks on the real GL driver, in a hidden window (none without a display).</summary>
[Collection(HiddenWindow.Collection)]
public sealed class FontMaskTests
{
    static string FontFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    [Theory]
    [InlineData("Coins earned", 26)]
    [InlineData("100", 52)]
    public void A_mask_asked_for_after_the_letter_pictures_were_freed_is_the_mask_from_before(string text, float height)
    {
        // Declared before the cache and so disposed after it: the GL context is still there when
        // the cache is torn down.
        using var window = HiddenWindow.TryOpen(64, 64);
        if (window is null) return;
        var log = new Log { KeepLines = false };
        using var fonts = new FontCache(FontFolder, log);
        var before = fonts.Render(text, height);

        fonts.FreeGlyphImages();
        var after = fonts.Render(text, height);

        // Two empty masks would be equal too, so this first makes sure that something was drawn.
        Assert.True(before.Width > 0 && before.Alpha.Any(a => a > 0));
        Assert.Equal((before.Width, before.Height), (after.Width, after.Height));
        Assert.Equal(before.Alpha, after.Alpha);
    }

    [Fact]
    public void A_size_only_pictures_use_uploads_no_atlas_and_masks_as_a_size_on_the_screen_does()
    {
        using var window = HiddenWindow.TryOpen(64, 64);
        if (window is null) return;
        var log = new Log { KeepLines = false };
        using var forPictures = new FontCache(FontFolder, log);
        using var onScreen = new FontCache(FontFolder, log);
        // This cache has the size loaded before it renders, so its masks are the ones to compare
        // with.
        onScreen.Get(40);

        var mask = forPictures.Render("Bonus fridge", 40);
        var again = forPictures.Render("Level 2", 40);

        // Two renders at 40 leave the count at zero: Render alone loads no size, while the Get
        // below does.
        Assert.Equal(0, forPictures.LoadedSizes);
        Assert.Equal(onScreen.Render("Bonus fridge", 40).Alpha, mask.Alpha);
        Assert.Equal(onScreen.Render("Level 2", 40).Alpha, again.Alpha);
        // Asked for on the screen later, the size is loaded from the letters the masks used.
        forPictures.Get(40);
        Assert.Equal(1, forPictures.LoadedSizes);
        Assert.Equal(mask.Alpha, forPictures.Render("Bonus fridge", 40).Alpha);
    }
}
