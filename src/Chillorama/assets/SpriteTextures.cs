using System.Collections.Concurrent;
using System.Diagnostics;
using Chillorama.Engine;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// Each sprite painted into a texture once (mipmapped when a 3D surface wears it), cached by the sprite's name. Pictures asked for
/// ahead are painted on worker threads and uploaded a few at a time between frames;
/// one that is needed before its turn is waited for, or painted on the spot if nobody asked ahead.
/// Paintings may also be started on other threads (<see cref="Claim"/>, <see cref="Offer"/>), so that
/// the drawing thread only uploads.
/// </summary>
internal sealed unsafe class SpriteTextures(ITextMaskSource text) : IDisposable
{
    // Room for every picture of the game from the start: taking one in allocates nothing.
    const int Room = 1024;

    readonly Dictionary<string, Texture2D> _byName = new(Room, StringComparer.Ordinal);
    readonly Dictionary<string, Task<PaintedSprite>> _painting = new(Room, StringComparer.Ordinal);
    readonly List<string> _done = new(Room);
    // Names some thread has started painting (or painted), so that no picture is painted twice.
    readonly ConcurrentDictionary<string, byte> _claimed = new(StringComparer.Ordinal);
    readonly ConcurrentQueue<(string Name, Task<PaintedSprite> Painting)> _offered = new();
    readonly SpritePainter _painter = new();
    // The interface's pictures, with the window scale each was painted for.
    readonly Dictionary<string, (Sprite Sprite, float Scale)> _onScreen = new(Room, StringComparer.Ordinal);
    readonly List<Sprite> _outgrown = [];
    // Pictures without a see-through texel, by name: the 3D surfaces that wear one draw without blending.
    readonly HashSet<string> _solid = new(Room, StringComparer.Ordinal);
    float _windowScale = 1f;

    /// <summary>A window grown past this factor of the scale an interface picture was painted for has it
    /// painted again: drawn larger than its pixels, it would blur.</summary>
    public const float RepaintGrowth = 1.25f;

    /// <summary>The workers pictures are painted on, for paintings started on other threads.</summary>
    public SpritePainter Painter => _painter;

    public int Count => _byName.Count;

    /// <summary>The window's scale (see <see cref="SpritePainting.WindowScale"/>) that pictures started
    /// from now on are painted for; set by the drawing thread when the window's size changes. Interface
    /// pictures the window has outgrown are painted again for it (they show as before until they are).</summary>
    public float WindowScale
    {
        get => _windowScale;
        set
        {
            if (value == _windowScale) return;
            _windowScale = value;
            RepaintOutgrown();
        }
    }

    void RepaintOutgrown()
    {
        _outgrown.Clear();
        foreach (var (_, (sprite, scale)) in _onScreen)
            if (_windowScale > scale * RepaintGrowth) _outgrown.Add(sprite);
        foreach (var sprite in _outgrown)
        {
            _onScreen.Remove(sprite.Name);
            if (_painting.ContainsKey(sprite.Name)) continue;
            // The old texture stays in use until the new one is uploaded over it.
            var masks = TextMaskSnapshot.For(sprite, text, _windowScale);
            _painting[sprite.Name] = _painter.Start(sprite, masks, _windowScale, mipmaps: false);
        }
    }
    public int Painting => _painting.Count;

    /// <summary>Nothing painted ahead waits to be uploaded (nor offered by another thread).</summary>
    public bool Idle => _painting.Count == 0 && _offered.IsEmpty;

    /// <summary>Raylib's 1×1 white texture, for surfaces and images without a picture.</summary>
    public static Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public bool Has(Sprite sprite) => _byName.ContainsKey(sprite.Name);

    /// <summary>Any thread: true when the caller is the first to ask for this picture, and is then to
    /// paint it and <see cref="Offer"/> the painting.</summary>
    public bool Claim(string name) => _claimed.TryAdd(name, 0);

    /// <summary>Any thread: a painting started elsewhere, for this cache to upload when it is done.</summary>
    public void Offer(string name, Task<PaintedSprite> painting) => _offered.Enqueue((name, painting));

    // On the drawing thread: takes what other threads offered.
    void TakeOffers()
    {
        while (_offered.TryDequeue(out var offer))
            if (_byName.ContainsKey(offer.Name) || !_painting.TryAdd(offer.Name, offer.Painting)) Drop(offer.Painting);
    }

