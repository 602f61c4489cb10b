using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>How a sprite becomes pixels: its art, or a plain rounded rectangle when it has none.</summary>
internal static class SpritePainting
{
    /// <summary>Sprites are painted with extra pixels so that they stay sharp on large windows.</summary>
    public static float ScaleFor(Sprite sprite)
    {
        var largest = Math.Max(sprite.Width, sprite.Height);
        return largest <= 512 ? 2f : 1f;
    }

    public static SpriteCanvas Paint(Sprite sprite, ITextMaskSource? text)
    {
        var scale = ScaleFor(sprite);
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
