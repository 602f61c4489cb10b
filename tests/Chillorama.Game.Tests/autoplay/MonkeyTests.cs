namespace Chillorama.Game.Tests;

/// <summary>A short monkey run over every level scene; the long one runs from the benchmarks project.</summary>
public class MonkeyTests
{
    [Fact]
    public void Random_hands_break_no_level_and_the_bot_finishes_each_one_from_where_they_left_it()
    {
        var report = MonkeyRun.Run(new MonkeyRun.Options(Seed: 5, Frames: 20_000,
            Scenes: [SceneNames.Level1, SceneNames.Level2, SceneNames.Level3], MonkeyFramesMin: 300, MonkeyFramesMax: 1500));

        Assert.True(report.Clean, report + Environment.NewLine + string.Join(Environment.NewLine, report.Findings));
    }
}
