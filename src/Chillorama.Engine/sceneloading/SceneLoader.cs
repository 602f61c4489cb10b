namespace Chillorama.Engine;

/// <summary>
/// The build list and scene changes. A load asked for during a frame takes effect at the start of the next
/// frame (frame step 1): the old scene is destroyed, then the new one is built. The last request wins.
/// </summary>
public sealed class SceneLoader
{
    readonly GameRuntime _runtime;
    readonly List<SceneDefinition> _build = [];
    int? _pending;

    internal SceneLoader(GameRuntime runtime) => _runtime = runtime;

    public int SceneCount => _build.Count;
    public IReadOnlyList<SceneDefinition> BuildList => _build;
    public Scene? ActiveScene { get; private set; }
    public int ActiveBuildIndex => ActiveScene?.BuildIndex ?? -1;
    public bool HasPendingLoad => _pending is not null;

    /// <summary>Raised after a scene has been built (before its creation steps run).</summary>
    public event Action<Scene>? SceneLoaded;

    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        _build.Clear();
        _build.AddRange(scenes);
    }

    public int IndexOf(string name)
    {
        for (var i = 0; i < _build.Count; i++)
            if (_build[i].Name == name) return i;
        return -1;
    }

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _build.Count)
        {
            _runtime.Log.Error($"scene {buildIndex} is not in the build list (0 to {_build.Count - 1})");
            return;
        }
        _pending = buildIndex;
    }

    public void Load(string name)
    {
        var i = IndexOf(name);
        if (i < 0)
        {
            _runtime.Log.Error($"no scene named '{name}' in the build list");
            return;
        }
        _pending = i;
    }

    /// <summary>Starts loading in the background; here the scene is built between frames like any load.</summary>
    public SceneLoadOperation LoadAsync(int buildIndex)
    {
        Load(buildIndex);
        return new SceneLoadOperation(this, buildIndex);
    }

    public SceneLoadOperation LoadAsync(string name)
    {
        var i = IndexOf(name);
        Load(name);
        return new SceneLoadOperation(this, i);
    }

    /// <summary>Frame step 1.</summary>
    internal bool ApplyPending()
    {
        if (_pending is not { } index) return false;
        _pending = null;
        if (ActiveScene is { } old)
        {
            old.Unload();
            _runtime.SceneUnloaded(old);
        }
        var scene = new Scene(_runtime, _build[index].Name, index);
        ActiveScene = scene;
        _build[index].Build(scene);
        SceneLoaded?.Invoke(scene);
        return true;
    }
}

/// <summary>Progress of an asynchronous load.</summary>
public sealed class SceneLoadOperation
{
    readonly SceneLoader _loader;

    internal SceneLoadOperation(SceneLoader loader, int buildIndex)
    {
        _loader = loader;
        BuildIndex = buildIndex;
    }

    public int BuildIndex { get; }
    public bool IsDone => !_loader.HasPendingLoad && _loader.ActiveBuildIndex == BuildIndex;
}
