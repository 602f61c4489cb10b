/*
 * Drives a BearTopDoorMover through opening and closing in a MoverScene and checks the door's
 * angles, the colliders and what the FakeHost was told. For this mover startingPos and pullOutPos
 * hold Euler angles, not positions, and the root stays where it is. Each run calls pullOut or
 * pullIn and then steps frames until isTransitionAcitve drops.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class BearTopDoorMoverTests
{
    static readonly Sprite[] Orders = [new("order-a"), new("order-b"), new("order-c")];

    /// <summary>
    /// The yaw, the order images and the top door collider are set in the configuring callback, the
    /// camera's close-up only once the scene is built. The tests rely on startingPos holding this
    /// yaw.
    /// </summary>
    static (MoverScene S, BearTopDoorMover M) BearDoor(float startY)
    {
        var (s, m) = MoverScene.With<BearTopDoorMover>(m =>
        {
            m.orderImages = Orders;
            m.Transform.EulerAngles = new Vector3(0, startY, 0);
            m.topDoorCollider = m.Scene.Create("TopDoorCollider", m.Transform.Parent).AddComponent<BoxCollider>();
        });
        m.cameraEndPos = s.CloseUp;
        return (s, m);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(270f)]
    public void The_door_swings_up_out_and_down_back_with_its_y_driven_to_180(float startY)
    {
        var (s, m) = BearDoor(startY);
        Assert.Equal(new Vector3(-90, 0, 0), m.pullOutPos);
        Assert.Contains(m.orderImage, Orders);
        var door = s.MoverObject.Transform;
        Assert.Null(m.parentTransform);
        ContainerMoverTests.AssertEuler(new Vector3(0, startY, 0), m.startingPos);

        m.pullOut();
        s.RunUntil(() => !m.isTransitionAcitve);
        // Angles.Delta treats 270 and -90 as equal, so it does not matter in which form the pitch
        // is read back.
        Assert.True(MathF.Abs(Angles.Delta(door.EulerAngles.X, 270f)) < 1f);
        // Looser than the pitch check because Y can have 180 degrees to cover (from a start of 0)
        // while X has 90.
        Assert.True(MathF.Abs(Angles.Delta(door.EulerAngles.Y, 180f)) < 2.5f, $"Y out: {door.EulerAngles.Y}");
        Assert.Equal(MoverScene.RootPosition, s.Root.Position);
        Assert.False(m.topDoorCollider!.Enabled);
        Assert.Equal(1, s.Host.ActivateCalls);
        Assert.True(s.Host.ScrollUIActiveAtActivate);
        Assert.Equal([m.orderImage], s.Host.OrderImages);
        Assert.True(s.Collider.Enabled, "the door's own collider is only switched off once it is back");

        // Set to 1 so that the decrement on the way in shows as 0 below.
        s.Host.containerCount = 1;
        m.pullIn();
        s.RunUntil(() => !m.isTransitionAcitve);
        Assert.True(MathF.Abs(Angles.Delta(door.EulerAngles.X, 0f)) < 1f);
        // Not back to its starting Y: the door's Y is driven to 180 both ways.
        Assert.True(MathF.Abs(Angles.Delta(door.EulerAngles.Y, 180f)) < 1f, $"Y back: {door.EulerAngles.Y}");
        Assert.False(m.topDoorCollider.Enabled);
        Assert.False(s.Collider.Enabled);
        Assert.False(s.Host.IsContainerSelected);
        Assert.Equal(0, s.Host.containerCount);
        Assert.Single(s.Host.OrderImages);
    }

    [Fact]
    public void Arrival_waits_for_the_door_only_not_the_camera()
    {
        var (s, m) = BearDoor(0f);
        // The close-up is put far off so that the door finishes while the camera is still
        // travelling; the camera must then stop where it is.
        s.CloseUp.Position = new Vector3(0, 40, -60);
        m.pullOut();
        s.RunUntil(() => !m.isTransitionAcitve);
        Assert.True(MoverScene.Distance(s.Camera, s.CloseUp) > 0.1f);
        var stoppedAt = s.Camera.Position;
        s.World.Steps(10);
        Assert.Equal(stoppedAt, s.Camera.Position);
    }
}
