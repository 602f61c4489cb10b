using System.Diagnostics;
using System.Runtime.InteropServices;
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

/// <summary>The executable with a data folder a player has used before: what it leaves there and how it ends.</summary>
public sealed class GameProcessTests : IDisposable
{
    readonly string _data = Directory.CreateTempSubdirectory("chillo-process-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    string LogFile => Path.Combine(_data, "chillorama.log");

    // What a player's folder holds after a few runs: a log, a damaged preference file that a real start
    // would set aside, the saved coins, a stale temporary file.
    void FillLikeAPlayersFolder()
    {
        File.WriteAllText(LogFile, "the last run's log\n");
        File.WriteAllText(Path.Combine(_data, PreferenceStore.FileName), "{\"CurrentLevel\":");
        File.WriteAllText(Path.Combine(_data, "HighScore.dat"), "{\"coinHighScore\":40}");
        File.WriteAllText(Path.Combine(_data, ".prefs.json.999999999.tmp"), "{}");
    }

    SortedDictionary<string, string> Snapshot() =>
        new(Directory.EnumerateFileSystemEntries(_data, "*", SearchOption.AllDirectories)
            .ToDictionary(p => Path.GetRelativePath(_data, p), p => File.Exists(p) ? Convert.ToBase64String(File.ReadAllBytes(p)) : "<folder>"),
            StringComparer.Ordinal);

    public static TheoryData<string[]> UsageErrors => new()
    {
        { ["--scene", "Nowhere"] },
        { ["--scene", "17"] },
        { ["--seed", "1.5"] },
        { ["--quit-after", "ten"] },
        { ["--bogus"] },
        { ["--mute=yes"] },
        { ["--scene"] },
    };

    [Theory]
    [MemberData(nameof(UsageErrors))]
    public void A_usage_error_exits_with_2_and_leaves_the_data_folder_exactly_as_it_was(string[] mistake)
    {
        FillLikeAPlayersFolder();
        var before = Snapshot();

        var (code, output, error) = GameProcess.Run(["--headless", "--data-dir", _data, "--quit-after", "1", .. mistake]);

        Assert.Equal(2, code);
        Assert.Equal(before, Snapshot());
        Assert.Equal("", output);
        var first = error.Split('\n')[0];
        Assert.StartsWith("chillorama: ", first);
        Assert.DoesNotContain("System.", error);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_still_gives_back_the_saved_progress_and_says_so_in_one_line()
    {
        if (!OperatingSystem.IsLinux()) return;
        File.WriteAllText(Path.Combine(_data, PreferenceStore.FileName), "{\"CurrentLevel\":3,\"Reward\":450,\"Tutorial\":1}");
        File.WriteAllText(Path.Combine(_data, SaveData.FileName), "{\"coinHighScore\":450}");
        var before = Snapshot();
        // Immutable: not even the superuser (as CI runs) may write in it. Where that cannot be set, a plain
        // read-only folder does for an ordinary user; for the superuser it shows nothing, so there is no test.
        if (!Chattr("+i") && (Environment.UserName == "root" || !MakeReadOnly())) return;
        try
        {
            var (code, output, error) = GameProcess.Run("--headless", "--data-dir", _data, "--quit-after", "5");
            Assert.Equal(0, code);
            var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith($"chillorama: the data folder {_data} cannot be written", line);
            Assert.Contains("the saved progress is read from it", line);
            // The stored level opens, not level 1 from scratch, and nothing else complains.
            Assert.Contains("scene: Chillorama3 (build index 3)", output);
            Assert.DoesNotContain(Log.ErrorPrefix, output);
        }
        finally
        {
            Chattr("-i");
            SetMode(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Assert.Equal(before, Snapshot());
    }

    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    bool MakeReadOnly() => SetMode(UnixFileMode.UserRead | UnixFileMode.UserExecute);

    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    bool SetMode(UnixFileMode mode)
    {
        File.SetUnixFileMode(_data, mode);
        return true;
    }

    bool Chattr(string flag)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", [flag, _data]) { RedirectStandardError = true, RedirectStandardOutput = true });
            if (p is null) return false;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_named_in_one_line_and_the_game_plays_on()
    {
        var file = Path.Combine(_data, "not-a-folder");
        File.WriteAllText(file, "x");
        var (code, _, error) = GameProcess.Run("--headless", "--data-dir", file, "--quit-after", "1");
        Assert.Equal(0, code);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"chillorama: the data folder {file} is a file, not a folder; playing on with preferences kept in memory only and the log on the console only", line);
        Assert.Equal("x", File.ReadAllText(file));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":97")]
    public void Without_a_display_the_window_run_says_so_in_one_line_instead_of_crashing(string? display)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The window library crashes the process when it finds no display; the game asks first.
        using var game = new GameProcess(start =>
        {
            start.Environment.Remove("WAYLAND_DISPLAY");
            if (display is null) start.Environment.Remove("DISPLAY");
            else start.Environment["DISPLAY"] = display;
        }, "--data-dir", _data, "--quit-after", "1");
        Assert.Equal(1, game.Wait());
        var line = Assert.Single(game.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("chillorama: cannot open a window (is there a display?); --headless runs without one", line);
    }

    [Theory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    public void A_signal_ends_the_run_as_closing_the_window_does_with_the_log_on_disk(PosixSignal signal)
    {
        if (!OperatingSystem.IsLinux()) return;
        File.WriteAllText(LogFile, "the last run's log\n");
        // Without the bot or a time limit the run has no end of its own, so however slowly the signal
        // travels on a busy machine, it is the signal that ends it (the bot once finished first).
        using var game = new GameProcess("--headless", "--seed", "3", "--data-dir", _data);

        // The run's lines are on disk while it runs, not only when it ends.
        Assert.True(Patience.Until(() => ReadShared(LogFile).Contains("scene: Chillorama (build index 1)")), game.Output);
        Assert.Equal(0, Kill(game.Id, signal == PosixSignal.SIGTERM ? 15 : 2));

        Assert.Equal(0, game.Wait());
        var lines = File.ReadAllLines(LogFile);
        Assert.Equal("quitting: Signalled", lines[^1]);
        Assert.Equal("the last run's log\n", File.ReadAllText(LogFile + ".1"));
        Assert.DoesNotContain(lines, l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal));
    }

    static string ReadShared(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    static int Kill(int pid, int signal)
    {
        using var kill = Process.Start("kill", [$"-{signal}", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        return kill.ExitCode;
    }
}
