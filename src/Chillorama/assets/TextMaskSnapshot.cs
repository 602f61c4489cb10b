namespace Chillorama.Desktop;

/// <summary>
/// The text masks one sprite needs, rendered beforehand on the thread that owns the fonts, so that the
/// sprite can be painted on any other thread.
/// </summary>
internal sealed class TextMaskSnapshot : ITextMaskSource
{
    readonly Dictionary<(string, float), TextMask> _masks = [];

    /// <summary>Null when the sprite's art holds no text.</summary>
    public static TextMaskSnapshot? For(Engine.Sprite sprite, ITextMaskSource fonts, float windowScale)
    {
        TextMaskSnapshot? snapshot = null;
        foreach (var (text, size) in TextsOf(sprite, windowScale))
        {
            snapshot ??= new TextMaskSnapshot();
            snapshot._masks.TryAdd((text, size), fonts.Render(text, size));
        }
        return snapshot;
    }

    /// <summary>The texts in the sprite's art and the pixel height each is rendered at, painted for a window of this scale.</summary>
    public static IEnumerable<(string Text, float PixelHeight)> TextsOf(Engine.Sprite sprite, float windowScale)
    {
        if (sprite.Art is not { } art) yield break;
        var scale = SpritePainting.ScaleFor(sprite, windowScale);
        foreach (var s in art.Shapes)
            if (s.Kind == Engine.SpriteShapeKind.Text && s.Content.Length > 0) yield return (s.Content, s.H * scale);
    }

    public TextMask Render(string text, float pixelHeight) =>
        _masks.TryGetValue((text, pixelHeight), out var mask) ? mask : TextMask.Empty;
}
