namespace Chillorama.Engine;

/// <summary>
/// The build list and scene changes. The numbered scenes (build index 0 to <see cref="SceneCount"/> − 1)
/// are what level numbers count; further scenes can be registered by name only: they load by their name,
/// stand outside the count and report build index −1. A load asked for during a frame takes effect at the
/// start of the next frame (frame step 1): the old scene is destroyed, then the new one is built, and one
/// log line names it. The last request wins. A host may hand in the scene built ahead
/// (<see cref="Prebuilt"/>); what the game sees of the load is the same either way.
/// </summary>
public sealed class SceneLoader
{
    readonly GameRuntime _runtime;
    readonly List<SceneDefinition> _build = [];
    readonly List<SceneDefinition> _named = [];
    // One operation per scene, made with the list: it only reads the loader, so every load of the scene
    // can hand out the same one, and a load allocates nothing.
    readonly List<SceneLoadOperation> _buildOperations = [];
    readonly List<SceneLoadOperation> _namedOperations = [];
    (SceneDefinition Definition, int BuildIndex)? _pending;

    internal SceneLoader(GameRuntime runtime) => _runtime = runtime;

    /// <summary>The numbered scenes only; scenes loaded by name alone are not counted.</summary>
    public int SceneCount => _build.Count;
    public IReadOnlyList<SceneDefinition> BuildList => _build;
    /// <summary>Scenes outside the numbered list, reached by name.</summary>
    public IReadOnlyList<SceneDefinition> NamedScenes => _named;
    public Scene? ActiveScene { get; private set; }
    public int ActiveBuildIndex => ActiveScene?.BuildIndex ?? -1;
    public bool HasPendingLoad => _pending is not null;

    /// <summary>The scene that the next frame will build, if a load is waiting.</summary>
    public SceneDefinition? PendingScene => _pending?.Definition;

    /// <summary>Where a load looks for its scene already built before building it; none by default.</summary>
    public IPrebuiltScenes? Prebuilt { get; set; }

    /// <summary>Raised after a scene has been built (before its creation steps run).</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Sets the numbered scenes and, optionally, the scenes that are loaded by name only.</summary>
    public void SetBuildList(IEnumerable<SceneDefinition> scenes, IEnumerable<SceneDefinition>? namedOnly = null)
    {
        _build.Clear();
        _build.AddRange(scenes);
        _named.Clear();
        _buildOperations.Clear();
        _namedOperations.Clear();
        for (var i = 0; i < _build.Count; i++) _buildOperations.Add(new SceneLoadOperation(this, _build[i], i));
        if (namedOnly is null) return;
        foreach (var scene in namedOnly)
        {
            if (IndexOf(scene.Name) >= 0 || _named.Exists(n => n.Name == scene.Name))
                throw new ArgumentException($"the scene name '{scene.Name}' is used twice", nameof(namedOnly));
            _named.Add(scene);
            _namedOperations.Add(new SceneLoadOperation(this, scene, -1));
        }
    }

    /// <summary>The build index of a numbered scene; −1 for a scene loaded by name only or an unknown name.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < _build.Count; i++)
            if (_build[i].Name == name) return i;
        return -1;
    }

    /// <summary>Whether a scene of this exact name can be loaded, numbered or not.</summary>
    public bool Contains(string name) => Find(name) is not null;

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _build.Count)
        {
            _runtime.Log.Error($"scene {buildIndex} is not in the build list (0 to {_build.Count - 1})");
            return;
        }
        _pending = (_build[buildIndex], buildIndex);
    }

    /// <summary>Loads a scene by its exact name: a numbered one keeps its build index.</summary>
    public void Load(string name)
    {
        if (Find(name) is not { } found)
        {
            _runtime.Log.Error($"no scene named '{name}' in the build list");
            return;
        }
        _pending = found;
    }

    /// <summary>Starts loading in the background; here the scene is built between frames like any load.</summary>
    public SceneLoadOperation LoadAsync(int buildIndex)
    {
        Load(buildIndex);
        return buildIndex >= 0 && buildIndex < _build.Count ? _buildOperations[buildIndex] : new SceneLoadOperation(this, null, buildIndex);
    }

    public SceneLoadOperation LoadAsync(string name)
    {
        Load(name);
        if (Find(name) is not { } found) return new SceneLoadOperation(this, null, -1);
        return found.BuildIndex >= 0 ? _buildOperations[found.BuildIndex] : _namedOperations[NamedIndexOf(found.Definition)];
    }

    // By reference, in a loop: the list's own search would make its type's comparer on first use, in play.
    int NamedIndexOf(SceneDefinition definition)
    {
        for (var i = 0; i < _named.Count; i++)
            if (ReferenceEquals(_named[i], definition)) return i;
        return -1;
    }

    (SceneDefinition Definition, int BuildIndex)? Find(string name)
    {
        var i = IndexOf(name);
        if (i >= 0) return (_build[i], i);
        foreach (var scene in _named)
            if (scene.Name == name) return (scene, -1);
        return null;
    }

    /// <summary>
    /// Builds a scene without opening it, for <see cref="Prebuilt"/> to hand to the load that opens it. The
    /// builder runs on the calling thread, which may be a worker while the game plays on: building only
    /// makes the scene's own objects (no creation step runs before the scene opens), so a builder must
    /// read nothing that the frame changes and touch nothing shared.
    /// </summary>
    public Scene BuildAhead(SceneDefinition definition, int buildIndex)
    {
        ArgumentNullException.ThrowIfNull(definition);
        var scene = new Scene(_runtime, definition.Name, buildIndex) { Definition = definition };
        definition.Build(scene);
        return scene;
    }

    Scene? TakePrebuilt(SceneDefinition definition, int buildIndex)
    {
        var ready = Prebuilt?.Take(definition, buildIndex);
        // Only a scene of this load, for this runtime, never opened before, stands in for building it.
        if (ready is null || ready.Definition != definition || ready.BuildIndex != buildIndex || ready.Runtime != _runtime || ready.Opened)
            return null;
        return ready;
    }

    /// <summary>Frame step 1.</summary>
    internal bool ApplyPending()
    {
        if (_pending is not { } pending) return false;
        _pending = null;
        if (ActiveScene is { } old)
        {
            old.Unload();
            _runtime.SceneUnloaded(old);
        }
        // A log then shows the road a player took through the game.
        _runtime.Log.Info($"scene: {pending.Definition.Name} (build index {pending.BuildIndex})");
        if (TakePrebuilt(pending.Definition, pending.BuildIndex) is not { } scene)
        {
            scene = new Scene(_runtime, pending.Definition.Name, pending.BuildIndex) { Definition = pending.Definition };
            ActiveScene = scene;
            pending.Definition.Build(scene);
        }
        ActiveScene = scene;
        scene.Opened = true;
        SceneLoaded?.Invoke(scene);
        return true;
    }
}
