using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A built-in player for demos, tests and benchmarks. It reads the level's state to decide what a person
/// would do next, and acts only through the pointer: it holds the lock, taps containers, fills slots by
/// taps and by drags, follows the tutorial's undo lesson, holds the lock again at the end and presses Next,
/// level after level. It is done once it comes back to a level it has played (the road once round). Its pauses come from its own random source,
/// seeded from the game's, so a run with a given seed repeats exactly.
/// </summary>
public sealed partial class AutoplayBot : IInputDriver
{
    const float LockHoldSeconds = 1.15f;

    readonly Random _random;
    readonly GesturePlayer _hand;
    float _waitUntil;

    public AutoplayBot(GameRuntime runtime)
    {
        _random = new Random(runtime.Random.Range(0, int.MaxValue));
        _hand = new GesturePlayer(new Vector2(runtime.Screen.Width * 0.5f, runtime.Screen.Height * 0.35f));
        _retro = new RetroPlayer(_hand, _random);
    }

    readonly RetroPlayer _retro;

    public bool Finished { get; private set; }

    /// <summary>What the bot is doing, for the log and for tests.</summary>
    public string Activity { get; private set; } = "waiting";

    public InputSample Next(GameRuntime runtime)
    {
        var dt = runtime.Time.DeltaTime > 0 ? runtime.Time.DeltaTime : Simulation.DefaultFrameTime;
        if (WaitsForTheMenu(runtime)) return _hand.Next(dt);
        if (!_hand.Busy && runtime.Time.Time >= _waitUntil) Decide(runtime);
        var sample = _hand.Next(dt);
        return ShowMarkerOnce(runtime) ? sample with { MarkerKeyPressed = true } : sample;
    }

    Scene? _markerShownIn;

    /// <summary>A demo shows where the bot points: press the marker key once per level to show the pointer marker.</summary>
    bool ShowMarkerOnce(GameRuntime runtime)
    {
        var scene = runtime.ActiveScene;
        if (scene is null || scene == _markerShownIn) return false;
        var marker = scene.FindObjectOfType<MousePosition>();
        if (marker is null) return false;
        _markerShownIn = scene;
        return marker.pointer is { } p && !p.GameObject.ActiveSelf;
    }

    void Decide(GameRuntime runtime)
    {
if (runtime.ActiveScene?.FindWithTag(Tags.GameController)?.GetComponent<GameControllerRetroFrigde>() is { } retro)
        {
            Rest(runtime, _retro.Decide(runtime, retro));
            Activity = _retro.Activity;
            return;
        }
        var gc = runtime.ActiveScene?.FindWithTag(Tags.GameController)?.GetComponent<GameController>();
        if (gc is null)
        {
            if (!PressSceneNext(runtime)) Activity = "waiting for a level";
            return;
        }
        if (NoteLevel(runtime)) return;

        if (gc.LevelCompletePanel is { ActiveInHierarchy: true })
        {
            PressNext(runtime, gc);
            return;
        }

        if (!gc.isDoorOpen && !gc.isGameOver) { HoldLock(runtime, gc, "opening the locker"); return; }
        if (gc.isDoorOpen && gc.isGameOver) { HoldLock(runtime, gc, "locking the locker"); return; }
        if (gc.isUndoTutorial || (gc.isUndo && gc.isTutorial)) { UndoLesson(runtime, gc); return; }
        if (gc.isUndo && PressDone(runtime, gc)) return;

        if (!gc.isContainerSelected)
        {
            // Wait for the view to settle, as a person would, before reaching for the next container.
            if (gc.containerCount > 0 && (CameraIsHome(gc) || CameraAtRest(runtime, gc)) && TapContainer(runtime)) return;
            Activity = gc.containerCount > 0 ? "waiting for a container to be reachable" : "watching the fridge close";
            Rest(runtime, 0.2f);
            return;
        }

        if (gc.isTrayReady && !gc.isUndo && FillSlots(runtime, gc)) return;
        Activity = "waiting for the container";
        Rest(runtime, 0.1f);
    }

    void HoldLock(GameRuntime runtime, GameController gc, string activity)
    {
        var col = gc.LockerLock?.GetComponent<BoxCollider>();
        if (col is null || !ScreenProbe.TryFind(runtime, col, out var p))
        {
            // A hold counts wherever the pointer is; aim at the lock when it can be seen, else the middle.
            p = new Vector2(runtime.Screen.Width * 0.5f, runtime.Screen.Height * 0.55f);
        }
        Activity = activity;
        _hand.Glide(p, Human(0.25f, 0.45f)).Press().Hold(LockHoldSeconds).Release().Pause(Human(0.3f, 0.6f));
    }

