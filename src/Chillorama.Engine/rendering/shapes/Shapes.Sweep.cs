using System.Numerics;

namespace Chillorama.Engine;

public static partial class Shapes
{
    /// <summary>A swept loop's coarser levels keep at least this many of its path's points.</summary>
    const int FewestLoopPoints = 8;

    /// <summary>
    /// A round tube of <paramref name="radius"/> swept along a closed path (chains, twisted wire, loops of
    /// string), smooth-shaded: 2 · points · sides triangles. <paramref name="up"/> fixes the turn of the
    /// cross-section; give the axis the path winds around. Cached under <paramref name="key"/>, since a
    /// path is too long to key by value. Coarser levels keep every other point of the path, then every fourth
    /// (while there are enough), for when it is seen small.
    /// </summary>
    public static Mesh SweepLoop(string key, IReadOnlyList<Vector3> path, float radius, int sides, Vector3 up) =>
        Cached("sweep|" + key, () => SweepLevels(path, radius, sides, up));

    /// <summary>The same along an open path, with open ends (a ribbon's tail, a price tag's string).</summary>
    public static Mesh SweepPath(string key, IReadOnlyList<Vector3> path, float radius, int sides, Vector3 up) =>
        Cached("sweepopen|" + key, () => MakeSweep(path, radius, sides, up, closed: false, stride: 1));

    static Mesh SweepLevels(IReadOnlyList<Vector3> path, float radius, int sides, Vector3 up)
    {
        var full = MakeSweep(path, radius, sides, up, closed: true, stride: 1);
        var levels = new List<(Mesh Mesh, float Deviation)> { (full, 0) };
        for (var stride = 2; path.Count % stride == 0 && path.Count / stride >= FewestLoopPoints; stride *= 2)
        {
            var coarse = MakeSweep(path, radius, sides, up, closed: true, stride);
            levels.Add((coarse.InBox(full.Bounds)!, LargestGap(full, coarse, path.Count, Math.Max(3, sides) + 1, stride)));
        }
        var mesh = levels[^1].Mesh;
        for (var i = levels.Count - 2; i >= 0; i--) mesh = levels[i].Mesh.WithCoarse(mesh, levels[i + 1].Deviation);
        return mesh;
    }

    /// <summary>
    /// How far the rings a coarser sweep leaves out lie from it: each dropped ring's corners from the
    /// line between the same corners of the rings kept either side (the coarse mesh's edges run there).
    /// </summary>
    static float LargestGap(Mesh full, Mesh coarse, int rings, int corners, int stride)
    {
        var gap = 0f;
        for (var ring = 0; ring < rings; ring++)
        {
            if (ring % stride == 0) continue;
            for (var j = 0; j < corners; j++)
            {
                var p = full.Vertices[ring * corners + j];
                var a = coarse.Vertices[ring / stride * corners + j];
                var b = coarse.Vertices[(ring / stride + 1) * corners + j];
                gap = MathF.Max(gap, DistanceToSegment(p, a, b));
            }
        }
        return gap;
    }

    static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() > 0 ? Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector3.Distance(p, a + ab * t);
    }

    // Rings sit at every stride-th point of the path; each ring still turns as the whole path does there,
    // so that a coarser sweep's corners are the finer one's.
    static Mesh MakeSweep(IReadOnlyList<Vector3> path, float radius, int sides, Vector3 up, bool closed, int stride)
    {
        var b = new MeshBuilder();
        var count = path.Count;
        var m = Math.Max(3, sides);
        if (count < 2) return b.Build("sweep");
        var rings = closed ? count / stride + 1 : count;
        var grid = new int[rings, m + 1];
        var normals = new Vector3[rings, m + 1];
        for (var i = 0; i < rings; i++)
        {
            var k = i * stride % count;
            var prev = closed ? path[(k - 1 + count) % count] : path[Math.Max(0, k - 1)];
            var next = closed ? path[(k + 1) % count] : path[Math.Min(count - 1, k + 1)];
            var tangent = Vector3.Normalize(next - prev);
            var side = Vector3.Cross(up, tangent);
            if (side.LengthSquared() < 1e-10f) side = Vector3.Cross(Vector3.UnitX, tangent);
            side = Vector3.Normalize(side);
            var lift = Vector3.Normalize(Vector3.Cross(tangent, side));
            for (var j = 0; j <= m; j++)
            {
                var t = (j + 0.5f) / m * MathF.Tau;
                var normal = side * MathF.Cos(t) + lift * MathF.Sin(t);
                normals[i, j] = normal;
                grid[i, j] = b.Vertex(path[k] + normal * radius, normal, new Vector2(i / (float)(rings - 1), j / (float)m));
            }
        }
        for (var i = 0; i + 1 < rings; i++)
        for (var j = 0; j < m; j++)
        {
            var outward = normals[i, j] + normals[i + 1, j] + normals[i + 1, j + 1] + normals[i, j + 1];
            b.Quad(grid[i, j], grid[i + 1, j], grid[i + 1, j + 1], grid[i, j + 1], outward);
        }
        return b.Build("sweep");
    }
}
