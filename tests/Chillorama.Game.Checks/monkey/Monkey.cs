using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Checks;

/// <summary>
/// A seeded random player that does what careless or curious hands do: taps anywhere, holds for half a
/// second to two, drags through slots and across the screen, bursts of quick taps (some of them inside
/// one frame), and presses on and beside Undo, Done and Next whatever is going on, and now and then it
/// mashes the keys and the pad instead (<see cref="KeyMasher"/>). It aims at real things (slots,
/// containers, the lock, the buttons) as often as at nothing. It never finishes: a run decides how long
/// it plays.
/// </summary>
public sealed class Monkey : IInputDriver
{
    const float Beside = 45f;

    readonly Random _random;
    readonly GesturePlayer _hand;
    bool _flickDue;

    public Monkey(int seed, Vector2 start)
    {
        _random = new Random(seed);
        _hand = new GesturePlayer(start);
        _keys = new KeyMasher(new Random(seed ^ 0x5EED));
    }

    readonly KeyMasher _keys;

    public bool Finished => false;

    /// <summary>What the monkey started last, for reports.</summary>
    public string Gesture { get; private set; } = "nothing yet";

    public InputSample Next(GameRuntime runtime)
    {
        var dt = runtime.Time.DeltaTime > 0 ? runtime.Time.DeltaTime : Simulation.DefaultFrameTime;
        if (_flickDue)
        {
            // A press and a release that both fall between two frames.
            _flickDue = false;
            return new InputSample(_hand.Position, false, PressedThisFrame: true, ReleasedThisFrame: true);
        }
        if (_keys.Busy)
        {
            // The mouse lies still while the keys play.
            _keys.Frame(runtime);
            return new InputSample(_hand.Position, false);
        }
        if (!_hand.Busy) Plan(runtime);
        return _hand.Next(dt);
    }

    /// <summary>Lifts the pointer and forgets what was planned, so another driver can take over cleanly.</summary>
    public void Stop() => _hand.Cancel();

    void Plan(GameRuntime runtime)
    {
        var roll = _random.NextDouble();
        if (roll < 0.18) Tap(Target(runtime), "tap");
        else if (roll < 0.30) Tap(AnyPoint(runtime), "tap on anything");
        else if (roll < 0.40) Hold(runtime);
        else if (roll < 0.55) DragThroughSlots(runtime);
        else if (roll < 0.63) DragAcross(runtime);
        else if (roll < 0.75) Burst(runtime);
        else if (roll < 0.84) PressAButton(runtime);
        else if (roll < 0.88) UndoRace(runtime);
        else if (roll < 0.93) { Gesture = "flick"; _hand.Glide(Target(runtime), 0); _flickDue = true; }
        else if (roll < 0.96) { Gesture = "keys"; _keys.Start(30 + _random.Next(600)); }
        else { Gesture = "rest"; _hand.Pause(Between(0.05f, 1.2f)); }
    }

    void Tap(Vector2 p, string what)
    {
        Gesture = what;
        _hand.Glide(p, Between(0, 0.15f)).Press().Hold(Between(0, 0.2f)).Release();
    }

    void Hold(GameRuntime runtime)
    {
        Gesture = "hold";
        var p = _random.NextDouble() < 0.5 && Lock(runtime) is { } lockPoint ? lockPoint : Target(runtime);
        _hand.Glide(p, Between(0, 0.1f)).Press().Hold(Between(0.5f, 2f)).Release();
    }

    void DragThroughSlots(GameRuntime runtime)
    {
        Gesture = "drag through slots";
        var slots = SlotPoints(runtime);
        if (slots.Count == 0) { DragAcross(runtime); return; }
        _hand.Glide(slots[_random.Next(slots.Count)], Between(0, 0.1f)).Press();
        var n = 2 + _random.Next(10);
        for (var i = 0; i < n; i++) _hand.Drag(slots[_random.Next(slots.Count)], Between(0.02f, 0.3f)).Hold(Between(0, 0.2f));
        if (_random.NextDouble() < 0.3) _hand.Drag(AnyPoint(runtime), Between(0.05f, 0.3f));
        _hand.Release();
    }

    void DragAcross(GameRuntime runtime)
    {
        Gesture = "drag across the screen";
        _hand.Glide(AnyPoint(runtime), 0).Press();
        var n = 1 + _random.Next(3);
        for (var i = 0; i < n; i++) _hand.Drag(AnyPoint(runtime), Between(0.05f, 0.8f));
        _hand.Release();
    }

    void Burst(GameRuntime runtime)
    {
        Gesture = "burst of taps";
        var around = Target(runtime);
        var n = 3 + _random.Next(8);
        for (var i = 0; i < n; i++)
            _hand.Glide(Near(runtime, around, 20f), 0).Press().Hold(_random.NextDouble() < 0.5 ? 0 : 1f / 60f).Release();
    }

    void PressAButton(GameRuntime runtime)
    {
        Gesture = "button";
        var button = Buttons(runtime) is { Count: > 0 } buttons ? buttons[_random.Next(buttons.Count)] : null;
        if (button?.GetComponent<RectTransform>() is not { } rect) { Tap(AnyPoint(runtime), "tap on anything"); return; }
        var r = rect.ScreenRect;
        var centre = new Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
        // A slid-out button lies past the window's edge, where no finger reaches.
        var p = Near(runtime, centre, _random.NextDouble() < 0.6 ? 0 : Math.Max(r.Z, r.W) / 2 + Beside);
        if (_random.NextDouble() < 0.3) _hand.Glide(p, 0).Press().Hold(Between(0.3f, 1.5f)).Release();
        else Tap(p, "button");
    }

