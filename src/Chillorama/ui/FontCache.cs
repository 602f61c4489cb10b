using Chillorama.Engine;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// The bundled font, loaded once per pixel size that text asks for (see <see cref="FontSizing"/>), so it
/// is drawn at its own size rather than stretched. Without the font file Raylib's built-in font stands in.
/// Also renders text to masks for sprite art.
/// </summary>
internal sealed unsafe class FontCache : IDisposable, ITextMaskSource
{
    public const string FontFile = "DejaVuSans-Bold.ttf";
    const int MaxLoaded = 24;

    // Latin-1 and the punctuation and symbols a casual game's texts reach for.
    static readonly int[] Codepoints = [
        .. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2665, 0x2713, 0x2715,
    ];

    sealed class Entry
    {
        public Font Font;
        public long LastUsed;
    }

    readonly Dictionary<int, Entry> _fonts = [];
    readonly Log _log;
    readonly string _path;
    readonly bool _available;
    long _clock;

    public FontCache(string fontFolder, Log log)
    {
        _log = log;
        _path = Path.Combine(fontFolder, FontFile);
        _available = File.Exists(_path);
        if (!_available) _log.Error($"font {_path} not found; using the built-in font");
    }

    public bool UsesBundledFont => _available;

    public Font Get(float pixelSize)
    {
        var size = FontSizing.Bucket(pixelSize);
        _clock++;
        if (_fonts.TryGetValue(size, out var entry))
        {
            entry.LastUsed = _clock;
            return entry.Font;
        }
        if (!_available) return Raylib.GetFontDefault();
        if (_fonts.Count >= MaxLoaded) EvictOldest();
        var font = Raylib.LoadFontEx(_path, size, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            _log.Error($"font {_path} could not be loaded at {size} px; using the built-in font");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts[size] = new Entry { Font = font, LastUsed = _clock };
        return font;
    }

    public TextMask Render(string text, float pixelHeight)
    {
        if (pixelHeight < 1 || text.Length == 0) return TextMask.Empty;
        var font = Get(pixelHeight);
        var image = Raylib.ImageTextEx(font, text, pixelHeight, 0, Raylib_cs.Color.White);
        try
        {
            var w = image.Width;
            var h = image.Height;
            if (w <= 0 || h <= 0) return TextMask.Empty;
            var colors = Raylib.LoadImageColors(image);
            var alpha = new byte[w * h];
            for (var i = 0; i < alpha.Length; i++) alpha[i] = colors[i].A;
            Raylib.UnloadImageColors(colors);
            return new TextMask(w, h, alpha);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    void EvictOldest()
    {
        var oldest = -1;
        var when = long.MaxValue;
        foreach (var (size, e) in _fonts)
            if (e.LastUsed < when) { when = e.LastUsed; oldest = size; }
        if (oldest < 0) return;
        Raylib.UnloadFont(_fonts[oldest].Font);
        _fonts.Remove(oldest);
    }

    public void Dispose()
    {
        foreach (var e in _fonts.Values) Raylib.UnloadFont(e.Font);
        _fonts.Clear();
    }
}
