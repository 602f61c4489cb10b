using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>
/// The one coin total on every way out of a scene: whichever road the player takes from a level or a bonus
/// fridge, the counter, "Reward" and HighScore.dat end up holding the same number, the one the road pays
/// into, and the next start shows it. The scenes are the game's own, on a data folder holding an old save
/// whose two places disagree.
/// </summary>
public sealed class CoinRoadTests : IDisposable
{
    readonly string _data = Directory.CreateTempSubdirectory("chillo-coin-roads-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    public enum Road { Next, QuitDuringCountUp, Skip, Restart, FirstLevel, BonusFridge }

    const int OldReward = 400;
    const int OldFile = 650;
    const int NearTheTop = 2147483600;

    static readonly LevelDesign Level2 = LevelRoad.Shipped.Levels[1];
    static readonly string[] Scenes = [Level2.SceneName, SceneNames.Retro, SceneNames.Bear];

    static int Pay(string scene) =>
        scene == Level2.SceneName ? Level2.Reward : scene == SceneNames.Retro ? RetroFridge.Design.Bonus : BearFridge.Design.Bonus;

    /// <summary>A scene, a road, "Reward" and the file's count before, and the one total after.</summary>
    public static TheoryData<string, Road, int, int, int> Roads()
    {
        var rows = new TheoryData<string, Road, int, int, int>();
        foreach (var scene in Scenes)
        foreach (var road in Enum.GetValues<Road>())
        {
            // Only finishing pays: Skip level, like every other way out, pays nothing.
            var paid = road is Road.Next or Road.QuitDuringCountUp ? Pay(scene) : 0;
            rows.Add(scene, road, OldReward, OldFile, OldFile + paid);
        }
        // At the top of the 32-bit range the count stops; it never wraps round to a negative number.
        rows.Add(Level2.SceneName, Road.Next, NearTheTop, NearTheTop, int.MaxValue);
        rows.Add(SceneNames.Retro, Road.Next, NearTheTop, 0, int.MaxValue);
        rows.Add(SceneNames.Bear, Road.Skip, int.MaxValue, int.MaxValue, int.MaxValue);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void Every_road_leaves_the_counter_Reward_and_HighScore_dat_on_one_total(string scene, Road road, int reward, int file, int total)
    {
        File.WriteAllText(Path.Combine(_data, PreferenceStore.FileName), $"{{\"CurrentLevel\":2,\"Reward\":{reward},\"Tutorial\":1}}");
        File.WriteAllText(HighScoreFile, $"{{\"coinHighScore\":{file}}}");
        var run = Start(scene);
        Assert.Equal(Math.Max(reward, file).ToString(), Counter(run.ActiveScene));

        // Damaged while the scene plays: whichever road comes next mends it.
        File.WriteAllText(HighScoreFile, "{\"coinHighScore\":");
        var sim = new Simulation(run);
        Take(run, sim, road);

        Assert.Equal(total, run.Prefs.GetInt(PrefKeys.Reward));
        Assert.Contains($"\"Reward\":{total}", File.ReadAllText(Path.Combine(_data, PreferenceStore.FileName)));
        Assert.Equal($"{{\"coinHighScore\":{total}}}", File.ReadAllText(HighScoreFile));
        Assert.DoesNotContain(run.Log.Lines, l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal));
        // The scene the road opens shows the same total (a quit opens none).
        if (road is not Road.QuitDuringCountUp) Assert.Equal(total.ToString(), Counter(run.ActiveScene));

        // The next start of the game, whatever way this one ended.
        var next = Start(SceneNames.Level1);
        Assert.Equal(total.ToString(), Counter(next.ActiveScene));
        Assert.DoesNotContain(next.Log.Lines, l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal));
    }

    string HighScoreFile => Path.Combine(_data, SaveData.FileName);

    GameRuntime Start(string scene)
    {
        var runtime = new GameRuntime(new RuntimeOptions { Seed = 5, DataFolder = _data });
        runtime.Scenes.SetBuildList(BuildList.Scenes(), BuildList.NamedScenes());
        runtime.Scenes.Load(scene);
        runtime.Step(1f / 60);
        return runtime;
    }

    static void Take(GameRuntime runtime, Simulation sim, Road road)
    {
        var before = runtime.ActiveScene;
        var controller = before!.FindWithTag(Tags.GameController)!;
        var level = controller.GetComponent<GameController>();
        var bonus = controller.GetComponent<GameControllerRetroFrigde>();
        switch (road)
        {
            case Road.Next or Road.QuitDuringCountUp when level is not null:
                level.NextBtnClick();
                if (road == Road.Next) Assert.True(sim.RunUntil(() => !ReferenceEquals(before, runtime.ActiveScene), 5f));
                else
                {
                    sim.RunFor(0.5f);
                    Assert.True(level.addRewardCoin, "still counting up");
                }
                break;
            case Road.Next or Road.QuitDuringCountUp:
                bonus!.isGameOver = true;
                Assert.True(sim.RunUntil(() => bonus.nextButton.ActiveSelf, 5f));
                sim.RunFor(0.3f);
                if (road == Road.Next)
                {
                    bonus.nextButton.GetComponent<Button>()!.Click();
                    sim.Step();
                    Assert.NotSame(before, runtime.ActiveScene);
                }
                break;
            default:
                var menu = (level as FridgeController ?? bonus)!.levelMenu!;
                sim.Step(escapePressed: true);
                Assert.True(menu.IsOpen);
                var name = road switch { Road.Skip => "SkipBtn", Road.Restart => "RestartBtn", Road.FirstLevel => "FirstLevelBtn", _ => "BonusBtn" };
                GameScene.Subtree(menu.menuPanel.Transform).Single(t => t.GameObject.Name == name).GameObject.GetComponent<Button>()!.Click();
                sim.Step();
                Assert.NotSame(before, runtime.ActiveScene);
                break;
        }
    }

    /// <summary>The coin counter of a level or a bonus fridge; null in a scene without one.</summary>
    internal static string? Counter(Scene? scene)
    {
        var controller = scene?.FindWithTag(Tags.GameController);
        return controller?.GetComponent<FridgeController>()?.totalRewardText?.Value;
    }
}
