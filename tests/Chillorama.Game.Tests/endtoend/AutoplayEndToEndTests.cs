/*
 * Plays one stored level per case with the bot and checks what the run leaves behind. The
 * preferences file is written first, then BotRun starts the game on that folder and feeds it frame
 * by frame until the scene that held the level is replaced or 900 s of game time are over. The log
 * order, the preferences in memory and the file on disk are checked afterwards.
 */
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The bot plays a stored level headless, from the loading screen through the level-complete panel
/// and its Next button to the scene that follows. A first start, with the tutorial, is the whole-road test's.</summary>
public sealed class AutoplayEndToEndTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each case, so no case sees another's
    /// preferences.
    /// </summary>
    readonly string _data = Directory.CreateTempSubdirectory("chillo-e2e-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// Stored preferences, log lines in order, next level and total reward. Levels counts from
    /// zero, so level 2 pays Levels[1].Reward. After level 3 the log says 4 but the stored level
    /// wraps to 1. The last case starts with 120 to show that the reward is added to what was
    /// there.
    /// </summary>
    public static TheoryData<string, string[], int, int> Runs => new()
    {
        {
            """{"CurrentLevel":2,"Tutorial":1}""",
            ["current level : 2", "Door Open...", "Hit Container...", "Game Over", "currentLevel : 3", "CLOSING DOOR", "LOCK", "LevelPanel", "Next btn Click", "scene: Chillorama3 (build index 3)"],
            3, LevelRoad.Shipped.Levels[1].Reward
        },
        {
            """{"CurrentLevel":3,"Tutorial":1}""",
            ["current level : 3", "Door Open...", "Hit Container...", "Game Over", "currentLevel : 4", "CLOSING DOOR", "LOCK", "LevelPanel", "Next btn Click", "scene: ChilloramaRetro (build index -1)"],
            1, LevelRoad.Shipped.Levels[2].Reward
        },
        {
            """{"CurrentLevel":1,"Tutorial":1,"Reward":120}""",
            ["current level : 1", "Door Open...", "Hit Container...", "Game Over", "currentLevel : 2", "LevelPanel", "Next btn Click", "scene: Chillorama2 (build index 2)"],
            2, 120 + LevelRoad.Shipped.Levels[0].Reward
        },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Bot_plays_the_stored_level_and_presses_Next_on_to_the_scene_after(string storedPrefs, string[] expectedInOrder, int nextLevel, int reward)
    {
        File.WriteAllText(Path.Combine(_data, PreferenceStore.FileName), storedPrefs);
        var (runtime, bot) = BotRun.Start(_data);
        var tutorialHandsSeen = false;
        Scene? level = null;

        while (runtime.Time.Time < 900f)
        {
            BotRun.Frame(runtime, bot);
            var gc = BotRun.Controller(runtime);
            // Stays null while the loading scene has no controller, so leaving that scene does not
            // end the loop. Once set it keeps the first level's scene, and the loop ends when
            // another one is active.
            if (gc is not null) level ??= runtime.ActiveScene;
            if (gc is not null && (gc.HoldHand?.ActiveInHierarchy == true || gc.TouchHand?.ActiveInHierarchy == true))
                tutorialHandsSeen = true;
            if (level is not null && runtime.ActiveScene != level) break;
        }

        Assert.True(level is not null && runtime.ActiveScene != level, $"the bot did not leave the level; it was {bot.Activity} at {runtime.Time.Time:0.0} s");
        BotRun.AssertInOrder(runtime.Log.Lines, expectedInOrder);
        BotRun.AssertNoErrors(runtime);
        Assert.Equal(nextLevel, runtime.Prefs.GetInt("CurrentLevel"));
        Assert.Equal(1, runtime.Prefs.GetInt("Tutorial"));
        Assert.Equal(reward, runtime.Prefs.GetInt("Reward"));
        Assert.False(tutorialHandsSeen, "the tutorial was done before");

        // Read while the runtime is still open, so the values must have been written during play
        // and not on closing.
        var onDisk = File.ReadAllText(Path.Combine(_data, PreferenceStore.FileName));
        Assert.Contains($"\"CurrentLevel\":{nextLevel}", onDisk);
        Assert.Contains($"\"Reward\":{reward}", onDisk);
        Assert.Contains("\"Tutorial\":1", onDisk);
    }

}
