/*
 * Plays the game through ReturnKeyPlayer, which feeds the Return key and steps the runtime one
 * frame at a time. Start opens a game on the test's own folder, and PlayUntil repeats frames until
 * a condition holds or its time is up. One test goes from a fresh start through the tutorial level
 * to level two, the other through the bonus fridges back to level one.
 */
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The game played with the Return key alone, from a fresh data folder.</summary>
public sealed class KeyboardOnlyEndToEndTests : IDisposable
{
    readonly string _data = Directory.CreateTempSubdirectory("chillo-keys-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// A scene name skips ahead by loading that scene after the install; null keeps the normal
    /// start.
    /// </summary>
    GameRuntime Start(string? scene = null)
    {
        var runtime = new GameRuntime(new RuntimeOptions { DataFolder = _data, Seed = 7 });
        ChilloramaGame.Install(runtime);
        if (scene is not null) runtime.Scenes.Load(scene);
        return runtime;
    }

    static bool PlayUntil(GameRuntime runtime, ReturnKeyPlayer player, Func<bool> done, float seconds)
    {
        // The limit counts from the present game time, so successive calls on one runtime each get
        // their full allowance.
        var limit = runtime.Time.Time + seconds;
        while (runtime.Time.Time < limit)
        {
            player.Frame();
            if (done()) return true;
        }
        return false;
    }

    [Fact]
    public void Return_alone_finishes_level_one_with_its_tutorial_and_goes_on_to_level_two()
    {
        var runtime = Start();
        var player = new ReturnKeyPlayer(runtime);
        var sawTutorial = false;
        var finished = PlayUntil(runtime, player, () =>
        {
            // Noted inside the condition because it is looked at after every frame; by the time
            // level two is up, the tutorial can no longer be seen.
            if (BotRun.Controller(runtime) is { isTutorial: true }) sawTutorial = true;
            return runtime.ActiveScene?.Name == LevelRoad.Shipped.Levels[1].SceneName;
        }, 600f);

        Assert.True(finished, $"still on {runtime.ActiveScene?.Name} after {player.Presses} presses; focus on {runtime.Focus.Focused?.Key}, step '{runtime.Focus.Targets.Context}'");
        Assert.True(sawTutorial);
        Assert.Equal(1, runtime.Prefs.GetInt(PrefKeys.Tutorial, 0));
        BotRun.AssertNoErrors(runtime);

        // Level 2 opens with the focus on its dial.
        Assert.True(PlayUntil(runtime, player, () => runtime.Focus.Focused is { Group: GameFocusTargets.LockGroup }, 10f));
    }

    [Fact]
    public void Return_alone_plays_both_bonus_fridges_through_and_back_to_level_one()
    {
        var runtime = Start(SceneNames.Retro);
        var player = new ReturnKeyPlayer(runtime);
        // The order matters: the run starts in the first bonus fridge, must reach the second, and
        // from there level one, with 600 s for each.
        foreach (var next in new[] { SceneNames.Bear, SceneNames.Level1 })
        {
            var finished = PlayUntil(runtime, player, () => runtime.ActiveScene?.Name == next, 600f);
            Assert.True(finished, $"still on {runtime.ActiveScene?.Name} after {player.Presses} presses; focus on {runtime.Focus.Focused?.Key}, step '{runtime.Focus.Targets.Context}'");
        }
        BotRun.AssertNoErrors(runtime);
    }
}
