using System.Runtime.CompilerServices;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The game's entry point for any host: installs the build list and opens the loading scene.</summary>
public static class ChilloramaGame
{
    public const string Title = "Chillorama";
    const int TweensAtOnce = 512;
    const int RoutinesAtOnce = 128;

    /// <summary>Sets the build list (0 the loading scene, then the levels of <paramref name="road"/>, by
    /// default the shipped ones and the data folder's level files; the bonus fridges by name) and asks for
    /// build index 0.</summary>
    public static void Install(GameRuntime runtime, LevelRoad? road = null)
    {
        road ??= LevelRoad.Load(runtime.Data?.Path, runtime.Log);
        runtime.Scenes.SetBuildList(BuildList.Scenes(road), BuildList.NamedScenes());
        runtime.Focus.Source = new GameFocusTargets();
        // Every scene gets the game's visibility rule, also one whose prefabs added nothing to it: the
        // slot previews follow the rule in any scene.
        runtime.Scenes.SceneLoaded += static scene => SceneVisibility.Of(scene);
        // Enough for the busiest moments (a closing level's door pulls, every slot of a box wobbling, a
        // coin flight), so that no tween started in play makes a new one.
        runtime.Tweens.Warm(TweensAtOnce, sequences: 8, shapes: 64, shapePoints: 64);
        // Likewise the timed steps: a placement's delayed step each, while products go in quickly.
        runtime.Routines.Warm(RoutinesAtOnce);
        _ = NumberText.Of(0);
        // The controller's static tables (log lines, step delegates) are made here, not at the first
        // moment of play that reads one.
        RuntimeHelpers.RunClassConstructor(typeof(GameController).TypeHandle);
        runtime.Scenes.Load(0);
    }

    /// <summary>The built-in player for --autoplay; it plays through the pointer only.</summary>
    public static IInputDriver CreateAutoplay(GameRuntime runtime) => new AutoplayBot(runtime);
}
