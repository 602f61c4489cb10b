/*
 * Runs the loading script in a small world whose scene holds one filled bar. Loading builds that
 * world and stores a level before the first frame, because the script reads the number when it
 * starts. The tests then step frames and compare the log, the bar, the active build index and the
 * stored number.
 */
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class LoadingManagerTests
{
    const string Key = "CurrentLevel";

    static TestWorld Loading(int levels, int? stored)
    {
        var world = new TestWorld(scene =>
        {
            var o = scene.Create("LoadingBar");
            var bar = o.AddComponent<Image>();
            bar.FillMethod = FillMethod.Horizontal;
            bar.FillAmount = 0f;
            o.AddComponent<LoadingManager>().fillImage = bar;
        }, levelScenes: levels);
        // Null leaves the key absent, which is how a first start looks to the script.
        if (stored is { } level) world.Runtime.Prefs.SetInt(Key, level);
        return world;
    }

    [Fact]
    public void First_start_logs_the_last_index_then_the_level_and_loads_level_one_after_the_bar_fills()
    {
        var world = Loading(3, null);
        world.Step();
        Assert.Equal(["3", "current level : 1"], world.Log);
        var bar = world.Scene.Find("LoadingBar")!.GetComponent<Image>()!;

        // After 3.4 seconds the bar is short of full and no load is pending; another 0.15 seconds
        // completes both.
        world.Sim.RunFor(3.4f);
        Assert.Equal(0, world.Runtime.Scenes.ActiveBuildIndex);
        Assert.False(world.Runtime.Scenes.HasPendingLoad);
        Assert.True(bar.FillAmount is > 0.9f and < 1f);
        world.Sim.RunFor(0.15f);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(1, world.Runtime.Scenes.ActiveBuildIndex);
        // Level 1 was only a default here, so it must not be written back.
        Assert.False(world.Runtime.Prefs.HasKey(Key));
    }

    [Theory]
    // level scenes in the build, stored level, build index loaded, stored afterwards
    [InlineData(4, 4, 4, 4)]
    [InlineData(4, 5, 1, 1)]     // beyond the last scene: back to level 1
    [InlineData(4, 2, 2, 2)]
    [InlineData(4, 0, 1, 1)]     // 0 is this loading scene itself: it would load forever
    [InlineData(1, 1, 1, 1)]
    public void Loads_the_stored_level_wrapping_past_the_last(int levels, int stored, int loaded, int storedAfter)
    {
        var world = Loading(levels, stored);
        world.Step();
        // The log gives the number as stored, before wrapping: 5 of 4 levels logs 5 yet loads 1.
        Assert.Equal($"current level : {stored}", world.Log[1]);
        world.Sim.RunFor(3.6f);
        Assert.Equal(loaded, world.Runtime.Scenes.ActiveBuildIndex);
        Assert.Equal(storedAfter, world.Runtime.Prefs.GetInt(Key, -1));
    }

    [Fact]
    public void The_level_is_read_once_at_start()
    {
        var world = Loading(4, 2);
        world.Step();
        world.Runtime.Prefs.SetInt(Key, 3);
        world.Sim.RunFor(3.6f);
        Assert.Equal(2, world.Runtime.Scenes.ActiveBuildIndex);
    }
}
