using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Chillorama.Engine;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// The bundled font, loaded once per pixel size that text asks for (see <see cref="FontSizing"/>), so it
/// is drawn at its own size rather than stretched. Without the font file Raylib's built-in font stands in.
/// Also renders text to masks for sprite art. A size drawn ahead on a worker thread (<see cref="Offer"/>,
/// <see cref="Adopt"/>) leaves only the atlas upload to the thread that draws.
/// </summary>
internal sealed unsafe class FontCache : IDisposable, ITextMaskSource
{
    public const string FontFile = "DejaVuSans-Bold.ttf";
    const int MaxLoaded = 24;

    // Latin-1 and the punctuation and symbols a casual game's texts reach for.
    internal static readonly int[] Codepoints = [
        .. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2665, 0x2713, 0x2715,
    ];

    // The padding the library's own loader leaves around each letter in the atlas.
    const int GlyphPadding = 4;

    // A value in the dictionary, so that loading a size allocates nothing.
    struct Entry
    {
        public Font Font;
        public long LastUsed;
    }

    /// <summary>A font size's letters and atlas, made off the drawing thread: native memory, owned by whoever takes it.</summary>
    internal sealed class Rasterised
    {
        public GlyphInfo* Glyphs;
        public Rectangle* Recs;
        public Raylib_cs.Image Atlas;
    }

    readonly Dictionary<int, Entry> _fonts = new(MaxLoaded + 1);
    readonly Dictionary<int, Task<Rasterised?>> _rasterising = new(4 * MaxLoaded);
    // Sizes whose letters some thread is drawing or has drawn ahead, so that no two threads draw one size.
    readonly ConcurrentDictionary<int, byte> _claimed = new();
    // Sizes drawn on workers, handed to this cache's thread at its next look.
    readonly ConcurrentQueue<(int Size, Task<Rasterised?> Letters)> _offered = new();
    readonly Log _log;
    readonly string _path;
    readonly bool _available;
    long _clock;
    bool _glyphImagesFreed;
    // Sizes whose letters were drawn for pictures' masks alone (see Render): theirs, with no atlas uploaded.
    readonly Dictionary<int, Rasterised> _maskLetters = new(MaxLoaded);

    public FontCache(string fontFolder, Log log)
    {
        _log = log;
        _path = Path.Combine(fontFolder, FontFile);
        _available = File.Exists(_path);
        if (!_available) _log.Error($"font {_path} not found; using the built-in font");
    }

    public bool UsesBundledFont => _available;

    /// <summary>Sizes with an atlas on the GPU.</summary>
    public int LoadedSizes => _fonts.Count;

    public Font Get(float pixelSize)
    {
        var size = FontSizing.Bucket(pixelSize);
        _clock++;
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_fonts, size);
        if (!Unsafe.IsNullRef(ref entry))
        {
            entry.LastUsed = _clock;
            return entry.Font;
        }
        if (!_available) return Raylib.GetFontDefault();
        TakeOffers();
        if (_fonts.Count >= MaxLoaded) EvictOldest();
        // Drawn here as on the workers when nobody drew it ahead, so that every atlas is uploaded alike;
        // the library's own loader stays for a file it cannot read (and then says why).
        var font = (TakeRasterised(size) ?? TakeMaskLetters(size) ?? RasteriseNow(size)) is { } r ? FromRasterised(r, size) : Raylib.LoadFontEx(_path, size, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            _log.Error($"font {_path} could not be loaded at {size} px; using the built-in font");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts[size] = new Entry { Font = font, LastUsed = _clock };
        return font;
    }

    /// <summary>Any thread: true when the caller is the first to ask for this size's letters to be drawn
    /// ahead, and is then to draw them and <see cref="Offer"/> them.</summary>
    public bool Claim(int size) => _claimed.TryAdd(size, 0);

    /// <summary>Any thread: hands over letters drawn ahead, which the cache then owns. Sizes it has by
    /// then are freed at its next look.</summary>
    public void Offer(IEnumerable<(int Size, Task<Rasterised?> Letters)> drawn)
    {
        foreach (var d in drawn) _offered.Enqueue(d);
    }

    // On this cache's thread: takes what workers offered.
    void TakeOffers()
    {
        while (_offered.TryDequeue(out var offer))
        {
            if (_fonts.ContainsKey(offer.Size) || !_rasterising.TryAdd(offer.Size, offer.Letters)) Free(offer.Letters);
        }
    }

