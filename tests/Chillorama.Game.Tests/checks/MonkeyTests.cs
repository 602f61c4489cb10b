namespace Chillorama.Game.Tests;

/// <summary>A short monkey run on each level scene (one episode each); the long one runs from the
/// benchmarks project: <c>dotnet run -c Release --project bench/Chillorama.Benchmarks -- monkey</c>.</summary>
public class MonkeyTests
{
    public static TheoryData<string, int> Runs => new()
    {
        { SceneNames.Level1, 5 },
        { "Chillorama2", 6 },
        { "Chillorama3", 7 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Random_hands_break_no_level_and_the_bot_finishes_it_from_where_they_left_it(string scene, int seed)
    {
        var report = MonkeyRun.Run(new MonkeyOptions(seed, Frames: 1, Scenes: [scene], MonkeyFramesMin: 1500, MonkeyFramesMax: 2500));

        Assert.True(report.Clean, report + Environment.NewLine + string.Join(Environment.NewLine, report.Findings));
        Assert.Equal(1, report.Episodes);
    }
}
