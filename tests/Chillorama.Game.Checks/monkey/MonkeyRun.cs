using System.Diagnostics;
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Checks;

/// <summary>
/// Lets the <see cref="Monkey"/> loose on the real level scenes, headless, through the engine's own frame
/// loop with uneven frame times up to past the clamp, and checks the level after every frame: no
/// exception, no error line, <see cref="LevelInvariants"/>. Then the bot takes over from wherever the
/// monkey left the level and must finish it. Each episode is one fresh runtime: a scene, a stored
/// tutorial state, in half of them a stretch of the bot's own play, a stretch of monkey frames, then the bot.
/// </summary>
public static class MonkeyRun
{
    /// <summary>Game time the bot gets to finish a level from wherever the monkey left it.</summary>
    public const float BotSeconds = 1200f;

    /// <summary>At most this many frames of the bot's own play before the monkey takes the level over.</summary>
    const int LeadFramesMax = 15000;

    /// <summary>Runs episodes, cycling through <see cref="MonkeyOptions.Scenes"/>, until the frame budget is spent.</summary>
    public static MonkeyReport Run(MonkeyOptions options, Action<string>? progress = null)
    {
        var report = new MonkeyReport();
        var clock = Stopwatch.StartNew();
        var random = new Random(options.Seed);
        while (report.Frames < options.Frames)
        {
            var scene = options.Scenes[report.Episodes % options.Scenes.Count];
            int? tutorial = random.Next(3) switch { 0 => null, 1 => 0, _ => 1 };
            var monkeyFrames = random.Next(options.MonkeyFramesMin, options.MonkeyFramesMax + 1);
            // Half the episodes hand the monkey a level the bot has already taken some way (as far as the
            // closing doors, the panel or the next level), so it meets every phase and not only the start.
            var leadFrames = random.NextDouble() < 0.5 ? 0 : random.Next(LeadFramesMax);
            var windows = options.Windows ?? [(540, 960)];
            var window = windows[report.Episodes / options.Scenes.Count % windows.Count];
            Episode(report, options, scene, tutorial, leadFrames, monkeyFrames, random.Next(), window);
            report.Episodes++;
            progress?.Invoke($"episode {report.Episodes} ({scene}, {window.Width}x{window.Height}, tutorial {tutorial?.ToString() ?? "absent"}): {report}");
        }
        report.Elapsed = clock.Elapsed;
        return report;
    }

