/*
 * Feeds argument arrays to CommandLine.Parse inside the test process, with string writers in place
 * of the console, and checks the outcome, the options and the printed text. Each case goes through
 * the static Parse helper; cases that read the options go on through Options, which fails with the
 * parser's own error text when the parser refuses to run. Two tables drive the larger theories:
 * EachFlag pairs arguments with a piece of the options record's text, and Mistakes pairs them with
 * a piece of the first error line. The tests share no state, since each parse gets a new
 * CommandLine and new writers.
 */
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Both writers are read only after parsing has returned, so Out and Err hold everything the
    /// parser printed.
    /// </summary>
    static (CliOutcome Outcome, string Out, string Err) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var outcome = new CommandLine().Parse(args, output, error);
        return (outcome, output.ToString(), error.ToString());
    }

    /// <summary>
    /// For arguments that must be accepted. The error text is the assertion's message, so an
    /// unexpected refusal shows the parser's reason, and the ! leans on that assertion: an outcome
    /// that should run is taken to carry options.
    /// </summary>
    static HostOptions Options(params string[] args)
    {
        var (outcome, _, err) = Parse(args);
        Assert.True(outcome.ShouldRun, err);
        return outcome.Options!;
    }

    /// <summary>
    /// Null means "not given" for the optional values. It has to stay distinct from 0, because 0 is
    /// a value a player can pass to both --seed and --quit-after.
    /// </summary>
    [Fact]
    public void No_flags_run_the_windowed_game_with_the_defaults()
    {
        var o = Options();
        Assert.Equal(Path.GetFullPath(DataFolder.DefaultPath()), o.DataDir);
        Assert.Equal((540, 960), (o.Width, o.Height));
        // One flag being on is enough to fail this, though the failure does not tell which one.
        Assert.False(o.Headless || o.Fullscreen || o.Mute || o.Autoplay || o.Benchmark || o.Showcase);
        Assert.Null(o.Seed);
        Assert.Null(o.QuitAfter);
        Assert.Null(o.Screenshot);
        Assert.Null(o.Scene);
    }

    // The arguments, and what the options record then shows among its values.
    public static TheoryData<string[], string> EachFlag => new()
    {
        { ["--data-dir", "/tmp/chill"], "DataDir = /tmp/chill," },
        { ["--headless"], "Headless = True" },
        { ["--seed", "42"], "Seed = 42," },
        { ["--seed", "-7"], "Seed = -7," },
        { ["--quit-after", "2.5"], "QuitAfter = 2.5," },
        { ["--quit-after", "0"], "QuitAfter = 0," },
        { ["--screenshot", "/tmp/shot.png"], "Screenshot = /tmp/shot.png," },
        { ["--size", "720x1280"], "Width = 720, Height = 1280," },
        { ["--size", "800X600"], "Width = 800, Height = 600," },
        { ["--fullscreen"], "Fullscreen = True" },
        { ["--mute"], "Mute = True" },
        { ["--autoplay"], "Autoplay = True" },
        { ["--scene", "Chillorama"], "Scene = Chillorama," },
        { ["--scene", "2"], "Scene = 2," },
        { ["--benchmark"], "Benchmark = True" },
        { ["--showcase"], "Showcase = True" },
    };

    /// <summary>
    /// Comparing the record's text lets one test serve options of different types. The comma that
    /// ends many of the fragments pins the end of the value: without it "Seed = 42" would also
    /// match a seed of 421. It also means such an option must not become the record's last member,
    /// which has no comma after it.
    /// </summary>
    [Theory]
    [MemberData(nameof(EachFlag))]
    public void Each_flag_sets_its_option(string[] args, string shows) => Assert.Contains(shows, Options(args).ToString());

    /// <summary>
    /// Switches and flags with values are mixed on purpose: a switch that swallowed the next word,
    /// or a value flag that failed to take its own, would upset one of the checks.
    /// </summary>
    [Fact]
    public void Flags_combine()
    {
        var o = Options("--headless", "--autoplay", "--seed", "3", "--quit-after", "60", "--mute");
        Assert.True(o.Headless && o.Autoplay && o.Mute);
        Assert.Equal(3, o.Seed);
        Assert.Equal(60f, o.QuitAfter);
    }

    /// <summary>
    /// Both sides resolve against the test process's current folder, so the expected paths hold
    /// wherever the tests are started.
    /// </summary>
    [Fact]
    public void Relative_paths_become_full_paths()
    {
        var o = Options("--data-dir", "data", "--screenshot", "shot.png");
        Assert.Equal(Path.GetFullPath("data"), o.DataDir);
        Assert.Equal(Path.GetFullPath("shot.png"), o.Screenshot);
    }

    // The arguments, and a word the one-line message must contain to name what was wrong.
    public static TheoryData<string[], string> Mistakes => new()
    {
        { ["--bogus"], "--bogus" },
        { ["--seed", "abc"], "--seed" },
        { ["--seed", "1.5"], "--seed" },
        { ["--seed", "99999999999"], "--seed" },
        { ["--seed"], "--seed" },
        { ["--quit-after", "soon"], "--quit-after" },
        { ["--quit-after", "ten"], "--quit-after" },
        { ["--quit-after", "-1"], "--quit-after" },
        { ["--quit-after", "NaN"], "--quit-after" },
        { ["--size", "big"], "--size" },
        { ["--size", "540x"], "--size" },
        { ["--size", "10x10"], "--size" },
        { ["--size", "-540x960"], "--size" },
        { ["--data-dir", ""], "--data-dir" },
        { ["--data-dir"], "--data-dir" },
        { ["--scene", " "], "--scene" },
        { ["--scene", "Nowhere"], "Nowhere" },
        { ["--scene", "99"], "--scene" },
        { ["--showcase", "--scene", "Chillorama"], "Chillorama" },
        { ["--headless", "--screenshot", "x.png"], "--screenshot" },
        { ["stray"], "stray" },
        // The flag at fault is named first, not the word the parser tripped over after it.
        { ["--data-dir", "--quit-after", "1"], "chillorama: --data-dir lacks its value" },
        { ["--screenshot", "--size", "540x960"], "chillorama: --screenshot lacks its value" },
        { ["--quit-after", "3", "--scene"], "chillorama: --scene needs a value" },
        { ["--data-dir=--headless"], "chillorama: --data-dir needs a value" },
        { ["--data-dir", "-x"], "chillorama: --data-dir needs a value" },
        { ["--mute=yes"], "chillorama: --mute takes no value" },
        { ["--headless=false", "--quit-after", "1"], "chillorama: --headless takes no value" },
        { ["--help=1"], "chillorama: --help takes no value" },
    };

    /// <summary>
    /// A leading dash does not by itself make a word a flag: -5 is a number and a lone "-" is
    /// accepted as a folder name. The Mistakes table holds the other side of the rule, where "-x"
    /// after --data-dir is refused. These cases check only that the run is allowed, not which value
    /// was stored.
    /// </summary>
    [Theory]
    [InlineData("--seed", "-5")]
    [InlineData("--seed=-5")]
    [InlineData("--data-dir", "-")]
    [InlineData("--quit-after=2.5")]
    public void A_negative_number_or_a_value_after_an_equals_sign_is_a_value(params string[] args) =>
        Assert.True(Parse(args).Outcome.ShouldRun);

    /// <summary>
    /// The culprit is sought in the first line alone. The usage that follows names flags too, so a
    /// search of the whole text could pass even when the message blamed the wrong one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_wrong_flag_or_value_prints_one_line_naming_it_then_the_usage_and_exits_with_2(string[] args, string named)
    {
        var (outcome, output, error) = Parse(args);
        Assert.False(outcome.ShouldRun);
        Assert.Equal(2, outcome.ExitCode);
        // Complaints belong on the error writer only, so a script reading standard output gets
        // nothing from a failed start.
        Assert.Equal("", output);
        var lines = error.Split('\n');
        Assert.StartsWith("chillorama: ", lines[0]);
        Assert.Contains(named, lines[0]);
        // Said in the game's words: no .NET type names.
        Assert.DoesNotContain("System.", lines[0]);
        Assert.Contains("Usage:", error);
    }

    /// <summary>
    /// Help and a mistake both end without a run, so the exit code is what tells them apart: 0
    /// here, 2 there. The list is kept by hand, and a new flag is checked only once it is added.
    /// </summary>
    [Fact]
    public void Help_lists_every_flag_and_exits_with_0()
    {
        var (outcome, output, _) = Parse("--help");
        Assert.False(outcome.ShouldRun);
        Assert.Equal(0, outcome.ExitCode);
        foreach (var flag in new[] { "--data-dir", "--headless", "--seed", "--quit-after", "--screenshot", "--size", "--fullscreen",
                     "--mute", "--version", "--autoplay", "--scene", "--benchmark", "--showcase", "--help" })
            Assert.Contains(flag, output);
    }

    /// <summary>
    /// The number is written out here, so raising the program's version means changing this line as
    /// well. Trim drops the line end.
    /// </summary>
    [Fact]
    public void Version_prints_the_version_and_exits_with_0()
    {
        var (outcome, output, _) = Parse("--version");
        Assert.False(outcome.ShouldRun);
        Assert.Equal(0, outcome.ExitCode);
        Assert.Equal("0.1.0", output.Trim());
    }
}
