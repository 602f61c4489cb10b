using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// Collects vertices and triangles for a <see cref="Mesh"/>. Front faces wind clockwise seen from outside,
/// which in our left-handed space means cross(b − a, c − a) points out of the surface; the oriented helpers
/// take an outward hint and fix the order themselves, so shape code never has to think about it.
/// UV (0, 0) is the top-left corner of a material's sprite, (1, 1) its bottom-right.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> _vertices = [];
    readonly List<Vector3> _normals = [];
    readonly List<Vector2> _uvs = [];
    readonly List<int> _indices = [];

    public int VertexCount => _vertices.Count;
    public int TriangleCount => _indices.Count / 3;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(SafeNormalize(normal));
        _uvs.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>A triangle whose corners are already in front-face order.</summary>
    public void Triangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>A triangle of existing vertices, turned so that its front faces <paramref name="outward"/>.</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (Vector3.Dot(n, outward) < 0) (b, c) = (c, b);
        Triangle(a, b, c);
    }

    /// <summary>A quad of existing vertices given in order around its rim, front facing <paramref name="outward"/>.</summary>
    public void Quad(int a, int b, int c, int d, Vector3 outward)
    {
        var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a])
              + Vector3.Cross(_vertices[c] - _vertices[a], _vertices[d] - _vertices[a]);
        if (Vector3.Dot(n, outward) < 0) (b, d) = (d, b);
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat-shaded polygon (convex, corners in order around its rim) facing <paramref name="outward"/>,
    /// with UVs from <paramref name="uv"/>.</summary>
    public void FlatPolygon(ReadOnlySpan<Vector3> corners, Vector3 outward, Func<Vector3, Vector3, Vector2> uv)
    {
        if (corners.Length < 3) return;
        var n = Vector3.Zero;
        for (var i = 1; i + 1 < corners.Length; i++)
            n += Vector3.Cross(corners[i] - corners[0], corners[i + 1] - corners[0]);
        if (Vector3.Dot(n, outward) < 0) n = -n;
        n = SafeNormalize(n);
        var first = _vertices.Count;
        foreach (var p in corners) Vertex(p, n, uv(p, n));
        for (var i = 1; i + 1 < corners.Length; i++) Triangle(first, first + i, first + i + 1, n);
    }

    /// <summary>Copies another mesh in, carried through <paramref name="transform"/> (row-vector matrix).</summary>
    public void Append(Mesh mesh, Matrix4x4 transform)
    {
        var first = _vertices.Count;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var mirrored = transform.GetDeterminant() < 0;
        for (var i = 0; i < mesh.Vertices.Length; i++)
            Vertex(Vector3.Transform(mesh.Vertices[i], transform), Vector3.TransformNormal(mesh.Normals[i], normalMatrix),
                mesh.Uvs is { } uvs ? uvs[i] : Vector2.Zero);
        var idx = mesh.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            // A mirroring transform turns clockwise into counter-clockwise: swap to stay front-facing.
            if (mirrored) Triangle(first + idx[i], first + idx[i + 2], first + idx[i + 1]);
            else Triangle(first + idx[i], first + idx[i + 1], first + idx[i + 2]);
        }
    }

    public Mesh Build(string name) => new(name, [.. _vertices], [.. _normals], [.. _indices], [.. _uvs]);

    /// <summary>Builds a closed shape that wholly contains <paramref name="solids"/> (see <see cref="Mesh.Solids"/>).</summary>
    public Mesh Build(string name, Bounds[] solids) => new(name, [.. _vertices], [.. _normals], [.. _indices], [.. _uvs]) { Solids = solids };

    static Vector3 SafeNormalize(Vector3 v)
    {
        var len = v.Length();
        return len > 1e-12f ? v / len : Vector3.UnitY;
    }
}
