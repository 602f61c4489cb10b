using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// Triangle mesh data in the engine's left-handed space. Front faces wind clockwise seen from outside.
/// Meshes are immutable once built; the host uploads each one once and shares it between renderers.
/// </summary>
public sealed class Mesh
{
    static int s_nextId;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] indices, Vector2[]? uvs = null)
    {
        if (normals.Length != vertices.Length) throw new ArgumentException("One normal per vertex is needed.", nameof(normals));
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in triangles.", nameof(indices));
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Uvs = uvs;
        Id = Interlocked.Increment(ref s_nextId);
        Bounds = ComputeBounds(vertices);
    }

    /// <summary>Unique per mesh, for the host's caches.</summary>
    public int Id { get; }
    public string Name { get; }
    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public int[] Indices { get; }
    public Vector2[]? Uvs { get; }
    public Bounds Bounds { get; }
    public int TriangleCount => Indices.Length / 3;

    /// <summary>
    /// Boxes (in the mesh's own space) that lie wholly inside its closed, solid shape: whatever one of them
    /// hides from a camera, the mesh hides too. A renderer may leave out what such a box covers. Empty
    /// when the shape is open, hollow or not known to be solid.
    /// </summary>
    public IReadOnlyList<Bounds> Solids { get; init; } = [];

    static Bounds ComputeBounds(Vector3[] v)
    {
        if (v.Length == 0) return default;
        var min = v[0];
        var max = v[0];
        foreach (var p in v)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Bounds.FromMinMax(min, max);
    }
}
