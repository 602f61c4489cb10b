/*
 * Checks that a recorded run, played again, ends where the run ended. Most tests start the game
 * with GameProcess.Run, write a recording, pass it back with --replay and compare the checksum
 * line or the messages printed; the monkey test does its run and replay inside the test process
 * instead. Data and recordings live under a temporary folder that xUnit's new instance per test
 * makes fresh, and Dispose deletes it.
 */
using System.Text.RegularExpressions;
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

/// <summary>Recording a run and replaying it through the executable, as a bug report would carry one.</summary>
public sealed partial class ReplayTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("chillo-replay-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    string Data => Path.Combine(_dir, "data");
    string File_ => Path.Combine(_dir, "run.replay");

    [GeneratedRegex(@"checksum ([0-9a-f]{16}) after (\d+) frames, scene '([^']*)'")]
    private static partial Regex ChecksumLine();

    /// <summary>
    /// Returns a tuple so that checksum, frame count and scene are compared by value in one assert.
    /// Output without the line fails the test and is shown as the message.
    /// </summary>
    static (string Checksum, int Frames, string Scene) Checksum(string output)
    {
        var m = ChecksumLine().Match(output);
        Assert.True(m.Success, output);
        return (m.Groups[1].Value, int.Parse(m.Groups[2].Value), m.Groups[3].Value);
    }

    [Fact]
    public void A_replay_that_ends_in_the_middle_of_a_level_ends_in_the_state_the_run_ended_in_every_time()
    {
        // The bot is still filling level 1 when the run stops; the coins it has not yet won are not stored.
        var (code, output, error) = GameProcess.Run("--headless", "--data-dir", Data, "--seed", "3", "--autoplay", "--scene", "Chillorama",
            "--quit-after", "25", "--record", File_);
        Assert.True(code == 0, error);
        var recorded = Checksum(output);
        // 25 seconds at 60 frames each give 1500. Checking the scene as well proves the run
        // stopped inside the level.
        Assert.Equal(("Chillorama", 1500), (recorded.Scene, recorded.Frames));
        for (var i = 0; i < 2; i++)
        {
            (code, output, error) = GameProcess.Run("--headless", "--replay", File_);
            Assert.True(code == 0, error);
            Assert.Contains("replay: ", output);
            Assert.Equal(recorded, Checksum(output));
        }
        // The replay played in a folder of its own: the player's is as the run left it.
        Assert.False(File.Exists(Path.Combine(Data, SessionRecording.FileName)));
    }

    [Fact]
    public void A_run_that_logs_an_error_keeps_its_recording_whose_replay_logs_the_error_again()
    {
        Directory.CreateDirectory(Data);
        // JSON cut off after the colon, so reading the preferences fails and the run logs an
        // error.
        File.WriteAllText(Path.Combine(Data, PreferenceStore.FileName), "{\"CurrentLevel\":");
        // No --record is given: the recording found below is one the run kept by itself.
        var (code, output, _) = GameProcess.Run("--headless", "--data-dir", Data, "--quit-after", "2");
        Assert.Equal(0, code);
        var kept = Path.Combine(Data, SessionRecording.FileName);
        Assert.Contains($"replay it with --replay {kept}", output);
        (code, output, var error) = GameProcess.Run("--headless", "--replay", kept);
        // A logged error does not change the exit code, neither in the run nor in its replay.
        Assert.Equal(0, code);
        Assert.Contains("ERROR: preferences ", error);
        Assert.Contains("are not a JSON object of integers", error);
        // Two seconds at 60 frames each: the replay goes on to the end of the run, past the error.
        Assert.Equal(120, Checksum(output).Frames);
    }

    [Fact]
    public void A_recording_that_cannot_be_replayed_is_refused_in_one_line()
    {
        GameProcess.Run("--headless", "--data-dir", Data, "--quit-after", "0.5", "--record", File_);
        var damaged = Path.Combine(_dir, "damaged.replay");
        var bytes = File.ReadAllBytes(File_);
        // XOR with a non-zero value is sure to change the byte, whatever it held, while the file
        // keeps its length.
        bytes[^2] ^= 0x11;
        File.WriteAllBytes(damaged, bytes);
        var other = Path.Combine(_dir, "other.replay");
        // Well-formed JSON, so it is refused for not being a recording rather than for being
        // unreadable.
        File.WriteAllText(other, "{\"CurrentLevel\":2}");
        foreach (var (args, says) in new (string[], string)[]
        {
            (["--replay", damaged], "is damaged"),
            (["--replay", Path.Combine(_dir, "missing.replay")], "cannot read"),
            (["--replay", other], "is not a Chillorama recording"),
            (["--replay", File_, "--seed", "4"], "cannot be combined with --seed"),
        })
        {
            var (code, output, error) = GameProcess.Run(["--headless", .. args]);
            Assert.Equal(CliOutcome.UsageError, code);
            Assert.Contains(says, error);
            // .NET stack trace lines start this way; a refusal must print none on either stream.
            Assert.DoesNotContain("   at ", error + output);
            Assert.StartsWith("chillorama: --", error);
        }
    }

    [Fact]
    public void A_monkey_episode_replays_to_where_the_monkey_and_the_bot_left_the_level()
    {
        var folder = Path.Combine(_dir, "monkey");
        var report = MonkeyRun.Run(new MonkeyOptions(11, 1, ["Chillorama2"], MonkeyFramesMin: 300, MonkeyFramesMax: 600,
            RecordingFolder: folder, RecordEveryEpisode: true));
        Assert.True(report.Clean, report.ToString());
        // One episode was asked for and every episode is recorded, so exactly one file must be
        // there.
        var file = Assert.Single(Directory.GetFiles(folder));
        var read = RecordingFile.Read(file, GameBuild.Id);
        Assert.Null(read.Problem);
        using var replay = ReplayFolder.For(read.Recording!);
        // Declared after the replay folder, so it is disposed first, while the folder it plays in
        // still exists. It also outlives the run below, which lets the asserts look into its
        // runtime.
        using var session = GameSession.Create(replay.Options(new HostOptions { Headless = true, Replay = read.Recording }), TextWriter.Null);
        HeadlessHost.Run(session, TextWriter.Null);
        // The monkey's episode ended on the level-complete card; so does its replay, at the same frame.
        Assert.Equal(read.Recording!.FrameCount, session.Runtime.Time.FrameCount);
        var controller = session.Runtime.ActiveScene!.FindWithTag(Tags.GameController)!.GetComponent<GameController>()!;
        Assert.True(controller.LevelCompletePanel.ActiveInHierarchy);
    }
}
