using System.Numerics;

namespace Chillorama.Engine;

public static partial class Shapes
{
    /// <summary>
    /// A round tube of <paramref name="radius"/> swept along a closed path (chains, twisted wire, loops of
    /// string), smooth-shaded: 2 · points · sides triangles. <paramref name="up"/> fixes the turn of the
    /// cross-section; give the axis the path winds around. Cached under <paramref name="key"/>, since a
    /// path is too long to key by value.
    /// </summary>
    public static Mesh SweepLoop(string key, IReadOnlyList<Vector3> path, float radius, int sides, Vector3 up) =>
        Cached("sweep|" + key, () => MakeSweep(path, radius, sides, up, closed: true));

    /// <summary>The same along an open path, with open ends (a ribbon's tail, a price tag's string).</summary>
    public static Mesh SweepPath(string key, IReadOnlyList<Vector3> path, float radius, int sides, Vector3 up) =>
        Cached("sweepopen|" + key, () => MakeSweep(path, radius, sides, up, closed: false));

    static Mesh MakeSweep(IReadOnlyList<Vector3> path, float radius, int sides, Vector3 up, bool closed)
    {
        var b = new MeshBuilder();
        var count = path.Count;
        var m = Math.Max(3, sides);
        if (count < 2) return b.Build("sweep");
        var rings = closed ? count + 1 : count;
        var grid = new int[rings, m + 1];
        var normals = new Vector3[rings, m + 1];
        for (var i = 0; i < rings; i++)
        {
            var k = i % count;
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
