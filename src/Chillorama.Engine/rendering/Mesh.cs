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
    /// <summary>The box around the vertices; a coarser level of detail keeps its full mesh's box.</summary>
    public Bounds Bounds { get; private init; }
    public int TriangleCount => Indices.Length / 3;

    /// <summary>
    /// Boxes (in the mesh's own space) that lie wholly inside its closed, solid shape: whatever one of them
    /// hides from a camera, the mesh hides too. A renderer may leave out what such a box covers. Empty
    /// when the shape is open, hollow or not known to be solid.
    /// </summary>
    public IReadOnlyList<Bounds> Solids { get; init; } = [];

    /// <summary>The next coarser level of detail, or null. It keeps this mesh's box and claims its solids,
    /// so that what a renderer culls or hides by the full mesh holds for the coarse one.</summary>
    public MeshDetail? Coarse { get; private init; }

    /// <summary>
    /// This mesh's data as a new mesh whose next coarser level is <paramref name="coarse"/>, which strays at
    /// most <paramref name="deviation"/> from the full mesh of the chain. A stand-in whose box is not this
    /// mesh's, or that does not claim its solids, is refused: culling by the full mesh would no longer be sound.
    /// </summary>
    public Mesh WithCoarse(Mesh coarse, float deviation)
    {
        ArgumentNullException.ThrowIfNull(coarse);
        if (!(deviation >= 0)) throw new ArgumentOutOfRangeException(nameof(deviation), deviation, "A deviation is a distance, zero or more.");
        if (coarse.Bounds != Bounds) throw new ArgumentException($"The coarse level of '{Name}' has another box (see InBox).", nameof(coarse));
        if (!Solids.All(coarse.Solids.Contains)) throw new ArgumentException($"The coarse level of '{Name}' does not claim its solids.", nameof(coarse));
        return new Mesh(Name, Vertices, Normals, Indices, Uvs) { Solids = Solids, Bounds = Bounds, Coarse = new MeshDetail(coarse, deviation) };
    }

    /// <summary>
    /// This mesh as a stand-in for one whose box is <paramref name="box"/>; null when its vertices reach
    /// outside that box (give or take the rounding of shared corners).
    /// </summary>
    public Mesh? InBox(Bounds box)
    {
        if (!box.Encloses(Bounds, 1e-5f * MathF.Max(1f, box.Size.Length()))) return null;
        return new Mesh(Name, Vertices, Normals, Indices, Uvs) { Solids = Solids, Bounds = box, Coarse = Coarse };
    }

    /// <summary>How many coarser levels follow this one.</summary>
    public int CoarseLevels
    {
        get
        {
            var count = 0;
            for (var d = Coarse; d is not null; d = d.Mesh.Coarse) count++;
            return count;
        }
    }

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