    bool TapContainer(GameRuntime runtime)
    {
        var scene = runtime.ActiveScene!;
        foreach (var tag in ContainerTags)
        {
            _candidates.Clear();
            scene.FindAllWithTag(tag, _candidates);
            foreach (var obj in _candidates)
            {
                var col = obj.GetComponent<BoxCollider>();
                if (col is null || !ScreenProbe.TryFind(runtime, col, out var p)) continue;
                Activity = $"taking out {obj.Transform.Parent?.GameObject.Name ?? obj.Name}";
                Tap(p);
                _hand.Pause(Human(0.4f, 0.8f));
                return true;
            }
        }
        return false;
    }

    static bool CameraIsHome(GameController gc) =>
        gc.mainCamera is { } cam && gc.cameraStartPos is { } home &&
        Vector3.Distance(cam.Transform.Position, home.Position) < 0.15f; // movers stop within 0.1 of home

    static readonly string[] ContainerTags = [Tags.Container, Tags.BoxContainer];
    readonly List<GameObject> _candidates = [];

    bool FillSlots(GameRuntime runtime, GameController gc)
    {
        var open = OpenSlots(runtime, gc);
        if (open.Count == 0) return false;
        if (open.Count >= 3 && _random.NextDouble() < 0.45)
        {
            // Sweep a finger across neighbouring slots; each one the ray crosses takes a product.
            var count = Math.Min(open.Count, 2 + _random.Next(3));
            var row = open.Take(count).OrderBy(s => s.Point.X).ThenBy(s => s.Point.Y).ToList();
            Activity = $"dragging across {count} slots";
            _hand.Glide(row[0].Point, Human(0.15f, 0.3f)).Press().Hold(Human(0.05f, 0.1f));
            for (var i = 1; i < row.Count; i++) _hand.Drag(row[i].Point, Human(0.12f, 0.22f)).Hold(0.05f);
            _hand.Release().Pause(Human(0.15f, 0.3f));
            return true;
        }
        var slot = open[_random.Next(Math.Min(open.Count, 3))];
        Activity = "tapping a slot";
        Tap(slot.Point);
        _hand.Pause(Human(0.12f, 0.3f));
        return true;
    }

    readonly record struct Slot(GameObject HitBox, Vector2 Point);

    /// <summary>Empty slots of the open container that answer to the pointer now, bottom layer first.</summary>
    static List<Slot> OpenSlots(GameRuntime runtime, GameController gc)
    {
        var slots = new List<Slot>();
        foreach (var layer in OpenContainerLayers(gc))
        {
            for (var j = 0; j < layer.Transform.ChildCount; j++)
            {
                var hb = layer.Transform.GetChild(j).GameObject;
                if (hb.Tag != Tags.Hitbox || hb.Transform.ChildCount > 0) continue;
                var col = hb.GetComponent<BoxCollider>();
                if (col is { Enabled: true } && ScreenProbe.TryFind(runtime, col, out var p)) slots.Add(new Slot(hb, p));
            }
        }
        return slots;
    }

    static GameObject[] OpenContainerLayers(GameController gc) => gc.SelectedContainer?.layers ?? [];

    void UndoLesson(GameRuntime runtime, GameController gc)
    {
        var undo = gc.UndoBtn?.GetComponent<Button>();
        var done = gc.DoneBtn?.GetComponent<Button>();
        if (!gc.isUndo)
        {
            if (undo is { Interactable: true } && ScreenProbe.TryFindControl(runtime, gc.UndoBtn, out var u))
            {
                Activity = "pressing Undo";
                _hand.Pause(Human(0.4f, 0.7f));
                Tap(u);
                _hand.Pause(Human(0.5f, 0.8f));
                return;
            }
            Rest(runtime, 0.1f);
            return;
        }
        // Follow the lesson's hands: take a product out first; Done once the hand points at it.
        var lessonDone = !gc.isTutorial || gc.TouchHandOk is { ActiveInHierarchy: true };
        if (lessonDone && done is { Interactable: true } && ScreenProbe.TryFindControl(runtime, gc.DoneBtn, out var d))
        {
            Activity = "pressing Done";
            Tap(d);
            _hand.Pause(Human(0.5f, 0.8f));
            return;
        }
        if (UndoLessonTarget.Find(runtime, gc) is { } target)
        {
            Activity = "taking a product back out";
            Tap(target.Point);
            _hand.Pause(Human(0.4f, 0.7f));
            return;
        }
        Rest(runtime, 0.1f);
    }

    void Tap(Vector2 p) =>
        _hand.Glide(p, Human(0.15f, 0.35f)).Press().Hold(Human(0.06f, 0.12f)).Release();

    void Rest(GameRuntime runtime, float seconds) => _waitUntil = runtime.Time.Time + seconds;

    float Human(float min, float max) => min + (float)_random.NextDouble() * (max - min);
}
