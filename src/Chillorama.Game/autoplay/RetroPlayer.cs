using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// How the bot plays a bonus fridge, through the pointer only: it holds a container until it comes out,
/// picks a grocery on the product strip (now and then dragging the strip first; in the bear's compartment the
/// order's lines one after another), sweeps the held pointer
/// across the open slots, presses once the container is full to send it back, and presses Next when the
/// end fade shows it.
/// </summary>
internal sealed class RetroPlayer(GesturePlayer hand, Random random)
{
    const float NextLingerSeconds = 1.5f;

    readonly List<GameObject> _candidates = [];
    float _nextSeenAt = -1;
    Scene? _scene;

    public string Activity { get; private set; } = "";

    /// <summary>Decides the next gesture; returns the seconds to rest before deciding again (0 when a
    /// gesture was queued).</summary>
    public float Decide(GameRuntime runtime, GameControllerRetroFrigde retro)
    {
        if (_scene != runtime.ActiveScene)
        {
            _scene = runtime.ActiveScene;
            _nextSeenAt = -1;
        }
        if (retro.nextButton is { ActiveInHierarchy: true } next) return PressNext(runtime, next);
        if (retro.isGameOver || retro.isFridgeDoorClosingTransition || retro.isCameraToGameOverTransition)
        {
            Activity = "watching the fridge close";
            return 0.2f;
        }
        if (!retro.isContainerSelected)
        {
            if (retro.containerCount > 0 && CameraIsHome(runtime) && HoldContainer(runtime)) return 0;
            Activity = "waiting for a container to be reachable";
            return 0.2f;
        }
        if (retro.containerManager is { productCount: <= 0 })
        {
            if (!retro.scrollUI.ActiveSelf)
            {
                Activity = "watching the container go back";
                return 0.2f;
            }
            Activity = "pushing the full container back";
            var at = new Vector2(runtime.Screen.Width * 0.5f, runtime.Screen.Height * 0.62f);
            hand.Glide(at, Human(0.2f, 0.4f)).Press().Hold(Human(0.06f, 0.12f)).Release().Pause(Human(0.3f, 0.5f));
            return 0;
        }
        if (!retro.scrollUI.ActiveSelf)
        {
            Activity = "waiting for the container";
            return 0.1f;
        }
        if (WantedNext(retro) is { } wanted && wanted != retro.selectedProduct && ChooseGrocery(runtime, retro, Array.IndexOf(retro.selectedProductList, wanted))) return 0;
        if (random.NextDouble() < 0.35 && ChooseGrocery(runtime, retro, -1)) return 0;
        // While the order still wants something, a short sweep, so that every line gets its turn.
        if (Sweep(runtime, retro, WantedNext(retro) is null ? 2 + random.Next(6) : 1 + random.Next(2))) return 0;
        Activity = "waiting for the slots to come into view";
        return 0.1f;
    }

    float PressNext(GameRuntime runtime, GameObject next)
    {
        if (_nextSeenAt < 0) _nextSeenAt = runtime.Time.Time;
        Activity = "admiring the fridge";
        if (runtime.Time.Time - _nextSeenAt < NextLingerSeconds || !ScreenProbe.TryFindControl(runtime, next, out var p)) return 0.2f;
        Activity = "pressing Next";
        Tap(p);
        hand.Pause(1f);
        return 0;
    }

    bool CameraIsHome(GameRuntime runtime)
    {
        var scene = runtime.ActiveScene!;
        return scene.MainCamera is { } cam && scene.Find(SceneNames.CameraHome) is { } home &&
               Vector3.Distance(cam.Transform.Position, home.Transform.Position) < 0.15f;
    }

    bool HoldContainer(GameRuntime runtime)
    {
        _candidates.Clear();
        runtime.ActiveScene!.FindAllWithTag(Tags.Container, _candidates);
        foreach (var obj in _candidates)
        {
            if (obj.GetComponent<BoxCollider>() is not { } col || !ScreenProbe.TryFind(runtime, col, out var p)) continue;
            Activity = $"holding {obj.Transform.Parent?.GameObject.Name ?? obj.Name}";
            hand.Glide(p, Human(0.2f, 0.4f)).Press().Hold(Human(0.25f, 0.4f)).Release().Pause(Human(0.4f, 0.7f));
            return true;
        }
        return false;
    }

