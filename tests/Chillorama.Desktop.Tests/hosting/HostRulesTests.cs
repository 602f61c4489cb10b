/*
 * Checks the rules the host applies around a game: when a run ends, which scene a word selects,
 * how frame figures are summed up, which colours the sky gets and whether a data folder can be
 * written. Each test calls the class that holds the rule directly and compares the result with
 * values that follow from its inputs. The tests share no state, and only the data folder test
 * touches the disk, in a folder it removes again.
 */
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

public sealed class HostRulesTests
{
    /// <summary>
    /// The columns are the time so far, the limit (null for none), whether the game quit, whether
    /// the bot is done, and the expected reason. The second and fourth rows bracket the tolerance:
    /// 1.99 s is still short of 2 s, while a rounding error is not. A limit of 0 ends the run at
    /// once.
    /// </summary>
    public static TheoryData<float, float?, bool, bool, string> Quits => new()
    {
        { 1f, null, false, false, nameof(QuitReason.None) },
        { 1.99f, 2f, false, false, nameof(QuitReason.None) },
        { 2f, 2f, false, false, nameof(QuitReason.TimeUp) },
        // 120 frames of 1/60 s add up to a hair under 2 in floats; that still counts as 2 s.
        { SumOfFrames(120), 2f, false, false, nameof(QuitReason.TimeUp) },
        { 0f, 0f, false, false, nameof(QuitReason.TimeUp) },
        { 0.5f, 2f, true, false, nameof(QuitReason.GameQuit) },
        { 0.5f, 2f, false, true, nameof(QuitReason.AutoplayDone) },
    };

    /// <summary>
    /// Adds frame by frame so that the rounding errors pile up as they do in a run; computing 120 /
    /// 60 directly would give exactly 2 and test nothing.
    /// </summary>
    static float SumOfFrames(int frames)
    {
        var t = 0f;
        for (var i = 0; i < frames; i++) t += 1f / 60f;
        return t;
    }

    [Theory]
    [MemberData(nameof(Quits))]
    public void A_run_ends_when_the_game_quits_the_bot_is_done_or_time_is_up(float time, float? limit, bool gameQuit, bool botDone, string expected) =>
        Assert.Equal(expected, QuitRules.Check(time, limit, gameQuit, botDone).ToString());

    /// <summary>
    /// The first list gives the build indexes 0 to 2. The second holds a scene without an index.
    /// The load actions are empty because only the lookup is tested.
    /// </summary>
    static SceneLoader Scenes()
    {
        var runtime = new GameRuntime();
        runtime.Scenes.SetBuildList(
            [new("Loading", static _ => { }), new("Chillorama", static _ => { }), new("Chillorama2", static _ => { })],
            [new("ChilloramaRetro", static _ => { })]);
        return runtime.Scenes;
    }

    /// <summary>
    /// Index 3 finds nothing although there are four scenes, since the fourth has no index. Case is
    /// ignored in names, but the answer keeps the scene's own spelling.
    /// </summary>
    [Theory]
    [InlineData("0", "Loading")]
    [InlineData("2", "Chillorama2")]
    [InlineData("3", null)]
    [InlineData("Chillorama", "Chillorama")]
    [InlineData("chillorama2", "Chillorama2")]
    [InlineData("chilloramaretro", "ChilloramaRetro")]    // loaded by name only: no build index, still found
    [InlineData("ChilloramaBear", null)]
    [InlineData("-1", null)]
    public void A_scene_is_found_by_build_index_or_by_name(string wanted, string? name) =>
        Assert.Equal(name, SceneSelector.Resolve(wanted, Scenes()));

    /// <summary>
    /// Nearest rank takes the value at position p times the count, rounded up, and never blends
    /// neighbours: 0.99 of 100 is the 99th value, and 0.99 of 1 rounds up to the first. The values
    /// must already be sorted.
    /// </summary>
    [Fact]
    public void The_frame_time_percentiles_are_nearest_rank()
    {
        var sorted = Enumerable.Range(1, 100).Select(i => (double)i).ToArray();
        Assert.Equal(50, BenchmarkRecorder.Percentile(sorted, 0.5));
        Assert.Equal(99, BenchmarkRecorder.Percentile(sorted, 0.99));
        Assert.Equal(7, BenchmarkRecorder.Percentile([7], 0.99));
    }

