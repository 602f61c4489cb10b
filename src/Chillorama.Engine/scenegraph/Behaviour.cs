namespace Chillorama.Engine;

/// <summary>
/// Base type of every scripted behaviour. The runtime calls the steps below; override the ones you need.
///
/// One frame, in this order:
/// <list type="number">
/// <item>A pending scene load takes effect: the old scene's objects are destroyed (their <see cref="OnDisable"/>
///   and <see cref="OnDestroy"/> run) and the new scene is built.</item>
/// <item>Creation steps (<see cref="Awake"/>, then <see cref="OnEnable"/>) of behaviours not yet created, in
///   scene order. All creation steps of a scene run before any first-frame step. An object that starts
///   inactive is created when it is first activated.</item>
/// <item>First-frame steps (<see cref="Start"/>) of enabled behaviours not yet started.</item>
/// <item>Input is sampled (keys and a pad first become presses at the focused target, see
///   <see cref="FocusNavigator"/>); UI controls get presses and clicks; behaviours on the collider under the pointer get
///   <see cref="OnPointerDown"/>, and <see cref="OnPointerDrag"/> on every later frame the press is held.</item>
/// <item>Per-frame steps (<see cref="Update"/>) of active, enabled, started behaviours, in scene order.</item>
/// <item>Timed routines resume.</item>
/// <item>Tweens advance and fire their callbacks.</item>
/// <item>After-frame steps (<see cref="LateUpdate"/>).</item>
/// <item>Destroys requested during the frame happen.</item>
/// <item>The host renders.</item>
/// </list>
/// Objects made or activated, and behaviours added, while a scene runs are created at once, so a copy is
/// ready when <see cref="Scene.Instantiate"/> returns; their first-frame step waits for the next frame.
/// Destroying a behaviour, or its object, stops its routines.
/// While the game is paused (<see cref="PauseState"/>: the menu, the window away) every step still runs, so
/// the menu can be used, but game time and <see cref="FrameClock.DeltaTime"/> stand still, steps 6 and 7 are
/// left out and the scene's sounds hold; the frame after the last reason goes, all of it goes on.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;

    internal bool Awoken;
    internal bool AwakeQueued;
    internal bool Started;
    internal bool EnableSent;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached) Scene.BehaviourEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && IsAttached && GameObject.ActiveInHierarchy;

    // Shortcuts to the runtime's services.
    protected FrameClock Time => Runtime.Time;
    protected PointerInput Input => Runtime.Input;
    protected Log Log => Runtime.Log;
    protected PreferenceStore Prefs => Runtime.Prefs;
    protected GameRandom Random => Runtime.Random;
    protected TweenManager Tweens => Runtime.Tweens;
    protected PhysicsWorld Physics => Runtime.Physics;
    protected SceneLoader Scenes => Runtime.Scenes;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The primary pointer went down on this object's collider.</summary>
    protected internal virtual void OnPointerDown() { }

    /// <summary>Every frame after <see cref="OnPointerDown"/> while the pointer stays down.</summary>
    protected internal virtual void OnPointerDrag() { }

    /// <summary>This object's UI rectangle was clicked (pressed and released inside it).</summary>
    protected internal virtual void OnPointerClick() { }

    /// <summary>Starts a timed routine owned by this behaviour; it stops when the behaviour is destroyed,
    /// and also when it is disabled if <paramref name="stopWhenDisabled"/> is set.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine, bool stopWhenDisabled = false) =>
        Runtime.Routines.Start(this, routine, stopWhenDisabled);

    /// <summary>Calls <paramref name="step"/> with <paramref name="state"/> after <paramref name="seconds"/> of
    /// game time, like a routine that waits once and then runs (it stops the same ways), without the
    /// iterator: hold the delegate in a field and a placement that starts one allocates nothing.</summary>
    public RoutineHandle StartDelayed(float seconds, Action<object?> step, object? state = null, bool stopWhenDisabled = false) =>
        Runtime.Routines.StartDelayed(this, seconds, step, state, stopWhenDisabled);

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    protected internal override Component CloneForCopy()
    {
        var copy = (Behaviour)base.CloneForCopy();
        copy.Awoken = false;
        copy.AwakeQueued = false;
        copy.Started = false;
        copy.EnableSent = false;
        return copy;
    }
}
