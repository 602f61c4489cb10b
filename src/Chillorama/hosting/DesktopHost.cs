using System.Diagnostics;
using System.Runtime;
using Chillorama.Engine;
using Chillorama.Game;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// The windowed game: owns the window, input, renderers, sound device and clock, and runs the loop of
/// input, one engine step with the measured frame time, and drawing, until something says quit.
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    readonly GameSession _session;
    readonly HostOptions _options;
    readonly GameWindow _window;
    readonly WindowSettings _windowSettings;
    readonly RaylibInput _input;
    readonly FontCache _fonts;
    readonly SpriteTextures _textures;
    readonly SceneRenderer _scene;
    readonly UiRenderer _ui;
    readonly ScenePreloader _preloader;
    readonly ScenePicture _picture;
    readonly SceneStock _stock;
    readonly StartHandBack _handBack = new();
    Scene? _lastScene;
    string _moment = KeptMoment;
    int _warmStep;
    Task? _codeWarmUp;
    Scene? _firstScene;
    bool _copiesDrawn;
    // Room for every scene of the game: adding one on the loading screen allocates nothing.
    readonly HashSet<string> _drawnAhead = new(32, StringComparer.Ordinal);

    static readonly Sprite WarmPicture = new("ShaderWarmUp", 2, 2);
    static readonly Sprite WarmPictureOddSize = new("ShaderWarmUpOddSize", 3, 3);
    const int WarmSteps = SceneRenderer.WarmSteps + ScenePicture.WarmSteps;

    const string DrawnMoment = "frames that draw the 3D picture";
    const string PartMoment = "frames that draw part of the 3D picture again";
    const string KeptMoment = "frames that keep the 3D picture (only the interface drawn)";

    DesktopHost(GameSession session, HostOptions options, GameWindow window, WindowSettings windowSettings)
    {
        _session = session;
        _options = options;
        _window = window;
        _windowSettings = windowSettings;
        _input = new RaylibInput(session.Log);
        _fonts = new FontCache(FontFolder, session.Log);
        _textures = new SpriteTextures(_fonts);
        _scene = new SceneRenderer(_textures, session.Log);
        _ui = new UiRenderer(_textures, _fonts);
        var scenes = session.Runtime.Scenes;
        _stock = new SceneStock(scenes, session.Runtime.Screen);
        scenes.Prebuilt = _stock;
        _preloader = new ScenePreloader(_textures, _fonts, _scene.Meshes, FontFolder, _stock.UsesOf);
        // The warm-up's pictures, painted on a worker rather than on the spot in a loading frame.
        _textures.PaintAhead(WarmPicture, 1f, mipmaps: true);
        _textures.PaintAhead(WarmPictureOddSize, 1f, mipmaps: true);
        _picture = new ScenePicture();
        if (!_picture.SmoothingValid) session.Log.Error("the edge-smoothing shader did not compile; the picture is shown unsmoothed");
        RaylibAudioBackend? audio = null;
        // Without a sound card the sound library writes a page of complaints to standard error; they belong in the log file.
        foreach (var line in StderrCapture.Around(() => audio = RaylibAudioBackend.TryOpen(session.Log)))
            session.Log.Detail("audio: " + line);
        session.Runtime.Audio.Backend = (IAudioBackend?)audio ?? new SilentAudioBackend();
    }

    GameRuntime Runtime => _session.Runtime;

    static string FontFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    static int NoWindow(TextWriter error)
    {
        error.WriteLine("chillorama: cannot open a window (is there a display?); --headless runs without one");
        return 1;
    }

    public static int Run(GameSession session, HostOptions options, TextWriter output, TextWriter error)
    {
        RaylibLogRoute.To(session.Log);
        if (!DisplayProbe.Reachable()) return NoWindow(error);
        // A full collection that stops every thread would land in one frame: in the window the collector
        // only runs them in the background (short pauses), unless memory runs short.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        var (width, height) = WindowSettings.StartSize(options, session.Runtime.Settings);
        var early = ScenePreloader.PrepareBeforeTheWindow(session.Runtime.Scenes.PendingScene, width, height, FontFolder);
        GameWindow? opened = null;
        var fullscreen = PlayerSettings.Fullscreen(session.Runtime);
        foreach (var line in StderrCapture.Around(() => opened = new GameWindow(width, height, fullscreen)))
            session.Log.Detail("window: " + line);
        var window = opened!;
        if (!window.IsOpen) return NoWindow(error);
        var area = window.Area;
        session.Log.Info($"window: {area.Width}x{area.Height} points, drawn at {window.RenderWidth}x{window.RenderHeight} pixels");
        using var host = new DesktopHost(session, options, window, WindowSettings.Restore(session.Runtime, window));
        var first = early.GetAwaiter().GetResult();
        host._textures.Adopt(first.Paintings);
        host._fonts.Adopt(first.Letters);
        return host.Loop(output, error);
    }

    FrameParts? _parts;
    DrawTally? _tally;
    int _playFrames;

    int Loop(TextWriter output, TextWriter error)
    {
        var expected = BenchmarkRecorder.ExpectedFrames(_session.QuitAfter);
        var bench = _options.Benchmark ? new BenchmarkRecorder(expected) : null;
        if (bench is not null)
        {
            _parts = new FrameParts(expected);
            _tally = new DrawTally(expected);
        }
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        var first = true;
        var exitCode = 0;
        while (true)
        {
            var frameStart = Stopwatch.GetTimestamp();
            var sceneBefore = Runtime.ActiveScene;
            // A scene other than the first has opened: play has begun, if the start is over.
            if (_lastScene is not null && !ReferenceEquals(_lastScene, sceneBefore)) _handBack.PlayBegins();
            _lastScene = sceneBefore;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            _parts?.Begin();
            _input.Collect();
            HandleKeys(output);
            _windowSettings.Frame();
            var away = WatchAway();
            var width = _window.RenderWidth;
            var height = _window.RenderHeight;
            Runtime.Screen.Width = width;
            _textures.WindowScale = SpritePainting.WindowScale(width, height);
            Runtime.Screen.Height = height;
            _stock.Tick(_session.SoundsReady);

            var now = clock.Elapsed;
            // A benchmark plays the same stretch of game on any machine (fixed steps, no pacing), and the
            // bot plays in fixed steps too, so that a seed replays the same game in the window as headless.
            var fixedStep = first || bench is not null || _session.Driver is not null;
            var dt = fixedStep ? Simulation.DefaultFrameTime : (float)(now - last).TotalSeconds;
            last = now;
            // Closing the window still draws one last frame, for a screenshot of what was on screen.
            var reason = _window.CloseRequested ? QuitReason.WindowClosed : _session.Signalled ? QuitReason.Signalled : QuitReason.None;
            if (reason == QuitReason.None)
            {
                var sample = _input.Sample(width, height);
                var navigation = _input.Navigation(dt);
                _parts?.Mark(FrameParts.Part.Input);
                _session.Frame(sample, dt, navigation);
                _parts?.Mark(FrameParts.Part.Game);
                // Away, the game stands still: a few frames a second keep the window answering and spare the CPU.
                _window.SetTargetFrameRate(bench is not null ? 0 : away ? AwayFrameRate : Runtime.Time.TargetFrameRate);
                reason = _session.CheckQuit();
            }

            if (!Draw(width, height, reason != QuitReason.None ? _options.Screenshot : null, error)) exitCode = 1;
            var shownAt = first ? ShowFirstFrame(width, height, error) : TimeSpan.Zero;

            if (bench is not null && reason is not (QuitReason.WindowClosed or QuitReason.Signalled))
            {
                var opened = !ReferenceEquals(sceneBefore, Runtime.ActiveScene);
                var ms = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
                bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                if (first) bench.StartUp = shownAt;
                else bench.Add(ms, bytes, opened ? BenchmarkRecorder.OpeningMoment : _moment, _session.DriverBytes);
                if (!first) _parts!.Time(ms, opened ? BenchmarkRecorder.OpeningMoment : _moment);
                if (!first && !opened)
                {
                    _parts!.Keep(_session.DriverBytes);
                    _playFrames++;
                    if (ReferenceEquals(_moment, DrawnMoment)) _tally!.Add(_scene.Counters.Triangles, _scene.Counters.DrawCalls);
                }
                if (!first && opened) _parts!.Opened(Runtime.ActiveScene?.Name ?? "nothing");
            }
            if (first) RaylibLogRoute.Quieter();
            if (!_handBack.Done && StartIsOver)
            {
                _fonts.FreeGlyphImages();
                _handBack.Run();
                _session.Log.Detail("memory: the start's buffers handed back");
            }
            // Once the window shows its first frame: compiling competes with start-up before that.
            _codeWarmUp ??= CodeWarmUp.Start(typeof(DesktopHost).Assembly, typeof(Game.ChilloramaGame).Assembly, typeof(GameRuntime).Assembly);
            first = false;
            if (reason != QuitReason.None)
            {
                _windowSettings.Quit();
                _session.Log.Info($"quitting: {reason}");
                break;
            }
        }
        if (bench is not null)
        {
            var c = _scene.Counters;
            bench.PeakBytes = Process.GetCurrentProcess().PeakWorkingSet64;
            bench.CollectionsInPlay = _handBack.CollectionsInPlay;
            output.WriteLine(_parts!.Line(_playFrames));
            foreach (var line in _parts.OpeningLines) output.WriteLine(line);
            output.WriteLine(_tally!.Line(DrawnMoment));
            output.WriteLine(_parts.SlowestLine());
            bench.Write(output, _session.Describe("window") + $"; last frame {c.DrawCalls} draw calls, {c.Triangles} triangles, {c.Drawn} drawn, {c.Culled} culled, {c.Meshes} meshes");
        }
        return exitCode;
    }

    /// <summary>
    /// The first frame (the loading screen) was drawn while the window was hidden, which took the start's
    /// first uploads and the driver's first programs: the window now appears with it (see
    /// <see cref="GameWindow.Show"/>) and it is drawn once more for a driver that kept no copy, and only
    /// then does the rest of the start begin behind the loading bar (the other scenes' pictures, letters
    /// and meshes), which would otherwise compete with that frame.
    /// </summary>
    /// <returns>The time from the process's start to the frame on the screen.</returns>
    TimeSpan ShowFirstFrame(int width, int height, TextWriter error)
    {
        _window.Show();
        var shownAt = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Draw(width, height, null, error);
        var scenes = Runtime.Scenes;
        _preloader.LookAhead(scenes.BuildList.Concat(scenes.NamedScenes), width, height);
        return shownAt;
    }

    /// <summary>Draws the frame, and writes it to <paramref name="screenshot"/> if given; false if that failed.</summary>
    bool Draw(int width, int height, string? screenshot, TextWriter error)
    {
        var ok = true;
        Raylib.BeginDrawing();
        PixelSpace.Restore();
        if (Runtime.ActiveScene is { } scene)
        {
            var busy = _preloader.Preload(scene, _scene.Frame);
            _parts?.Mark(FrameParts.Part.Preload);
            if (_picture.Fit(width, height)) _scene.ForgetPicture();
            // A scene built ahead comes with its plan, made on the worker that built it.
            if (_stock.PlanOf(scene) is { } plan && !ReferenceEquals(plan, _scene.Plan)) _scene.Use(plan, opening: true);
            WarmRenderer(busy, width, height);
            var region = _scene.Prepare(scene, width, height);
            _moment = region.IsEmpty ? KeptMoment : region == new PixelRect(0, 0, width, height) ? DrawnMoment : PartMoment;
            _parts?.Mark(FrameParts.Part.Prepare);
            if (!region.IsEmpty)
            {
                _picture.BeginScene();
                _scene.Draw();
                _picture.EndScene(region);
            }
            _parts?.Mark(FrameParts.Part.Draw);
            _picture.Present();
            _parts?.Mark(FrameParts.Part.Present);
            _ui.Render(scene, width, height);
            FocusRing.Draw(Runtime.Focus, width, height);
            _parts?.Mark(FrameParts.Part.Interface);
        }
        else
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        if (screenshot is not null)
        {
            ok = _window.SaveScreenshot(screenshot);
            if (ok) _session.Log.Info($"screenshot written to {screenshot}");
            else error.WriteLine($"chillorama: could not write the screenshot {screenshot}");
        }
        Raylib.EndDrawing();
        _parts?.Mark(FrameParts.Part.End);
        return ok;
    }

    /// <summary>
    /// The software renderer builds a program for each state combination on first use, tens of
    /// milliseconds each: the loading screen's frames build them, one a frame and not on a frame the
    /// preloader keeps busy, rather than the first frame of the first level or the first frame that keeps
    /// a picture. Until all are built every frame draws the scene, so none keeps its picture before that.
    /// </summary>
    void WarmRenderer(bool busy, int width, int height)
    {
        if (_warmStep >= WarmSteps)
        {
            DrawCopyAhead(busy, width, height);
            return;
        }
        _scene.ForgetPicture();
        // The first frame draws first; and while the code is still being compiled, a warm-up step
        // would compile its own share on this thread.
        if (busy || _scene.Frame == 0 || _codeWarmUp is not { IsCompleted: true }) return;
        if (_warmStep < SceneRenderer.WarmSteps)
        {
            _picture.BeginScene();
            _scene.Warm(_textures.Get(WarmPicture), _textures.Get(WarmPictureOddSize), _warmStep);
            _picture.EndScene();
        }
        else
        {
            _picture.Warm(_warmStep - SceneRenderer.WarmSteps);
        }
        _warmStep++;
    }

    /// <summary>
    /// A scene's first draw meets its pictures, meshes and state combinations for the first time, which
    /// cost the first level's opening frame 10 ms and more over its later draws. While the first scene of
    /// the run shows, each scene built ahead is drawn once, unseen, into the scene texture (one a frame,
    /// once every picture it uses is uploaded); the frame then draws its own scene over it.
    /// </summary>
    void DrawCopyAhead(bool busy, int width, int height)
    {
        if (_copiesDrawn) return;
        _firstScene ??= Runtime.ActiveScene;
        if (!ReferenceEquals(_firstScene, Runtime.ActiveScene))
        {
            _copiesDrawn = true;
            return;
        }
        if (busy) return;
        for (var i = 0; i < _stock.Places; i++)
        {
            if (_stock.ReadyCopy(i) is not { } copy || _drawnAhead.Contains(copy.Scene.Name) || !AllUploaded(copy.Uses)) continue;
            _drawnAhead.Add(copy.Scene.Name);
            // With the copy's own plan: the live one keeps its room made for the scene that shows.
            var live = _scene.Plan;
            _scene.Use(copy.Plan, opening: false);
            if (!_scene.Prepare(copy.Scene, width, height).IsEmpty)
            {
                _picture.BeginScene();
                _scene.Draw();
                _picture.EndScene();
            }
            _scene.Use(live, opening: false);
            return;
        }
    }

    bool StartIsOver =>
        _warmStep >= WarmSteps && _codeWarmUp is { IsCompleted: true } && _session.SoundsReady && _preloader.Settled && _stock.AllBuilt;

    bool AllUploaded(ScenePreview uses)
    {
        // A loop rather than TrueForAll: its method group would make a delegate every call.
        foreach (var sprite in uses.Sprites)
            if (!_textures.Has(sprite)) return false;
        return true;
    }

    // The keys change the same settings as the settings panel, and are stored the same way.
    void HandleKeys(TextWriter output)
    {
        var keys = _input.Keys;
        if (keys.WasPressed(KeyboardKey.F11)) _session.FullscreenKey(output);
        if (keys.WasPressed(KeyboardKey.M)) _session.MuteKey(output);
    }

    const int AwayFrameRate = 10;
    bool _wasAway;

    /// <summary>The window lost the focus or was minimised: the game pauses, its sounds with it, unless the
    /// player chose to play on in the background; the bot never pauses. True while paused for it.</summary>
    bool WatchAway()
    {
        var away = _window.IsAway && _session.Driver is null && !PlayerSettings.RunInBackground(Runtime);
        Runtime.Pause.Set(PauseReason.WindowAway, away);
        if (away != _wasAway)
            _session.Log.Info((away ? "paused: the window is in the background" : "playing on: the window is back") + $" (game time {Runtime.Time.Time:F2} s)");
        _wasAway = away;
        return away;
    }

    public void Dispose()
    {
        // Sound first, then everything that lives on the GPU, then the window that holds the GL context.
        (Runtime.Audio.Backend as IDisposable)?.Dispose();
        Runtime.Audio.Backend = new SilentAudioBackend();
        _stock.Dispose();
        _scene.Dispose();
        _picture.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        _window.Dispose();
    }
}