    static void Episode(MonkeyReport report, MonkeyOptions options, string sceneName, int? tutorial, int leadFrames, int monkeyFrames, int seed, (int Width, int Height) window)
    {
        // Its own data folder, as a player's machine has one: Next saves the coin file there.
        var data = Directory.CreateTempSubdirectory("chillorama-monkey-").FullName;
        try
        {
            Episode(report, options, sceneName, tutorial, leadFrames, monkeyFrames, seed, window, data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static void Episode(MonkeyReport report, MonkeyOptions options, string sceneName, int? tutorial, int leadFrames, int monkeyFrames, int seed, (int Width, int Height) window, string data)
    {
        var errors = new FirstErrorSink();
        var log = new Log { KeepLines = false };
        log.AddSink(errors);
        var runtime = new GameRuntime(new RuntimeOptions { Seed = seed, Log = log, DataFolder = data, ScreenWidth = window.Width, ScreenHeight = window.Height });
        if (tutorial is { } t) runtime.Prefs.SetInt(PrefKeys.Tutorial, t);
        ChilloramaGame.Install(runtime);
        var index = runtime.Scenes.IndexOf(sceneName);
        if (index > 0) runtime.Prefs.SetInt(PrefKeys.CurrentLevel, index);
        runtime.Scenes.Load(sceneName);

        var what = $"{sceneName} in {window.Width}x{window.Height}, seed {seed}, tutorial {tutorial?.ToString() ?? "absent"}, bot lead {leadFrames}";
        using var recording = options.RecordingFolder is null ? null : new MonkeyRecording(report, options.RecordingFolder, sceneName, seed, window, data);
        var checker = new LevelChecker();
        var lead = new AutoplayBot(runtime);
        for (var i = 0; i < leadFrames; i++)
            if (!Frame(report, runtime, lead, Simulation.DefaultFrameTime, checker, errors, recording, $"{what}, lead frame {i} ({lead.Activity})"))
                return;

        var monkey = new Monkey(seed, new Vector2(runtime.Screen.Width / 2f, runtime.Screen.Height / 2f));
        var frameRandom = new Random(seed ^ 0x5eed);
        for (var i = 0; i < monkeyFrames; i++)
            if (!Frame(report, runtime, monkey, UnevenFrameTime(frameRandom), checker, errors, recording, $"{what}, monkey frame {i} ({monkey.Gesture})"))
                return;

        monkey.Stop();
        var bot = new AutoplayBot(runtime);
        var botFrames = (int)(BotSeconds / Simulation.DefaultFrameTime);
        for (var i = 0; i < botFrames && !LevelComplete(runtime); i++)
            if (!Frame(report, runtime, bot, Simulation.DefaultFrameTime, checker, errors, recording, $"{what}, bot frame {i} ({bot.Activity})"))
                return;
        if (LevelComplete(runtime))
        {
            if (options.RecordEveryEpisode) recording?.Save("done");
            return;
        }
        recording?.Save("unfinished");
        report.Unfinished++;
        report.Note($"unfinished: {what} after {monkeyFrames} monkey frames; the bot was {bot.Activity}; {Describe(runtime)}");
    }

    // The bot would press Next and play on; reaching the level-complete panel (a bonus fridge's Next
    // button) is finishing the level.
    static bool LevelComplete(GameRuntime runtime) =>
        runtime.ActiveScene?.FindWithTag(Tags.GameController) is { } o
        && (o.GetComponent<GameController>() is { LevelCompletePanel.ActiveInHierarchy: true }
            || o.GetComponent<GameControllerRetroFrigde>() is { nextButton.ActiveInHierarchy: true });

    /// <summary>One frame and its checks; false once the episode cannot go on.</summary>
    static bool Frame(MonkeyReport report, GameRuntime runtime, IInputDriver driver, float dt, LevelChecker checker, FirstErrorSink errors, MonkeyRecording? recording, string where)
    {
        report.Frames++;
        try
        {
            var sample = driver.Next(runtime);
            runtime.Input.Feed(sample);
            // The monkey's keys went to the focus while it chose its move.
            recording?.Add(new RecordedFrame(sample, dt, runtime.Screen.Width, runtime.Screen.Height, Navigation: runtime.Focus.Pending));
            runtime.Step(dt);
        }
        catch (Exception e)
        {
            recording?.Failed("exception");
            report.Exceptions++;
            report.Note($"exception at {where}: {e.GetType().Name}: {e.Message} {e.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}");
            return false;
        }
        if (errors.Take() is { } error)
        {
            recording?.Failed("error");
            report.ErrorLines++;
            report.Note($"error line at {where}: {error}");
        }
        var broken = checker.Check(runtime);
        if (broken.Count == 0) return true;
        recording?.Failed("broken");
        report.Violations++;
        report.Note($"at {where}: {string.Join("; ", broken)}");
        return false;
    }

    // Mostly steady frames, some quick or slow ones, and a few stalls past the engine's clamp.
    static float UnevenFrameTime(Random random) => random.NextDouble() switch
    {
        < 0.7 => Simulation.DefaultFrameTime,
        < 0.85 => 1f / 120f + (float)random.NextDouble() * (1f / 20f - 1f / 120f),
        < 0.96 => (float)random.NextDouble() * FrameClock.MaxDeltaTime,
        _ => FrameClock.MaxDeltaTime + (float)random.NextDouble(),
    };

    static string Describe(GameRuntime runtime)
    {
        var host = runtime.ActiveScene?.FindWithTag(Tags.GameController);
        if (host?.GetComponent<GameControllerRetroFrigde>() is { } retro)
            return $"scene {runtime.ActiveScene?.Name}, containers left {retro.containerCount}, selected {retro.isContainerSelected}, " +
                   $"free {retro.containerManager?.productCount}, closing {retro.isCameraToGameOverTransition}/{retro.isFridgeDoorClosingTransition}/{retro.isGameOver}";
        var gc = host?.GetComponent<GameController>();
        if (gc is null) return $"scene {runtime.ActiveScene?.Name}";
        var closeUp = (gc.selectedBoxContainerMover?.cameraEndPos ?? gc.selectedContainerMover?.cameraEndPos)?.Position;
        var open = gc.SelectedContainer?.layers
            .SelectMany(l => l.Transform.Children)
            .Count(h => h.ChildCount == 0 && h.GameObject.CompareTag(Tags.Hitbox) && h.GameObject.GetComponent<BoxCollider>() is { Enabled: true }) ?? 0;
        var camera = gc.mainCamera.Transform.Position;
        return $"camera {(closeUp is { } c ? Vector3.Distance(camera, c).ToString("0.00") : "-")} from the close-up, {open} open slots, scene {runtime.ActiveScene?.Name}, door open {gc.isDoorOpen}, game over {gc.isGameOver}, containers left {gc.containerCount}, " +
               $"selected {gc.isContainerSelected} ({gc.SelectedContainer?.GameObject.Name ?? "none"}), tray ready {gc.isTrayReady}, " +
               $"undo {gc.isUndo}, tutorial {gc.isTutorial}, lesson {gc.isUndoTutorial}";
    }
}
