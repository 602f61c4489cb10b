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

    GameSession(HostOptions options, GameRuntime runtime, FileLogSink? fileLog, IInputDriver? driver, SoundSynthesis sounds)
    {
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

        var runtime = new GameRuntime(new RuntimeOptions
        {
            DataFolder = dataFolder,
            DataFolderReadOnly = readOnly,
            Seed = options.Seed,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            Log = log,
            WritePreferencesInBackground = true,
        });
        runtime.App.Version = CommandLine.Version;
        // A flag holds for this run only, over what is stored, until the player changes that setting.
        if (options.Mute) runtime.Settings.SetForThisRun(SettingKeys.Mute, 1);
        if (options.Fullscreen) runtime.Settings.SetForThisRun(SettingKeys.Fullscreen, 1);
        PlayerSettings.ApplySound(runtime);
        var sounds = new SoundSynthesis(runtime.Audio.Clips);

        SceneList.Install(runtime, options.Showcase, options.Level);
        if (options.Scene is { } wanted && SceneSelector.Resolve(wanted, runtime.Scenes) is { } name) runtime.Scenes.Load(name);
        // The command line has checked the file: it joined the road, first of any with its number.
        if (options.Level is { } file && LevelReader.ReadFile(file).Design is { } level) runtime.Scenes.Load(level.SceneName);
        var driver = options.Autoplay ? ChilloramaGame.CreateAutoplay(runtime) : null;
        log.Info($"Chillorama {runtime.App.Version}: data folder {options.DataDir}" + (options.Seed is { } s ? $", seed {s}" : ""));
        return new GameSession(options, runtime, fileLog, driver, sounds);
    }

    /// <summary>Runs one frame: the driver's input if there is one, else the window's, with its keys and pad.</summary>
    public void Frame(InputSample windowInput, float deltaTime, in NavInput navigation = default)
    {
        _sounds.BeforeStep(Runtime.Scenes.HasPendingLoad);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sample = Driver?.Next(Runtime) ?? windowInput;
        DriverBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (_options.EscapeAt is { } at && !_escapePressed && Runtime.Time.Time >= at)
        {
            _escapePressed = true;
            sample = sample with { EscapePressed = true };
        }
        Runtime.Input.Feed(sample);
        // The bot plays through the pointer alone; a person's keys and pad through the focus.
        if (Driver is null) Runtime.Focus.Feed(navigation);
        Runtime.Step(deltaTime);
    }

    /// <summary>What the driver (the bot) allocated in the last frame, for the benchmark to tell apart.</summary>
    public long DriverBytes { get; private set; }

    public QuitReason CheckQuit() =>
        QuitRules.Check(Runtime.Time.RunTime, QuitAfter, Runtime.App.QuitRequested, Driver?.Finished ?? false);

    /// <summary>SIGTERM or SIGINT arrived: the run ends as if the window had been closed.</summary>
    public bool Signalled => _signals.Requested;

    public string Describe(string host) =>
        $"{host} {Runtime.Screen.Width}x{Runtime.Screen.Height}, scene '{Runtime.ActiveScene?.Name}'" +
        (Driver is null ? "" : ", autoplay") + $", {Runtime.Time.Time:F1} s of game time";

    public void Dispose()
    {
        _signals.Dispose();
        Runtime.Prefs.Dispose();
        Runtime.Settings.Dispose();
        Log.Flush();
        _fileLog?.Dispose();
        (Runtime.Audio.Backend as IDisposable)?.Dispose();
    }

    public bool Benchmark => _options.Benchmark;

    bool _escapePressed;
}
