using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The scenes of the game. The numbered list is the loading screen, then the levels of the road:
/// level n is build index n, which is how the stored level number finds its scene, and it wraps from the
/// last level back to 1. The bonus fridges stand outside that count and are loaded by name.</summary>
public static class BuildList
{
    /// <summary>The numbered scenes with the shipped levels.</summary>
    public static IEnumerable<SceneDefinition> Scenes() => Scenes(LevelRoad.Shipped);

    public static IEnumerable<SceneDefinition> Scenes(LevelRoad road)
    {
        yield return new SceneDefinition(SceneNames.Loading, LoadingScene.Build);
        var table = road.Table;
        foreach (var design in road.Levels)
            yield return new SceneDefinition(design.SceneName, s => LevelBuilder.Build(s, design, table));
    }

    /// <summary>Scenes reached by name only (build index −1).</summary>
    public static IEnumerable<SceneDefinition> NamedScenes() =>
    [
        new SceneDefinition(SceneNames.Retro, RetroFridgeScene.Builder(RetroFridge.Design)),
        new SceneDefinition(SceneNames.Bear, RetroFridgeScene.Builder(BearFridge.Design)),
    ];
}
