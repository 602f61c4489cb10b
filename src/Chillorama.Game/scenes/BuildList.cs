using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The scenes of the game. The numbered list is the loading screen, then the levels: level n is
/// build index n, which is how the stored level number finds its scene, and it wraps from the last level
/// back to 1. The bonus fridges stand outside that count and are loaded by name.</summary>
public static class BuildList
{
    public static IEnumerable<SceneDefinition> Scenes() =>
    [
        new SceneDefinition(SceneNames.Loading, LoadingScene.Build),
        new SceneDefinition(SceneNames.Level1, static s => LevelBuilder.Build(s, LevelOne.Design)),
        new SceneDefinition(SceneNames.Level2, static s => LevelBuilder.Build(s, LevelTwo.Design)),
        new SceneDefinition(SceneNames.Level3, static s => LevelBuilder.Build(s, LevelThree.Design)),
    ];

    /// <summary>Scenes reached by name only (build index −1).</summary>
    public static IEnumerable<SceneDefinition> NamedScenes() =>
    [
        new SceneDefinition(SceneNames.Retro, RetroFridgeScene.Builder(RetroFridge.Design)),
        new SceneDefinition(SceneNames.Bear, RetroFridgeScene.Builder(BearFridge.Design)),
    ];
}
