using System.Diagnostics;
using Chillorama.Engine;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// Gets every picture, font size and mesh a scene may show ready before it is needed, so that opening a
/// scene or showing a panel later in play does not stall a frame. The scene that opens has its pictures
/// painted side by side on worker threads; the scenes the game may open next are built in a scratch
/// runtime off the main thread to learn theirs, which are then painted there too (their letters drawn and
/// their texts rendered on the workers as well), and uploaded a few per frame while the current scene
/// plays (the loading bar fills). The main thread's share is uploads only, and allocates nothing.
/// </summary>
internal sealed class ScenePreloader(SpriteTextures textures, FontCache fonts, MeshCache meshes, string fontFolder, Func<Scene, ScenePreview?>? knownUses = null)
{
    const double UploadBudgetMs = 3;
    const double MeshBudgetMs = 1;
    // Main-thread work above this in a frame counts as the frame's share (see Preload's result).
    const double BusyMs = 2;

    Scene? _done;
    Task<ScenePreview>? _ahead;
    ScenePreview? _pending;
    int _nextFont, _nextMesh;
    // Set by the worker once the letters it drew are offered to the font cache: until then, loading a
    // font size here would load it on the spot.
    volatile bool _lettersOffered;
    // The library's measuring asks a font for its texture, though masks never draw with it: any live one.
    readonly uint _standInTexture = Rlgl.GetTextureIdDefault();
    readonly Font? _builtIn = fonts.UsesBundledFont ? null : Raylib.GetFontDefault();

    /// <summary>
    /// Starts painting the pictures of the scene about to open (those without letters, whose letters need
    /// the fonts) and drawing the letters of its font sizes, before there is a window: they are made while
    /// it opens, and the caches take them over.
    /// </summary>
    public static Task<FirstSceneAhead> PrepareBeforeTheWindow(SceneDefinition? first, int width, int height, string fontFolder)
    {
        if (first is null) return Task.FromResult(new FirstSceneAhead([], []));
        return Task.Run(() =>
        {
            var painter = new SpritePainter();
            var scale = SpritePainting.WindowScale(width, height);
            var preview = ScenePreview.Build([first], width, height);
            var sizes = preview.TextSizes.Concat(preview.Sprites.SelectMany(s => TextMaskSnapshot.TextsOf(s, preview.ScaleOf(s, scale)).Select(t => t.PixelHeight)));
            var letters = FontCache.RasteriseAhead(fontFolder, sizes);
            var paintings = preview.Sprites
                .Where(SpriteTextures.PaintsWithoutFonts)
                .Select(s => (s, painter.Start(s, null, preview.ScaleOf(s, scale), preview.IsSurface(s))))
                .ToArray();
            return new FirstSceneAhead(paintings, letters);
        });
    }

    /// <summary>Starts learning what the game's other scenes need, and painting it, off the main thread.
    /// Called after the caches have taken over what was started for the first scene.</summary>
    public void LookAhead(IEnumerable<SceneDefinition> scenes, int width, int height)
    {
        var list = scenes.ToArray();
        _ahead = Task.Run(() =>
        {
            var preview = ScenePreview.Build(list, width, height, sortDraws: true);
            var scale = SpritePainting.WindowScale(width, height);
            Task.Run(() => PaintAhead(preview, scale));
            return preview;
        });
    }

