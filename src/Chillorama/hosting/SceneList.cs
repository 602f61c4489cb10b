using Chillorama.Engine;
using Chillorama.Game;

namespace Chillorama.Desktop;

/// <summary>The build list a run opens: the game's scenes, or the renderer's showcase.</summary>
internal static class SceneList
{
    public static IReadOnlyList<SceneDefinition> For(bool showcase) =>
        showcase ? [.. ShowcaseScenes.BuildList()] : [.. BuildList.Scenes()];
}
