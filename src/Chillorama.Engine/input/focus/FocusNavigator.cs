using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// Plays the game by keys or a pad through the same pointer the mouse moves. Before each frame's input is
/// sampled it lists what can be acted on (the game's <see cref="Source"/>, then the UI's controls), keeps
/// one of them focused, moves the focus by direction or reading order, and turns the act button into a
/// press and release at the focused target's point: the game's rules never know which device played.
/// Moving or pressing the mouse hands the pointer back to it (and hides the ring); a key or pad button
/// takes it again. While the pointer plays nothing is listed, so the mouse and the bot pay nothing.
/// </summary>
public sealed class FocusNavigator
{
    readonly FocusTargetList _targets = new();
    readonly UiFocusTargets _ui = new();
    readonly List<int> _order = [];
    NavInput _pending;
    object? _focus;
    Vector4 _focusRect;
    string _focusGroup = "";
    string _context = "";
    object? _overlay;
    object? _preferred;
    Scene? _scene;
    Vector2 _mouse;
    bool _mouseKnown;
    bool _held;
    Vector2 _pressPoint;

    readonly Log _log;

    public FocusNavigator(Log log) => _log = log;

    /// <summary>The game's targets in the 3D scene; null: only the UI's.</summary>
    public IFocusTargetSource? Source { get; set; }

    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    /// <summary>Keys or a pad play now, so the ring and the hints that name keys show.</summary>
    public bool Active => LastDevice != InputDevice.Pointer;

    /// <summary>What this frame's targets are, as listed before it ran.</summary>
    public FocusTargetList Targets => _targets;

    /// <summary>The focused target as listed before this frame, or null when nothing has the focus or the pointer plays.</summary>
    public FocusTarget? Focused
    {
        get
        {
            if (!Active || _focus is null) return null;
            var i = _targets.IndexOf(_focus);
            return i >= 0 ? _targets.Items[i] : null;
        }
    }

    /// <summary>The act button is held on a target (a hold under way).</summary>
    public bool Holding => _held;

    /// <summary>Sets what the keys and pad did for the next frame; several feeds before a frame add up.</summary>
    public void Feed(in NavInput nav) => _pending = _pending.Merge(nav);

    /// <summary>Frame step 4, before the input is sampled: hands the pointer to the mouse or to the focus.</summary>
    internal void Apply(Scene scene, PointerInput input)
    {
        var nav = _pending;
        _pending = default;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _focus = null;
            _context = "";
            _overlay = null;
            _preferred = null;
            _held = false;
        }
        var sample = input.Pending;
        var mouseMoved = _mouseKnown && Vector2.DistanceSquared(sample.Position, _mouse) > 4f;
        _mouse = sample.Position;
        _mouseKnown = true;
        var mouseActs = sample.Down || sample.PressedThisFrame || mouseMoved;

        var woke = false;
        if (!nav.IsEmpty)
        {
            // Back from the mouse: the focus comes back to the step of play as it is now, and the key that
            // brought it shows it there rather than moving it on.
            woke = !Active;
            if (woke) _focus = null;
            LastDevice = nav.Device;
        }
        else if (mouseActs && !_held)
        {
            LastDevice = InputDevice.Pointer;
        }
        if (!Active)
        {
            _held = false;
            return;
        }

        Collect(scene);
        Resolve();
        if (nav.Back) sample = sample with { BackPressed = true };
        if (nav.Menu) sample = sample with { EscapePressed = true };
        if (!woke) Move(nav);

