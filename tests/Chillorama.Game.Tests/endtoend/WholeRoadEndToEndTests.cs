using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The bot on the whole road: the three levels, the retro fridge, the bear fridge, and back to level 1.</summary>
public sealed class WholeRoadEndToEndTests : IDisposable
{
    readonly string _data = Directory.CreateTempSubdirectory("chillo-whole-road-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void From_an_empty_data_folder_the_bot_goes_round_the_whole_game_and_back_to_level_one()
    {
        var (runtime, bot) = BotRun.Start(_data);
        var bonusScenesFilled = new HashSet<string>();
        while (!bot.Finished && runtime.Time.Time < 3600f)
        {
            BotRun.Frame(runtime, bot);
            if (runtime.ActiveScene?.FindWithTag(Tags.GameController)?.GetComponent<GameControllerRetroFrigde>() is { isGameOver: true })
                bonusScenesFilled.Add(runtime.ActiveScene.Name);
        }

        Assert.True(bot.Finished, $"the bot did not come round; it was {bot.Activity} at {runtime.Time.Time:0.0} s");
        BotRun.AssertInOrder(runtime.Log.Lines, [
            "scene: Chillorama (build index 1)", "currentLevel : 2", "Next btn Click",
            "scene: Chillorama2 (build index 2)", "currentLevel : 3", "Next btn Click",
            "scene: Chillorama3 (build index 3)", "currentLevel : 4", "Next btn Click",
            "scene: ChilloramaRetro (build index -1)",
            "scene: ChilloramaBear (build index -1)",
            "scene: Chillorama (build index 1)",
        ]);
        Assert.Equal([SceneNames.Bear, SceneNames.Retro], bonusScenesFilled.Order());
        Assert.Equal(SceneNames.Level1, runtime.ActiveScene!.Name);
        BotRun.AssertNoErrors(runtime);

        var rewards = LevelOne.Design.Reward + LevelTwo.Design.Reward + LevelThree.Design.Reward;
        Assert.Equal(rewards, runtime.Prefs.GetInt(PrefKeys.Reward));
        var onDisk = File.ReadAllText(Path.Combine(_data, PreferenceStore.FileName));
        Assert.Contains($"\"Reward\":{rewards}", onDisk);
        Assert.Contains("\"CurrentLevel\":1", onDisk);
    }
}
