using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>Collects vertices and triangles, putting each triangle in the engine's front-face winding
/// (clockwise seen from outside) by the normal it should face.</summary>
internal sealed class MeshBuilder
{
    readonly List<Vector3> _vertices = [];
    readonly List<Vector3> _normals = [];
    readonly List<Vector2> _uvs = [];
    readonly List<int> _indices = [];

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        _uvs.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>In a left-handed space, clockwise seen from the tip of the normal means cross(b − a, c − a)
    /// points along it.</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (Vector3.Dot(n, outward) < 0) (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    public void Quad(int a, int b, int c, int d, Vector3 outward)
    {
        Triangle(a, b, c, outward);
        Triangle(a, c, d, outward);
    }

    public Mesh Build(string name) => new(name, [.. _vertices], [.. _normals], [.. _indices], [.. _uvs]);
}
