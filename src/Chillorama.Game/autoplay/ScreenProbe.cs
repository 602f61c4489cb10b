using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Finds where on the screen a person would touch an object: its collider projected with the main camera,
/// checked with the same ray test the game uses, so the bot never taps something hidden behind another.
/// </summary>
internal static class ScreenProbe
{
    // Points inside a box collider to try, from the centre outward, in the collider's local units.
    static readonly Vector3[] Offsets =
    [
        new(0, 0, 0), new(0, 0.3f, 0), new(0, -0.3f, 0), new(0.3f, 0, 0), new(-0.3f, 0, 0),
        new(0, 0, -0.4f), new(0.3f, 0.3f, 0), new(-0.3f, -0.3f, 0), new(0.3f, -0.3f, 0), new(-0.3f, 0.3f, 0),
    ];

    /// <summary>A screen point whose ray hits <paramref name="collider"/> first, if any. Unless
    /// <paramref name="thorough"/> is false, a collider that shows at none of a few points inside it is
    /// searched for all over its screen rectangle (some hundred ray tests: fine for a bot's decision, too
    /// many for every slot on every frame).</summary>
    public static bool TryFind(GameRuntime runtime, BoxCollider collider, out Vector2 point, bool thorough = true)
    {
        point = default;
        var scene = runtime.ActiveScene;
        var cam = scene?.MainCamera;
        if (cam is null || !collider.Enabled || !collider.GameObject.ActiveInHierarchy) return false;
        foreach (var o in Offsets)
        {
            var screen = cam.WorldToScreenPoint(collider.Transform.TransformPoint(collider.Center + o * collider.Size));
            if (screen.Z > 0 && Hits(runtime, cam, collider, new Vector2(screen.X, screen.Y)))
            {
                point = new Vector2(screen.X, screen.Y);
                return true;
            }
        }
        return thorough && TryFindInProjectedArea(runtime, cam, collider, out point);
    }

    const int GridSteps = 16;

    /// <summary>
    /// A slot mostly covered by its neighbours may show only a sliver: walk a grid over the whole screen
    /// rectangle the collider covers and take the hit nearest that rectangle's middle.
    /// </summary>
    static bool TryFindInProjectedArea(GameRuntime runtime, Camera cam, BoxCollider collider, out Vector2 point)
    {
        point = default;
        if (!TryProject(cam, collider, out var min, out var max)) return false;
        var middle = (min + max) / 2;
        var best = float.MaxValue;
        for (var i = 0; i <= GridSteps; i++)
        for (var j = 0; j <= GridSteps; j++)
        {
            var p = new Vector2(min.X + (max.X - min.X) * i / GridSteps, min.Y + (max.Y - min.Y) * j / GridSteps);
            var d = Vector2.DistanceSquared(p, middle);
            if (d >= best || !Hits(runtime, cam, collider, p)) continue;
            best = d;
            point = p;
        }
        return best < float.MaxValue;
    }

    /// <summary>The screen rectangle the collider's box covers (its eight corners projected); false when
    /// any corner lies behind the camera.</summary>
    public static bool TryProject(Camera cam, BoxCollider collider, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -0.5f : 0.5f, (corner & 4) == 0 ? -0.5f : 0.5f);
            var screen = cam.WorldToScreenPoint(collider.Transform.TransformPoint(collider.Center + sign * collider.Size));
            if (screen.Z <= 0) return false;
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }
        return true;
    }

    static bool Hits(GameRuntime runtime, Camera cam, BoxCollider collider, Vector2 p)
    {
        var w = runtime.Screen.Width;
        var h = runtime.Screen.Height;
        if (p.X < 2 || p.Y < 2 || p.X > w - 2 || p.Y > h - 2) return false;
        return runtime.Physics.Raycast(cam.ScreenPointToRay(p), out var hit) && hit.Collider == collider;
    }

    /// <summary>The centre of a UI control, when it is on screen and clickable.</summary>
    public static bool TryFindControl(GameRuntime runtime, GameObject? control, out Vector2 point)
    {
        point = default;
        if (control is null || !control.ActiveInHierarchy) return false;
        var rect = control.GetComponent<RectTransform>();
        if (rect is null) return false;
        var r = rect.ScreenRect;
        point = new Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
        return point.X > 0 && point.Y > 0 && point.X < runtime.Screen.Width && point.Y < runtime.Screen.Height;
    }
}
