using System.Numerics;

namespace Chillorama.Engine;

/// <summary>Centripetal-free (uniform) Catmull-Rom curves that pass through every point.</summary>
public static class CatmullRom
{
    /// <summary>The point at <paramref name="t"/> in [0, 1] along the whole curve; each segment gets an equal share.</summary>
    public static Vector3 Evaluate(ReadOnlySpan<Vector3> points, float t)
    {
        var n = points.Length;
        if (n == 0) return Vector3.Zero;
        if (n == 1) return points[0];
        var segments = n - 1;
        var x = Math.Clamp(t, 0f, 1f) * segments;
        var i = Math.Min((int)x, segments - 1);
        var u = x - i;
        var p1 = points[i];
        var p2 = points[i + 1];
        // The ends are extended by mirroring so the curve starts and ends at the first and last point.
        var p0 = i > 0 ? points[i - 1] : p1 + (p1 - p2);
        var p3 = i + 2 < n ? points[i + 2] : p2 + (p2 - p1);
        return Segment(p0, p1, p2, p3, u);
    }

    public static Vector3 Segment(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
