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

    /// <summary>A screen point whose ray hits <paramref name="collider"/> first, if any.</summary>
    public static bool TryFind(GameRuntime runtime, BoxCollider collider, out Vector2 point)
    {
        point = default;
        var scene = runtime.ActiveScene;
        var cam = scene?.MainCamera;
        if (cam is null || !collider.Enabled || !collider.GameObject.ActiveInHierarchy) return false;
        var w = runtime.Screen.Width;
        var h = runtime.Screen.Height;
        foreach (var o in Offsets)
        {
            var local = collider.Center + o * collider.Size;
            var screen = cam.WorldToScreenPoint(collider.Transform.TransformPoint(local));
            if (screen.Z <= 0 || screen.X < 2 || screen.Y < 2 || screen.X > w - 2 || screen.Y > h - 2) continue;
            var p = new Vector2(screen.X, screen.Y);
            if (runtime.Physics.Raycast(cam.ScreenPointToRay(p), out var hit) && hit.Collider == collider)
            {
                point = p;
                return true;
            }
        }
        return false;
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
