namespace Chillorama.Engine;

/// <summary>Progress of an asynchronous load.</summary>
public sealed class SceneLoadOperation
{
    readonly SceneLoader _loader;
    readonly SceneDefinition? _scene;

    internal SceneLoadOperation(SceneLoader loader, SceneDefinition? scene, int buildIndex)
    {
        _loader = loader;
        _scene = scene;
        BuildIndex = buildIndex;
    }

    /// <summary>The build index asked for; −1 for a scene loaded by name only.</summary>
    public int BuildIndex { get; }

    public bool IsDone => _scene is not null && !_loader.HasPendingLoad && _loader.ActiveScene?.Definition == _scene;
}
