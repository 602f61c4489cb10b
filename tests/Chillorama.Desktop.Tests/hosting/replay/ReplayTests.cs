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
        File.WriteAllText(Path.Combine(Data, PreferenceStore.FileName), "{\"CurrentLevel\":");
        var (code, output, _) = GameProcess.Run("--headless", "--data-dir", Data, "--quit-after", "2");
        Assert.Equal(0, code);
        var kept = Path.Combine(Data, SessionRecording.FileName);
        Assert.Contains($"replay it with --replay {kept}", output);
        (code, output, var error) = GameProcess.Run("--headless", "--replay", kept);
        Assert.Equal(0, code);
        Assert.Contains("ERROR: preferences ", error);
        Assert.Contains("are not a JSON object of integers", error);
        Assert.Equal(120, Checksum(output).Frames);
    }

    [Fact]
    public void A_replay_toggles_the_sound_as_its_run_did_and_the_viewers_M_only_silences_the_watching()
    {
        // The run started with --mute (held for that run only, not stored); M at frame 30 turned the sound on.
        var idle = new InputSample(default, false);
        string recorded;
        using (var run = GameSession.Create(new HostOptions { Headless = true, DataDir = Data, Mute = true, Seed = 3, Scene = "Chillorama", Record = File_ }, TextWriter.Null))
        {
            for (var i = 0; i < 60; i++)
            {
                if (i == 30) run.MuteKey(TextWriter.Null);
                run.Frame(idle, Simulation.DefaultFrameTime);
            }
            Assert.False(run.Runtime.Audio.MasterMute);
            recorded = run.ChecksumLine();
            run.SaveRecording(TextWriter.Null, TextWriter.Null);
        }

        var recording = RecordingFile.Read(File_, GameBuild.Id).Recording!;
        using var folder = ReplayFolder.For(recording);
        using var replay = GameSession.Create(folder.Options(new HostOptions { Headless = true, Replay = recording }), TextWriter.Null);
        var said = new StringWriter();
        for (var i = 0; i < 10; i++) replay.Frame(idle, Simulation.DefaultFrameTime);
        Assert.True(replay.Runtime.Audio.MasterMute, "muted from the start, as the run was");
        replay.MuteKey(said);
        HeadlessHost.Run(replay, TextWriter.Null);

        Assert.False(replay.Runtime.Audio.MasterMute);
        Assert.False(PlayerSettings.Mute(replay.Runtime));
        Assert.True(replay.Runtime.Audio.ListenerMute);
        Assert.StartsWith("replay: sound off while you watch", said.ToString());
        var log = File.ReadAllLines(Path.Combine(folder.Path, GameSession.LogFileName));
        Assert.Single(log, l => l == "sound on");
        Assert.DoesNotContain(log, l => l.Contains("sound muted") || l.StartsWith("replay:"));
        Assert.Equal(recorded, replay.ChecksumLine());
    }

    /// <summary>A fault of the game's: it throws in the per-frame step of one frame.</summary>
    sealed class Bomb : Behaviour
    {
        public const int Frame = 40;
        protected override void Update()
        {
            if (Time.FrameCount == Frame) throw new InvalidOperationException("the bomb went off");
        }
    }

    static void PlantBomb(GameSession session)
    {
        session.Frame(new InputSample(default, false), Simulation.DefaultFrameTime);
        session.Runtime.ActiveScene!.Create("Bomb").AddComponent<Bomb>();
    }

    [Fact]
    public void A_run_that_ends_with_an_exception_keeps_its_recording_whose_replay_ends_with_it_again()
    {
        using (var run = GameSession.Create(new HostOptions { Headless = true, DataDir = Data, Scene = "Chillorama" }, TextWriter.Null))
        {
            PlantBomb(run);
            var thrown = Assert.Throws<InvalidOperationException>(() => run.Run(() => HeadlessHost.Run(run, TextWriter.Null), TextWriter.Null, TextWriter.Null));
            Assert.Equal("the bomb went off", thrown.Message);
            Assert.Equal(Bomb.Frame, run.Runtime.Time.FrameCount);
        }

        var kept = Path.Combine(Data, SessionRecording.FileName);
        var log = File.ReadAllLines(Path.Combine(Data, GameSession.LogFileName));
        Assert.Contains($"{Log.ErrorPrefix}the run ended with InvalidOperationException: the bomb went off", log);
        Assert.Contains(log, l => l.Contains("Bomb.Update()"));
        Assert.Contains($"recording: this run ended with InvalidOperationException; its recording is {kept} (replay it with --replay {kept})", log);

        var read = RecordingFile.Read(kept, GameBuild.Id);
        Assert.Null(read.Problem);
        Assert.Equal(Bomb.Frame, read.Recording!.FrameCount);
        using var folder = ReplayFolder.For(read.Recording);
        using var replay = GameSession.Create(folder.Options(new HostOptions { Headless = true, Replay = read.Recording }), TextWriter.Null);
        PlantBomb(replay);
        var again = Assert.Throws<InvalidOperationException>(() => replay.Run(() => HeadlessHost.Run(replay, TextWriter.Null), TextWriter.Null, TextWriter.Null));
        Assert.Equal("the bomb went off", again.Message);
        Assert.Equal(Bomb.Frame, replay.Runtime.Time.FrameCount);
        Assert.Contains($"{Log.ErrorPrefix}the run ended with InvalidOperationException: the bomb went off",
            File.ReadAllLines(Path.Combine(folder.Path, GameSession.LogFileName)));
        // The player's folder keeps the run's recording; the replay wrote none of its own.
        Assert.Single(Directory.GetFiles(Data, "*.replay"));
    }

    [Fact]
    public void A_recording_that_cannot_be_replayed_is_refused_in_one_line()
    {
        GameProcess.Run("--headless", "--data-dir", Data, "--quit-after", "0.5", "--record", File_);
        var damaged = Path.Combine(_dir, "damaged.replay");
        var bytes = File.ReadAllBytes(File_);
        bytes[^2] ^= 0x11;
        File.WriteAllBytes(damaged, bytes);
        var other = Path.Combine(_dir, "other.replay");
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
        var file = Assert.Single(Directory.GetFiles(folder));
        var read = RecordingFile.Read(file, GameBuild.Id);
        Assert.Null(read.Problem);
        using var replay = ReplayFolder.For(read.Recording!);
        using var session = GameSession.Create(replay.Options(new HostOptions { Headless = true, Replay = read.Recording }), TextWriter.Null);
        HeadlessHost.Run(session, TextWriter.Null);
        // The monkey's episode ended on the level-complete card; so does its replay, at the same frame.
        Assert.Equal(read.Recording!.FrameCount, session.Runtime.Time.FrameCount);
        var controller = session.Runtime.ActiveScene!.FindWithTag(Tags.GameController)!.GetComponent<GameController>()!;
        Assert.True(controller.LevelCompletePanel.ActiveInHierarchy);
    }
}
