using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>A headless game driven by the bot, frame by frame, and the checks of its log.</summary>
internal static class BotRun
{
    public static (GameRuntime, AutoplayBot) Start(string data)
    {
        var runtime = new GameRuntime(new RuntimeOptions { DataFolder = data, Seed = 7 });
        ChilloramaGame.Install(runtime);
        return (runtime, new AutoplayBot(runtime));
    }

    public static void Frame(GameRuntime runtime, AutoplayBot bot)
    {
        runtime.Input.Feed(bot.Next(runtime));
        runtime.Step(Simulation.DefaultFrameTime);
    }

    /// <summary>Plays until a level-complete panel shows (the bot would go on with Next); false if none did in
    /// <paramref name="seconds"/> of game time.</summary>
    public static bool PlayToPanel(GameRuntime runtime, AutoplayBot bot, float seconds = 900f, Action<GameController>? eachFrame = null)
    {
        while (runtime.Time.Time < seconds)
        {
            Frame(runtime, bot);
            if (Controller(runtime) is not { } gc) continue;
            eachFrame?.Invoke(gc);
            if (gc.LevelCompletePanel.ActiveInHierarchy) return true;
        }
        return false;
    }

    public static GameController? Controller(GameRuntime runtime) =>
        runtime.ActiveScene?.FindWithTag(Tags.GameController)?.GetComponent<GameController>();

    public static void AssertNoErrors(GameRuntime runtime) =>
        Assert.DoesNotContain(runtime.Log.Lines, l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal));

    public static void AssertInOrder(IReadOnlyList<string> lines, string[] expected)
    {
        var at = 0;
        foreach (var e in expected)
        {
            var found = -1;
            for (var i = at; i < lines.Count; i++)
                if (lines[i] == e) { found = i; break; }
            Assert.True(found >= 0, $"'{e}' is missing after line {at} of the log");
            at = found + 1;
        }
    }
}
