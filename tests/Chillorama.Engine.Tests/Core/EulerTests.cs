/*
 * Checks the conversion between Euler angles in degrees and quaternions, both ways. ToQuaternion
 * is first tested by itself, against known axis turns and a product composed by hand; the later
 * tests then rely on it to judge FromQuaternion. Results are compared within a tolerance, since
 * the trigonometry runs in floats.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Engine.Tests;

public class EulerTests
{
    /// <summary>
    /// The tolerance bounds the distance between the two vectors, not each component by itself.
    /// </summary>
    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    // Known turns of a left-handed, Y-up engine: yaw right, pitch down, roll counter-clockwise seen from behind.
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(0, 180, 0, 0, 0, 1, 0, 0, -1)]
    public void Rotates_axes_the_way_the_scene_data_expects(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        var q = Euler.ToQuaternion(x, y, z);
        AssertClose(new Vector3(ex, ey, ez), Vector3.Transform(new Vector3(vx, vy, vz), q));
    }

    /// <summary>
    /// System.Numerics applies the right-hand factor of a quaternion product first, so Y * X * Z
    /// turns about z, then x, then y.
    /// </summary>
    [Fact]
    public void Applies_z_then_x_then_y()
    {
        // Compose the three axis turns by hand and compare.
        var byHand = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 30 * Angles.Deg2Rad)
                     * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 20 * Angles.Deg2Rad)
                     * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 10 * Angles.Deg2Rad);
        // No component is zero and no two are alike, so turns made in the wrong order end at a
        // different point.
        var v = new Vector3(0.3f, -0.5f, 0.8f);
        AssertClose(Vector3.Transform(v, byHand), Vector3.Transform(v, Euler.ToQuaternion(20, 30, 10)));
    }

    [Theory]
    [InlineData(45, 0, 0)]
    [InlineData(10, 200, 300)]
    [InlineData(-31.83f, 90, 90)]
    [InlineData(0, -167.2f, 0)]
    [InlineData(89.9f, 45, 0)]
    [InlineData(90, 90, 90)]
    [InlineData(270, 10, 0)]
    public void Round_trips_through_quaternions_in_0_to_360(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(x, y, z);
        var e = Euler.FromQuaternion(q);
        Assert.InRange(e.X, 0f, 360f);
        Assert.InRange(e.Y, 0f, 360f);
        Assert.InRange(e.Z, 0f, 360f);
        // The same rotation, whichever of its equivalent angle triples comes back.
        var back = Euler.ToQuaternion(e);
        // q and -q are the same rotation, so the sign of the dot product is dropped. The limit
        // lets through about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{(x, y, z)} came back as {e}");
    }

    [Fact]
    public void Reports_plain_angles_as_given_when_unambiguous()
    {
        AssertClose(new Vector3(45, 0, 0), Euler.FromQuaternion(Euler.ToQuaternion(45, 0, 0)));
        // Negative angles come back one full turn higher: -167.2 + 360 = 192.8, and below -31.83 +
        // 360 = 328.17.
        AssertClose(new Vector3(0, 192.8f, 0), Euler.FromQuaternion(Euler.ToQuaternion(0, -167.2f, 0)), 1e-2f);
        AssertClose(new Vector3(328.17f, 90, 90), Euler.FromQuaternion(Euler.ToQuaternion(-31.83f, 90, 90)), 1e-2f);
    }
}
