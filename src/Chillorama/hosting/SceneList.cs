using Chillorama.Engine;
using Chillorama.Game;

namespace Chillorama.Desktop;

/// <summary>The scenes a run opens: the game's, or the renderer's showcase.</summary>
internal static class SceneList
{
    /// <summary>Sets the scenes and asks for the first one.</summary>
    public static void Install(GameRuntime runtime, bool showcase)
    {
        if (showcase)
        {
            runtime.Scenes.SetBuildList(ShowcaseScenes.BuildList());
            runtime.Scenes.Load(0);
        }
        else
        {
            ChilloramaGame.Install(runtime);
        }
    }

    /// <summary>The scenes of a run, in a runtime of their own that has no data folder: for checking a
    /// scene's name before anything is opened.</summary>
    public static SceneLoader Preview(bool showcase)
    {
        var runtime = new GameRuntime(new RuntimeOptions { Log = new Log { KeepLines = false } });
        Install(runtime, showcase);
        return runtime.Scenes;
    }
}
