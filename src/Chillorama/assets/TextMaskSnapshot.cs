namespace Chillorama.Desktop;

/// <summary>
/// The text masks one sprite needs, rendered beforehand on the thread that owns the fonts, so that the
/// sprite can be painted on any other thread.
/// </summary>
internal sealed class TextMaskSnapshot : ITextMaskSource
{
    readonly Dictionary<(string, float), TextMask> _masks = [];

    /// <summary>Null when the sprite's art holds no text.</summary>
    public static TextMaskSnapshot? For(Engine.Sprite sprite, ITextMaskSource fonts)
    {
        if (sprite.Art is not { } art) return null;
        TextMaskSnapshot? snapshot = null;
        var scale = SpritePainting.ScaleFor(sprite);
        foreach (var s in art.Shapes)
        {
            if (s.Kind != Engine.SpriteShapeKind.Text || s.Content.Length == 0) continue;
            snapshot ??= new TextMaskSnapshot();
            var size = s.H * scale;
            snapshot._masks.TryAdd((s.Content, size), fonts.Render(s.Content, size));
        }
        return snapshot;
    }

    public TextMask Render(string text, float pixelHeight) =>
        _masks.TryGetValue((text, pixelHeight), out var mask) ? mask : TextMask.Empty;
}