    [Fact]
    public void The_benchmark_ends_with_its_figures_on_one_line_of_names_and_values_and_reports_each_moment()
    {
        var bench = new BenchmarkRecorder { StartUp = TimeSpan.FromMilliseconds(512.4), PeakBytes = 180L * 1024 * 1024 };
        // Frame i lasts i ms, which makes the time figures easy to read off. The allocations are
        // 300 + 4000 + 700 = 5000 bytes over 100 frames, so 50 on average, with a median of 0.
        // Without the opening frame's 700 and the bot's 200, 4100 bytes over 99 frames give 41.4.
        for (var i = 1; i <= 99; i++) bench.Add(i, i == 99 ? 4000 : i == 50 ? 300 : 0, i <= 60 ? "drawn" : "kept", driverBytes: i == 50 ? 200 : 0);
        bench.Add(100, 700, BenchmarkRecorder.OpeningMoment);
        var output = new StringWriter();

        bench.Write(output, "test run");

        var lines = output.ToString().TrimEnd().Split(Environment.NewLine);
        // Every frame counts in alloc_; play_alloc_ leaves out the opening frame and the bot's 200 bytes.
        Assert.Equal("benchmark: frames=100 median_ms=50.0 p99_ms=99.0 max_ms=100.0 alloc_avg_b=50 alloc_median_b=0 startup_ms=512 peak_mb=180" +
            " play_alloc_avg_b=41.4 play_alloc_median_b=0 bot_alloc_avg_b=2.0", lines[^1]);
        // The drawn frames last 1 to 60 ms, so the 30th is the median. The kept ones last 61 to 99
        // ms, and the 20th of those 39 is 80.
        Assert.Contains(lines, l => l.StartsWith("benchmark: drawn: 60 frames, median 30.00 ms", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("benchmark: kept: 39 frames, median 80.00 ms", StringComparison.Ordinal));
    }

    /// <summary>
    /// Colour times tint is (0.5, 0.5, 1). Blue is already at full strength, so it may be equal
    /// above and below, while red and green must differ.
    /// </summary>
    [Fact]
    public void The_sky_is_its_colour_times_its_tint_deeper_above_and_paler_below()
    {
        var sky = new Material("Sky", new Color(0.5f, 1f, 1f));
        sky.SetColor("_Tint", new Color(1f, 0.5f, 1f));
        var (top, bottom) = SkyGradient.For(sky, Color.Black);

        // The tint halves green, so red and green come out equal; blue keeps its lead.
        Assert.Equal(top.R, top.G, 0.001f);
        Assert.True(top.B > top.R);
        Assert.True(top.R < bottom.R && top.G < bottom.G && top.B <= bottom.B);
        Assert.Equal(1f, top.A);

        // Without a tint the colour stands as it is; without a sky the background fills the view.
        var (plainTop, _) = SkyGradient.For(new Material("Sky", new Color(0.2f, 0.4f, 0.8f)), Color.Black);
        // The colour's blue is twice its green, and the top must keep that ratio: deepening may
        // darken the sky but not shift its hue.
        Assert.Equal(plainTop.G * 2, plainTop.B, 0.001f);
        Assert.Equal((Color.Black, Color.Black), SkyGradient.For(null, Color.Black));
    }

    /// <summary>
    /// The folder does not exist at first, and listing it after the probe would throw if the probe
    /// had not created it; the empty list shows that no trial file stays behind. The failing path
    /// lies beneath a plain file, where no folder can be made whatever rights the user has.
    /// </summary>
    [Fact]
    public void An_unwritable_data_folder_is_reported_and_a_writable_one_is_not()
    {
        var ok = Path.Combine(Path.GetTempPath(), "chillorama-probe-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Null(DataDirProbe.Problem(ok));
            Assert.Empty(Directory.GetFiles(ok, "*", SearchOption.AllDirectories));
            var file = Path.Combine(ok, "a-file");
            File.WriteAllText(file, "");
            Assert.NotNull(DataDirProbe.Problem(Path.Combine(file, "below")));
        }
        finally
        {
            Directory.Delete(ok, recursive: true);
        }
    }
}