    /// <summary>
    /// Starts drawing the letters of the sizes these text heights load, from the bundled font in
    /// <paramref name="fontFolder"/>, on worker threads, before any cache exists (while the window opens);
    /// a cache takes them over with <see cref="Adopt"/>. Nothing when the file cannot be read (the cache
    /// says why when it loads the font).
    /// </summary>
    public static (int Size, Task<Rasterised?> Letters)[] RasteriseAhead(string fontFolder, IEnumerable<float> pixelSizes)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(Path.Combine(fontFolder, FontFile));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
        return [.. pixelSizes.Select(FontSizing.Bucket).Distinct().Select(size => (size, Task.Run(() => Rasterise(data, size))))];
    }

    /// <summary>Takes over sizes whose letters started being drawn before this cache existed.</summary>
    public void Adopt(IEnumerable<(int Size, Task<Rasterised?> Letters)> started)
    {
        foreach (var (size, letters) in started)
            if (Claim(size)) _rasterising.TryAdd(size, letters);
    }

    /// <summary>True when <see cref="Get"/> of this size costs no more than an upload: it is loaded, or its
    /// letters are drawn, or it was never asked for ahead (then Get loads it on the spot).</summary>
    public bool IsReady(float pixelSize)
    {
        TakeOffers();
        var size = FontSizing.Bucket(pixelSize);
        return !_rasterising.TryGetValue(size, out var ahead) || ahead.IsCompleted;
    }

    Rasterised? TakeRasterised(int size)
    {
        if (!_rasterising.Remove(size, out var ahead)) return null;
        try
        {
            return ahead.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            // Loading on the spot then says what is wrong.
            return null;
        }
    }

    // One size's letters are drawn at a time, whichever threads ask: each holds its letters' pictures and
    // an atlas being packed (megabytes for a large size), and side by side they all would at once.
    static readonly Lock RasteriseGate = new();

    // What the library's own loader does before it uploads the atlas; none of it touches the GL context.
    static Rasterised? Rasterise(byte[] data, int size)
    {
        lock (RasteriseGate) return RasteriseAlone(data, size);
    }

    static Rasterised? RasteriseAlone(byte[] data, int size)
    {
        fixed (byte* file = data)
        fixed (int* codepoints = Codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, data.Length, size, codepoints, Codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, size, GlyphPadding, 0);
            // Text drawn into images reads each letter's picture: from the atlas, as the loader leaves it.
            for (var i = 0; i < Codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
            }
            return new Rasterised { Glyphs = glyphs, Recs = recs, Atlas = atlas };
        }
    }

    /// <summary>The letters drawn ahead as a font for <see cref="Render(Font, string, float)"/> on the thread
    /// that drew them, before they are offered: no atlas on the GPU, so the texture is a stand-in
    /// (<paramref name="textureId"/>, any live texture), which the library's measuring asks for.</summary>
    public static Font ForMasks(Rasterised r, int size, uint textureId) => new()
    {
        BaseSize = size,
        GlyphCount = Codepoints.Length,
        GlyphPadding = GlyphPadding,
        Texture = new Texture2D { Id = textureId, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        Recs = r.Recs,
        Glyphs = r.Glyphs,
    };

    /// <summary>Frees letters drawn ahead that no font took over, if they are drawn by now.</summary>
    public static void Free(Task<Rasterised?> letters)
    {
        if (letters.IsCompletedSuccessfully && letters.Result is { } r) Free(r);
    }

    static void Free(Rasterised r)
    {
        Raylib.UnloadFontData(r.Glyphs, Codepoints.Length);
        Raylib.MemFree(r.Recs);
        Raylib.UnloadImage(r.Atlas);
    }

    Rasterised? TakeMaskLetters(int size) => _maskLetters.Remove(size, out var letters) ? letters : null;

    // This size's letters drawn on the calling thread from the font file; null when it cannot be read.
    Rasterised? RasteriseNow(int size)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return Rasterise(data, size);
    }

    static Font FromRasterised(Rasterised r, int size)
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = Codepoints.Length,
            GlyphPadding = GlyphPadding,
            Texture = CoverageAtlas.Upload(r.Atlas),
            Recs = r.Recs,
            Glyphs = r.Glyphs,
        };
        Raylib.UnloadImage(r.Atlas);
        return font;
    }

    public TextMask Render(string text, float pixelHeight)
    {
        if (pixelHeight < 1 || text.Length == 0) return TextMask.Empty;
        var size = FontSizing.Bucket(pixelHeight);
        if (!_available || (!_glyphImagesFreed && _fonts.ContainsKey(size))) return Render(Get(pixelHeight), text, pixelHeight);
        if (!_glyphImagesFreed)
        {
            // A size pictures need that no text on the screen has asked for: its letters serve the masks
            // without an atlas on the GPU, until the start is over or the screen asks for the size.
            TakeOffers();
            if (!_maskLetters.TryGetValue(size, out var letters))
            {
                if ((TakeRasterised(size) ?? RasteriseNow(size)) is not { } drawn) return Render(Get(pixelHeight), text, pixelHeight);
                _maskLetters[size] = letters = drawn;
            }
            return Render(ForMasks(letters, size, Rlgl.GetTextureIdDefault()), text, pixelHeight);
        }
        // The letters' own pictures are gone (see FreeGlyphImages): drawn again for this one mask.
        if (RasteriseNow(size) is not { } r) return TextMask.Empty;
        try
        {
            return Render(ForMasks(r, size, Rlgl.GetTextureIdDefault()), text, pixelHeight);
        }
        finally
        {
            Free(r);
        }
    }

    /// <summary>
    /// Frees each loaded size's letter pictures, which only masks for pictures read (text on the screen
    /// draws from the atlas), and the letters of sizes drawn for masks alone: called once the start has
    /// painted every picture it asked for. A mask asked for later draws its size's letters again for
    /// itself. Sizes loaded later keep theirs.
    /// </summary>
    public void FreeGlyphImages()
    {
        if (!_available) return;
        _glyphImagesFreed = true;
        FreeMaskLetters();
        foreach (var e in _fonts.Values)
        {
            if (e.Font.Texture.Id == Raylib.GetFontDefault().Texture.Id) continue;
            for (var i = 0; i < e.Font.GlyphCount; i++)
            {
                Raylib.UnloadImage(e.Font.Glyphs[i].Image);
                e.Font.Glyphs[i].Image = default;
            }
        }
    }

    /// <summary>The mask of <paramref name="text"/> in <paramref name="font"/>; touches no GPU state, so any
    /// thread may call it while the font's letters stay loaded.</summary>
    public static TextMask Render(Font font, string text, float pixelHeight)
    {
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

    void FreeMaskLetters()
    {
        foreach (var letters in _maskLetters.Values) Free(letters);
        _maskLetters.Clear();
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
        FreeMaskLetters();
        // Sizes still being drawn on a worker are left to the process's end; finished ones are freed.
        TakeOffers();
        foreach (var ahead in _rasterising.Values) Free(ahead);
        _rasterising.Clear();
    }
}
