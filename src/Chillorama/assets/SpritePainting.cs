using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>How a sprite becomes pixels: its art, or a plain rounded rectangle when it has none.</summary>
internal static class SpritePainting
{
    /// <summary>The interface's layout size: sprites are drawn at their own size in a window this big.</summary>
    const float ReferenceWidth = 1080, ReferenceHeight = 1920;

    /// <summary>Window pixels per sprite unit in a window of this size (as the interface's canvas scales),
    /// at most 1: pictures are painted for the window they are shown in, never larger than for the
    /// reference layout.</summary>
    public static float WindowScale(int width, int height) =>
        Math.Clamp(MathF.Min(Math.Max(1, width) / ReferenceWidth, Math.Max(1, height) / ReferenceHeight), 0.05f, 1f);

    /// <summary>Canvas pixels per sprite unit. Small sprites get twice the pixels they are drawn at, so
    /// that they stay sharp when shown larger (pop-ins, close-ups on a 3D surface).</summary>
    public static float ScaleFor(Sprite sprite, float windowScale)
    {
        var largest = Math.Max(sprite.Width, sprite.Height);
        return (largest <= 512 ? 2f : 1f) * windowScale;
    }

    // Pixels a band of the canvas holds (a megabyte of floats), and the rows painted above and below it so
    // that the bleed of transparent pixels (four pixels deep) sees what it would see in the whole picture.
    const int BandPixels = 1 << 16;
    const int BleedPasses = 4;

    // Each painting thread reuses one band buffer, so a picture of any size allocates only its bytes.
    [ThreadStatic] static float[]? t_band;

    public static (int Width, int Height) SizeOf(Sprite sprite, float windowScale)
    {
        var scale = ScaleFor(sprite, windowScale);
        return (Math.Max(1, (int)MathF.Ceiling(sprite.Width * scale)), Math.Max(1, (int)MathF.Ceiling(sprite.Height * scale)));
    }

    /// <summary>The whole picture on one canvas.</summary>
    public static SpriteCanvas Paint(Sprite sprite, ITextMaskSource? text, float windowScale)
    {
        var (width, height) = SizeOf(sprite, windowScale);
        var canvas = new SpriteCanvas(width, height, ScaleFor(sprite, windowScale));
        PaintArt(canvas, sprite, text);
        return canvas;
    }

    /// <summary>
    /// The picture's straight-alpha RGBA bytes (see <see cref="SpriteCanvas.ToRgba(int)"/>) written into
    /// <paramref name="bytes"/>, painted a band of rows at a time in the thread's reused band buffer: the
    /// same bytes as from one whole canvas, without a float canvas the size of the picture.
    /// </summary>
    public static void PaintInto(Sprite sprite, ITextMaskSource? text, float windowScale, Span<byte> bytes)
    {
        var (width, height) = SizeOf(sprite, windowScale);
        var scale = ScaleFor(sprite, windowScale);
        // Each band paints every text of the picture: its masks are rendered once, before the first band.
        if (text is not null and not TextMaskSnapshot) text = TextMaskSnapshot.For(sprite, text, windowScale);
        var rows = Math.Max(8, BandPixels / width);
        for (var top = 0; top < height; top += rows)
        {
            var from = Math.Max(0, top - BleedPasses);
            var to = Math.Min(height, top + rows + BleedPasses);
            var band = new SpriteCanvas(width, height, scale, from, to - from, t_band);
            t_band = band.Buffer;
            PaintArt(band, sprite, text);
            var core = Math.Min(rows, height - top);
            band.ToRgba(bytes.Slice(top * width * 4, core * width * 4), BleedPasses, top - from);
        }
    }

    static void PaintArt(SpriteCanvas canvas, Sprite sprite, ITextMaskSource? text)
    {
        if (sprite.Art is { } art) canvas.Paint(art, text);
        else canvas.Paint(new SpriteShape(SpriteShapeKind.Rect, Color.White)
        {
            W = sprite.Width,
            H = sprite.Height,
            Radius = Math.Min(sprite.Width, sprite.Height) * 0.18f,
        }, null);
    }
}
