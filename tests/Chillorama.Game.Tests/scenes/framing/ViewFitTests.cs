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

    static (float Low, float High, float Left, float Right) ScreenExtent(Camera camera, IEnumerable<Vector3> points)
    {
        float low = float.MaxValue, high = float.MinValue, left = float.MaxValue, right = float.MinValue;
        foreach (var point in points)
        {
            var p = camera.WorldToScreenPoint(point);
            Assert.True(p.Z > 0, $"{point} is behind the camera");
            (low, high, left, right) = (MathF.Min(low, p.Y), MathF.Max(high, p.Y), MathF.Min(left, p.X), MathF.Max(right, p.X));
        }
        return (low, high, left, right);
    }

    static readonly (int W, int H)[] Landscapes = [(1280, 720), (1920, 1080), (2520, 1080), (1440, 1080), (1000, 1000)];

    /// <summary>In a landscape window the whole container (front, walls, stacks) stands in the middle, between
    /// the tray strip and the top bar and clear of Undo and Done, and fills that height or the width it may
    /// take: framed for the phone, a drawer stood small with a band of floor over the tray.</summary>
    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void In_a_landscape_window_every_close_up_fills_the_room_between_the_bars_in_the_middle(int level)
    {
        var s = new GameScene(level);
        foreach (var window in Landscapes)
        {
            var camera = Fitted(s, window);
            var (w, h) = ((float)window.Item1, (float)window.Item2);
            float bottom = h * TrayPrefab.ViewportHeight, top = h * (1 - 168f / 1920), buttons = w - 196 * h / 1920;
            foreach (var c in s.Containers)
            {
                var home = (c.Transform.Position, c.Transform.LocalRotation);
                Place(camera, GameScene.StandOut(c));
                var (low, high, left, right) = ScreenExtent(camera, Poses.Corners(c.GameObject));
                var what = $"{c.id} in a {window} window spans {low:0}..{high:0} up, {left:0}..{right:0} across";
                Assert.True(low >= bottom && high <= top && left >= w - buttons && right <= buttons, what + " (out of its room)");
                // A small box comes no nearer than the distance at which its stacks still show every slot.
                var pose = GameScene.StandOut(c).GameObject.GetComponent<CloseUpFraming>()!;
                var nearest = Vector3.Dot(pose.centre - pose.Transform.Position, -Vector3.Normalize(pose.normal)) <= CloseUpFraming.MinDistance + 1e-3f;
                Assert.True(nearest || (high - low) / (top - bottom) > 0.85f || (right - left) / (2 * buttons - w) > 0.85f, what + " (small)");
                Assert.True(MathF.Abs((left + right) * 0.5f - w * 0.5f) < w * 0.01f, what + " (off the middle)");
                (c.Transform.Position, c.Transform.LocalRotation) = home;
            }
        }
    }

    /// <summary>After the locker opens, the camera at home shows the whole cage (the fridge and its open door
    /// inside it) in the middle of a landscape window: the phone's pose cut the fridge at the top and the cage
    /// at one side.</summary>
    [Fact]
    public void In_a_landscape_window_the_home_view_shows_the_whole_cage_in_the_middle()
    {
        var s = new GameScene(1);
        var l = LevelBuilder.Locker;
        var cage = HomeFraming.BoxCorners(new Vector3(l.Left, 0, l.Back), new Vector3(l.Right, l.Height, l.Front));
        foreach (var window in Landscapes)
        {
            var camera = Fitted(s, window);
            Place(camera, s.Scene.Find("CameraMainPosition")!.Transform);
            var (w, h) = ((float)window.Item1, (float)window.Item2);
            var (low, high, left, right) = ScreenExtent(camera, cage);
            var what = $"the cage in a {window} window spans {low:0}..{high:0} up, {left:0}..{right:0} across";
            Assert.True(low >= 0 && high <= h * (1 - 168f / 1920) && left >= 0 && right <= w, what);
            Assert.True(MathF.Abs((left + right) * 0.5f - w * 0.5f) < w * 0.01f, what + " (off the middle)");
        }
    }

    /// <summary>Every tray, risen under the tray camera, shows whole inside the strip at the foot of the window,
    /// its board's edges and every stock item: at 1920 x 1080 the board's front edge and the items on its
    /// near row ran off the window's foot.</summary>
    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void Every_tray_shows_whole_inside_the_strip_in_every_window(int level)
    {
        var s = new GameScene(level);
        var gc = s.Game;
        // The row's slide out of view at the start is over by then.
        s.Sim.RunFor(1f);
        foreach (var window in Windows)
        {
            Fitted(s, window);
            gc.TrayParent.Transform.LocalPosition = new Vector3(gc.TrayParent.Transform.LocalPosition.X, 0.99f, 4.41f);
            var strip = gc.TrayCamera.PixelRect;
            foreach (var tray in gc.BottomTray)
            {
                // The tray camera pans to the chosen tray: stand it under the camera, risen.
                var t = tray.Transform;
                var at = t.LocalPosition;
                var x = gc.TrayCamera.Transform.Position.X - t.Position.X;
                t.LocalPosition = new Vector3(at.X + x, 0.5f, at.Z);
                var (low, high, left, right) = ScreenExtent(gc.TrayCamera, Poses.Corners(tray));
                Assert.True(low >= strip.Y && high <= strip.Y + strip.W && left >= strip.X && right <= strip.X + strip.Z,
                    $"{tray.Name} in a {window} window spans {low:0}..{high:0} up, {left:0}..{right:0} across, its strip {strip}");
                t.LocalPosition = at;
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
