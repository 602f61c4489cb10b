/*
 * Runs CoinTotal's Load, Store and Add against real files in a temporary folder. Runtime lays down
 * the preference file and HighScore.dat first and only then builds a GameRuntime on that folder,
 * so the game meets them as an earlier session would have left them. A case then loads, and
 * sometimes stores, and compares the returned total, the "Reward" preference, the files on disk
 * and the error lines in the log.
 */
using System.Text.RegularExpressions;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The coin total as it is read from and kept in its two places: the larger of an old save, the count
/// that stops at the top, and damaged, oversized and misplaced files.</summary>
public sealed partial class CoinTotalTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every row of a theory starts in its own
    /// empty folder and sees no save or kept copy from another.
    /// </summary>
    readonly string _data = Directory.CreateTempSubdirectory("chillo-coin-total-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    string HighScoreFile => Path.Combine(_data, SaveData.FileName);

    /// <summary>
    /// Null leaves a file out altogether, which differs from empty text: file "" writes an empty
    /// HighScore.dat, one of the damaged cases.
    /// </summary>
    GameRuntime Runtime(int? reward = null, string? file = null, bool readOnly = false)
    {
        if (reward is { } r) File.WriteAllText(Path.Combine(_data, PreferenceStore.FileName), $"{{\"Reward\":{r}}}");
        if (file is not null) File.WriteAllText(HighScoreFile, file);
        return new GameRuntime(new RuntimeOptions { DataFolder = _data, DataFolderReadOnly = readOnly });
    }

    static IEnumerable<string> Errors(GameRuntime r) => r.Log.Lines.Where(l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal));

    /// <summary>
    /// 2147483600 is 47 short of int.MaxValue, so adding 150 in plain 32-bit arithmetic would give
    /// -2147483546; the sum has to stop at 2147483647 instead. At the other end 10 - 20 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 150, 150)]
    [InlineData(2147483600, 150, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue, 0, int.MaxValue)]
    [InlineData(10, -20, 0)]
    public void A_count_stops_at_the_top_and_at_nothing_and_never_wraps(int total, int amount, int after) =>
        Assert.Equal(after, CoinTotal.Add(total, amount));

    /// <summary>
    /// The pattern is wide on purpose: the ordinary message FileManager.LoadFromFile logs for a
    /// missing file contains "exist" and "exception", so even that line would fail this case.
    /// Loading also writes the file at once, with a count of 0.
    /// </summary>
    [Fact]
    public void A_first_start_without_any_save_counts_0_and_writes_no_line_that_reads_like_an_error()
    {
        var runtime = Runtime();
        Assert.Equal(0, CoinTotal.Load(runtime));
        Assert.DoesNotContain(runtime.Log.Lines, l => Regex.IsMatch(l, "error|exception|fail|exist|missing|damaged", RegexOptions.IgnoreCase));
        Assert.Equal("{\"coinHighScore\":0}", File.ReadAllText(HighScoreFile));
    }

    /// <summary>"Reward" and the file's text before; the total read; a word of the error line, if there is one.</summary>
    public static TheoryData<int?, string?, int, string?> Saves => new()
    {
        { 120, "{\"coinHighScore\":120}", 120, null },
        { 900, "{\"coinHighScore\":300}", 900, null },      // an old save: only Next moved "Reward" on
        { null, "{\"coinHighScore\":900}", 900, null },     // an old save: only Skip level wrote the file
        { 300, null, 300, null },
        { 40, "{}", 40, null },
        { -5, "{\"coinHighScore\":40}", 40, "negative coin total" },
    };

    /// <summary>
    /// Reading repairs as well: with 900 and 300 the file is rewritten to 900, and with no "Reward"
    /// the preference takes the file's 900. A file of "{}" merely lacks the count and logs no
    /// error, while a negative "Reward" of -5 loses to 40 and is reported.
    /// </summary>
    [Theory]
    [MemberData(nameof(Saves))]
    public void The_larger_of_the_two_places_is_read_and_both_hold_it_from_then_on(int? reward, string? file, int total, string? error)
    {
        var runtime = Runtime(reward, file);
        Assert.Equal(total, CoinTotal.Load(runtime));
        Assert.Equal(total, runtime.Prefs.GetInt(PrefKeys.Reward));
        Assert.Equal($"{{\"coinHighScore\":{total}}}", File.ReadAllText(HighScoreFile));
        // Assert.Single both demands exactly one error line and returns it for the search.
        if (error is null) Assert.Empty(Errors(runtime));
        else Assert.Contains(error, Assert.Single(Errors(runtime)));
    }

    /// <summary>A damaged HighScore.dat and what its error line says it held.</summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "{\"coinHighScore\":-2147483496}", "holds a negative count (-2147483496)" },
        { "{\"coinHighScore\":\"lots\"}", "holds '{\"coinHighScore\":\"lots\"}'" },
        { "{\"coinHighScore\":1.5}", "holds '{\"coinHighScore\":1.5}'" },
        { "{\"coinHighScore\":99999999999}", "holds '{\"coinHighScore\":99999999999}'" },
        { "{\"coinHighScore\":20", "holds '{\"coinHighScore\":20'" },
        { "", "holds ''" },
        { "[200]", "holds '[200]'" },
    };

    /// <summary>
    /// "Reward" is 75 so that the result shows what the file contributed: a damaged file counts as
    /// 0, and the larger of 75 and 0 is 75.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_an_error_line_is_kept_beside_and_counts_as_0(string content, string said)
    {
        var runtime = Runtime(reward: 75, file: content);
        Assert.Equal(75, CoinTotal.Load(runtime));

        var line = Assert.Single(Errors(runtime));
        Assert.StartsWith($"{Log.ErrorPrefix}HighScore.dat is damaged (it {said})", line);
        // The wildcard finds the kept copy whatever its suffix; KeptName then holds that suffix to
        // its exact shape. The error line must carry the same name, and the copy the same text, so
        // that the old content can still be found.
        var kept = Assert.Single(Directory.GetFiles(_data, "HighScore.dat.corrupt-*"));
        Assert.Matches(KeptName(), Path.GetFileName(kept));
        Assert.Contains(Path.GetFileName(kept), line);
        Assert.Equal(content, File.ReadAllText(kept));
        // A fresh file stands in its place at once.
        Assert.Equal("{\"coinHighScore\":75}", File.ReadAllText(HighScoreFile));
    }

    /// <summary>
    /// The using block closes the file before the runtime starts, so no open handle stands in the
    /// way of moving it aside. 400 * 1024 * 1024 is the 419,430,400 bytes the error line has to
    /// name.
    /// </summary>
    [Fact]
    public void A_huge_file_is_refused_by_its_size_without_being_read_and_kept_beside()
    {
        // Sparse: 400 MB that take no disk.
        using (var huge = File.Create(HighScoreFile)) huge.SetLength(400L * 1024 * 1024);
        var runtime = Runtime();
        Assert.Equal(0, CoinTotal.Load(runtime));

        Assert.Contains("is 419,430,400 bytes, far too large for a coin count, and was not read", Assert.Single(Errors(runtime)));
        Assert.Equal(400L * 1024 * 1024, new FileInfo(Assert.Single(Directory.GetFiles(_data, "HighScore.dat.corrupt-*"))).Length);
        Assert.Equal("{\"coinHighScore\":0}", File.ReadAllText(HighScoreFile));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_named_as_such_and_left_alone()
    {
        // Creating the inner folder makes HighScore.dat itself a folder, and a non-empty one, so
        // its survival can be checked through its content.
        Directory.CreateDirectory(Path.Combine(HighScoreFile, "inside"));
        var runtime = Runtime(reward: 60);
        Assert.Equal(60, CoinTotal.Load(runtime));
        CoinTotal.Store(runtime, 90);

        // One line for both calls: Store after Load must not report the same folder again, and
        // "Reward" still moves on to 90.
        var line = Assert.Single(Errors(runtime));
        Assert.Contains($"{HighScoreFile} is a folder, not a file", line);
        Assert.DoesNotContain("denied", line, StringComparison.OrdinalIgnoreCase);
        Assert.True(Directory.Exists(Path.Combine(HighScoreFile, "inside")));
        Assert.Equal(90, runtime.Prefs.GetInt(PrefKeys.Reward));
    }

    /// <summary>
    /// Load still picks the larger count, 500 over 300, but neither that nor the stored 650 reaches
    /// the disk: both files must keep their first text while the preference in memory reads 650.
    /// </summary>
    [Fact]
    public void A_folder_that_cannot_be_written_gives_its_count_and_keeps_changes_in_memory_without_a_line()
    {
        var runtime = Runtime(reward: 300, file: "{\"coinHighScore\":500}", readOnly: true);
        Assert.Equal(500, CoinTotal.Load(runtime));
        CoinTotal.Store(runtime, 650);

        Assert.Equal(650, runtime.Prefs.GetInt(PrefKeys.Reward));
        Assert.Equal("{\"coinHighScore\":500}", File.ReadAllText(HighScoreFile));
        Assert.Equal("{\"Reward\":300}", File.ReadAllText(Path.Combine(_data, PreferenceStore.FileName)));
        // The host said once that nothing can be kept; the game does not say it again at every save.
        Assert.Empty(Errors(runtime));
        // Just the two files laid down at the start: no staged or kept copy may appear either.
        Assert.Equal(2, Directory.GetFileSystemEntries(_data).Length);
    }

    /// <summary>
    /// Eight digits, a dash, six digits, then optionally a dash and a further number; the anchors
    /// refuse anything before or after.
    /// </summary>
    [GeneratedRegex(@"^HighScore\.dat\.corrupt-\d{8}-\d{6}(-\d+)?$")]
    private static partial Regex KeptName();
}
