/*
 * Checks the on-screen pointer marker: that it follows the pointer, shrinks while pressed, toggles
 * with its key and lets taps through. Each test builds a MarkerWorld, a small scene with a camera,
 * a canvas, one button and the marker, and drives it through the simulation's pointer input. Sizes
 * and positions are read from the rectangle actually drawn, in window pixels, as well as from the
 * transform.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class MousePositionTests
{
    /// <summary>A canvas with the marker prefab, and a button where the tests tap.</summary>
    sealed class MarkerWorld
    {
        public readonly TestWorld World;
        public MousePosition Mouse = null!;
        public int Clicks;

        /// <summary>
        /// Mouse has to be assigned inside the scene callback before Marker is used, as Marker is
        /// reached through it. The scale and visibility are set before the first step, so the
        /// marker starts with them.
        /// </summary>
        public MarkerWorld(Vector3? markerScale = null, bool shown = true)
        {
            World = new TestWorld(scene =>
            {
                var cam = scene.Create("Camera");
                cam.Tag = Camera.MainCameraTag;
                cam.AddComponent<Camera>();
                var canvas = Ui.Canvas(scene);
                // Covers 400 by 400 units about the middle of the canvas, so a tap at Centre lands
                // on it.
                Ui.Button(scene, "Button", canvas.Transform, new Sprite("b"), Ui.Centre, Ui.Centre, Vector2.Zero, new Vector2(400), () => Clicks++);
                Mouse = PointerMarker.Create(scene, canvas.Transform);
                if (markerScale is { } s) Marker.Transform.LocalScale = s;
                Marker.SetActive(shown);
            });
            World.Step();
        }

        public Simulation Sim => World.Sim;
        public GameObject Marker => Mouse.pointer!.GameObject;
        public Vector3 Scale => Marker.Transform.LocalScale;
        /// <summary>
        /// X and Y are a corner of the rectangle, Z its width and W its height.
        /// </summary>
        public Vector4 Drawn => Marker.GetComponent<RectTransform>()!.ScreenRect;
    }

    static readonly Vector2 Centre = new(270, 480);

    /// <summary>
    /// The uneven scale shows that the factor applies to the scene's own scale on each axis: (2,
    /// 1.5) becomes (1.5, 1.125) and returns to (2, 1.5), not to 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1.5f)]
    public void The_marker_shrinks_to_three_quarters_while_pressed_and_returns_on_release(float sx, float sy)
    {
        var start = new Vector3(sx, sy, 1);
        var m = new MarkerWorld(start);
        var drawn = m.Drawn;

        m.Sim.Press(new Vector2(100, 700));
        m.Sim.Steps(3); // held: shrunk once, not once a frame
        AssertVector.Near(start * 0.75f, m.Scale);
        Assert.Equal(drawn.Z * 0.75f, m.Drawn.Z, 3);
        Assert.Equal(drawn.W * 0.75f, m.Drawn.W, 3);

        m.Sim.Release();
        AssertVector.Near(start, m.Scale);
        Assert.Equal(drawn.Z, m.Drawn.Z, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]  // as the prefab builds it
    public void The_marker_key_toggles_the_marker_and_the_marker_keeps_up_while_hidden(bool shown)
    {
        var m = new MarkerWorld(shown: shown);

        m.Sim.Step(markerKeyPressed: true);
        Assert.Equal(!shown, m.Marker.ActiveSelf);
        // A frame without the key changes nothing: the toggle acts on the press alone.
        m.Sim.Step();
        Assert.Equal(!shown, m.Marker.ActiveSelf);

        // Moved and pressed while hidden: it shows where the pointer is, at its pressed size.
        m.Sim.MoveTo(new Vector2(50, 60));
        // Brings both cases to hidden. A marker shown at first was hidden by the first toggle, so
        // no key is sent; one hidden at first is now showing and needs a second toggle.
        m.Sim.Step(markerKeyPressed: !shown);
        m.Sim.Press(new Vector2(80, 90));
        m.Sim.Step(markerKeyPressed: true);
        Assert.True(m.Marker.ActiveSelf);
        Assert.Equal(new Vector2(80, 90), CentreOf(m.Drawn));
        // Dividing by ScaleFactor turns window pixels back into canvas units, the units of
        // PointerMarker.Size.
        Assert.Equal(PointerMarker.Size * 0.75f, m.Drawn.Z / m.Marker.GetComponent<RectTransform>()!.ScaleFactor, 3);
    }

    [Fact]
    public void The_marker_follows_the_pointer_in_window_pixels()
    {
        var m = new MarkerWorld();
        // Includes both extreme corners of the window, where a wrong offset or clamping would
        // show.
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(539, 959), new Vector2(123, 456) })
        {
            m.Sim.MoveTo(p);
            m.Sim.Step();
            Assert.Equal(p, new Vector2(m.Marker.Transform.Position.X, m.Marker.Transform.Position.Y));
            Assert.Equal(p, CentreOf(m.Drawn));
        }
        m.Sim.Press(new Vector2(300, 200));
        m.Sim.DragTo(new Vector2(350, 260), frames: 2);
        Assert.Equal(new Vector2(350, 260), CentreOf(m.Drawn));
    }

    [Fact]
    public void The_marker_never_takes_a_tap_from_the_control_under_it()
    {
        var m = new MarkerWorld();
        // The marker is moved over the button first, so it really lies in the way when the tap
        // comes.
        m.Sim.MoveTo(Centre);
        m.Sim.Step();

        m.Sim.Tap(Centre);

        Assert.Equal(1, m.Clicks);
    }

    /// <summary>
    /// Corner plus half the size, rounded to two decimals so that exact comparison isn't upset by
    /// float error from the canvas scaling.
    /// </summary>
    static Vector2 CentreOf(Vector4 r)
    {
        var c = new Vector2(r.X + r.Z * 0.5f, r.Y + r.W * 0.5f);
        return new Vector2(MathF.Round(c.X, 2), MathF.Round(c.Y, 2));
    }
}
