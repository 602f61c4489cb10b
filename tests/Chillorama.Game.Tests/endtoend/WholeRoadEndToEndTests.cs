using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The bot on the whole road from a first start: the tutorial level, levels 2 and 3 (each left through
/// Next), the retro fridge, the bear fridge, and back to level 1.</summary>
public sealed class WholeRoadEndToEndTests : IDisposable
{
    readonly string _data = Directory.CreateTempSubdirectory("chillo-whole-road-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void From_an_empty_data_folder_the_bot_goes_round_the_whole_game_and_back_to_level_one()
    {
        var (runtime, bot) = BotRun.Start(_data);
        var bonusScenesFilled = new HashSet<string>();
        var handsSeenOn = new HashSet<string>();
        // Every product placed comes from the copies its scene made while it was built.
        var copiesMadeInPlay = new List<string>();
        // The counter each scene shows at its start, "Reward" and HighScore.dat, scene by scene.
        var totals = new List<(string Scene, string Counter, int Reward, string File)>();
        var scene = runtime.ActiveScene;
        while (!bot.Finished && runtime.Time.Time < 3600f)
        {
            BotRun.Frame(runtime, bot);
            if (!ReferenceEquals(scene, runtime.ActiveScene))
            {
                if (scene is not null)
                    copiesMadeInPlay.AddRange(scene.Pools.Where(p => p.MadeOnDemand > 0).Select(p => $"{scene.Name}: {p.MadeOnDemand} of {p.Template.Name}"));
                scene = runtime.ActiveScene;
                if (CoinRoadTests.Counter(scene) is { } counter)
                    totals.Add((scene!.Name, counter, runtime.Prefs.GetInt(PrefKeys.Reward), File.ReadAllText(Path.Combine(_data, SaveData.FileName))));
            }
            var controller = runtime.ActiveScene?.FindWithTag(Tags.GameController);
            if (controller?.GetComponent<GameControllerRetroFrigde>() is { isGameOver: true })
                bonusScenesFilled.Add(runtime.ActiveScene!.Name);
            if (controller?.GetComponent<GameController>() is { } gc && (gc.HoldHand.ActiveInHierarchy || gc.TouchHand.ActiveInHierarchy))
                handsSeenOn.Add(runtime.ActiveScene!.Name);
        }

        Assert.True(bot.Finished, $"the bot did not come round; it was {bot.Activity} at {runtime.Time.Time:0.0} s");
        BotRun.AssertInOrder(runtime.Log.Lines, [
            "scene: Loading (build index 0)", "current level : 1",
            "scene: Chillorama (build index 1)", "Door Open...", "Hit Container...", "UNDOOO", "ZOOM OUT", "Game Over",
            "currentLevel : 2", "CLOSING DOOR", "LOCK", "LevelPanel", "Next btn Click",
            "scene: Chillorama2 (build index 2)", "currentLevel : 3", "Next btn Click",
            "scene: Chillorama3 (build index 3)", "currentLevel : 4", "Next btn Click",
            "scene: ChilloramaRetro (build index -1)", "Game Over", "CLOSING DOOR", "end fade", "end card: Next", "Next btn Click",
            "scene: ChilloramaBear (build index -1)", "Game Over", "CLOSING DOOR", "end fade", "Next btn Click",
            "scene: Chillorama (build index 1)",
        ]);
        Assert.Equal([SceneNames.Bear, SceneNames.Retro], bonusScenesFilled.Order());
        // One Next on each level's card and on each bonus fridge's.
        Assert.Equal(5, runtime.Log.Lines.Count(l => l == "Next btn Click"));
        // The tutorial runs on the first level played, and only there.
        Assert.Equal([SceneNames.Level1], handsSeenOn);
        Assert.Equal(1, runtime.Prefs.GetInt(PrefKeys.Tutorial));
        Assert.Equal(SceneNames.Level1, runtime.ActiveScene!.Name);
        BotRun.AssertNoErrors(runtime);
        Assert.Empty(copiesMadeInPlay);

        // Each scene opens on the total the one before it paid into, and shows what both files hold.
        int[] paid = [.. LevelRoad.Shipped.Levels.Take(3).Select(l => l.Reward), RetroFridge.Design.Bonus, BearFridge.Design.Bonus];
        var expected = paid.Select((_, i) => paid.Take(i).Sum()).Append(paid.Sum()).ToArray();
        Assert.Equal([.. LevelRoad.Shipped.Levels.Take(3).Select(l => l.SceneName), SceneNames.Retro, SceneNames.Bear, SceneNames.Level1], totals.Select(t => t.Scene));
        Assert.Equal(expected.Select(n => (n.ToString(), n, $"{{\"coinHighScore\":{n}}}")), totals.Select(t => (t.Counter, t.Reward, t.File)));

        var rewards = expected[^1];
        var onDisk = File.ReadAllText(Path.Combine(_data, PreferenceStore.FileName));
        Assert.Contains($"\"Reward\":{rewards}", onDisk);
        Assert.Contains("\"CurrentLevel\":1", onDisk);
    }
}