    /// <summary>
    /// Quick hands racing the game's own delays: a slot, Undo, the same slot again (and sometimes Done and
    /// the slot once more), each a frame or two apart, well inside the 0.15 s a slot above takes to open.
    /// </summary>
    void UndoRace(GameRuntime runtime)
    {
        Gesture = "undo race";
        var gc = Controller(runtime);
        var slots = SlotPoints(runtime);
        if (gc is null || slots.Count == 0) { Burst(runtime); return; }
        var slot = slots[_random.Next(slots.Count)];
        QuickTap(runtime, slot);
        QuickTap(runtime, Centre(gc.UndoBtn) ?? slot);
        QuickTap(runtime, slot);
        if (_random.NextDouble() < 0.6)
        {
            QuickTap(runtime, Centre(gc.DoneBtn) ?? slot);
            QuickTap(runtime, slot);
        }
    }

    void QuickTap(GameRuntime runtime, Vector2 p) =>
        _hand.Glide(Near(runtime, p, 0), 0).Press().Hold(_random.NextDouble() < 0.5 ? 0 : 1f / 60f).Release();

    static Vector2? Centre(GameObject? control)
    {
        if (control?.GetComponent<RectTransform>() is not { } rect) return null;
        var r = rect.ScreenRect;
        return new Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
    }

    /// <summary>Something worth touching: a slot, a container, the lock, a button, or just beside one.</summary>
    Vector2 Target(GameRuntime runtime)
    {
        var roll = _random.NextDouble();
        Vector2? p = null;
        if (roll < 0.45) { var slots = SlotPoints(runtime); if (slots.Count > 0) p = slots[_random.Next(slots.Count)]; }
        else if (roll < 0.7) p = ContainerPoint(runtime);
        else if (roll < 0.8) p = Lock(runtime);
        var point = p ?? AnyPoint(runtime);
        return _random.NextDouble() < 0.25 ? Near(runtime, point, Beside) : point;
    }

    static GameController? Controller(GameRuntime runtime) =>
        runtime.ActiveScene?.FindWithTag(Tags.GameController)?.GetComponent<GameController>();

    static GameControllerRetroFrigde? BonusController(GameRuntime runtime) =>
        runtime.ActiveScene?.FindWithTag(Tags.GameController)?.GetComponent<GameControllerRetroFrigde>();

    readonly List<GameObject> _buttons = [];

    /// <summary>The buttons of the level: Undo, Done and Next, or a bonus fridge's Next and grocery buttons.</summary>
    List<GameObject> Buttons(GameRuntime runtime)
    {
        _buttons.Clear();
        if (Controller(runtime) is { } gc) _buttons.AddRange([gc.UndoBtn, gc.DoneBtn, gc.NextBtn]);
        if (BonusController(runtime) is { } bonus)
        {
            _buttons.Add(bonus.nextButton);
            if (bonus.curActiveProductsUI is { } panel)
                foreach (var b in panel.Transform.Children) _buttons.Add(b.GameObject);
        }
        return _buttons;
    }

    static LayeredContainerManager? ContainerOut(GameRuntime runtime) =>
        Controller(runtime)?.SelectedContainer ?? BonusController(runtime)?.containerManager as LayeredContainerManager;

    readonly List<Vector2> _points = [];
    readonly List<GameObject> _found = [];

    /// <summary>Where every slot of the container out shows, open or not, filled or not.</summary>
    List<Vector2> SlotPoints(GameRuntime runtime)
    {
        _points.Clear();
        if (ContainerOut(runtime) is not { } lcm) return _points;
        foreach (var layer in lcm.layers)
            foreach (var slot in layer.Transform.Children)
                if (OnScreen(runtime, slot.Position) is { } p) _points.Add(p);
        return _points;
    }

    Vector2? ContainerPoint(GameRuntime runtime)
    {
        _found.Clear();
        var scene = runtime.ActiveScene;
        if (scene is null) return null;
        scene.FindAllWithTag(Tags.Container, _found);
        scene.FindAllWithTag(Tags.BoxContainer, _found);
        scene.FindAllWithTag(Tags.LockedOut, _found);
        if (_found.Count == 0) return null;
        return OnScreen(runtime, _found[_random.Next(_found.Count)].Transform.Position);
    }

    static Vector2? Lock(GameRuntime runtime) =>
        Controller(runtime)?.LockerLock is { } lockObject ? OnScreen(runtime, lockObject.Transform.Position) : null;


    static Vector2? OnScreen(GameRuntime runtime, Vector3 world)
    {
        var cam = runtime.ActiveScene?.MainCamera;
        if (cam is null) return null;
        var s = cam.WorldToScreenPoint(world);
        if (s.Z <= 0 || s.X < 0 || s.Y < 0 || s.X > runtime.Screen.Width || s.Y > runtime.Screen.Height) return null;
        return new Vector2(s.X, s.Y);
    }

    Vector2 AnyPoint(GameRuntime runtime) =>
        new(Between(0, runtime.Screen.Width), Between(0, runtime.Screen.Height));

    Vector2 Near(GameRuntime runtime, Vector2 p, float radius)
    {
        var q = p + new Vector2(Between(-radius, radius), Between(-radius, radius));
        return Vector2.Clamp(q, Vector2.Zero, new Vector2(runtime.Screen.Width, runtime.Screen.Height));
    }

    float Between(float min, float max) => min + (float)_random.NextDouble() * (max - min);
}
