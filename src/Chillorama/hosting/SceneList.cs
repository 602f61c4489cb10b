using Chillorama.Engine;
using Chillorama.Game;

namespace Chillorama.Desktop;

/// <summary>The scenes a run opens: the game's, or the renderer's showcase.</summary>
internal static class SceneList
{
    /// <summary>Sets the scenes and asks for the first one. The game's road takes the data folder's level
    /// files and <paramref name="levelFile"/>.</summary>
    public static void Install(GameRuntime runtime, bool showcase, string? levelFile = null)
    {
        if (showcase)
        {
            runtime.Scenes.SetBuildList(ShowcaseScenes.BuildList());
            runtime.Scenes.Load(0);
        }
        else
        {
            ChilloramaGame.Install(runtime, LevelRoad.Load(runtime.Data?.Path, runtime.Log, levelFile));
        }
    }

    /// <summary>The scenes of a run, in a runtime of their own that keeps no preferences: for checking a
    /// scene's name before anything is opened. Its log goes nowhere: the run itself reports the level files.</summary>
    public static SceneLoader Preview(bool showcase, string? dataDir = null, string? levelFile = null)
    {
        var runtime = new GameRuntime(new RuntimeOptions { Log = new Log { KeepLines = false } });
        if (showcase) Install(runtime, showcase);
        else ChilloramaGame.Install(runtime, LevelRoad.Load(dataDir, runtime.Log, levelFile));
        return runtime.Scenes;
    }
}
