using System.Numerics;

namespace Chillorama.Desktop;

/// <summary>
/// Signed distances from a point to simple shapes, in pixels: negative inside, positive outside. Half a
/// pixel either side of zero becomes the anti-aliased edge.
/// </summary>
internal static class ShapeDistance
{
    public static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    /// <summary>A box given by its centre and half size, corners rounded by <paramref name="radius"/>.</summary>
    public static float RoundedBox(Vector2 p, Vector2 center, Vector2 half, float radius)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Circle(Vector2 p, Vector2 center, float radius) => Vector2.Distance(p, center) - radius;

    /// <summary>A close approximation of the distance to an ellipse with radii <paramref name="radii"/>.</summary>
    public static float Ellipse(Vector2 p, Vector2 center, Vector2 radii)
    {
        if (radii.X <= 0 || radii.Y <= 0) return float.MaxValue;
        var d = p - center;
        var k0 = (d / radii).Length();
        var k1 = (d / (radii * radii)).Length();
        return k1 < 1e-6f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1f) / k1;
    }

    /// <summary>A stroke of width <paramref name="thickness"/> from a to b with round ends.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float thickness)
    {
        var pa = p - a;
        var ba = b - a;
        var len2 = ba.LengthSquared();
        var h = len2 < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(pa, ba) / len2, 0f, 1f);
        return (pa - ba * h).Length() - thickness * 0.5f;
    }

    /// <summary>A convex polygon in either winding; exact along edges, slightly generous past corners.</summary>
    public static float ConvexPolygon(Vector2 p, ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3) return float.MaxValue;
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        var outward = area >= 0 ? 1f : -1f;
        var d = float.MinValue;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var e = points[(i + 1) % points.Length] - a;
            var len = e.Length();
            if (len < 1e-6f) continue;
            var n = new Vector2(e.Y, -e.X) * (outward / len);
            d = MathF.Max(d, Vector2.Dot(p - a, n));
        }
        return d;
    }
}
