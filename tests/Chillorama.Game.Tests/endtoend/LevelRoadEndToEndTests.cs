/*
 * Lets the bot play from an empty data folder through three levels in one run, until the first
 * bonus fridge opens or 1800 s of game time are over. While frames run, the test collects the
 * scenes that showed a tutorial hand; log, preferences and files are checked at the end.
 */
namespace Chillorama.Game.Tests;

/// <summary>The bot on the road through the numbered levels, one after another in one run.</summary>
public sealed class LevelRoadEndToEndTests : IDisposable
{
    readonly string _data = Directory.CreateTempSubdirectory("chillo-road-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void From_a_fresh_start_the_bot_plays_the_tutorial_level_then_levels_two_and_three_and_the_wrap_leads_to_the_bonus_fridge()
    {
        var (runtime, bot) = BotRun.Start(_data);
        var handsSeenOn = new HashSet<string>();
        while (runtime.ActiveScene?.Name != SceneNames.Retro && runtime.Time.Time < 1800f)
        {
            BotRun.Frame(runtime, bot);
            if (BotRun.Controller(runtime) is { } gc && (gc.HoldHand.ActiveInHierarchy || gc.TouchHand.ActiveInHierarchy))
                handsSeenOn.Add(runtime.ActiveScene!.Name);
        }

        Assert.True(runtime.ActiveScene?.Name == SceneNames.Retro, $"the bot did not get through; it was {bot.Activity} at {runtime.Time.Time:0.0} s");
        // Each search resumes after the previous match, so the repeated panel and Next lines must
        // be found anew for every level. Other lines may stand between them.
        BotRun.AssertInOrder(runtime.Log.Lines, [
            "scene: Loading (build index 0)", "current level : 1", "scene: Chillorama (build index 1)",
            "Door Open...", "Hit Container...", "UNDOOO", "ZOOM OUT", "Game Over", "currentLevel : 2", "CLOSING DOOR", "LOCK", "LevelPanel", "Next btn Click", "scene: Chillorama2 (build index 2)",
            "currentLevel : 3", "LevelPanel", "Next btn Click", "scene: Chillorama3 (build index 3)",
            "currentLevel : 4", "LevelPanel", "Next btn Click", "scene: ChilloramaRetro (build index -1)",
        ]);
        // The ordered check lets extra lines pass, so the exact count is what rules out a fourth
        // press.
        Assert.Equal(3, runtime.Log.Lines.Count(l => l == "Next btn Click"));
        BotRun.AssertNoErrors(runtime);
        // The folder started empty, so the total is just the three rewards.
        Assert.Equal(LevelOne.Design.Reward + LevelTwo.Design.Reward + LevelThree.Design.Reward, runtime.Prefs.GetInt("Reward"));
        // The log counted on to 4, but the stored level has wrapped to 1.
        Assert.Equal(1, runtime.Prefs.GetInt("CurrentLevel"));
        Assert.Equal(1, runtime.Prefs.GetInt("Tutorial"));
        // The tutorial runs on the first level played, and only there.
        Assert.Equal([SceneNames.Level1], handsSeenOn);
        Assert.False(File.Exists(Path.Combine(_data, SaveData.FileName)), "Next leaves the saved coin file alone");
    }
}
