using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>Vector and rotation comparisons with a tolerance.</summary>
public static class AssertVector
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
            Assert.Fail($"expected {expected}, got {actual} (tolerance {tolerance})");
    }

    /// <summary>The rotation equals the one of these Euler angles within <paramref name="degrees"/>
    /// (compared as rotations, so angle sets that name the same pose agree).</summary>
    public static void RotationNear(Vector3 expectedEuler, Quaternion actual, float degrees = 0.1f)
    {
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Euler.ToQuaternion(expectedEuler), Quaternion.Normalize(actual))));
        var apart = 2f * MathF.Acos(dot) * 180f / MathF.PI;
        if (apart > degrees) Assert.Fail($"expected the rotation {expectedEuler}, got {Euler.FromQuaternion(actual)} ({apart:0.###} degrees apart)");
    }
}
