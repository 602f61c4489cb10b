/*
 * Assertions for floating-point results that need to be right only within a tolerance, with both
 * values in the failure message. Vectors are compared by the length of their difference, rotations
 * by the size of their dot product, and Euler triples by angle differences.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

internal static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// NaN compares false with &lt;=, so a NaN result fails.
    /// </summary>
    public static void Equal(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Same rotation (q and -q are the same turn).</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f) =>
        Assert.True(1f - MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual))) <= tolerance,
            $"expected {Euler.FromQuaternion(expected)}, got {Euler.FromQuaternion(actual)}");

    /// <summary>Euler triples compared per component on the circle.</summary>
    public static void SameAngles(Vector3 expected, Vector3 actual, float tolerance = 1e-2f)
    {
        // The three differences are judged together by length: 0.008 off on two axes makes about
        // 0.0113 and fails the default 0.01.
        var d = new Vector3(Angles.Delta(expected.X, actual.X), Angles.Delta(expected.Y, actual.Y), Angles.Delta(expected.Z, actual.Z));
        Assert.True(d.Length() <= tolerance, $"expected {expected}, got {actual}");
    }
}