    // On a worker: pictures without letters start painting at once; then the letters of every size the
    // scenes use are drawn, the pictures with letters get their texts rendered from them and start
    // painting, and the letters are offered to the font cache (which owns them from then on).
    void PaintAhead(ScenePreview preview, float scale)
    {
        var letters = Array.Empty<(int Size, Task<FontCache.Rasterised?> Letters)>();
        var own = letters;
        try
        {
            foreach (var sprite in preview.Sprites)
                if (SpriteTextures.PaintsWithoutFonts(sprite) && textures.Claim(sprite.Name))
                    textures.Offer(sprite.Name, textures.Painter.Start(sprite, null, preview.ScaleOf(sprite, scale), preview.IsSurface(sprite)));
            var inPictures = preview.Sprites.SelectMany(s => TextMaskSnapshot.TextsOf(s, preview.ScaleOf(s, scale)).Select(t => FontSizing.Bucket(t.PixelHeight))).ToHashSet();
            var sizes = preview.TextSizes.Select(FontSizing.Bucket).Concat(inPictures).Distinct().ToList();
            var offered = sizes.Where(fonts.Claim).ToList();
            if (fonts.UsesBundledFont)
            {
                letters = FontCache.RasteriseAhead(fontFolder, offered.Select(size => (float)size));
                // Sizes the cache had drawn before (the first scene's) are drawn again here for the masks only.
                own = FontCache.RasteriseAhead(fontFolder, inPictures.Except(offered).Select(size => (float)size));
            }
            var forMasks = new Dictionary<int, Font>();
            foreach (var (size, drawn) in letters.Concat(own))
                if (drawn.GetAwaiter().GetResult() is { } r) forMasks[size] = FontCache.ForMasks(r, size, _standInTexture);
            var sheets = new LetterSheets(forMasks, _builtIn);
            // The scenes built to learn their uses and the letters' drawing leave 30-40 MB of garbage that the
            // collector would keep committed until the hand-back, while the pictures' painting and uploads
            // raise the rest of the footprint to the start's peak: given back here, before them, it is not
            // part of that peak (about 12 MB less). One pause of the loading screen at a 30-50 MB live heap.
            StartHandBack.CompactManagedHeap();
            foreach (var sprite in preview.Sprites)
            {
                // A size whose letters could not be drawn: the picture is painted when a scene that shows it opens.
                if (SpriteTextures.PaintsWithoutFonts(sprite) || !sheets.Covers(sprite, preview.ScaleOf(sprite, scale)) || !textures.Claim(sprite.Name)) continue;
                textures.Offer(sprite.Name, textures.Painter.Start(sprite, TextMaskSnapshot.For(sprite, sheets, preview.ScaleOf(sprite, scale)), preview.ScaleOf(sprite, scale), preview.IsSurface(sprite)));
            }
        }
        catch (Exception)
        {
            // Nothing is lost: whatever was not painted here is painted when a scene that shows it opens.
        }
        finally
        {
            fonts.Offer(letters);
            foreach (var (_, drawn) in own)
            {
                ((IAsyncResult)drawn).AsyncWaitHandle.WaitOne();
                FontCache.Free(drawn);
            }
            _lettersOffered = true;
        }
    }

    /// <summary>Everything asked for ahead is painted, drawn and uploaded: the start's work is over.</summary>
    public bool Settled => _ahead is null && _pending is null && _lettersOffered && textures.Idle;

    /// <summary>Once per frame, before drawing; true when it did main-thread work this frame (a frame
    /// then takes on nothing else that can wait).</summary>
    public bool Preload(Scene scene, long frame)
    {
        if (!ReferenceEquals(scene, _done))
        {
            _done = scene;
            // Walking a whole scene here costs its opening frame: a scene built ahead was walked where it was built.
            var now = knownUses?.Invoke(scene) ?? ScenePreview.Of(scene);
            foreach (var sprite in now.Sprites) textures.PaintAhead(sprite, now.ScaleOf(sprite, textures.WindowScale), now.IsSurface(sprite));
            foreach (var size in now.TextSizes) fonts.Get(size);
        }
        if (_ahead is { IsCompleted: true } ahead)
        {
            _ahead = null;
            if (ahead.IsCompletedSuccessfully) _pending = ahead.Result;
        }
        var start = Stopwatch.GetTimestamp();
        if (_pending is { } p && !Piece(p, frame)) _pending = null;
        textures.Pump(UploadBudgetMs);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds > BusyMs;
    }

    // One piece of main-thread work a frame: a font size's atlas upload, or meshes for about a
    // millisecond. Each piece costs a few milliseconds; together they would stall one frame. False when
    // nothing is left.
    bool Piece(ScenePreview p, long frame)
    {
        if (_nextFont < p.TextSizes.Count)
        {
            if (_lettersOffered && fonts.IsReady(p.TextSizes[_nextFont])) fonts.Get(p.TextSizes[_nextFont++]);
            return true;
        }
        if (_nextMesh >= p.Meshes.Count) return false;
        var start = Stopwatch.GetTimestamp();
        while (_nextMesh < p.Meshes.Count && Stopwatch.GetElapsedTime(start).TotalMilliseconds < MeshBudgetMs)
            meshes.TryGet(p.Meshes[_nextMesh++], frame, out _);
        return true;
    }
}
