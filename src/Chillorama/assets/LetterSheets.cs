using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// Text masks for pictures painted on a worker thread, from letters drawn on that worker: the same letters,
/// and so the same masks, as the font cache's, without touching the drawing thread. Sizes it lacks give no
/// mask (<see cref="Covers"/> says whether a picture can be painted from it). With no font file, every
/// size comes from the library's built-in font, as the cache's do then.
/// </summary>
internal sealed class LetterSheets(IReadOnlyDictionary<int, Font> bySize, Font? builtIn) : ITextMaskSource
{
    public bool Covers(Engine.Sprite sprite, float windowScale)
    {
        if (builtIn is not null) return true;
        foreach (var (_, height) in TextMaskSnapshot.TextsOf(sprite, windowScale))
            if (height >= 1 && !bySize.ContainsKey(FontSizing.Bucket(height))) return false;
        return true;
    }

    public TextMask Render(string text, float pixelHeight)
    {
        if (pixelHeight < 1 || text.Length == 0) return TextMask.Empty;
        if (builtIn is { } font || bySize.TryGetValue(FontSizing.Bucket(pixelHeight), out font))
            return FontCache.Render(font, text, pixelHeight);
        return TextMask.Empty;
    }
}
