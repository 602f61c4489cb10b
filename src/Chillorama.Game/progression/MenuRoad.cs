using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// What the level menu's entries do. Each leads where its level change leads, and first puts the stored
/// level number in step with the scene it opens, since a level's end advances that number by one: a
/// level restarted after its end had advanced it, or opened by First level from further on, would
/// otherwise lead, once finished, past the level after it (First level from level 3, then level 1 played,
/// went to the bonus fridge), and Skip level would lead back to the level skipped to. The bonus fridges
/// lead to level 1, so entering them stores 1, as the road's own way in does.
/// </summary>
public static class MenuRoad
{
    public static LevelWiring.MenuActions ForLevel(GameController game) => new(
        () => Then(game, game.Scene.BuildIndex, game.ReloadScene),
        () => Then(game, LevelAfter(game), game.goToNextLevel),
        () => Then(game, 1, game.goToFirstLevel),
        () => Then(game, 1, game.goToRetroLevel));

    /// <summary>In a bonus fridge: Skip level leads where its Next would.</summary>
    public static LevelWiring.MenuActions ForBonus(GameControllerRetroFrigde retro, Action next) => new(
        retro.ReloadScene,
        next,
        () => Then(retro, 1, retro.goToFirstLevel),
        retro.goToRetroLevel);

    static void Then(Behaviour host, int level, Action change)
    {
        host.Runtime.Prefs.SetInt(PrefKeys.CurrentLevel, level);
        change();
    }

    // Skip level loads the next build index; after the last level that is the loading scene, which opens
    // the stored level: level 1.
    static int LevelAfter(GameController game)
    {
        var next = game.Scene.BuildIndex + 1;
        return next <= game.Runtime.Scenes.SceneCount - 1 ? next : 1;
    }
}
