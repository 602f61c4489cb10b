/*
 * These tests pin the maths that moves a pose towards its target: a factor made from frame time
 * and speed, a step along an angle, a step along a position, and StepPose, which is given a mover,
 * a target and a factor. The angle tests compare through Angles.Delta, so 0 and 360 count as the
 * same heading. The pose tests run on real Transforms in a TestWorld.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class ApproachTests
{
    [Theory]
    [InlineData(1f / 60f, 3f, 0.05f)]
    [InlineData(0.5f, 3f, 1f)]      // more than the whole way is the whole way
    [InlineData(0.1f, -2f, 0f)]     // a negative speed does not push away
    [InlineData(0f, 3f, 0f)]
    public void Factor_is_frame_time_times_speed_clamped_to_the_unit_range(float dt, float speed, float expected) =>
        Assert.Equal(expected, Approach.Factor(dt, speed), 5);

    /// <summary>
    /// The path is read off the sign of the shorter turn: from 300 to 60 that is +120, so a quarter
    /// of it gives 330, where plain interpolation would give 240.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, 0.5f, 0f)]      // through 0, not through 180
    [InlineData(350f, 10f, 0.5f, 0f)]
    [InlineData(0f, 180f, 0.5f, 90f)]      // a half turn goes the positive way
    [InlineData(0f, 181f, 1f, 181f)]       // just past a half turn goes the negative way and lands
    [InlineData(300f, 60f, 0.25f, 330f)]
    [InlineData(90f, 90f, 0.7f, 90f)]
    [InlineData(0f, 720f, 1f, 0f)]         // whole turns in the target count for nothing
    public void Angles_move_the_short_way_round(float current, float target, float t, float expected)
    {
        var got = Angles.Normalize(Approach.Angle(current, target, t));
        Assert.True(MathF.Abs(Angles.Delta(got, expected)) < 1e-3f, $"expected {expected}, got {got}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    [InlineData(0.99f)]
    [InlineData(1f)]
    public void A_step_never_overshoots(float t)
    {
        var from = new Vector3(1, -2, 3);
        var to = new Vector3(-4, 6, 0.5f);
        var p = Approach.Position(from, to, t);
        Assert.True(Vector3.Distance(p, to) <= Vector3.Distance(from, to) + 1e-5f);
        Assert.True(Vector3.Distance(from, p) <= Vector3.Distance(from, to) + 1e-5f);

        // The first two pairs cross 0 in opposite directions, the third stops one degree short of
        // a half turn, and the last has its shorter way through 180 decreasing.
        foreach (var (a, b) in new[] { (350f, 20f), (20f, 350f), (0f, 179f), (200f, 10f) })
        {
            var before = MathF.Abs(Angles.Delta(a, b));
            var after = MathF.Abs(Angles.Delta(Angles.Normalize(Approach.Angle(a, b, t)), b));
            Assert.True(after <= before + 1e-3f, $"{a} → {b} at t={t}: {after} left of {before}");
            // Checks the size of the step as well as its bound: from 350 to 20 there are 30
            // degrees, so t = 0.5 must leave 15.
            Assert.Equal((1 - t) * before, after, 2);
        }
    }

    [Fact]
    public void A_full_step_lands_on_a_pose_read_live_from_its_object()
    {
        var world = new TestWorld(_ => { });
        world.Step();
        var mover = world.Scene.Create("mover").Transform;
        var target = TestWorld.Pose(world.Scene, "target", new Vector3(1, 2, 3), new Vector3(20, 300, 10)).Transform;
        mover.Position = new Vector3(-5, 0, 8);
        mover.EulerAngles = new Vector3(350, 10, 0);

        // Half a second at speed 3 gives 1.5, clamped to 1, so a single call has to land exactly.
        Approach.StepPose(mover, target, Approach.Factor(0.5f, 3f));
        AssertPose(target, mover);

        // The target moved after the first step: the next step follows it, not a remembered copy.
        target.Position = new Vector3(4, 4, 4);
        target.EulerAngles = new Vector3(0, 90, 0);
        Approach.StepPose(mover, target, 1f);
        AssertPose(target, mover);
    }

    [Fact]
    public void A_reached_pose_is_not_rewritten()
    {
        var world = new TestWorld(_ => { });
        world.Step();
        var t = world.Scene.Create("still").Transform;
        // A pitch this close to straight up or down is where angles read back from a rotation are
        // least stable, so a needless rewrite could drift. The unchanged Version shows that
        // nothing was written.
        t.EulerAngles = new Vector3(89.9f, 45, 0);
        var version = t.Version;
        Approach.StepPose(t, t, 0.3f);
        Assert.Equal(version, t.Version);
    }

    static void AssertPose(Transform expected, Transform actual)
    {
        Assert.True(Vector3.Distance(expected.Position, actual.Position) < 1e-4f, $"position {actual.Position}, expected {expected.Position}");
        // A quaternion and its negation are the same rotation, so a dot product near either 1 or
        // -1 passes.
        Assert.True(Quaternion.Dot(expected.Rotation, actual.Rotation) is > 0.99999f or < -0.99999f, $"rotation {actual.EulerAngles}, expected {expected.EulerAngles}");
    }
}
