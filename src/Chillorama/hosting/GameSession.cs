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

    GameSession(HostOptions options, GameRuntime runtime, FileLogSink? fileLog, IInputDriver? driver)
    {
        _options = options;
        Runtime = runtime;
        _fileLog = fileLog;
        Driver = driver;
        // A benchmark with the bot measures the whole level it plays; without it, a fixed stretch.
        QuitAfter = options.QuitAfter ?? (options.Benchmark && !options.Autoplay ? DefaultBenchmarkSeconds : null);
    }

    public GameRuntime Runtime { get; }
    public IInputDriver? Driver { get; }
    public float? QuitAfter { get; }
    public Log Log => Runtime.Log;

    /// <summary>Makes the runtime and opens the first scene; null (and an exit code) when the scene asked for is unknown.</summary>
    public static GameSession? Create(HostOptions options, TextWriter error, out int exitCode)
    {
        exitCode = 0;
        var log = new Log { KeepLines = false };
        log.AddSink(new ConsoleLogSink());
        FileLogSink? fileLog = null;
        if (DataDirProbe.Problem(options.DataDir) is { } problem)
        {
            error.WriteLine($"chillorama: cannot use the data folder {options.DataDir}: {problem}");
            error.WriteLine("chillorama: playing on with preferences kept in memory only and the log on the console only");
        }
        else
        {
            fileLog = new FileLogSink(Path.Combine(options.DataDir, LogFileName), m => error.WriteLine($"chillorama: {m}"));
            if (fileLog.IsOpen) log.AddSink(fileLog);
        }

        var runtime = new GameRuntime(new RuntimeOptions
        {
            DataFolder = options.DataDir,
            Seed = options.Seed,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            Log = log,
        });
        runtime.App.Version = CommandLine.Version;
        runtime.Audio.MasterMute = options.Mute;
        SoundBank.AddAll(runtime.Audio.Clips);

        if (options.Showcase)
        {
            runtime.Scenes.SetBuildList(ShowcaseScenes.BuildList());
            runtime.Scenes.Load(0);
        }
        else
        {
            ChilloramaGame.Install(runtime);
        }
        if (options.Scene is { } wanted)
        {
            if (SceneSelector.Resolve(wanted, runtime.Scenes) is not { } name)
            {
                error.WriteLine($"chillorama: --scene: no scene '{wanted}' in the build list ({SceneSelector.Describe(runtime.Scenes)})");
                fileLog?.Dispose();
                exitCode = CliOutcome.UsageError;
                return null;
            }
            runtime.Scenes.Load(name);
        }
        var driver = options.Autoplay ? ChilloramaGame.CreateAutoplay(runtime) : null;
        log.Info($"Chillorama {runtime.App.Version}: data folder {options.DataDir}" + (options.Seed is { } s ? $", seed {s}" : ""));
        return new GameSession(options, runtime, fileLog, driver);
    }

    /// <summary>Runs one frame: the driver's input if there is one, else the window's.</summary>
    public void Frame(InputSample windowInput, float deltaTime)
    {
        var sample = Driver?.Next(Runtime) ?? windowInput;
        Runtime.Input.Feed(sample);
        Runtime.Step(deltaTime);
    }

    public QuitReason CheckQuit() =>
        QuitRules.Check(Runtime.Time.Time, QuitAfter, Runtime.App.QuitRequested, Driver?.Finished ?? false);

    public string Describe(string host) =>
        $"{host} {Runtime.Screen.Width}x{Runtime.Screen.Height}, scene '{Runtime.ActiveScene?.Name}'" +
        (Driver is null ? "" : ", autoplay") + $", {Runtime.Time.Time:F1} s of game time";

    public void Dispose()
    {
        Log.Flush();
        _fileLog?.Dispose();
        (Runtime.Audio.Backend as IDisposable)?.Dispose();
    }

    public bool Benchmark => _options.Benchmark;
}
