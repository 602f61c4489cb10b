using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The scenes of the game in build order: the loading screen, then the levels. Level n is build
/// index n, which is how the stored level number finds its scene.</summary>
public static class BuildList
{
    public static IEnumerable<SceneDefinition> Scenes() =>
    [
        new SceneDefinition(SceneNames.Loading, LoadingScene.Build),
        new SceneDefinition(SceneNames.Level1, static s => LevelBuilder.Build(s, LevelOne.Design)),
        new SceneDefinition(SceneNames.Level2, static s => LevelBuilder.Build(s, LevelTwo.Design)),
        new SceneDefinition(SceneNames.Level3, static s => LevelBuilder.Build(s, LevelThree.Design)),
    ];

}
