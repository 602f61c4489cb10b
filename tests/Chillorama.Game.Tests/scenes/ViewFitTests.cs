using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>Every view of a level shows all it must in any window a desktop player can make, 1 : 3 to 21 : 9.</summary>
public sealed class ViewFitTests
{
    static readonly (int W, int H)[] Windows =
        [(540, 960), (320, 960), (1080, 2400), (800, 600), (1024, 768), (1280, 1024), (1280, 720), (1920, 1080), (2520, 1080)];

    static Camera MainCamera(GameScene s) => s.Scene.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;

    /// <summary>The window takes this shape and the camera fits its view to it, as after a resize.</summary>
    static Camera Fitted(GameScene s, (int W, int H) window)
    {
        (s.Runtime.Screen.Width, s.Runtime.Screen.Height) = window;
        s.Sim.Step();
        var camera = MainCamera(s);
        Assert.InRange(camera.FieldOfView, 30f, CameraTransitions.MaxFieldOfView);
        return camera;
    }

    static void Place(Camera camera, Transform pose)
    {
        camera.Transform.Position = pose.Position;
        camera.Transform.Rotation = pose.Rotation;
    }

    // Above the tray strip and below the top bar, inside the sides.
    static void AssertInView(Camera camera, Vector3 point, string what)
    {
        var w = camera.Runtime.Screen.Width;
        var h = camera.Runtime.Screen.Height;
        var p = camera.WorldToScreenPoint(point);
        Assert.True(p.Z > 0 && p.X > 0 && p.X < w && p.Y > h * TrayPrefab.ViewportHeight && p.Y < h * 0.93f,
            $"{what} is at {p} on a {w} x {h} screen (field of view {camera.FieldOfView:0.#})");
    }

    static IEnumerable<Vector3> Corners(Bounds b)
    {
        for (var i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
    }

    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void The_home_view_shows_every_container_whole_in_every_window(int level)
    {
        var s = new GameScene(level);
        foreach (var window in Windows)
        {
            var camera = Fitted(s, window);
            Place(camera, s.Scene.Find("CameraMainPosition")!.Transform);
            foreach (var c in s.Containers)
            foreach (var corner in Corners(c.Transform.GetChild(0).GameObject.GetComponent<BoxCollider>()!.WorldBounds))
                AssertInView(camera, corner, $"{c.id}'s corner {corner}");
        }
    }

    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void Every_close_up_shows_every_slot_of_its_container_in_every_window(int level)
    {
        var s = new GameScene(level);
        foreach (var window in Windows)
        {
            var camera = Fitted(s, window);
            foreach (var c in s.Containers)
            {
                var home = (c.Transform.Position, c.Transform.LocalRotation);
                Place(camera, GameScene.StandOut(c));
                foreach (var slot in GameScene.HitBoxes(c))
                foreach (var corner in Corners(slot.GetComponent<BoxCollider>()!.WorldBounds))
                    AssertInView(camera, corner, $"{c.id}: {slot.Name}'s corner");
                (c.Transform.Position, c.Transform.LocalRotation) = home;
            }
        }
    }

    /// <summary>In a window wider than the phone the close-up keeps the phone picture's height, so a pose framed
    /// for the phone left a drawer small in the middle (a fifth of the height at times). Each close-up, framed
    /// anew when the window takes that shape, must come near enough for its slots to span well over a quarter
    /// of the height between the tray strip and the top bar, or a good part of the width of a window hardly
    /// wider than high. (The camera resting on it goes along: see CameraRestTests.)</summary>
    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void In_a_landscape_window_every_close_up_shows_its_slots_large(int level)
    {
        var s = new GameScene(level);
        foreach (var window in new[] { (1280, 720), (1920, 1080), (2520, 1080), (1000, 1000) })
        {
            Fitted(s, (540, 960));
            var camera = Fitted(s, window);
            foreach (var c in s.Containers)
            {
                var home = (c.Transform.Position, c.Transform.LocalRotation);
                Place(camera, GameScene.StandOut(c));
                float low = float.MaxValue, high = float.MinValue, left = float.MaxValue, right = float.MinValue;
                foreach (var slot in GameScene.HitBoxes(c))
                foreach (var corner in Corners(slot.GetComponent<BoxCollider>()!.WorldBounds))
                {
                    var p = camera.WorldToScreenPoint(corner);
                    (low, high, left, right) = (MathF.Min(low, p.Y), MathF.Max(high, p.Y), MathF.Min(left, p.X), MathF.Max(right, p.X));
                }
                var tall = (high - low) / (window.Item2 * (0.93f - TrayPrefab.ViewportHeight));
                var wide = (right - left) / window.Item1;
                Assert.True(tall > 0.28f || wide > 0.4f, $"{c.id} spans {tall:0.00} of the usable height and {wide:0.00} of the width of a {window} window");
                (c.Transform.Position, c.Transform.LocalRotation) = home;
            }
        }
    }

    /// <summary>A slot left empty while every slot around it is stacked full must still answer to the pointer:
    /// seen too much from the side (a close-up framed nearer through a wide view), the neighbours' stacks
    /// hide it, and the container can never be finished.</summary>
    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void At_every_close_up_in_every_window_an_empty_slot_among_full_stacks_can_be_reached(int level)
    {
        var s = new GameScene(level);
        // The locker stands open in play.
        foreach (var o in s.Scene.Objects)
            if (o.Name.StartsWith("Locker", StringComparison.Ordinal) && o.GetComponent<BoxCollider>() is { } locker) locker.Enabled = false;
        foreach (var window in Windows)
        {
            var camera = Fitted(s, window);
            foreach (var c in s.Containers)
            {
                var home = (c.Transform.Position, c.Transform.LocalRotation);
                Place(camera, GameScene.StandOut(c));
                // Out, the container's own collider is off: only its slots take the pointer.
                var own = c.Transform.GetChild(0).GameObject.GetComponent<BoxCollider>()!;
                own.Enabled = false;
                var slots = GameScene.HitBoxes(c).Select(h => h.GetComponent<BoxCollider>()!).ToList();
                for (var i = 0; i < c.layers.Length; i++)
                for (var j = 0; j < c.layers[i].Transform.ChildCount; j++)
                {
                    // Every slot filled but this one, and those above it not open yet.
                    foreach (var slot in slots) slot.Enabled = true;
                    for (var k = i + 1; k < c.layers.Length; k++)
                        if (j < c.layers[k].Transform.ChildCount) c.layers[k].Transform.GetChild(j).GameObject.GetComponent<BoxCollider>()!.Enabled = false;
                    var empty = c.layers[i].Transform.GetChild(j).GameObject;
                    Assert.True(ScreenProbe.TryFind(s.Runtime, empty.GetComponent<BoxCollider>()!, out _),
                        $"{c.id}: {empty.Name} is hidden behind the full stacks in a {window} window");
                }
                own.Enabled = true;
                (c.Transform.Position, c.Transform.LocalRotation) = home;
            }
        }
    }
}
