using System.Numerics;

namespace Chillorama.Engine;

public static partial class Shapes
{
    /// <summary>A cylinder standing on the Y axis with smooth sides and flat caps: 4·n − 4 triangles.
    /// The side's U runs once round (from the front, +Z), its V from top to bottom.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 12, MeshPivot pivot = MeshPivot.Center, bool caps = true) =>
        Cached(Key("cyl", radius, height, segments, pivot, caps), () => MakeCylinder(radius, radius, height, segments, pivot, caps));

    /// <summary>A cone or truncated cone on the Y axis (a lamp shade, a cap, a bead).</summary>
    public static Mesh Cone(float bottomRadius, float topRadius, float height, int segments = 12, MeshPivot pivot = MeshPivot.Center) =>
        Cached(Key("cone", bottomRadius, topRadius, height, segments, pivot), () => MakeCylinder(bottomRadius, topRadius, height, segments, pivot, true));

    static Mesh MakeCylinder(float r0, float r1, float height, int n, MeshPivot pivot, bool caps)
    {
        n = Math.Max(3, n);
        var b = new MeshBuilder();
        var y0 = pivot == MeshPivot.Bottom ? 0 : -height * 0.5f;
        var y1 = y0 + height;
        // The slant of a cone tilts the side normals up (narrowing upward) or down.
        var slope = height > 0 ? (r0 - r1) / height : 0;
        var lower = new int[n + 1];
        var upper = new int[n + 1];
        for (var i = 0; i <= n; i++)
        {
            var a = i / (float)n * MathF.Tau;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            var normal = dir + new Vector3(0, slope, 0);
            lower[i] = b.Vertex(dir * r0 + new Vector3(0, y0, 0), normal, new Vector2(i / (float)n, 1));
            upper[i] = b.Vertex(dir * r1 + new Vector3(0, y1, 0), normal, new Vector2(i / (float)n, 0));
        }
        for (var i = 0; i < n; i++)
        {
            var a = (i + 0.5f) / n * MathF.Tau;
            b.Quad(lower[i], lower[i + 1], upper[i + 1], upper[i], new Vector3(MathF.Sin(a), 0, MathF.Cos(a)));
        }
        if (caps)
        {
            Cap(b, r1, y1, n, Vector3.UnitY);
            Cap(b, r0, y0, n, -Vector3.UnitY);
        }
        return b.Build("cylinder");
    }

    static void Cap(MeshBuilder b, float r, float y, int n, Vector3 normal)
    {
        if (r <= 0) return;
        var first = b.VertexCount;
        for (var i = 0; i < n; i++)
        {
            var a = i / (float)n * MathF.Tau;
            var s = MathF.Sin(a);
            var c = MathF.Cos(a);
            b.Vertex(new Vector3(s * r, y, c * r), normal, new Vector2(0.5f - s * 0.5f, 0.5f + c * 0.5f * normal.Y));
        }
        for (var i = 1; i + 1 < n; i++) b.Triangle(first, first + i, first + i + 1, normal);
    }

    /// <summary>A flat round disc facing up (+Y), single-sided: n − 2 triangles.</summary>
    public static Mesh Disk(float radius, int segments = 16) =>
        Cached(Key("disk", radius, segments), () =>
        {
            var b = new MeshBuilder();
            Cap(b, radius, 0, Math.Max(3, segments), Vector3.UnitY);
            return b.Build("disk");
        });

    /// <summary>A flat rectangle facing up (+Y), single-sided, its sprite shown whole: 2 triangles.</summary>
    public static Mesh Plane(float width, float depth) =>
        Cached(Key("plane", width, depth), () =>
        {
            var b = new MeshBuilder();
            var half = new Vector3(width * 0.5f, 0, depth * 0.5f);
            b.FlatPolygon([new(-half.X, 0, -half.Z), new(half.X, 0, -half.Z), new(half.X, 0, half.Z), new(-half.X, 0, half.Z)],
                Vector3.UnitY, (p, n) => FaceUv(p, n, half, BoxUv.PerFace));
            return b.Build("plane");
        });

    /// <summary>A hollow cylinder on the Y axis (a ring band, a roll of tape): 8·n triangles, with coarser
    /// levels of fewer segments for when it is seen small.</summary>
    public static Mesh Tube(float innerRadius, float outerRadius, float height, int segments = 12, MeshPivot pivot = MeshPivot.Center) =>
        Cached(Key("tube", innerRadius, outerRadius, height, segments, pivot), () =>
            WithFewerSegments(Math.Max(3, segments), outerRadius, (n, phase) => MakeTube(innerRadius, outerRadius, height, n, phase, pivot)));

