using System.Runtime.CompilerServices;

namespace Chillorama.Engine;

/// <summary>
/// The engine: owns the services (clock, input, physics, tweens, routines, scenes, preferences, audio,
/// log, random) and runs one frame per <see cref="Step"/> in the order documented on <see cref="Behaviour"/>.
/// Nothing here draws or plays sound itself; the host reads the scene model after each step.
/// </summary>
public sealed class GameRuntime
{
    public GameRuntime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Log = options.Log ?? new Log();
        Random = new GameRandom(options.Seed);
        Time = new FrameClock();
        Pause = new PauseState();
        Input = new PointerInput();
        Screen = new ScreenInfo { Width = options.ScreenWidth, Height = options.ScreenHeight };
        App = new AppInfo();
        if (options.Platform is { } platform) App.Platform = platform;
        Physics = new PhysicsWorld(this);
        Tweens = new TweenManager(Random, Time);
        Routines = new RoutineManager(Time);
        Scenes = new SceneLoader(this);
        Audio = new AudioSystem(this, options.AudioBackend ?? new SilentAudioBackend());
        Vibration = new DeviceVibration();
        Data = options.DataFolder is { } folder ? new DataFolder(folder, Log, options.DataFolderReadOnly) : null;
        Prefs = options.DataFolder is { } f ? new PreferenceStore(f, Log, options.WritePreferencesInBackground, readOnly: options.DataFolderReadOnly) : new PreferenceStore(Log);
        // The player's choices (volumes, window, motion) in a file of their own, so a reset of progress
        // or an old prefs.json leaves them be.
        Settings = options.DataFolder is { } g
            ? new PreferenceStore(g, Log, options.WritePreferencesInBackground, readOnly: options.DataFolderReadOnly,
                fileName: PreferenceStore.SettingsFileName, what: "settings")
            : new PreferenceStore(Log);
        Analytics = options.Analytics ?? new LoggingAnalyticsSdk(Log);
        Social = options.Social ?? new LoggingSocialSdk(Log);
        Ui = new UiEvents(this);
        Focus = new FocusNavigator(Log);
    }

    public Log Log { get; }
    public GameRandom Random { get; }
    public FrameClock Time { get; }
    /// <summary>Paused by the menu or by the window going away; see <see cref="PauseState"/>.</summary>
    public PauseState Pause { get; }
    public PointerInput Input { get; }
    public ScreenInfo Screen { get; }
    public AppInfo App { get; }
    public PhysicsWorld Physics { get; }
    public TweenManager Tweens { get; }
    public RoutineManager Routines { get; }
    public SceneLoader Scenes { get; }
    public AudioSystem Audio { get; }
    public DeviceVibration Vibration { get; }
    public PreferenceStore Prefs { get; }
    /// <summary>The player's settings ("settings.json"), apart from the progress in <see cref="Prefs"/>.</summary>
    public PreferenceStore Settings { get; }
    public IAnalyticsSdk Analytics { get; set; }
    public ISocialSdk Social { get; set; }
    internal UiEvents Ui { get; }
    /// <summary>Keys and pads: the focus over what can be acted on, pressing through the pointer.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>A measuring tool's probe, told as each step of the frame ends; null in the game.</summary>
    public IFrameProbe? Probe { get; set; }

    /// <summary>The data folder, when the runtime was given one.</summary>
    public DataFolder? Data { get; }

    public Scene? ActiveScene => Scenes.ActiveScene;

    // An async-local, not a thread-static: it follows the code that steps a runtime across awaits and
    // into the workers that code starts, and a test's runtime does not show through in the next test run
    // on the same pool thread. It holds a box that the flow's first step makes and later steps refill,
    // because setting an async-local copies the flow's context: a test that steps two runtimes in turn
    // would allocate on every frame.
    static readonly AsyncLocal<StrongBox<GameRuntime?>> s_current = new();

    /// <summary>
    /// The runtime stepped last by this flow of control (the game's main loop, or one test): the one
    /// whose <see cref="RuntimeLocal{T}"/> values its code sees. Set as each <see cref="Step"/> begins.
    /// </summary>
    public static GameRuntime? Current => s_current.Value?.Value;

    /// <summary>The values of <see cref="RuntimeLocal{T}"/>s held by this runtime, keyed by the local.</summary>
    internal Dictionary<object, object> Locals { get; } = [];

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds (clamped to 1/3 s).</summary>
    public void Step(float deltaTime)
    {
        if (s_current.Value is { } current) current.Value = this;
        else s_current.Value = new StrongBox<GameRuntime?>(this);
        try
        {
            StepFrame(deltaTime);
        }
        finally
        {
            Log.EndFrame();
            Probe?.PhaseEnded(FramePhase.LogEnd);
        }
    }

    void StepFrame(float deltaTime)
    {
        var paused = Pause.IsPaused;
        Time.Advance(deltaTime, paused);
        Audio.Paused = paused;

        Scenes.ApplyPending();
        Probe?.PhaseEnded(FramePhase.SceneLoad);
        var scene = Scenes.ActiveScene;
        if (scene is null) return;

        scene.FlushAwakeQueue();
        Probe?.PhaseEnded(FramePhase.Creation);
        scene.RunStarts();
        Probe?.PhaseEnded(FramePhase.FirstFrame);

        Focus.Apply(scene, Input);
        Input.Sample();
        Ui.Dispatch(scene);
        PointerEvents(scene);
        Probe?.PhaseEnded(FramePhase.Input);

        scene.RunUpdates();
        Probe?.PhaseEnded(FramePhase.Updates);
        // Paused, a routine waiting for the next frame would still take its next step, and a tween born
        // now its first: neither moves until the game plays on.
        if (!paused) Routines.Advance();
        Probe?.PhaseEnded(FramePhase.Routines);
        if (!paused) Tweens.Advance(Time.DeltaTime);
        Probe?.PhaseEnded(FramePhase.Tweens);
        scene.RunLateUpdates();
        Probe?.PhaseEnded(FramePhase.AfterFrame);
        scene.ApplyDestroys();
        Probe?.PhaseEnded(FramePhase.Destroys);

        Audio.Update(scene, Time.UnscaledDeltaTime);
        Probe?.PhaseEnded(FramePhase.Audio);
        UiEvents.Layout(scene);
        Probe?.PhaseEnded(FramePhase.Layout);
    }

    BoxCollider? _pressedCollider;

    void PointerEvents(Scene scene)
    {
        if (Input.PointerPressed)
        {
            _pressedCollider = null;
            // A press on a button or panel is the interface's alone, not also the collider's behind it.
            if (Input.PressOverUi) return;
            var cam = scene.MainCamera;
            if (cam is not null && Physics.Raycast(cam.ScreenPointToRay(new(Input.PointerPosition.X, Input.PointerPosition.Y)), out var hit))
            {
                _pressedCollider = hit.Collider;
                Send(hit.GameObject, _pointerDown);
            }
        }
        else if (Input.PointerDown && _pressedCollider is { } held && !held.GameObject.IsDestroyed)
        {
            Send(held.GameObject, _pointerDrag);
        }
        if (!Input.PointerDown) _pressedCollider = null;
    }

    // Made with the runtime: a lambda's delegate is made the first time the lambda is reached, which
    // would otherwise be the first press in play.
    readonly Action<Behaviour> _pointerDown = static b => b.OnPointerDown();
    readonly Action<Behaviour> _pointerDrag = static b => b.OnPointerDrag();

    static void Send(GameObject obj, Action<Behaviour> call)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsActiveAndEnabled: true, Started: true } b) call(b);
    }

    internal void SceneUnloaded(Scene scene)
    {
        Tweens.Clear();
        // A menu that opened another scene is gone with its scene; the window being away is not.
        Pause.Set(PauseReason.Menu, false);
        Audio.SceneUnloaded(scene);
        _pressedCollider = null;
        Ui.Reset();
    }
}
