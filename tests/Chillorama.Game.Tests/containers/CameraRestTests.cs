using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>Whatever the frame times, the camera comes to rest at the pose of the state the level is in.</summary>
public sealed class CameraRestTests
{
    static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * Angles.Rad2Deg;

    // Seconds after the start hold completes (the lock turns for 1 s, the locker door for 1 s, then the
    // camera goes home in 0.5 s), and the length of the frame after the tap, the first the mover moves in.
    [Theory]
    [InlineData(Tags.Container, 1.6f, 1f / 3f)]     // the door is uncovering the fridge
    [InlineData(Tags.Container, 1.98f, 1f / 3f)]    // the door is about to finish: the stalled frame ends the turn
    [InlineData(Tags.Container, 2.2f, 1f / 3f)]     // the camera is on its way home
    [InlineData(Tags.Container, 2.2f, 1f / 60f)]
    [InlineData(Tags.BoxContainer, 1.6f, 1f / 3f)]
    [InlineData(Tags.BoxContainer, 2.2f, 1f / 3f)]
    public void A_container_taken_out_before_the_camera_is_home_ends_with_the_camera_at_its_close_up(string tag, float tapAfter, float nextFrame)
    {
        var s = new GameScene(2, storedTutorial: 1);
        var gc = s.Game;
        var camera = s.Scene.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
        var centre = new Vector2(s.Runtime.Screen.Width * 0.5f, s.Runtime.Screen.Height * 0.5f);
        s.Sim.Press(centre);
        Assert.True(s.Sim.RunUntil(() => gc.isDoorOpen, 3f));
        s.Sim.Release();
        s.Sim.RunFor(tapAfter);

        var mover = s.Containers.Select(c => c.Transform.GetChild(0).GameObject).First(m => m.CompareTag(tag));
        var target = camera.WorldToScreenPoint(mover.GetComponent<BoxCollider>()!.WorldBounds.Center);
        s.Sim.Press(new Vector2(target.X, target.Y));
        s.Sim.FrameTime = nextFrame;
        s.Sim.Release();
        s.Sim.FrameTime = Simulation.DefaultFrameTime;
        Assert.True(gc.isContainerSelected, "the tap did not take the container out");

        s.Sim.RunFor(4f);
        var pose = mover.GetComponent<ContainerMover>()?.cameraEndPos ?? mover.GetComponent<BoxContainerMover>()!.cameraEndPos!;
        Assert.True(Vector3.Distance(camera.Transform.Position, pose.Position) < 0.1f, $"the camera stands at {camera.Transform.Position}, its close-up at {pose.Position}");
        Assert.InRange(AngleBetween(camera.Transform.Rotation, pose.Rotation), 0f, 2f);
    }

    /// <summary>The window changes shape with a container out and the camera at rest on its close-up: the
    /// close-up is framed anew for the window, and the camera goes with it, there and back.</summary>
    [Theory]
    [InlineData(Tags.Container)]
    [InlineData(Tags.BoxContainer)]
    public void A_camera_at_rest_on_a_close_up_goes_with_it_when_the_window_changes_shape(string tag)
    {
        var s = new GameScene(2, storedTutorial: 1);
        var gc = s.Game;
        var camera = s.Scene.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
        s.Sim.Hold(new Vector2(270, 480), 1.1f);
        s.Sim.RunFor(3.5f);
        var mover = s.Containers.Select(c => c.Transform.GetChild(0).GameObject).First(m => m.CompareTag(tag));
        var target = camera.WorldToScreenPoint(mover.GetComponent<BoxCollider>()!.WorldBounds.Center);
        s.Sim.Tap(new Vector2(target.X, target.Y));
        var moves = mover.GetComponent<TransitionMover>()!;
        Assert.True(s.Sim.RunUntil(() => gc.isContainerSelected && !moves.isTransitionAcitve, 10f));
        var pose = moves.cameraEndPos!;

        foreach (var window in new[] { (1920, 1080), (540, 960) })
        {
            var before = pose.Position;
            var offset = camera.Transform.Position - pose.Position;
            (s.Runtime.Screen.Width, s.Runtime.Screen.Height) = window;
            s.Sim.Steps(2);
            Assert.True(Vector3.Distance(before, pose.Position) > 0.1f, $"the close-up was not framed anew for {window}");
            // Taken along at once, and still settling onto the pose: never further from it than before.
            Assert.True(Vector3.Distance(camera.Transform.Position, pose.Position) <= offset.Length() + 1e-4f,
                $"the camera stands at {camera.Transform.Position}, {Vector3.Distance(camera.Transform.Position, pose.Position):0.000} from its close-up at {pose.Position}");
        }
        s.Sim.RunFor(3f);
        AssertVector.Near(pose.Position, camera.Transform.Position, 1e-3f);
        foreach (var slot in GameScene.HitBoxes(mover.Transform.Parent!.GameObject.GetComponent<LayeredContainerManager>()!))
        {
            var p = camera.WorldToScreenPoint(slot.GetComponent<BoxCollider>()!.WorldBounds.Center);
            Assert.True(p.X > 0 && p.X < 540 && p.Y > 0 && p.Y < 960, $"{slot.Name} is off the portrait window at {p}");
        }
    }
}
