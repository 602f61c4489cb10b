using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// One ready-built, never opened copy of every scene the game can load, built on a worker thread one at a
/// time while the game plays, and handed to the scene loader when a load opens that scene: the frame that
/// changes scenes then only starts the new scene's behaviours and draws it. A copy that is taken is built
/// again a while later (a level may be played again). A copy built for another window size is not used,
/// since an interface laid out while building would have been fitted to the old size. The builds run on
/// one long-lived thread of the stock's own, so that starting one costs the frame nothing.
/// </summary>
internal sealed class SceneStock : IPrebuiltScenes, IDisposable
{
    /// <summary>Frames to wait after a scene opens before building its next copy, so that building (and the
    /// collections its garbage brings) stays clear of the new scene's first frames.</summary>
    public const int RebuildDelayFrames = 300;

    sealed class Entry(SceneDefinition definition, int buildIndex)
    {
        public SceneDefinition Definition { get; } = definition;
        public int BuildIndex { get; } = buildIndex;
        // Written by the builder thread, read by the main thread.
        public volatile BuiltCopy? Copy;
        public volatile bool Building;
        public volatile bool Faulted;
        public (int Width, int Height) Size;
        public long NotBefore;
        public bool Failed;
    }

    readonly SceneLoader _scenes;
    readonly ScreenInfo _screen;
    readonly List<Entry> _entries = [];
    long _frame;
    BuiltCopy? _handedOut;
    readonly SemaphoreSlim _wake = new(0);
    volatile Entry? _next;
    volatile bool _stopping;
    Thread? _builder;

    public SceneStock(SceneLoader scenes, ScreenInfo screen)
    {
        _scenes = scenes;
        _screen = screen;
        for (var i = 0; i < scenes.BuildList.Count; i++) _entries.Add(new Entry(scenes.BuildList[i], i));
        foreach (var named in scenes.NamedScenes) _entries.Add(new Entry(named, -1));
    }

    /// <summary>Copies built and waiting to be opened.</summary>
    public int Ready => _entries.Count(e => e.Copy is not null);

    /// <summary>
    /// Once a frame, on the main thread, before the engine step. Starts building the next missing copy
    /// when no build runs and <paramref name="mayBuild"/> says the scenes' shared resources (the sounds
    /// they ask for by name) are all in place.
    /// </summary>
    public void Tick(bool mayBuild)
    {
        _frame++;
        if (!mayBuild) return;
        foreach (var e in _entries)
            if (e.Building) return;
        foreach (var e in _entries)
        {
            if (e.Faulted) Fail(e);
            if (e.Copy is not null && e.Size != (_screen.Width, _screen.Height)) e.Copy = null;
            if (e.Copy is not null || e.Failed || _frame < e.NotBefore) continue;
            e.Size = (_screen.Width, _screen.Height);
            e.Building = true;
            _next = e;
            if (_builder is null) StartBuilder();
            _wake.Release();
            return;
        }
    }

    void StartBuilder()
    {
        _builder = new Thread(BuildLoop) { IsBackground = true, Name = "scene stock" };
        _builder.Start();
    }

    void BuildLoop()
    {
        while (true)
        {
            _wake.Wait();
            if (_stopping) break;
            if (_next is not { } e) continue;
            try
            {
                var scene = _scenes.BuildAhead(e.Definition, e.BuildIndex);
                // Sorted once here, so that the plan has its room made for everything the scene may show.
                var plan = new ScenePlan();
                plan.Prepare(scene, e.Size.Width, e.Size.Height);
                e.Copy = new BuiltCopy(scene, ScenePreview.Of(scene), plan);
            }
            catch (Exception)
            {
                e.Faulted = true;
            }
            finally
            {
                e.Building = false;
            }
        }
        _wake.Dispose();
    }

    /// <summary>Stops the builder thread once a build it is in has ended.</summary>
    public void Dispose()
    {
        _stopping = true;
        if (_builder is null) _wake.Dispose();
        else _wake.Release();
    }

    public Scene? Take(SceneDefinition definition, int buildIndex)
    {
        foreach (var e in _entries)
        {
            if (e.Definition != definition || e.BuildIndex != buildIndex) continue;
            if (e.Copy is not { } copy || e.Size != (_screen.Width, _screen.Height)) return null;
            e.Copy = null;
            e.NotBefore = _frame + RebuildDelayFrames;
            _handedOut = copy;
            return copy.Scene;
        }
        return null;
    }

    /// <summary>Every scene has its copy built (or could not be built), and no build runs.</summary>
    public bool AllBuilt
    {
        get
        {
            foreach (var e in _entries)
                if (e.Building || (e.Copy is null && !e.Failed)) return false;
            return true;
        }
    }

    /// <summary>Places in the stock: one a scene the game can load.</summary>
    public int Places => _entries.Count;

    /// <summary>The copy built and not yet taken at <paramref name="place"/>, if there is one; its build is
    /// done, so the main thread may read it (the renderer draws each once, unseen, while the loading screen shows).</summary>
    public BuiltCopy? ReadyCopy(int place) => _entries[place].Copy;

    /// <summary>What the scene last handed out uses (learnt on the worker that built it), if that is <paramref name="scene"/>.</summary>
    public ScenePreview? UsesOf(Scene scene) => _handedOut is { } h && ReferenceEquals(h.Scene, scene) ? h.Uses : null;

    /// <summary>The plan made for the scene last handed out, if that is <paramref name="scene"/>.</summary>
    public ScenePlan? PlanOf(Scene scene) => _handedOut is { } h && ReferenceEquals(h.Scene, scene) ? h.Plan : null;

    // A builder that throws here throws again when its scene is loaded, on the main thread, where the
    // game reports it; nothing is built ahead for it again.
    static void Fail(Entry e)
    {
        e.Copy = null;
        e.Faulted = false;
        e.Failed = true;
    }
}