    // A painting nobody will upload: its bytes leave the budget once it is done.
    static void Drop(Task<PaintedSprite> painting) =>
        painting.ContinueWith(static t => { if (t.IsCompletedSuccessfully) t.Result.Taken(); }, TaskScheduler.Default);

    /// <summary>True when asking ahead for the sprite costs the calling thread nothing (no letters to render first).</summary>
    public static bool PaintsWithoutFonts(Sprite sprite) =>
        sprite.Art is not { } art || !art.Shapes.Any(s => s.Kind == SpriteShapeKind.Text && s.Content.Length > 0);

    /// <summary>Starts painting the sprite for a window of <paramref name="windowScale"/> on a worker
    /// thread, unless it is painted or being painted.</summary>
    public void PaintAhead(Sprite sprite, float windowScale, bool mipmaps)
    {
        if (_byName.ContainsKey(sprite.Name) || !Claim(sprite.Name)) return;
        // Letters come from the fonts, which live on this thread: they are rendered now, the rest later.
        var masks = TextMaskSnapshot.For(sprite, text, windowScale);
        _painting[sprite.Name] = _painter.Start(sprite, masks, windowScale, mipmaps);
    }

    /// <summary>Takes over pictures whose painting started before this cache existed (before the window opened).</summary>
    public void Adopt(IEnumerable<(Sprite Sprite, Task<PaintedSprite> Painting)> started)
    {
        foreach (var (sprite, painting) in started)
            if (!Claim(sprite.Name) || !_painting.TryAdd(sprite.Name, painting)) Drop(painting);
    }

    /// <summary>The sprite's texture; painted on the spot if nobody asked ahead, for the window's scale, or
    /// for the reference size when it is worn by a 3D <paramref name="surface"/>.</summary>
    public Texture2D Get(Sprite sprite, bool surface = false)
    {
        if (_byName.TryGetValue(sprite.Name, out var texture)) return texture;
        TakeOffers();
        // Claimed by a worker that has not offered it yet: painted here all the same, and its offer dropped.
        Claim(sprite.Name);
        var painted = _painting.Remove(sprite.Name, out var task) ? Wait(task) : SpritePainter.Paint(sprite, text, surface ? 1f : WindowScale, mipmaps: surface);
        return Upload(sprite.Name, painted);
    }

    // The painting may wait for room in the budget, which only uploads make: those that are ready are
    // uploaded while it waits.
    PaintedSprite Wait(Task<PaintedSprite> task)
    {
        while (!task.IsCompleted)
        {
            Pump(double.PositiveInfinity);
            task.Wait(1);
        }
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Uploads pictures painted ahead that are ready, for at most about <paramref name="budgetMs"/> milliseconds.</summary>
    public void Pump(double budgetMs)
    {
        TakeOffers();
        if (_painting.Count == 0) return;
        var start = Stopwatch.GetTimestamp();
        _done.Clear();
        foreach (var (name, task) in _painting)
            if (task.IsCompleted) _done.Add(name);
        foreach (var name in _done)
        {
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds > budgetMs) break;
            _painting.Remove(name, out var task);
            Upload(name, task!.Result);
        }
    }

    Texture2D Upload(string name, PaintedSprite painted)
    {
        Texture2D texture;
        fixed (byte* p = painted.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = painted.Width,
                Height = painted.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (PictureOpacity.Solid(painted.Pixels)) _solid.Add(name);
        else _solid.Remove(name);
        painted.Taken();
        if (_byName.Remove(name, out var replaced)) Raylib.UnloadTexture(replaced);
        if (!painted.Mipmapped && painted.Sprite is { } sprite) _onScreen[name] = (sprite, painted.WindowScale);
        if (painted.Mipmapped) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, painted.Mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _byName[name] = texture;
        return texture;
    }

    /// <summary>True once the sprite's picture is uploaded and has no see-through texel.</summary>
    public bool IsSolid(Sprite sprite) => _solid.Contains(sprite.Name);

    public void Dispose()
    {
        foreach (var t in _byName.Values) Raylib.UnloadTexture(t);
        _byName.Clear();
        // Workers still painting finish on their own; their pictures are simply never uploaded, so none
        // may wait for room that uploads would have made.
        PaintBudget.Shared.Open();
        _painting.Clear();
    }
}