    // The phase is where the first corner sits, in segments round from the front (+Z).
    static Mesh MakeTube(float innerRadius, float outerRadius, float height, int n, float phase, MeshPivot pivot)
    {
        var b = new MeshBuilder();
        var y0 = pivot == MeshPivot.Bottom ? 0 : -height * 0.5f;
        var y1 = y0 + height;
        for (var i = 0; i < n; i++)
        {
            var a0 = (i + phase) / n * MathF.Tau;
            var a1 = (i + 1 + phase) / n * MathF.Tau;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            var u0 = i / (float)n;
            var u1 = (i + 1) / (float)n;
            var mid = Vector3.Normalize(d0 + d1);
            // Outer and inner walls have smooth normals; the two annuli are flat.
            b.Quad(b.Vertex(d0 * outerRadius + Y(y0), d0, new(u0, 1)), b.Vertex(d1 * outerRadius + Y(y0), d1, new(u1, 1)),
                   b.Vertex(d1 * outerRadius + Y(y1), d1, new(u1, 0)), b.Vertex(d0 * outerRadius + Y(y1), d0, new(u0, 0)), mid);
            b.Quad(b.Vertex(d0 * innerRadius + Y(y0), -d0, new(u0, 1)), b.Vertex(d1 * innerRadius + Y(y0), -d1, new(u1, 1)),
                   b.Vertex(d1 * innerRadius + Y(y1), -d1, new(u1, 0)), b.Vertex(d0 * innerRadius + Y(y1), -d0, new(u0, 0)), -mid);
            b.Quad(b.Vertex(d0 * innerRadius + Y(y1), Vector3.UnitY, new(u0, 0)), b.Vertex(d1 * innerRadius + Y(y1), Vector3.UnitY, new(u1, 0)),
                   b.Vertex(d1 * outerRadius + Y(y1), Vector3.UnitY, new(u1, 0)), b.Vertex(d0 * outerRadius + Y(y1), Vector3.UnitY, new(u0, 0)), Vector3.UnitY);
            b.Quad(b.Vertex(d0 * innerRadius + Y(y0), -Vector3.UnitY, new(u0, 1)), b.Vertex(d1 * innerRadius + Y(y0), -Vector3.UnitY, new(u1, 1)),
                   b.Vertex(d1 * outerRadius + Y(y0), -Vector3.UnitY, new(u1, 1)), b.Vertex(d0 * outerRadius + Y(y0), -Vector3.UnitY, new(u0, 1)), -Vector3.UnitY);
        }
        return b.Build("tube");
    }

    static Vector3 Y(float y) => new(0, y, 0);

    /// <summary>
    /// A torus lying flat (its hole on the Y axis): <paramref name="radius"/> to the middle of the tube,
    /// <paramref name="tube"/> the tube's radius; 2 · segments · sides triangles. Rings read well at 12 × 4.
    /// Coarser levels go round in fewer segments, for when it is seen small.
    /// </summary>
    public static Mesh Torus(float radius, float tube, int segments = 12, int sides = 4) =>
        Cached(Key("torus", radius, tube, segments, sides), () =>
        {
            var m = Math.Max(3, sides);
            return WithFewerSegments(Math.Max(3, segments), radius + TorusCorner(tube, m), (n, phase) => MakeTorus(radius, tube, n, m, phase));
        });

    // Corners sit outside the round tube so that the flats touch it: a 4-sided band is as thick as asked,
    // not 30 % thinner.
    static float TorusCorner(float tube, int sides) => tube / MathF.Cos(MathF.PI / sides);

    // The phase is where the first segment starts, in segments round from the front (+Z).
    static Mesh MakeTorus(float radius, float tube, int n, int m, float phase)
    {
        var b = new MeshBuilder();
        var grid = new int[n + 1, m + 1];
        for (var i = 0; i <= n; i++)
        {
            var a = (i + phase) / n * MathF.Tau;
            var radial = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            for (var j = 0; j <= m; j++)
            {
                // Start the cross-section half a side round so that a 4-sided tube shows a flat top.
                var t = (j + 0.5f) / m * MathF.Tau;
                var normal = radial * MathF.Cos(t) + Vector3.UnitY * MathF.Sin(t);
                grid[i, j] = b.Vertex(radial * radius + normal * TorusCorner(tube, m), normal, new Vector2(i / (float)n, j / (float)m));
            }
        }
        for (var i = 0; i < n; i++)
        for (var j = 0; j < m; j++)
        {
            var a = (i + 0.5f + phase) / n * MathF.Tau;
            var t = (j + 1f) / m * MathF.Tau;
            var outward = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * MathF.Cos(t) + Vector3.UnitY * MathF.Sin(t);
            b.Quad(grid[i, j], grid[i + 1, j], grid[i + 1, j + 1], grid[i, j + 1], outward);
        }
        return b.Build("torus");
    }

