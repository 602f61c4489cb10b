using System.Diagnostics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// Gets every picture, font size and mesh a scene may show ready before it is needed, so that opening a
/// scene or showing a panel later in play does not stall a frame. The scene that opens has its pictures
/// painted side by side on worker threads; the scenes the game may open next are built in a scratch
/// runtime off the main thread to learn theirs, which are then painted and uploaded a few per frame while
/// the current scene plays (the loading bar fills).
/// </summary>
internal sealed class ScenePreloader(SpriteTextures textures, FontCache fonts, MeshCache meshes, Func<Scene, ScenePreview?>? knownUses = null)
{
    const double UploadBudgetMs = 3;
    const double MeshBudgetMs = 1;
    // Main-thread work above this in a frame counts as the frame's share (see Preload's result).
    const double BusyMs = 2;

    Scene? _done;
    Task<ScenePreview>? _ahead;
    ScenePreview? _pending;
    int _nextSprite, _nextFont, _nextMesh;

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
            var preview = ScenePreview.Build([first], width, height);
            var sizes = preview.TextSizes.Concat(preview.Sprites.SelectMany(s => TextMaskSnapshot.TextsOf(s).Select(t => t.PixelHeight)));
            var letters = FontCache.RasteriseAhead(fontFolder, sizes);
            var paintings = preview.Sprites
                .Where(SpriteTextures.PaintsWithoutFonts)
                .Select(s => (s, painter.Start(s, null)))
                .ToArray();
            return new FirstSceneAhead(paintings, letters);
        });
    }

    /// <summary>Starts learning what the game's other scenes need, off the main thread.</summary>
    public void LookAhead(IEnumerable<SceneDefinition> scenes, int width, int height)
    {
        var list = scenes.ToArray();
        _ahead = Task.Run(() => ScenePreview.Build(list, width, height, sortDraws: true));
    }

    /// <summary>Once per frame, before drawing; true when it did main-thread work this frame (a frame
    /// then takes on nothing else that can wait).</summary>
    public bool Preload(Scene scene, long frame)
    {
        if (!ReferenceEquals(scene, _done))
        {
            _done = scene;
            // Walking a whole scene here costs its opening frame: a scene built ahead was walked where it was built.
            var now = knownUses?.Invoke(scene) ?? ScenePreview.Of(scene);
            foreach (var sprite in now.Sprites) textures.PaintAhead(sprite);
            foreach (var size in now.TextSizes) fonts.Get(size);
        }
        if (_ahead is { IsCompleted: true } ahead)
        {
            _ahead = null;
            if (ahead.IsCompletedSuccessfully)
            {
                _pending = ahead.Result;
                // Pictures without letters paint on workers at once; the font sizes for the rest and for
                // the scenes' texts have their letters drawn on workers too, for the pieces below to take.
                foreach (var sprite in _pending.Sprites)
                {
                    if (SpriteTextures.PaintsWithoutFonts(sprite)) textures.PaintAhead(sprite);
                    foreach (var (_, size) in TextMaskSnapshot.TextsOf(sprite)) fonts.Prepare(size);
                }
                foreach (var size in _pending.TextSizes) fonts.Prepare(size);
            }
        }
        var start = Stopwatch.GetTimestamp();
        if (_pending is { } p && !Piece(p, frame)) _pending = null;
        textures.Pump(UploadBudgetMs);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds > BusyMs;
    }

    // One piece of main-thread work a frame: the letters of a picture with text (which may load a font
    // size), a font size, or meshes for about a millisecond. Each piece costs a few milliseconds; together
    // they would stall one frame. False when nothing is left.
    bool Piece(ScenePreview p, long frame)
    {
        while (_nextSprite < p.Sprites.Count)
        {
            // Pictures without letters are painting already; those with letters cost this thread a piece,
            // once the fonts they need are drawn (until then a frame passes with nothing done).
            var sprite = p.Sprites[_nextSprite];
            if (!TextMaskSnapshot.TextsOf(sprite).All(t => fonts.IsReady(t.PixelHeight))) return true;
            _nextSprite++;
            textures.PaintAhead(sprite);
            if (!SpriteTextures.PaintsWithoutFonts(sprite)) return true;
        }
        if (_nextFont < p.TextSizes.Count)
        {
            if (fonts.IsReady(p.TextSizes[_nextFont])) fonts.Get(p.TextSizes[_nextFont++]);
            return true;
        }
        if (_nextMesh >= p.Meshes.Count) return false;
        var start = Stopwatch.GetTimestamp();
        while (_nextMesh < p.Meshes.Count && Stopwatch.GetElapsedTime(start).TotalMilliseconds < MeshBudgetMs)
            meshes.TryGet(p.Meshes[_nextMesh++], frame, out _);
        return true;
    }
}
