using Chillorama.Engine;

namespace Chillorama.Game.Checks;

/// <summary>Checks <see cref="LevelInvariants"/> in whatever scene is running, looking its controller and
/// containers up once per scene.</summary>
internal sealed class LevelChecker
{
    static readonly List<string> None = [];
    Scene? _scene;
    IContainerHost? _game;
    List<LayeredContainerManager> _containers = [];

    public List<string> Check(GameRuntime runtime)
    {
        var scene = runtime.ActiveScene;
        if (scene != _scene)
        {
            _scene = scene;
            _game = scene is null ? null : SceneLookup.Host(scene);
            _containers = scene is null ? [] : [.. SceneLookup.Containers(scene)];
        }
        return _game is null ? None : LevelInvariants.Violations(_containers, _game);
    }
}
