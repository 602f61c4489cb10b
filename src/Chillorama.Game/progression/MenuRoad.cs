using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// What the level menu's entries do. Each leads where its level change leads, and first puts the stored
/// level number in step with the scene it opens, so that the loading screen of a later start opens what
/// the player was playing. Skip level stores the level after this one itself and goes on where Next
/// would. The bonus fridges lead to level 1, so entering them stores 1, as the road's own way in does.
/// </summary>
public static class MenuRoad
{
    public static LevelWiring.MenuActions ForLevel(GameController game) => new(
        () => Then(game, game.Scene.BuildIndex, game.ReloadScene),
        game.goToNextLevel,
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
}
