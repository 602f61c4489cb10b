/*
 * Checks when SpriteTextures paints a picture anew after WindowScale changes. Both tests load a
 * picture at half scale, raise the scale and compare texture widths; without a display they return
 * early and pass.
 */
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

/// <summary>Interface pictures as the window grows, on the real GL driver in a hidden window (none without a display).</summary>
[Collection(HiddenWindow.Collection)]
public sealed class PictureRepaintTests
{
    sealed class NoText : ITextMaskSource
    {
        public TextMask Render(string text, float pixelHeight) => TextMask.Empty;
    }

    /// <summary>
    /// The card is painted at twice its size times the scale: 2 x 100 x 0.5 = 100 pixels. Growing
    /// to 0.55 is too little for a new painting, so 100 stays; full scale gives 200.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.55f, 100)]
    [InlineData(0.5f, 1f, 200)]
    public void An_interface_picture_is_painted_again_once_the_window_outgrows_it(float first, float grown, int widthAfter)
    {
        using var window = HiddenWindow.TryOpen(64, 64);
        if (window is null) return;
        using var textures = new SpriteTextures(new NoText()) { WindowScale = first };
        var card = new Sprite("Card", 100, 50);
        Assert.Equal(100, textures.Get(card).Width);

        textures.WindowScale = grown;
        // Until the new painting is uploaded the old picture shows.
        Assert.Equal(100, textures.Get(card).Width);
        // The condition itself pumps, so each check moves the work on before asking whether any is
        // left.
        Assert.True(Patience.Until(() =>
        {
            textures.Pump(double.PositiveInfinity);
            return textures.Idle;
        }));

        Assert.Equal(widthAfter, textures.Get(card).Width);
    }

    [Fact]
    public void A_surface_picture_keeps_its_reference_size_and_is_not_painted_again()
    {
        using var window = HiddenWindow.TryOpen(64, 64);
        if (window is null) return;
        using var textures = new SpriteTextures(new NoText()) { WindowScale = 0.5f };
        var floor = new Sprite("Floor", 100, 50);
        Assert.Equal(200, textures.Get(floor, surface: true).Width);

        textures.WindowScale = 1f;

        // Idle without a single Pump shows that the new scale queued no work.
        Assert.True(textures.Idle);
        Assert.Equal(200, textures.Get(floor, surface: true).Width);
    }
}