        var focused = _focus is null ? -1 : _targets.IndexOf(_focus);
        var pressed = false;
        var released = false;
        if (nav.ActPressed && !_held && focused >= 0)
        {
            pressed = true;
            _held = true;
            _pressPoint = _targets.Items[focused].Point;
        }
        if (_held && (!nav.ActDown || (nav.ActReleased && !nav.ActPressed)))
        {
            released = true;
            _held = false;
        }
        var point = _held || released ? _pressPoint : focused >= 0 ? _targets.Items[focused].Point : sample.Position;
        input.Pending = sample with
        {
            Position = point,
            Down = _held,
            PressedThisFrame = pressed,
            ReleasedThisFrame = released,
        };
    }

    void Collect(Scene scene)
    {
        _targets.Clear();
        Source?.Collect(scene, _targets);
        _targets.SceneCount = _targets.Items.Count;
        _ui.Collect(scene, _targets);
        FocusMoves.ReadingOrder(_targets.Items, _order);
    }

    /// <summary>Keeps the focus where the play stands: a new step of play or panel gives it to its first
    /// target; a focused target that went away passes it to the next of its group.</summary>
    void Resolve()
    {
        var items = _targets.Items;
        var changed = _targets.Context != _context || !ReferenceEquals(_targets.Overlay, _overlay)
            || (_targets.Preferred is { } p && !Equals(p, _preferred));
        _context = _targets.Context;
        _overlay = _targets.Overlay;
        _preferred = _targets.Preferred;
        var hadNone = _focus is null;
        var at = _focus is null ? -1 : _targets.IndexOf(_focus);
        // A hold stays where it began, whatever the step of play does meanwhile.
        if (_held && at >= 0) changed = false;
        if (changed || _focus is null) at = First();
        else if (at < 0)
        {
            at = FocusMoves.NextInGroup(items, _order, _focusRect, _focusGroup);
            if (at < 0 || _targets.IsBackground(items[at].Key)) at = First();
        }
        Take(at);
        // One line per step of play (or once its first target shows), so a log shows the way a keyboard
        // player went and what to hold.
        if ((changed || hadNone) && at >= 0)
            _log.Info($"focus: {(_overlay is not null ? NameOf(_overlay) : _context.Length > 0 ? _context : "screen")}, on {NameOf(items[at].Key)}{(items[at].NeedsHold ? " (hold)" : "")}");
    }

    static string NameOf(object key) => key is GameObject o ? o.Name : key.ToString() ?? "?";

    /// <summary>The step's first target: the one asked for, else the scene's first in reading order, else the UI's.</summary>
    int First()
    {
        if (_targets.Preferred is { } p && _targets.IndexOf(p) is var pi and >= 0) return pi;
        if (_targets.Waiting) return -1;
        for (var pass = 0; pass < 2; pass++)
            for (var k = 0; k < _order.Count; k++)
            {
                var i = _order[k];
                var ofScene = i < _targets.SceneCount;
                if (ofScene == (pass == 0) && !_targets.IsBackground(_targets.Items[i].Key)) return i;
            }
        return -1;
    }

    void Move(in NavInput nav)
    {
        var at = _focus is null ? -1 : _targets.IndexOf(_focus);
        if (nav.Move == FocusDirection.None && nav.Tab == 0) return;
        if (at < 0)
        {
            // Nothing to act on in this step but what only a move reaches (the corner menu): go there.
            if (_order.Count > 0) Take(_order[0]);
            return;
        }
        var target = _targets.Items[at];
        if (target.Stepper is { } stepper && nav.Move is FocusDirection.Left or FocusDirection.Right)
        {
            stepper.Step(nav.Move == FocusDirection.Left ? -1 : 1);
            return;
        }
        var next = nav.Tab != 0 ? FocusMoves.Tab(_order, at, nav.Tab) : FocusMoves.Nearest(_targets.Items, at, nav.Move);
        if (next < 0) return;
        Take(next);
        if (_targets.Items[next].Key is GameObject { } moved && moved.GetComponent<RectTransform>() is { } rect)
            moved.GetComponentInParent<ScrollRect>()?.Reveal(rect);
        // A move while the act button is held drags the press along, as a finger sweeping across slots does.
        if (_held) _pressPoint = _targets.Items[next].Point;
    }

    void Take(int index)
    {
        if (index < 0)
        {
            _focus = null;
            return;
        }
        var t = _targets.Items[index];
        _focus = t.Key;
        _focusRect = t.Rect;
        _focusGroup = t.Group;
    }
}
