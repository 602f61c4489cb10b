using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Reset progress: the stored level, the coins (the total shown and the saved count) and the finished
/// tutorial go back to a first start, and level 1 opens. The settings are the player's and stay.
/// </summary>
public static class ProgressReset
{
    /// <summary>What the confirmation names: the level and the coins that are lost.</summary>
    public static string WhatIsLost(GameRuntime runtime)
    {
        var level = Math.Max(1, runtime.Prefs.GetInt(PrefKeys.CurrentLevel, 1));
        var coins = CoinTotal.Load(runtime);
        var where = level > 1 ? $"You go back from level {level} to level 1" : "You start level 1 again";
        return $"{where}, lose your {coins} coins and see the tutorial again. Your settings stay.";
    }

    public static void Reset(GameRuntime runtime)
    {
        var prefs = runtime.Prefs;
        runtime.Log.Info($"progress reset: level {prefs.GetInt(PrefKeys.CurrentLevel, 1)} and {CoinTotal.Load(runtime)} coins let go");
        prefs.SetInt(PrefKeys.CurrentLevel, 1);
        prefs.SetInt(PrefKeys.Tutorial, 0);
        // Both places the coins are kept in, together.
        CoinTotal.Store(runtime, 0);
        runtime.Scenes.Load(SceneNames.Level1);
    }
}
