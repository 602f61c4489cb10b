using Chillorama.Engine;
using Chillorama.Game;

namespace Chillorama.Game.Tests;

/// <summary>The bot plays whole levels headless, from the loading screen to the level-complete panel.</summary>
public sealed class AutoplayEndToEndTests : IDisposable
{
    readonly string _data = Directory.CreateTempSubdirectory("chillo-e2e-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    public static TheoryData<string?, string[], int> Runs => new()
    {
        {
            null,
            ["current level : 1", "Door Open...", "Hit Container...", "UNDOOO", "ZOOM OUT", "Game Over", "currentLevel : 2", "CLOSING DOOR", "LOCK", "LevelPanel"],
            2
        },
        { """{"CurrentLevel":2,"Tutorial":1}""", ["current level : 2", "Door Open...", "Hit Container...", "Game Over", "currentLevel : 3", "CLOSING DOOR", "LOCK", "LevelPanel"], 3 },
        { """{"CurrentLevel":3,"Tutorial":1}""", ["current level : 3", "Door Open...", "Hit Container...", "Game Over", "currentLevel : 4", "CLOSING DOOR", "LOCK", "LevelPanel"], 4 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Bot_plays_the_stored_level_to_the_level_complete_panel(string? storedPrefs, string[] expectedInOrder, int nextLevel)
    {
        if (storedPrefs is not null) File.WriteAllText(Path.Combine(_data, PreferenceStore.FileName), storedPrefs);
        var runtime = new GameRuntime(new RuntimeOptions { DataFolder = _data, Seed = 7 });
        ChilloramaGame.Install(runtime);
        var bot = new AutoplayBot(runtime);
        var tutorialHandsSeen = false;

        while (!bot.Finished && runtime.Time.Time < 900f)
        {
            runtime.Input.Feed(bot.Next(runtime));
            runtime.Step(Simulation.DefaultFrameTime);
            var gc = runtime.ActiveScene?.FindWithTag(Tags.GameController)?.GetComponent<GameController>();
            if (gc is not null && (gc.HoldHand?.ActiveInHierarchy == true || gc.TouchHand?.ActiveInHierarchy == true))
                tutorialHandsSeen = true;
        }

        Assert.True(bot.Finished, $"the bot did not finish; it was {bot.Activity} at {runtime.Time.Time:0.0} s");
        AssertInOrder(runtime.Log.Lines, expectedInOrder);
        Assert.DoesNotContain(runtime.Log.Lines, l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal));
        Assert.Equal(nextLevel, runtime.Prefs.GetInt("CurrentLevel"));
        Assert.Equal(1, runtime.Prefs.GetInt("Tutorial"));
        Assert.Equal(storedPrefs is null, tutorialHandsSeen);

        var onDisk = File.ReadAllText(Path.Combine(_data, PreferenceStore.FileName));
        Assert.Contains($"\"CurrentLevel\":{nextLevel}", onDisk);
        Assert.Contains("\"Tutorial\":1", onDisk);
    }

    static void AssertInOrder(IReadOnlyList<string> lines, string[] expected)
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
