/*
 * Drives the ways out of a level and compares the scene that opens with what was stored. Most
 * tests start from a level without containers, which ends on the frame the fixture runs while
 * being built, so "CurrentLevel" already holds the next level before a button is pressed. Next
 * then starts a two-second count-up and loads the scene after two and a half seconds, while the
 * other exits load at once. Coins live in two stores, the preferences and a high-score file in the
 * test's own folder, and both must agree.
 */
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>Leaving a level: Next's count-up, coin flight and delayed load, and the loads by build order, by
/// name and of the same scene, with what each stores.</summary>
public sealed class LevelChangeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder, and Dispose
    /// deletes it with whatever the level wrote there.
    /// </summary>
    readonly string _data = Directory.CreateTempSubdirectory("chillo-levels-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>A level with nothing to fill: it is over on its first frame and "CurrentLevel" already advanced.</summary>
    LevelOptions Finished(int level = 1, int buildSize = 4) =>
        new() { Containers = [], Level = level, BuildSize = buildSize, StoredLevel = level, DataFolder = _data };

    string HighScoreFile => Path.Combine(_data, "HighScore.dat");

    [Fact]
    public void Next_counts_the_reward_into_the_total_over_two_seconds_and_stores_it_before_the_count_up_shows_it()
    {
        var f = new LevelFixture(Finished() with { StoredReward = 120, RewardAmount = 50 });
        // Set by hand because the closing hold is not played here; the press has to clear it
        // again.
        f.Game.isGameOver = true;
        f.Game.NextBtnClick();

        Assert.False(f.Game.isGameOver);
        Assert.False(f.Game.NextBtn.ActiveSelf);
        Assert.Equal(1, f.LogCount("Next btn Click"));

        var totals = new List<int>();
        var earned = new List<int>();
        // 119 frames at 1/60 s come to about 1.98 s, just short of the two-second end, so the
        // count-up is still running at the last sample.
        for (var frame = 0; frame < 119; frame++)
        {
            f.Step();
            totals.Add(int.Parse(f.Game.totalRewardText!.Value));
            earned.Add(int.Parse(f.Game.rewardText.Value));
            // Stored from the press on: closing the game during the count-up keeps the level's coins.
            Assert.Equal(170, f.Prefs.GetInt("Reward"));
        }
        // The sum may be off by one from 170 because both counters are shown as whole numbers.
        Assert.True(f.Game.addRewardCoin);
        // The two counters move together: what leaves one arrives in the other.
        Assert.All(totals.Zip(earned), p => Assert.InRange(p.First + p.Second, 169, 171));
        // Equal to its own sorted copy means the total never steps back. The ranges below then
        // rule out a jump: it starts near 120, passes through the middle and ends near 170.
        Assert.Equal(totals.Order(), totals);
        Assert.InRange(totals[0], 120, 125);
        Assert.InRange(totals[^1], 169, 170);
        Assert.Contains(totals, t => t is > 140 and < 160);

        // Two more frames carry it past two seconds, where the end values are exact: 120 + 50 =
        // 170 and nothing left to pay.
        f.Step(2);
        Assert.False(f.Game.addRewardCoin);
        Assert.Equal(170, f.Prefs.GetInt("Reward"));
        Assert.Equal(("170", "0"), (f.Game.totalRewardText!.Value, f.Game.rewardText.Value));
        Assert.Equal((170, 0), (f.Game.TotalReward, f.Game.rewardAmount));

        // The texts keep their last values once the count-up is over.
        f.Game.TotalReward = 5;
        f.Step();
        Assert.Equal("170", f.Game.totalRewardText!.Value);
    }

    [Fact]
    public void Next_sends_the_coins_from_the_earned_counter_to_the_total()
    {
        var f = new LevelFixture(Finished());
        // The panel is normally opened by the closing hold. The coins can't be active in the
        // hierarchy while it is hidden, so it is shown by hand.
        f.Game.LevelCompletePanel.SetActive(true);
        f.Game.NextBtnClick();
        f.Step();

        var coins = f.Game.CoinAnim!.childImgs;
        Assert.True(coins[0].GameObject.ActiveInHierarchy);
        Assert.All(coins, c => Assert.Same(f.Game.CoinSprite, c.Sprite));
        // The whole group starts at the earned counter; each coin then ends at the total's
        // position.
        AssertVector.Near(f.Game.Earned_Coin_Pos!.Position, f.Game.CoinAnim.Transform.Position);
        f.RunFor(2f);
        Assert.True(f.Game.CoinAnim.sendAllArrived);
        Assert.All(coins, c => AssertVector.Near(f.Game.Total_Coin_Pos!.Position, c.GameObject.Transform.Position, 0.01f));
        Assert.All(coins, c => Assert.Equal(new System.Numerics.Vector2(70, 70), c.GameObject.GetComponent<RectTransform>()!.SizeDelta));
    }

    public static TheoryData<int, int, string, string, int> Wraps => new()
    {
        // scenes in the build, level played, scene after the last level, scene Next loads, "CurrentLevel" after
        { 5, 4, "", "Chillorama", 1 },              // past the last level: back to level 1
        { 5, 2, "", "Chillorama3", 3 },
        { 4, 3, "", "Chillorama", 1 },
        { 4, 3, "ChilloramaRetro", "ChilloramaRetro", 1 },
        { 4, 2, "ChilloramaRetro", "Chillorama3", 3 }, // the bonus fridge comes only on the wrap
    };

    /// <summary>
    /// Build index 0 is the loading scene, so a build of 5 scenes has levels 1 to 4. Level 4 stores
    /// 5, which is outside the build, so Next opens the scene named for after the last level, or
    /// level 1 when that name is empty, and "CurrentLevel" goes back to 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wraps))]
    public void Next_loads_the_stored_level_two_and_a_half_seconds_later_wrapping_past_the_last(
        int buildSize, int level, string afterLast, string loaded, int storedAfter)
    {
        var f = new LevelFixture(Finished(level, buildSize) with { SceneAfterLastLevel = afterLast, StoredReward = 10, RewardAmount = 40 });
        // The level stored this when it ended, before Next is pressed; the wrap is only applied
        // when the scene is loaded.
        Assert.Equal(level + 1, f.Prefs.GetInt("CurrentLevel"));
        f.Game.NextBtnClick();

        // Still in the old scene at 2.45 s and in the new one by 2.55 s, which brackets the delay.
        // The reward is stored well before the load.
        f.RunFor(2.45f);
        Assert.Equal(level, f.Runtime.Scenes.ActiveBuildIndex);
        Assert.Equal(50, f.Prefs.GetInt("Reward"));
        f.RunFor(0.1f);

        Assert.Equal(loaded, f.Scene.Name);
        Assert.Equal(storedAfter, f.Prefs.GetInt("CurrentLevel"));
        Assert.Equal(50, f.Prefs.GetInt("Reward"));
    }

    [Fact]
    public void Next_with_no_stored_level_loads_the_loading_scene_which_reads_its_own_default()
    {
        var f = new LevelFixture(Finished());
        // Deleted after the fixture is built, since the level writes the key on its first frame
        // and would undo an earlier delete.
        f.Prefs.DeleteKey("CurrentLevel");
        f.Game.NextBtnClick();
        f.RunFor(2.55f);
        Assert.Equal(0, f.Runtime.Scenes.ActiveBuildIndex);
        // Falling back to the loading scene must not write a level number of its own.
        Assert.False(f.Prefs.HasKey("CurrentLevel"));
    }

    public static TheoryData<int, int, string> Roads => new()
    {
        // level played, scenes in the build, the scene both Next and Skip level open
        { 1, 4, "Chillorama2" },
        { 2, 4, "Chillorama3" },
        { 3, 4, "ChilloramaRetro" },   // the last level: the bonus fridge, not the loading screen
        { 2, 3, "ChilloramaRetro" },
    };

    /// <summary>
    /// Next and Skip level must agree on both the scene and the stored number. Changing the wrap
    /// for one of them alone breaks this test.
    /// </summary>
    [Theory]
    [MemberData(nameof(Roads))]
    public void Skip_level_leads_where_Next_would_and_stores_the_same_level(int level, int buildSize, string opened)
    {
        // A fresh level for each route, so that the first route's stored values can't leak into
        // the second.
        LevelFixture Start() => new(Finished(level, buildSize) with { SceneAfterLastLevel = "ChilloramaRetro" });

        var next = Start();
        next.Game.NextBtnClick();
        // Next needs its delay to run out, while Skip level has loaded after a single frame.
        next.RunFor(2.6f);

        var skip = Start();
        skip.Game.goToNextLevel();
        skip.Step();

        Assert.Equal(opened, next.Scene.Name);
        Assert.Equal(opened, skip.Scene.Name);
        Assert.Equal(next.Prefs.GetInt("CurrentLevel"), skip.Prefs.GetInt("CurrentLevel"));
    }

    /// <summary>
    /// The stored number comes from the level played, not from the one stored before. With 1 stored
    /// and level 3 played in a build of 4, the level stores 4; that is past the last index, so Next
    /// opens the bonus fridge.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "ChilloramaRetro")]   // --scene 3 with a stored 1: the road goes on from level 3
    [InlineData(3, 1, "Chillorama2")]       // level 1 opened from further on leads to level 2
    [InlineData(2, 2, "Chillorama3")]
    public void A_level_opened_out_of_turn_stores_the_level_after_it_and_Next_keeps_the_road(int stored, int played, string opened)
    {
        var f = new LevelFixture(Finished(played, buildSize: 4) with { StoredLevel = stored, SceneAfterLastLevel = "ChilloramaRetro" });
        Assert.Equal(played + 1, f.Prefs.GetInt("CurrentLevel"));
        f.Game.NextBtnClick();
        f.RunFor(2.6f);
        Assert.Equal(opened, f.Scene.Name);
    }

    [Fact]
    public void Skip_level_pays_nothing_and_keeps_the_total_in_both_places()
    {
        // This level still has its containers to fill, so its 50 coins are not earned, and
        // skipping must leave 320 in the preferences and in the file.
        var f = new LevelFixture(new LevelOptions { StoredReward = 320, RewardAmount = 50, DataFolder = _data });
        f.Game.goToNextLevel();
        Assert.Equal(320, f.Prefs.GetInt("Reward"));
        Assert.Equal("{\"coinHighScore\":320}", File.ReadAllText(HighScoreFile));
        Assert.DoesNotContain(f.Log, l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_stores_its_coins_when_it_ends_so_a_quit_on_the_card_keeps_them_and_Next_adds_them_once()
    {
        var f = new LevelFixture(Finished() with { StoredReward = 120, RewardAmount = 50 });
        f.Step();
        Assert.Equal(170, f.Prefs.GetInt("Reward"));
        Assert.Equal("{\"coinHighScore\":170}", File.ReadAllText(HighScoreFile));
        // The stores run ahead of the controller: they hold 170 while TotalReward stays at 120 for
        // the count-up to start from.
        Assert.Equal(120, f.Game.TotalReward);

        f.Game.NextBtnClick();
        f.RunFor(2.2f);
        // Had Next added the reward to the stored value again, the preferences would read 220.
        Assert.Equal((170, 170), (f.Game.TotalReward, f.Prefs.GetInt("Reward")));
    }

    [Fact]
    public void The_first_level_and_the_retro_fridge_load_by_name_and_end_there()
    {
        var f = new LevelFixture(Finished(level: 2));
        f.Game.goToRetroLevel();
        f.Step(3);
        // The retro fridge is not among the build's numbered scenes, hence index -1; it can only
        // be reached by name.
        Assert.Equal(("ChilloramaRetro", -1), (f.Scene.Name, f.Runtime.Scenes.ActiveBuildIndex));

        var g = new LevelFixture(Finished(level: 3));
        g.Game.goToFirstLevel();
        g.Step(3);
        Assert.Equal(("Chillorama", 1), (g.Scene.Name, g.Runtime.Scenes.ActiveBuildIndex));
        // Going to the first level keeps the progress: level 3 stored 4 when it ended, and 4 it
        // stays.
        Assert.Equal(4, g.Prefs.GetInt("CurrentLevel"));
    }

    public static TheoryData<string> Leaving => ["goToNextLevel", "goToFirstLevel", "goToRetroLevel", "ReloadScene"];

    /// <summary>
    /// The methods are looked up by name and called without arguments, so renaming one, or giving
    /// it a parameter, fails here at run time and not at compile time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Leaving))]
    public void Leaving_for_another_scene_puts_the_sky_tint_back_first(string operation)
    {
        var f = new LevelFixture(Finished(level: 2));
        var sky = f.Scene.RenderSettings.Skybox!;
        sky.SetColor("_Tint", new Color(0.1f, 0.1f, 0.1f));
        typeof(GameController).GetMethod(operation)!.Invoke(f.Game, null);
        // Checked without a step in between: the tint has to be back when the call returns, before
        // the scene is replaced.
        Assert.Equal(LevelSceneBuilder.SkyTint, sky.GetColor("_Tint"));
    }

    [Fact]
    public void A_restart_plays_the_level_afresh_and_changes_no_stored_value()
    {
        var f = new LevelFixture(new LevelOptions { BuildSize = 4, StoredReward = 30, DataFolder = _data });
        f.OpenLocker();
        f.Complete(f.Drawer);
        f.Complete(f.Box);
        f.Complete(f.Shelf);
        f.Step();
        Assert.Equal(2, f.Prefs.GetInt("CurrentLevel"));
        // A copy, so that values written during the restart can't change what they are compared
        // with.
        var before = f.Prefs.Values.ToDictionary();
        var old = f.Game;

        old.ReloadScene();
        f.Step();

        // f.Game gives the controller of the reloaded scene, so the old one has to be kept aside
        // to tell them apart.
        Assert.NotSame(old, f.Game);
        Assert.Equal(1, f.Runtime.Scenes.ActiveBuildIndex);
        Assert.Equal(before, f.Prefs.Values.ToDictionary());
        Assert.False(f.Game.isDoorOpen);
        Assert.Equal(3, f.Game.containerCount);
    }
}
