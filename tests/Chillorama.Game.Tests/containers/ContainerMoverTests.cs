/*
 * Covers ContainerMover, which slides a container out along world Z and tilts it while the camera
 * goes to a close-up, then reverses both, and SideDoorContainerMover, which only tilts. A test
 * sets cameraEndPos, calls pullOut or pullIn, and runs frames until isTransitionAcitve drops.
 * Arrival switches the collider off and reports to the FakeHost, so the tests read the result from
 * both. isTransitionDone is also checked alone, at its exact limits.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class ContainerMoverTests
{
    static (MoverScene S, ContainerMover M) Drawer(float speed = 3f, Vector3? meshSize = null, float moverYaw = 0, Vector3 rootLocalEuler = default) =>
        MoverScene.With<ContainerMover>(m => m.transitionSpeed = speed, meshSize, moverYaw, rootLocalEuler);

    /// <summary>
    /// Kept apart from Drawer so that a test can leave the close-up out.
    /// </summary>
    static void SetCloseUp(MoverScene s, ContainerMover m) => m.cameraEndPos = s.CloseUp;

    [Theory]
    // mesh width (x), mesh depth (z), yaw of the mover object, expected pull-out along world Z
    [InlineData(1f, 0.6f, 0f, 2.6f)]
    [InlineData(2f, 1.5f, 0f, 3.5f)]
    [InlineData(0.6f, 2f, 90f, 2.6f)]   // turned a quarter: its width is now its depth along world Z
    public void Pulls_out_along_world_z_by_the_renderers_depth_plus_two(float width, float depth, float yaw, float expected)
    {
        // The pull-out is the mesh's extent along world Z plus 2, so 0.6 deep gives 2.6. Turned by
        // 90 degrees, the mesh's x width of 0.6 lies along Z and gives 2.6 again, although its own
        // depth is 2.
        var (s, m) = Drawer(meshSize: new Vector3(width, 0.4f, depth), moverYaw: yaw);
        Assert.Equal(MoverScene.RootPosition, m.startingPos);
        var offset = m.pullOutPos - m.startingPos;
        Assert.Equal(0f, offset.X, 4);
        Assert.Equal(0f, offset.Y, 4);
        Assert.Equal(expected, offset.Z, 4);
        Assert.Same(s.Root, m.parentTransform);
        Assert.Same(s.Home, m.cameraStartPos);
        Assert.Same(s.Host, m.gameController);
    }

    [Fact]
    public void Out_and_back_hands_over_to_the_controller_and_leaves_the_container_untappable()
    {
        // The root starts turned by 20 degrees so that the final check can tell a return to zero
        // from a return to the starting angle.
        var (s, m) = Drawer(rootLocalEuler: new Vector3(0, 20, 0));
        SetCloseUp(s, m);
        s.Host.containerCount = 1;
        s.Host.IsContainerSelected = true;
        // The ray is taken while the camera is at home and kept for the end, so both raycasts
        // follow the same line. It must hit the collider now, or the miss at the end would prove
        // nothing.
        var screen = s.World.Scene.MainCamera!.WorldToScreenPoint(s.MoverObject.Transform.Position);
        var ray = s.World.Scene.MainCamera!.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        Assert.True(s.World.Runtime.Physics.Raycast(ray, out var before) && before.Collider == s.Collider);

        m.pullOut();
        Assert.True(m.isTransitionAcitve);
        s.RunUntil(() => !m.isTransitionAcitve);
        Assert.False(s.Collider.Enabled);
        Assert.Equal(1, s.Host.ActivateCalls);
        Assert.True(s.Host.ScrollUIActiveAtActivate, "the scroll list is shown before the products are chosen");
        Assert.True(Vector3.Distance(s.Root.Position, m.pullOutPos) < 0.1f);
        // The camera's own transitions follow the camera itself during play: they do not pull it back home.
        Assert.True(MoverScene.Distance(s.Camera, s.CloseUp) < 0.1f);
        Assert.Equal(1, s.Host.containerCount);

        // Arrival depends on distances only, so the tilt may still be short of 45 degrees when the
        // transition ends; another second lets it settle.
        s.World.Sim.RunFor(1f);
        AssertEuler(new Vector3(45, 0, 0), s.Root.LocalEulerAngles);

        m.pullIn();
        s.RunUntil(() => !m.isTransitionAcitve);
        Assert.False(s.Collider.Enabled);
        Assert.False(s.Host.IsContainerSelected);
        // The count falls only on the way in: it was still 1 after pulling out.
        Assert.Equal(0, s.Host.containerCount);
        Assert.Equal(1, s.Host.ActivateCalls);
        Assert.True(MoverScene.Distance(s.Camera, s.Home) < 0.1f);
        s.World.Sim.RunFor(1f);
        // Back square to the fridge, whatever turn the root had at load.
        AssertEuler(Vector3.Zero, s.Root.LocalEulerAngles);
        Assert.False(s.World.Runtime.Physics.Raycast(ray, out var after) && after.Collider == s.Collider);
    }

    [Fact]
    public void A_full_step_lands_and_ends_the_transition_in_the_same_frame()
    {
        // Speed 60 over a frame of a sixtieth of a second gives a factor of 1, so the first step
        // covers the whole way and the same frame must notice the arrival.
        var (s, m) = Drawer(speed: 60f);
        SetCloseUp(s, m);
        m.pullOut();
        s.World.Step();
        Assert.False(m.isTransitionAcitve);
        Assert.Equal(m.pullOutPos, s.Root.Position);
        Assert.Equal(MoverScene.CloseUpPosition, s.Camera.Position);
        AssertEuler(MoverScene.CloseUpEuler, s.Camera.EulerAngles);
        Assert.Equal(1, s.Host.ActivateCalls);
    }

    /// <summary>
    /// Both the camera and the root must be closer than 0.1; either one at or beyond it keeps the
    /// transition going.
    /// </summary>
    [Theory]
    // camera's distance from its destination, root's distance from its destination, arrived?
    [InlineData(0f, 0f, true)]
    [InlineData(0.0999f, 0.0999f, true)]
    [InlineData(0.1f, 0f, false)]
    [InlineData(0f, 0.1f, false)]
    [InlineData(0.1001f, 0.05f, false)]
    public void Arrives_strictly_within_a_tenth(float cameraOff, float rootOff, bool arrived)
    {
        var (s, m) = Drawer(speed: 0f);
        // Poses at the origin, so that the distances are exactly the offsets.
        s.CloseUp.Position = Vector3.Zero;
        s.Root.Position = Vector3.Zero;
        m.cameraDestination = s.CloseUp;
        m.destination = new Vector3(rootOff, 0, 0);
        s.Camera.Position = new Vector3(0, 0, cameraOff);
        Assert.Equal(cameraOff, MoverScene.Distance(s.Camera, s.CloseUp));
        Assert.Equal(rootOff, Vector3.Distance(s.Root.Position, m.destination));
        Assert.Equal(arrived, m.isTransitionDone());
    }

    /// <summary>
    /// With no close-up pose the transition gives up within three frames and logs an error. The
    /// collider stays enabled, so the container can still be tapped.
    /// </summary>
    [Fact]
    public void Without_a_sound_manager_or_close_up_pose_nothing_breaks()
    {
        var (s, m) = Drawer();
        m.pullOut();
        s.World.Steps(3);
        Assert.False(m.isTransitionAcitve);
        Assert.True(s.Collider.Enabled);
        Assert.Contains(s.World.Log, l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal));
    }

    [Fact]
    public void Pulling_plays_the_drawer_sound()
    {
        var (s, m) = Drawer();
        SetCloseUp(s, m);
        var sound = SoundRig.Build(new SceneKit(s.World.Scene));
        s.World.Step();
        // Drops anything played while the scene started, so that only the two pulls are compared.
        s.World.Runtime.Audio.ClearPlayed();
        m.pullOut();
        m.pullIn();
        Assert.Equal([ClipNames.DrawerInOut, ClipNames.DrawerInOut], s.World.Runtime.Audio.Played.Select(p => p.Clip));
        Assert.Same(sound, MySoundManager.instance);
    }

    [Fact]
    public void A_side_door_container_only_tilts_and_ends_when_the_camera_arrives()
    {
        var (s, m) = MoverScene.With<SideDoorContainerMover>();
        m.cameraEndPos = s.CloseUp;
        // With no distance to slide, the root counts as arrived from the start, which leaves the
        // camera to decide when the transition ends.
        Assert.Equal(m.startingPos, m.pullOutPos);
        m.pullOut();
        var frames = 0;
        s.RunUntil(() =>
        {
            // Checked on each poll rather than once at the end, so a slide out and back would be
            // caught as well.
            Assert.Equal(MoverScene.RootPosition, s.Root.Position);
            frames++;
            return !m.isTransitionAcitve;
        });
        Assert.True(MoverScene.Distance(s.Camera, s.CloseUp) < 0.1f);
        Assert.False(s.Collider.Enabled);
        Assert.Equal(1, s.Host.ActivateCalls);
        // Guards against a transition that ends at once because the root is already in place.
        Assert.True(frames > 2);
    }

    /// <summary>
    /// Compares axis by axis through Angles.Delta, so 359.99 matches 0. Two different sets of
    /// angles for the same rotation still fail, so use it only where the angles themselves matter.
    /// The top door tests share it.
    /// </summary>
    internal static void AssertEuler(Vector3 expected, Vector3 actual, float tolerance = 0.05f)
    {
        for (var i = 0; i < 3; i++)
            Assert.True(MathF.Abs(Angles.Delta(actual[i], expected[i])) < tolerance, $"angles {actual}, expected {expected}");
    }
}
