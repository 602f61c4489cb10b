using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The scenes of the game in build order.</summary>
public static class BuildList
{
    // Placeholder scenes until the scene builders land; replaced by the real loading scene and levels.
    public static IEnumerable<SceneDefinition> Scenes() =>
    [
        new SceneDefinition("Loading", static _ => { }),
        new SceneDefinition("Chillorama", static _ => { }),
    ];
}
