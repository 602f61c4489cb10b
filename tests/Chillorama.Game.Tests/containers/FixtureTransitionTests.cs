/*
 * Checks the transitions of a scene's fixtures: the camera's field of view and its move to the
 * closing pose, the flare's scale and spin, and the fridge door's closing turn. World fixes the
 * seed and screen size; Rig and Door build small scenes on it and step them once before handing
 * them over. The tests then start a transition, advance frames and compare transforms. Until a
 * transition method is called, camera and door hold their own pose and already report arrival, so
 * a test has to start the transition before it asks about the target.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class FixtureTransitionTests
{
    static TestWorld World(int width, int height, Action<Scene> build) =>
        new(build, new RuntimeOptions { Seed = 1, ScreenWidth = width, ScreenHeight = height });

    /// <summary>
    /// The expected angle is 60 times the screen's height-to-width ratio over the reference's
    /// 1920/1080, and not less than 60. For 1080 by 2400 the ratio is 1.25 times the reference,
    /// which gives 75; for 2340 it is 1.21875 times, which gives 73.125. At 200 by 1000 the same
    /// sum would give 168.75, so the cap applies.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 60f)]
    [InlineData(1080, 2400, 75f)]
    [InlineData(1080, 2340, 73.125f)]
    // Wider than the reference: the view keeps the reference's height in sight instead of narrowing.
    [InlineData(1536, 2048, 60f)]
    [InlineData(1920, 1080, 60f)]
    [InlineData(2520, 1080, 60f)]
    // A very narrow window stops at the widest sane view.
    [InlineData(200, 1000, CameraTransitions.MaxFieldOfView)]
    public void The_camera_fits_its_field_of_view_to_the_screen_at_creation_and_when_the_window_changes(int width, int height, float fov)
    {
        Camera camera = null!;
        var world = World(width, height, scene =>
        {
            camera = scene.Create("Main Camera").AddComponent<Camera>();
            camera.GameObject.AddComponent<CameraTransitions>();
        });
        world.Step();
        Assert.Equal(fov, camera.FieldOfView, 3);

        // A window turned from landscape to portrait (or back) fits again.
        (world.Runtime.Screen.Width, world.Runtime.Screen.Height) = (540, 1200);
        // One frame has to be enough to notice the new size. 1200/540 is the same ratio as
        // 2400/1080, hence 75 whatever shape the window started with.
        world.Steps(1);
        Assert.Equal(75f, camera.FieldOfView, 3);
    }

    [Theory]
    [InlineData(1080, 2400, 1.25f)]
    [InlineData(1536, 2048, 1f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1080, 1920, 1f)]
    public void The_flare_is_scaled_to_the_screen_shape_and_spins_about_its_own_up_axis(int width, int height, float factor)
    {
        Transform flare = null!;
        // The starting tilt tells the flare's own up axis from the world's; an upright flare would
        // end in the same rotation either way.
        var tilt = Euler.ToQuaternion(30, 0, 0);
        var world = World(width, height, scene =>
        {
            flare = scene.Create("Flare").Transform;
            flare.LocalScale = new Vector3(2, 3, 4);
            flare.LocalRotation = tilt;
            flare.GameObject.AddComponent<FakeFlareScript>();
        });
        world.Step();
        Assert.True(Vector3.Distance(new Vector3(2, 3, 4) * factor, flare.LocalScale) < 1e-4f, $"scale {flare.LocalScale}");

        world.Sim.RunFor(1f); // plus the first frame: 61 frames of 1/60 s
        // With the spin on the right of the product, the turn is about the flare's tilted axis;
        // the other order would turn it about the world's. At 10 degrees a second, 61/60 s makes
        // about 10.17 degrees.
        var expected = tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 10f * 61f / 60f * Angles.Deg2Rad);
        // A quaternion and its negation are the same rotation, so the sign of the dot product is
        // dropped and a size near 1 means the orientations match.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, flare.LocalRotation)) > 0.99999f, $"rotation {flare.LocalEulerAngles}");
    }

    sealed class CameraRig
    {
        public TestWorld World = null!;
        public CameraTransitions Cam = null!;
        public Transform Closing = null!;
        public GameObject OrderUI = null!;
    }

    /// <summary>
    /// Builds the camera at home with a closing pose about 6.7 units and a 90 degree yaw away, far
    /// enough that both the move and the turn need many frames.
    /// </summary>
    static CameraRig Rig()
    {
        var r = new CameraRig();
        r.World = World(1080, 1920, scene =>
        {
            var cam = TestWorld.Pose(scene, "Main Camera", new Vector3(0, 3, -10));
            cam.AddComponent<Camera>();
            r.Cam = cam.AddComponent<CameraTransitions>();
            r.Cam.transitionSpeed = 2f;
            r.Closing = TestWorld.Pose(scene, "GameOverPos", new Vector3(0, 6, -16), new Vector3(20, 90, 0)).Transform;
            r.Cam.gameOverPos = r.Closing;
            r.OrderUI = scene.Create("OrderImage");
            r.Cam.orderUI = r.OrderUI;
        });
        r.World.Step();
        return r;
    }

    [Fact]
    public void The_camera_goes_to_the_closing_pose_and_counts_as_arrived_while_still_turning()
    {
        var r = Rig();
        Assert.Same(r.Cam.Transform, r.Cam.currentView);
        // The target is still the camera's own transform, so the distance is zero and this counts
        // as arrived.
        Assert.True(r.Cam.cameraReachedDestination());

        r.Cam.transitionCameraToGameOver();
        Assert.False(r.OrderUI.ActiveSelf);
        Assert.Same(r.Closing, r.Cam.currentView);
        Assert.False(r.Cam.cameraReachedDestination());

        var frames = 0;
        Assert.True(r.World.Sim.RunUntil(() =>
        {
            // As the level controller does once the level is complete: every frame.
            r.Cam.transitionCameraToGameOver();
            frames++;
            return r.Cam.cameraReachedDestination();
        }, 20f));
        Assert.True(frames > 30, "the move takes its time");
        var distance = MoverScene.Distance(r.Cam.Transform, r.Closing);
        // The lower bound shows that the camera came to rest range gradually and did not jump onto
        // the pose in its last frame.
        Assert.True(distance is < 0.25f and > 0.1f, $"arrived at {distance}");
        // The yaw still missing to the closing pose's 90 degrees. Arrival goes by position and
        // does not wait for it.
        var turnLeft = MathF.Abs(Angles.Delta(r.Cam.Transform.EulerAngles.Y, 90f));
        Assert.True(turnLeft > 0.1f, "still turning when it counts as arrived");

        // The transition is not called again in these frames: the camera keeps following its
        // target after it has reported arrival.
        r.World.Steps(10);
        Assert.True(MoverScene.Distance(r.Cam.Transform, r.Closing) < distance, "it goes on approaching");
    }

    [Theory]
    [InlineData(0.25f, false)]
    [InlineData(0.2499f, true)]
    public void The_camera_arrives_strictly_within_a_quarter(float off, bool arrived)
    {
        var r = Rig();
        // With zero speed and no further frame the camera stays exactly where it is put, so the
        // distance tested is the given offset: 0.25 is not yet arrived, 0.2499 is.
        r.Cam.transitionSpeed = 0f;
        r.Closing.Position = Vector3.Zero;
        r.Cam.Transform.Position = new Vector3(off, 0, 0);
        r.Cam.transitionCameraToGameOver();
        Assert.Equal(arrived, r.Cam.cameraReachedDestination());
    }

    /// <summary>
    /// Puts the end pose at a different position from the hinge, so that a door which took over the
    /// target's place as well as its angle would be noticed.
    /// </summary>
    static (TestWorld World, FridgeDoorTransition Door, Transform End) Door(float startY, float endY, float speed)
    {
        FridgeDoorTransition door = null!;
        Transform end = null!;
        var world = World(1080, 1920, scene =>
        {
            var hinge = TestWorld.Pose(scene, "DoorHinge", new Vector3(1, 2, 3), new Vector3(0, startY, 0));
            door = hinge.AddComponent<FridgeDoorTransition>();
            door.transitionSpeed = speed;
            end = TestWorld.Pose(scene, "DoorEndPos", new Vector3(9, 9, 9), new Vector3(0, endY, 0)).Transform;
            door.doorEndPos = end;
        });
        world.Step();
        return (world, door, end);
    }

    [Theory]
    [InlineData(359.5f, 0.2f, true)]    // 0.7 apart across 0, though 359.3 apart as reported
    [InlineData(0.3f, 359.6f, true)]
    [InlineData(358.9f, 0.2f, false)]   // 1.3 apart across 0
    [InlineData(10.5f, 10f, true)]
    [InlineData(10f, 11f, false)]
    [InlineData(180.2f, 179.5f, true)]
    public void The_door_counts_as_closed_within_a_degree_the_short_way_round(float doorY, float endY, bool arrived)
    {
        // Zero speed keeps the door at doorY, so the answer depends on the two angles alone. The
        // limit is strict: 10 and 11 are exactly one degree apart and do not count as closed.
        var (_, door, _) = Door(doorY, endY, 0f);
        door.transitionDoorToClose();
        Assert.Equal(arrived, door.doorReachedDestination());
    }

    [Fact]
    public void The_door_turns_the_short_way_and_keeps_its_place()
    {
        var (world, door, end) = Door(10f, 350f, 30f);
        var hinge = door.Transform;
        var place = hinge.Position;
        Assert.True(door.doorReachedDestination(), "holding its own pose");
        world.Steps(5);
        ContainerMoverTests.AssertEuler(new Vector3(0, 10, 0), hinge.EulerAngles);

        door.transitionDoorToClose();
        world.Step(); // t = 30 / 60: half of the 20 degrees through 0
        ContainerMoverTests.AssertEuler(new Vector3(0, 0, 0), hinge.EulerAngles, 0.01f);
        // The transition is called again on every frame, which must neither restart the turn nor
        // hold it up.
        Assert.True(world.Sim.RunUntil(() =>
        {
            door.transitionDoorToClose();
            var y = hinge.EulerAngles.Y;
            // The short way from 10 to 350 reports only angles from 10 down to 0 and from 360 down
            // to 350. With a degree of slack on each side, anything between 11 and 349 means the
            // door took the 340 degree way.
            Assert.True(y is < 11f or > 349f, $"turned the long way: {y}");
            return door.doorReachedDestination();
        }, 10f));
        Assert.Equal(place, hinge.Position);
        Assert.Same(end, door.currentView);
    }

    [Theory]
    [InlineData(340f, 0f)]      // from the 359° side up toward 0: it ends reporting about 359.99
    [InlineData(20f, 0f)]       // from above, down onto it
    [InlineData(340f, 0.5f)]
    [InlineData(20f, 359.5f)]   // from above, down across 0
    [InlineData(340f, 359.5f)]  // from below, up onto it
    public void A_closing_door_arrives_from_either_side_of_zero(float startY, float closedY)
    {
        var (world, door, _) = Door(startY, closedY, 3f);
        door.transitionDoorToClose();
        Assert.False(door.doorReachedDestination());
        // Only frames run here; the single call above has to carry the door all the way.
        Assert.True(world.Sim.RunUntil(door.doorReachedDestination, 10f), $"still at {door.Transform.EulerAngles.Y}");
        // Measured round the circle, so a door reporting 359.99 is 0.01 from 0 and not 359.99.
        Assert.True(MathF.Abs(Angles.Delta(door.Transform.EulerAngles.Y, closedY)) < 1f);
    }
}
