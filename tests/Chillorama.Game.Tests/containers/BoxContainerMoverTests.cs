/*
 * Covers BoxContainerMover, which moves only the camera: ZoomIn takes it to the close-up and
 * ZoomOut back home, while the box keeps its position and rotation. Both run until
 * isTransitionAcitve drops, and the exact log lines show which end-of-transition steps ran and in
 * what order.
 */
using System.Numerics;

namespace Chillorama.Game.Tests;

public class BoxContainerMoverTests
{
    /// <summary>
    /// Compared letter for letter with the log, so the wording must match what the mover writes.
    /// </summary>
    const string Done = "isTransition Done";
    const string Deselected = "SET : ISCONTAINER SELECTED FALSE";

    [Fact]
    public void Zooms_in_and_out_without_moving_the_box()
    {
        var (s, m) = MoverScene.With<BoxContainerMover>();
        m.cameraEndPos = s.CloseUp;
        // Starting from 2 tells a decrement from a reset: zooming out must leave 1, not 0.
        s.Host.containerCount = 2;
        s.Host.IsContainerSelected = true;
        var rootRotation = s.Root.Rotation;

        m.ZoomIn();
        s.RunUntil(() => !m.isTransitionAcitve);
        Assert.Equal([Done], s.World.Log);
        Assert.False(s.Collider.Enabled);
        Assert.Equal(1, s.Host.ActivateCalls);
        Assert.True(s.Host.ScrollUIActiveAtActivate);
        Assert.True(s.Host.IsContainerSelected);

        m.ZoomOut();
        s.RunUntil(() => !m.isTransitionAcitve);
        // The log accumulates over both transitions: one Done from zooming in, then Done and the
        // deselection from zooming out.
        Assert.Equal([Done, Done, Deselected], s.World.Log);
        Assert.False(s.Collider.Enabled);
        Assert.False(s.Host.IsContainerSelected);
        Assert.Equal(1, s.Host.containerCount);
        Assert.True(MoverScene.Distance(s.Camera, s.Home) < 0.1f);
        Assert.Equal(MoverScene.RootPosition, s.Root.Position);
        Assert.Equal(rootRotation, s.Root.Rotation);
    }

    [Fact]
    public void Zooming_out_from_near_home_ends_in_the_next_frame_after_one_step()
    {
        var (s, m) = MoverScene.With<BoxContainerMover>();
        s.Host.containerCount = 1;
        s.Collider.Enabled = false; // as after zooming in
        // 0.08 is already inside the arrival limit of 0.1, yet the camera must still take its step
        // in the frame that ends the zoom: 5 % of 0.08 is 0.004, leaving 0.076.
        var near = MoverScene.HomePosition + new Vector3(0, 0, 0.08f);
        s.Camera.Position = near;

        m.ZoomOut();
        s.World.Step();
        Assert.False(m.isTransitionAcitve);
        Assert.Equal([Done, Deselected], s.World.Log);
        Assert.Equal(0, s.Host.containerCount);
        Assert.False(s.Collider.Enabled);
        // One approach step at 3 per second over a sixtieth of a second: 5 % of the way.
        var expected = near + (MoverScene.HomePosition - near) * 0.05f;
        Assert.True(Vector3.Distance(expected, s.Camera.Position) < 1e-4f, $"camera at {s.Camera.Position}");
    }

    [Theory]
    [InlineData(0.0999f, true)]
    [InlineData(0.1f, false)]
    [InlineData(0.25f, false)]
    public void The_zoom_arrives_strictly_within_a_tenth_of_its_pose(float cameraOff, bool arrived)
    {
        var (s, m) = MoverScene.With<BoxContainerMover>();
        // With the destination at the origin the distance equals the offset exactly, so no
        // rounding blurs the case of 0.1 itself.
        s.CloseUp.Position = Vector3.Zero;
        m.cameraDestination = s.CloseUp;
        s.Camera.Position = new Vector3(0, 0, cameraOff);
        Assert.Equal(arrived, m.isTransitionDone());
    }
}
