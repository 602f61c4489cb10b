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

    public static SpriteCanvas Paint(Sprite sprite, ITextMaskSource? text, float windowScale)
    {
        var scale = ScaleFor(sprite, windowScale);
        var canvas = new SpriteCanvas((int)MathF.Ceiling(sprite.Width * scale), (int)MathF.Ceiling(sprite.Height * scale), scale);
        if (sprite.Art is { } art) canvas.Paint(art, text);
        else canvas.Paint(new SpriteShape(SpriteShapeKind.Rect, Color.White)
        {
            W = sprite.Width,
            H = sprite.Height,
            Radius = Math.Min(sprite.Width, sprite.Height) * 0.18f,
        }, null);
        return canvas;
    }
}
