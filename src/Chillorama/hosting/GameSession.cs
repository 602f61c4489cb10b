using Chillorama.Engine;
using Chillorama.Game;

namespace Chillorama.Desktop;

/// <summary>
/// The game as a host runs it: the runtime with its log, data folder and seed, the scene to open, and the
/// autoplay driver if asked for. Both the window and the headless loop drive it one frame at a time.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public const string LogFileName = "chillorama.log";
    public const float DefaultBenchmarkSeconds = 10f;

    readonly FileLogSink? _fileLog;
    readonly HostOptions _options;
    readonly QuitSignals _signals = new();

    readonly SoundSynthesis _sounds;

    readonly SessionRecording? _recording;
    readonly ReplayPlayer? _replay;

    GameSession(HostOptions options, GameRuntime runtime, FileLogSink? fileLog, IInputDriver? driver, SoundSynthesis sounds, SessionRecording? recording)
    {
        _recording = recording;
        _replay = options.Replay is { } r ? new ReplayPlayer(r) : null;
        _options = options;
        _sounds = sounds;
        Runtime = runtime;
        _fileLog = fileLog;
        Driver = driver;
        // A benchmark with the bot measures the whole level it plays; without it, a fixed stretch.
        QuitAfter = options.QuitAfter ?? (options.Benchmark && !options.Autoplay ? DefaultBenchmarkSeconds : null);
    }

    public GameRuntime Runtime { get; }
    public IInputDriver? Driver { get; }
    public float? QuitAfter { get; }
    /// <summary>Every sound is in the clip library: a scene built from now on gets its real clips.</summary>
    public bool SoundsReady => _sounds.Done;
    public Log Log => Runtime.Log;

    /// <summary>Makes the runtime and opens the first scene. The command line has checked the scene's name.</summary>
    public static GameSession Create(HostOptions options, TextWriter error)
    {
        var log = new Log { KeepLines = false };
        log.AddSink(new ConsoleLogSink());
        FileLogSink? fileLog = null;
        string? dataFolder = options.DataDir;
        var readOnly = false;
        if (DataDirProbe.Problem(options.DataDir) is { } problem)
        {
            // A folder that can still be read keeps the player's progress: it is loaded, and only what
            // changes in this run cannot be kept, which this one line says.
            readOnly = DataDirProbe.CanRead(options.DataDir);
            error.WriteLine(readOnly
                ? $"chillorama: the data folder {options.DataDir} {problem}; the saved progress is read from it, what changes in this run is kept in memory only, and the log goes to the console only"
                : $"chillorama: the data folder {options.DataDir} {problem}; playing on with preferences kept in memory only and the log on the console only");
            if (!readOnly) dataFolder = null;
        }
        else
        {
            fileLog = new FileLogSink(Path.Combine(options.DataDir, LogFileName), m => error.WriteLine($"chillorama: {m}"));
            if (fileLog.IsOpen) log.AddSink(fileLog);
        }

        // Every run is seeded, so that its recording can repeat it; and the data folder is read for the
        // recording before the game reads it (a damaged file is moved aside then).
        var seed = options.Seed ?? Random.Shared.Next();
        // A flag holds for this run only, over what is stored, until the player changes that setting; a
        // replay holds what its run held, whatever flags it was given itself, or a recorded M would turn
        // the sound the other way.
        var runSettings = options.Replay?.RunSettings ?? RunSettingsOf(options);
        var recording = options.Replay is null && !options.Showcase
            ? new SessionRecording(seed, options.Width, options.Height, options.Scene, SessionRecording.LevelFileOf(options.Level), runSettings, DataSnapshot.Read(dataFolder))
            : null;
        if (recording is not null)
        {
            log.AddSink(recording.Errors);
            // Beside the log, where the log is kept.
            recording.KeepFolder = fileLog is { IsOpen: true } ? dataFolder : null;
        }
        var runtime = new GameRuntime(new RuntimeOptions
        {
            DataFolder = dataFolder,
            DataFolderReadOnly = readOnly,
            Seed = seed,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            Log = log,
            WritePreferencesInBackground = true,
        });
        runtime.App.Version = CommandLine.Version;
        foreach (var (key, value) in runSettings) runtime.Settings.SetForThisRun(key, value);
        // --mute given to a replay: watched without sound, the replayed run's settings untouched.
        if (options.Replay is not null && options.Mute) runtime.Audio.ListenerMute = true;
        PlayerSettings.ApplySound(runtime);
        var sounds = new SoundSynthesis(runtime.Audio.Clips);

        SceneList.Install(runtime, options.Showcase, options.Level);
        if (options.Scene is { } wanted && SceneSelector.Resolve(wanted, runtime.Scenes) is { } name) runtime.Scenes.Load(name);
        // The command line has checked the file: it joined the road, first of any with its number.
        if (options.Level is { } file && LevelReader.ReadFile(file).Design is { } level) runtime.Scenes.Load(level.SceneName);
        // A replay's input is the recording's, the bot's included.
        var driver = options.Autoplay && options.Replay is null ? ChilloramaGame.CreateAutoplay(runtime) : null;
        log.Info($"Chillorama {runtime.App.Version}: data folder {options.DataDir}" + (options.Seed is { } s ? $", seed {s}" : ""));
        return new GameSession(options, runtime, fileLog, driver, sounds, recording);
    }

    static Dictionary<string, int> RunSettingsOf(HostOptions options)
    {
        var held = new Dictionary<string, int>();
        if (options.Mute) held[SettingKeys.Mute] = 1;
        if (options.Fullscreen) held[SettingKeys.Fullscreen] = 1;
        return held;
    }

    /// <summary>Runs one frame: the driver's input if there is one, else the window's, with its keys and pad.</summary>
    public void Frame(InputSample windowInput, float deltaTime, in NavInput navigation = default)
    {
        if (_replay is { } replay) _sounds.BeforeStep(replay.SoundsDue, replay.SoundsDue);
        else _sounds.BeforeStep(Runtime.Scenes.HasPendingLoad);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sample = Driver?.Next(Runtime) ?? windowInput;
        DriverBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (_options.EscapeAt is { } at && !_escapePressed && Runtime.Time.Time >= at)
        {
            _escapePressed = true;
            sample = sample with { EscapePressed = true };
        }
        // Recorded and replayed where the host's input becomes the game's, so that every source of input
        // (mouse, keys, pad, the bot) takes the one path; with the frame time and the screen the step sees.
        if (_replay is { } played)
        {
            // A recording of no frames: nothing to play.
            if (played.Finished) return;
            var frame = played.Next();
            (sample, deltaTime) = (frame.Sample, frame.DeltaTime);
            (Runtime.Screen.Width, Runtime.Screen.Height) = (frame.Width, frame.Height);
            Runtime.Pause.Set(PauseReason.WindowAway, (frame.Events & HostEvents.WindowAway) != 0);
            if ((frame.Events & HostEvents.MuteToggled) != 0) ApplyToggle(SettingKeys.Mute);
            if ((frame.Events & HostEvents.FullscreenToggled) != 0) ApplyToggle(SettingKeys.Fullscreen);
            Runtime.Input.Feed(sample);
            Runtime.Focus.Feed(frame.Navigation);
        }
        else
        {
            Runtime.Input.Feed(sample);
            // The bot plays through the pointer alone; a person's keys and pad through the focus.
            if (Driver is null) Runtime.Focus.Feed(navigation);
            var events = _events | (Runtime.Pause.Has(PauseReason.WindowAway) ? HostEvents.WindowAway : HostEvents.None);
            _recording?.Add(new RecordedFrame(sample, deltaTime, Runtime.Screen.Width, Runtime.Screen.Height, events, Runtime.Focus.Pending), _sounds.Done, Runtime.Scenes.HasPendingLoad);
        }
        _events = HostEvents.None;
        Runtime.Step(deltaTime);
    }

    public bool Replaying => _replay is not null;

    /// <summary>The M key: the player's Mute, stored and recorded. In a replay the recording's own M plays
    /// as it did in the run, so the viewer's M only turns off what they hear, and says so on
    /// <paramref name="output"/> (the replay's log stays the run's).</summary>
    public void MuteKey(TextWriter output)
    {
        if (_replay is null)
        {
            Log.Info(ToggleSetting(SettingKeys.Mute) ? "sound muted" : "sound on");
            return;
        }
        var audio = Runtime.Audio;
        audio.ListenerMute = !audio.ListenerMute;
        output.WriteLine(audio.ListenerMute
            ? "replay: sound off while you watch; the recorded run's own mute and volumes play on as they were"
            : "replay: sound on again while you watch");
    }

    /// <summary>The F11 key: the player's Fullscreen; in a replay the recording's own F11 plays instead.</summary>
    public void FullscreenKey(TextWriter output)
    {
        if (_replay is null) ToggleSetting(SettingKeys.Fullscreen);
        else output.WriteLine("replay: F11 does nothing while a replay plays; the window goes fullscreen where the recorded run did");
    }

    HostEvents _events;

    /// <summary>A setting the host's own keys toggle (mute, fullscreen), taken into this frame's recording so
    /// that a replay toggles it at the same frame. Whether the setting is on afterwards.</summary>
    bool ToggleSetting(string key)
    {
        _events |= key == SettingKeys.Mute ? HostEvents.MuteToggled : key == SettingKeys.Fullscreen ? HostEvents.FullscreenToggled : HostEvents.None;
        return PlayerSettings.Toggle(Runtime, key);
    }

    void ApplyToggle(string key)
    {
        var on = PlayerSettings.Toggle(Runtime, key);
        if (key == SettingKeys.Mute) Log.Info(on ? "sound muted" : "sound on");
    }

    /// <summary>Runs the session in <paramref name="host"/> to its end: a replay's checksum line, then the
    /// recordings <see cref="SaveRecording"/> writes, also when the run ends with an exception, which goes
    /// on up once its recording is kept. The host's exit code.</summary>
    public int Run(Func<int> host, TextWriter output, TextWriter error)
    {
        int code;
        try
        {
            code = host();
        }
        catch (Exception e)
        {
            // The log is what a report carries: it names the fault (and, in the file, where it was thrown)
            // before the line that says where its recording is, in the run and in its replay alike.
            Log.Error($"the run ended with {e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")}");
            foreach (var line in (e.StackTrace ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                Log.Detail("  " + line);
            SaveRecording(output, error, e);
            throw;
        }
        if (Replaying) output.WriteLine("replay: " + ChecksumLine());
        SaveRecording(output, error);
        return code;
    }

    /// <summary>The line a replay (and a recorded run) ends with.</summary>
    public string ChecksumLine() => StateChecksum.Line(Runtime, _replay?.Played ?? _recording?.Frames ?? 0);

    /// <summary>At the end of a run, or when it ends with <paramref name="fault"/>: writes the recording
    /// --record asked for, and beside the log the recording of a run that went wrong.</summary>
    public void SaveRecording(TextWriter output, TextWriter error, Exception? fault = null)
    {
        if (_recording is not { } recording) return;
        if (_options.Record is { } path)
        {
            if (recording.Save(path) is { } problem) error.WriteLine($"chillorama: {problem}");
            else output.WriteLine($"recording: {recording.Frames} frames written to {path} ({new FileInfo(path).Length} bytes); {ChecksumLine()}");
        }
        if ((fault is not null || recording.Errors.Seen) && recording.KeepFolder is { } folder)
        {
            var kept = Path.Combine(folder, SessionRecording.FileName);
            if (recording.Save(kept) is { } problem) error.WriteLine($"chillorama: {problem}");
            else Log.Info($"recording: this run " + (fault is not null ? $"ended with {fault.GetType().Name}" : "logged an error") +
                $"; its recording is {kept} (replay it with --replay {kept})");
        }
    }

    /// <summary>What the driver (the bot) allocated in the last frame, for the benchmark to tell apart.</summary>
    public long DriverBytes { get; private set; }

    public QuitReason CheckQuit() => _replay is { Finished: true } ? QuitReason.ReplayDone :
        QuitRules.Check(Runtime.Time.RunTime, QuitAfter, Runtime.App.QuitRequested, Driver?.Finished ?? false);

    /// <summary>SIGTERM or SIGINT arrived: the run ends as if the window had been closed.</summary>
    public bool Signalled => _signals.Requested;

    public string Describe(string host) =>
        $"{host} {Runtime.Screen.Width}x{Runtime.Screen.Height}, scene '{Runtime.ActiveScene?.Name}'" +
        (Driver is null ? "" : ", autoplay") + $", {Runtime.Time.Time:F1} s of game time";

    public void Dispose()
    {
        _signals.Dispose();
        _recording?.Dispose();
        _replay?.Dispose();
        Runtime.Prefs.Dispose();
        Runtime.Settings.Dispose();
        Log.Flush();
        _fileLog?.Dispose();
        (Runtime.Audio.Backend as IDisposable)?.Dispose();
    }

    public bool Benchmark => _options.Benchmark;

    bool _escapePressed;
}