    /// <summary>In the bear's compartment the bot shops by the order: the first line not yet met, while the
    /// order has one.</summary>
    static GameObject? WantedNext(GameControllerRetroFrigde retro)
    {
        if (retro.order is not { } order || order.FirstGroceryFor(retro.containerManager) is null || order.Current is not { } sheet) return null;
        for (var i = 0; i < sheet.Lines.Length; i++)
            if (!order.IsMet(i)) return sheet.Lines[i];
        return null;
    }

    /// <summary>Taps the product button at <paramref name="index"/> (a random one when negative), dragging
    /// the strip toward it first when it is off the screen.</summary>
    bool ChooseGrocery(GameRuntime runtime, GameControllerRetroFrigde retro, int index)
    {
        if (retro.curActiveProductsUI is not { } panel || panel.Transform.ChildCount == 0) return false;
        var strip = retro.scrollUI;
        if (index < 0 || index >= panel.Transform.ChildCount) index = random.Next(panel.Transform.ChildCount);
        var button = panel.Transform.GetChild(index).GameObject;
        if (!ScreenProbe.TryFindControl(runtime, button, out var p) || p.X < 30 || p.X > runtime.Screen.Width - 30)
        {
            // Off the edge of the strip: drag the row toward it, as a person would.
            if (!ScreenProbe.TryFindControl(runtime, strip, out var s)) return false;
            var towardRight = p.X > runtime.Screen.Width * 0.5f;
            var from = new Vector2(towardRight ? runtime.Screen.Width * 0.8f : runtime.Screen.Width * 0.2f, s.Y);
            var to = new Vector2(towardRight ? runtime.Screen.Width * 0.2f : runtime.Screen.Width * 0.8f, s.Y);
            Activity = "dragging the product strip";
            hand.Glide(from, Human(0.15f, 0.3f)).Press().Drag(to, Human(0.3f, 0.5f)).Release().Pause(Human(0.2f, 0.3f));
            return true;
        }
        Activity = $"choosing {button.Name}";
        Tap(p);
        hand.Pause(Human(0.2f, 0.35f));
        return true;
    }

    /// <summary>Sweeps across a run of the chosen container's open slots, nearest the pointer first.</summary>
    bool Sweep(GameRuntime runtime, GameControllerRetroFrigde retro, int most)
    {
        if (retro.containerManager is not LayeredContainerManager { layers.Length: > 0 } lcm) return false;
        var open = new List<Vector2>();
        foreach (var layer in lcm.layers)
            foreach (var slot in layer.Transform.Children)
                if (slot.GameObject.CompareTag(Tags.Hitbox) && slot.GameObject.GetComponent<BoxCollider>() is { } col
                    && ScreenProbe.TryFind(runtime, col, out var p))
                    open.Add(p);
        if (open.Count == 0) return false;
        // A row at a time, left to right, the way a finger sweeps a shelf.
        var rowY = open.OrderByDescending(p => p.Y).First().Y;
        var row = open.Where(p => MathF.Abs(p.Y - rowY) < 25f).OrderBy(p => p.X).Take(most).ToList();
        Activity = $"sweeping across {row.Count} slots";
        hand.Glide(row[0], Human(0.15f, 0.3f)).Press().Hold(Human(0.04f, 0.08f));
        for (var i = 1; i < row.Count; i++) hand.Drag(row[i], Human(0.08f, 0.16f)).Hold(0.03f);
        hand.Release().Pause(Human(0.15f, 0.3f));
        return true;
    }

    void Tap(Vector2 p) => hand.Glide(p, Human(0.15f, 0.35f)).Press().Hold(Human(0.06f, 0.12f)).Release();

    float Human(float min, float max) => min + (float)random.NextDouble() * (max - min);
}
