
/*
 * Writes level files into a temporary folder and checks what the two level flags print and return
 * for them. Most tests call the parser directly through Parse; one starts the executable through
 * GameProcess, to see that the exit code also leaves the process. The test framework makes a new
 * instance for each test and disposes it afterwards, so _folder is never shared between tests and
 * its files go with it. The expected messages contain the file's full path, which is why Write
 * returns it.
 */
namespace Chillorama.Desktop.Tests;

/// <summary>--check-level tells in one line whether a level file is good (exit 0) or what is wrong (exit 2);
/// --level plays a good one and turns away a faulty one the same way.</summary>
public sealed class LevelFlagsTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("chillo-level-flags-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The path is absolute because _folder is, so tests can compare it directly with the path in a
    /// message or in the options. A second write under the same name replaces the first.
    /// </summary>
    string Write(string name, string text)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// The order inside the tuple matters: C# evaluates it from left to right, so Parse has filled
    /// the writers before they are read. With the texts first, both would come back empty.
    /// </summary>
    static (CliOutcome Outcome, string Out, string Err) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        return (new CommandLine().Parse(args, output, error), output.ToString(), error.ToString());
    }

    /// <summary>
    /// The good file has number 4, the lowest a level file may take after the shipped levels. Line
    /// ends are made alike before comparing, so the text matches on every platform.
    /// </summary>
    [Fact]
    public void A_good_file_checks_out_in_one_line_with_exit_0()
    {
        var file = Write("pantry.json", LevelFiles.HandWritten("pantry.json"));
        var (outcome, output, error) = Parse("--check-level", file);
        Assert.Equal((false, 0), (outcome.ShouldRun, outcome.ExitCode));
        Assert.Equal($"{file}: a good level file: level 4, scene Pantry, 5 containers, 25 slots\n", output.ReplaceLineEndings("\n"));
        Assert.Empty(error);
    }

    public static TheoryData<string, string> Faulty => new()
    {
        { ShippedLevels.Text("level3.json")[..300], "$.fridge.decor[2].kind: the file ends before the level does (cut short?)" },
        { LevelFiles.Damaged(ShippedLevels.Text("level1.json"), "\"layers\": 3 }, \"x\": 0.5", "\"layers\": -3 }, \"x\": 0.5"), "$.containers[3].slots.layers: -3 is out of range: a whole number from 1 to 6" },
        { LevelFiles.Damaged(ShippedLevels.Text("level1.json"), "\"coinWorth\": 200", "\"coinWorth\": \"200\""), "$.coinWorth: needs a whole number, not the text \"200\" (line 5)" },
        { ShippedLevels.Text("level1.json"), "$.level: 1 is a shipped level; a level file numbers from 4" },
    };

    /// <summary>
    /// The same file goes through both flags, so their verdicts cannot drift apart. Only the prefix
    /// differs: --level puts its own name before the path.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faulty))]
    public void A_faulty_file_is_named_in_one_line_with_exit_2_by_either_flag(string text, string problem)
    {
        var file = Write("mine.json", text);
        var (check, checkOut, checkErr) = Parse("--check-level", file);
        Assert.Equal((false, 2), (check.ShouldRun, check.ExitCode));
        Assert.Empty(checkOut);
        Assert.Equal($"chillorama: {file}: {problem}\n", checkErr.ReplaceLineEndings("\n"));

        var (play, _, playErr) = Parse("--headless", "--level", file);
        Assert.Equal((false, 2), (play.ShouldRun, play.ExitCode));
        Assert.Equal($"chillorama: --level: {file}: {problem}\n", playErr.ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// A blank path is refused as a wrong value, with the value quoted, and not reported as a file
    /// that could not be read. Only the start of the message is pinned.
    /// </summary>
    [Theory]
    [InlineData("--check-level")]
    [InlineData("--level")]
    public void A_path_that_is_no_path_is_a_flag_mistake(string flag)
    {
        var (outcome, _, error) = Parse(flag, " ");
        Assert.Equal(2, outcome.ExitCode);
        Assert.StartsWith($"chillorama: {flag} needs the path of a level file, not ' '.", error);
    }

    /// <summary>
    /// The kept file already lies in the data folder with number 4, so checking it would clash with
    /// itself if the check did not leave it out.
    /// </summary>
    [Fact]
    public void The_check_also_weighs_the_data_folders_level_files_but_not_the_file_itself()
    {
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        var levels = Directory.CreateDirectory(Path.Combine(data, LevelRoad.FolderName)).FullName;
        var kept = Path.Combine(levels, "pantry.json");
        File.WriteAllText(kept, LevelFiles.HandWritten("pantry.json"));
        // The twin lies outside the levels folder and gets another scene name, so the shared
        // number 4 is what the check must object to.
        var twin = Write("twin.json", LevelFiles.HandWritten("pantry.json").Replace("\"Pantry\"", "\"Twin\""));

        var (own, _, ownErr) = Parse("--data-dir", data, "--check-level", kept);
        Assert.Equal(0, own.ExitCode);
        Assert.Empty(ownErr);
        var (clash, _, clashErr) = Parse("--data-dir", data, "--check-level", twin);
        Assert.Equal(2, clash.ExitCode);
        Assert.Equal($"chillorama: {twin}: $.level: 4 is already the number of {kept}\n", clashErr.ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// The data folder is given so that level files in the default one cannot affect the result.
    /// The bad file breaks off after a comma at the top level, so the complaint names the root,
    /// "$".
    /// </summary>
    [Fact]
    public void The_executable_exits_with_the_checks_code()
    {
        var good = Write("pantry.json", LevelFiles.HandWritten("pantry.json"));
        var bad = Write("bad.json", "{ \"level\": 4, ");
        Assert.Equal(0, GameProcess.Run("--data-dir", _folder, "--check-level", good).Code);
        var (code, output, error) = GameProcess.Run("--data-dir", _folder, "--check-level", bad);
        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.Equal($"chillorama: {bad}: $: the file ends before the level does (cut short?)", error.Trim());
    }

    /// <summary>
    /// "Pantry" is a scene only because the level file brings it, so --scene must be judged with
    /// that file taken into account; an unknown name is refused.
    /// </summary>
    [Fact]
    public void A_good_file_for_level_runs_the_game_with_its_full_path_and_its_scene_can_be_named()
    {
        var file = Write("pantry.json", LevelFiles.HandWritten("pantry.json"));
        var (outcome, _, error) = Parse("--headless", "--level", file, "--scene", "Pantry");
        Assert.True(outcome.ShouldRun, error);
        Assert.Equal(file, outcome.Options!.Level);
    }
}
