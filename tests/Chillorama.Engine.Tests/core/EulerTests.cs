/*
 * Checks the conversion between Euler angles in degrees and quaternions, and the helpers that wrap
 * and subtract angles. ToQuaternion is held to known turns first, and the later tests use it to
 * judge FromQuaternion. Where several triples give the same rotation, only the rotation is
 * compared; where the triple is unique, the angles themselves are. Straight up and straight down
 * have a fixed form, with Z at 0.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

public class EulerTests
{
    [Theory]
    // Known turns of a left-handed, Y-up engine: yaw right, pitch down, roll counter-clockwise seen from behind.
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(0, 180, 0, 0, 0, 1, 0, 0, -1)]
    public void Rotates_axes_the_way_the_scene_data_expects(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        var q = Euler.ToQuaternion(x, y, z);
        Approx.Equal(new Vector3(ex, ey, ez), Vector3.Transform(new Vector3(vx, vy, vz), q));
    }

    [Fact]
    public void Applies_z_then_x_then_y()
    {
        // Compose the three axis turns by hand and compare.
        var byHand = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 30 * Angles.Deg2Rad)
                     * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 20 * Angles.Deg2Rad)
                     * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 10 * Angles.Deg2Rad);
        // Three different components, none of them zero, make a wrong order of turns visible. In
        // the product above the right-hand factor is applied first.
        var v = new Vector3(0.3f, -0.5f, 0.8f);
        Approx.Equal(Vector3.Transform(v, byHand), Vector3.Transform(v, Euler.ToQuaternion(20, 30, 10)));
    }

    [Theory]
    [InlineData(45, 0, 0)]
    [InlineData(10, 200, 300)]
    [InlineData(-31.83f, 90, 90)]
    [InlineData(0, -167.2f, 0)]
    [InlineData(89.9f, 45, 0)]
    [InlineData(90, 90, 90)]
    [InlineData(-90, 30, 60)]
    [InlineData(270, 10, 0)]
    [InlineData(89.99f, 10, 250)]
    [InlineData(180, 0, 0)]
    public void Round_trips_through_quaternions_in_0_to_360(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(x, y, z);
        var e = Euler.FromQuaternion(q);
        // The upper bound lies just under 360 to turn away 360 itself, which has to be reported as
        // 0.
        Assert.InRange(e.X, 0f, 359.9999f);
        Assert.InRange(e.Y, 0f, 359.9999f);
        Assert.InRange(e.Z, 0f, 359.9999f);
        // The same rotation, whichever of its equivalent angle triples comes back.
        Approx.SameRotation(q, Euler.ToQuaternion(e), 1e-6f);
    }

    [Theory]
    [InlineData(45, 0, 0)]
    [InlineData(0, -167.2f, 0)]
    [InlineData(-31.83f, 90, 90)]
    [InlineData(30, 200, 10)]
    // Close to straight up or down the triple is still unique; it must not collapse into Y.
    [InlineData(89.5f, 45, 30)]
    [InlineData(89.9f, 45, 30)]
    [InlineData(-89.9f, 120, 15)]
    public void Reports_angles_as_given_when_the_triple_is_unique(float x, float y, float z)
    {
        var e = Euler.FromQuaternion(Euler.ToQuaternion(x, y, z));
        // -167.2 reads back as 192.8, so this comparison has to take angles a full turn apart as
        // equal.
        Approx.SameAngles(new Vector3(x, y, z), e, 0.02f);
    }

    [Fact]
    public void Straight_up_puts_the_whole_turn_into_y()
    {
        // At X = 90 only Y − Z is defined; the lock's (90, 90, 90) reads back as (90, 0, 0).
        Approx.SameAngles(new Vector3(90, 0, 0), Euler.FromQuaternion(Euler.ToQuaternion(90, 90, 90)));
        // Y takes the difference, 70 - 30 = 40, and Z reads 0.
        Approx.SameAngles(new Vector3(90, 40, 0), Euler.FromQuaternion(Euler.ToQuaternion(90, 70, 30)));
        // At X = -90, read back as 270, it is the sum that is defined: 70 + 30 = 100.
        Approx.SameAngles(new Vector3(270, 100, 0), Euler.FromQuaternion(Euler.ToQuaternion(-90, 70, 30)));
    }

    /// <summary>
    /// -1e-6 is the hard row: adding 360 to it in floats rounds to 360 itself, which must become 0.
    /// 725 loses two whole turns and leaves 5.
    /// </summary>
    [Theory]
    [InlineData(-1e-6f, 0f)]
    [InlineData(360f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(725f, 5f)]
    public void Normalize_wraps_into_0_to_360(float input, float expected) =>
        Approx.Equal(expected, Angles.Normalize(input), 1e-3f);

    /// <summary>
    /// The result is to minus from, brought within half a turn: 10 - 350 = -340 becomes 20. An
    /// exact half turn comes out positive, so 90 to -90 gives 180, not -180.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, 180, 180)]
    [InlineData(90, -90, 180)]
    [InlineData(720, 0, 0)]
    public void Delta_is_the_short_way_round(float from, float to, float expected) =>
        Approx.Equal(expected, Angles.Delta(from, to), 1e-3f);
}
