using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class TrayManagerTests
{
    // A camera at the origin looking along +Z, so the tray's world Z is also its distance from the camera
    // and the world X under a pixel at that depth is plain geometry.
    const float Depth = 5f;
    static readonly Vector3 Start = new(0.2f, -0.6f, Depth);
    static readonly Vector2 Limits = new(-1f, 1.5f);

    sealed class TrayWorld
    {
        public readonly TestWorld World;
        public Camera Camera = null!;
        public Transform Tray = null!;

        public TrayWorld()
        {
            World = new TestWorld(scene =>
            {
                var cam = scene.Create("Camera");
                cam.Tag = Camera.MainCameraTag;
                Camera = cam.AddComponent<Camera>();
                var tray = TestWorld.Pose(scene, "Tray", Start);
                tray.AddComponent<BoxCollider>().Size = new Vector3(2.4f, 0.4f, 0.8f);
                tray.AddComponent<TrayManager>().clampValue = Limits;
                Tray = tray.Transform;
            });
            World.Step();
        }

        public Simulation Sim => World.Sim;

        /// <summary>The pixel over a point of the tray, <paramref name="dx"/> world units right of its centre.</summary>
        public Vector2 PixelOver(float dx)
        {
            var p = Camera.WorldToScreenPoint(Tray.Position + new Vector3(dx, 0, 0));
            return new Vector2(p.X, p.Y);
        }

        /// <summary>World units per pixel across, at the tray's depth.</summary>
        public float WorldPerPixel =>
            2f * Depth * MathF.Tan(Camera.FieldOfView * 0.5f * MathF.PI / 180f) * Camera.Aspect / World.Runtime.Screen.Width;
    }

    [Theory]
    [InlineData(-0.8f, 90f, 0f)]
    [InlineData(0.6f, -120f, 0f)]
    [InlineData(0f, 60f, 200f)]  // the pointer's up and down movement plays no part
    public void The_tray_follows_the_pointer_sideways_from_where_it_was_grabbed(float grabAt, float dragX, float dragY)
    {
        var t = new TrayWorld();
        var press = t.PixelOver(grabAt);

        t.Sim.Press(press);
        AssertVector.Near(Start, t.Tray.Position);
        t.Sim.Step(); // held still: the first drag must not jump either
        AssertVector.Near(Start, t.Tray.Position);

        t.Sim.DragTo(press + new Vector2(dragX, dragY), frames: 4);
        var x = Start.X + dragX * t.WorldPerPixel;
        AssertVector.Near(Start with { X = x }, t.Tray.Position);
        t.Sim.Release();

        // A new grab elsewhere on the tray takes its own hold: no jump to the first grab's offset.
        var regrab = t.PixelOver(-grabAt * 0.5f);
        t.Sim.Press(regrab);
        t.Sim.DragTo(regrab + new Vector2(-40, 0), frames: 2);
        AssertVector.Near(Start with { X = x - 40 * t.WorldPerPixel }, t.Tray.Position);
    }

    [Theory]
    [InlineData(1)]   // past the largest X
    [InlineData(-1)]  // past the smallest X
    public void A_drag_past_a_limit_stops_there_and_follows_again_once_back_inside(int side)
    {
        var t = new TrayWorld();
        var limit = side > 0 ? Limits.Y : Limits.X;
        var press = t.PixelOver(0);
        var toLimit = (limit - Start.X) / t.WorldPerPixel;

        t.Sim.Press(press);
        t.Sim.DragTo(press + new Vector2(toLimit + side * 60, 0), frames: 3);
        Assert.Equal(limit, t.Tray.Position.X);
        Assert.Equal(Start.Y, t.Tray.Position.Y, 4);
        Assert.Equal(Start.Z, t.Tray.Position.Z, 4);
        t.Sim.DragTo(press + new Vector2(toLimit + side * 200, 0), frames: 2);
        Assert.Equal(limit, t.Tray.Position.X);

        // Back inside, the tray is where the grab would have put it all along, not offset by the overshoot.
        t.Sim.DragTo(press + new Vector2(toLimit - side * 30, 0), frames: 3);
        Assert.Equal(limit - side * 30 * t.WorldPerPixel, t.Tray.Position.X, 3);
    }
}