    /// <summary>A UV sphere: 2 · slices · (stacks − 1) triangles.</summary>
    public static Mesh Sphere(float radius, int slices = 8, int stacks = 6) =>
        Cached(Key("sphere", radius, slices, stacks), () =>
        {
            var b = new MeshBuilder();
            var n = Math.Max(3, slices);
            var m = Math.Max(2, stacks);
            var grid = new int[n + 1, m + 1];
            for (var i = 0; i <= n; i++)
            for (var j = 0; j <= m; j++)
            {
                var lon = i / (float)n * MathF.Tau;
                var lat = MathF.PI * (j / (float)m - 0.5f);
                var dir = new Vector3(MathF.Sin(lon) * MathF.Cos(lat), MathF.Sin(lat), MathF.Cos(lon) * MathF.Cos(lat));
                grid[i, j] = b.Vertex(dir * radius, dir, new Vector2(i / (float)n, 1 - j / (float)m));
            }
            for (var i = 0; i < n; i++)
            for (var j = 0; j < m; j++)
            {
                var lon = (i + 0.5f) / n * MathF.Tau;
                var lat = MathF.PI * ((j + 0.5f) / m - 0.5f);
                var outward = new Vector3(MathF.Sin(lon) * MathF.Cos(lat), MathF.Sin(lat), MathF.Cos(lon) * MathF.Cos(lat));
                // The first and last rows meet at the poles: one triangle each instead of a quad.
                if (j == 0) b.Triangle(grid[i, 0], grid[i + 1, 1], grid[i, 1], outward);
                else if (j == m - 1) b.Triangle(grid[i, j], grid[i + 1, j], grid[i, j + 1], outward);
                else b.Quad(grid[i, j], grid[i + 1, j], grid[i + 1, j + 1], grid[i, j + 1], outward);
            }
            return b.Build("sphere");
        });

    /// <summary>
    /// A cut gem standing point down: a flat table on top, a crown down to the girdle (the widest ring, at
    /// y = 0) and a pavilion to the point. Flat facets so that it sparkles: 4 · facets − 2 triangles.
    /// </summary>
    public static Mesh Gem(float radius, float crownHeight, float pavilionDepth, int facets = 6) =>
        Cached(Key("gem", radius, crownHeight, pavilionDepth, facets), () =>
        {
            var n = Math.Max(3, facets);
            var girdle = new Vector3[n];
            var table = new Vector3[n];
            for (var i = 0; i < n; i++)
            {
                var a = i / (float)n * MathF.Tau;
                var d = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
                girdle[i] = d * radius;
                table[i] = d * radius * 0.55f + new Vector3(0, crownHeight, 0);
            }
            var culet = new Vector3(0, -pavilionDepth, 0);
            var b = new MeshBuilder();
            var half = new Vector3(radius, radius, radius);
            Vector2 Uv(Vector3 p, Vector3 nn) => FaceUv(p, nn, half, BoxUv.PerFace);
            var centre = new Vector3(0, (crownHeight - pavilionDepth) * 0.25f, 0);
            b.FlatPolygon(table, Vector3.UnitY, Uv);
            for (var i = 0; i < n; i++)
            {
                var j = (i + 1) % n;
                b.FlatPolygon([girdle[i], girdle[j], table[j], table[i]], (girdle[i] + girdle[j] + table[i] + table[j]) * 0.25f - centre, Uv);
                b.FlatPolygon([girdle[i], girdle[j], culet], (girdle[i] + girdle[j] + culet) / 3f - centre, Uv);
            }
            return b.Build("gem");
        });

    /// <summary>A capsule on the Y axis: a cylinder of <paramref name="length"/> between two half spheres.</summary>
    public static Mesh Capsule(float radius, float length, int segments = 8, int capStacks = 3) =>
        Cached(Key("capsule", radius, length, segments, capStacks), () =>
        {
            var b = new MeshBuilder();
            var n = Math.Max(3, segments);
            var k = Math.Max(1, capStacks);
            var rows = 2 * k + 2;
            var grid = new int[n + 1, rows];
            var half = length * 0.5f;
            // Rows from the bottom pole to the top pole; the middle two rows bound the straight part.
            for (var r = 0; r < rows; r++)
            {
                float lat, y;
                if (r <= k) { lat = -MathF.PI / 2 + r / (float)k * MathF.PI / 2; y = -half; }
                else { lat = (r - k - 1) / (float)k * MathF.PI / 2; y = half; }
                for (var i = 0; i <= n; i++)
                {
                    var lon = i / (float)n * MathF.Tau;
                    var dir = new Vector3(MathF.Sin(lon) * MathF.Cos(lat), MathF.Sin(lat), MathF.Cos(lon) * MathF.Cos(lat));
                    grid[i, r] = b.Vertex(dir * radius + new Vector3(0, y, 0), dir, new Vector2(i / (float)n, 1 - r / (float)(rows - 1)));
                }
            }
            for (var i = 0; i < n; i++)
            for (var r = 0; r + 1 < rows; r++)
            {
                var lon = (i + 0.5f) / n * MathF.Tau;
                var outward = new Vector3(MathF.Sin(lon), r < k ? -1 : r > k ? 1 : 0, MathF.Cos(lon));
                if (r == 0) b.Triangle(grid[i, 0], grid[i + 1, 1], grid[i, 1], outward);
                else if (r == rows - 2) b.Triangle(grid[i, r], grid[i + 1, r], grid[i, r + 1], outward);
                else b.Quad(grid[i, r], grid[i + 1, r], grid[i + 1, r + 1], grid[i, r + 1], outward);
            }
            return b.Build("capsule");
        });
}
