using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// Several meshes, each placed by its own matrix, gathered into one: their vertices and normals carried
/// into the shared space, their triangles numbered on. A renderer draws parts that hold still and share a
/// look this way, in one draw instead of one each. The buffers are kept and reused when the set is made
/// again; they only grow. The parts' triangles can be laid out in any order of the parts
/// (<see cref="Order"/>) without touching the vertices: a renderer draws the nearest first.
/// </summary>
public sealed class MeshMerge
{
    /// <summary>The most vertices one merge holds: a draw numbers its vertices with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    Vector3[] _positions = [];
    Vector3[] _normals = [];
    Vector2[] _uvs = [];
    int[] _indices = [];
    int[] _ordered = [];
    // Where each part's indices begin in _indices, and how many it has.
    readonly List<(int First, int Count)> _parts = [];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public int TriangleCount => IndexCount / 3;

    /// <summary>Counts up each time the set is made anew, so that a copy elsewhere (on the GPU) knows it is out of date.</summary>
    public int Version { get; private set; }

    /// <summary>Counts up each time <see cref="OrderedIndices"/> change (a new set, or a new order of the parts).</summary>
    public int OrderVersion { get; private set; }

    /// <summary>The parts added since <see cref="Clear"/>.</summary>
    public int PartCount => _parts.Count;

    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, VertexCount);
    public ReadOnlySpan<Vector3> Normals => _normals.AsSpan(0, VertexCount);
    public ReadOnlySpan<Vector2> Uvs => _uvs.AsSpan(0, VertexCount);
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    /// <summary>The triangles part by part in the order last given to <see cref="Order"/> (the order they were added in until then).</summary>
    public ReadOnlySpan<int> OrderedIndices => _ordered.AsSpan(0, IndexCount);

    /// <summary>Starts a new set, keeping the buffers.</summary>
    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        _parts.Clear();
        Version++;
        OrderVersion++;
    }

    /// <summary>Room for this many vertices and indices, so that adding up to them allocates nothing.</summary>
    public void Reserve(int vertices, int indices)
    {
        if (_positions.Length < vertices)
        {
            Array.Resize(ref _positions, vertices);
            Array.Resize(ref _normals, vertices);
            Array.Resize(ref _uvs, vertices);
        }
        if (_indices.Length < indices)
        {
            Array.Resize(ref _indices, indices);
            Array.Resize(ref _ordered, indices);
        }
    }

    /// <summary>Room for this many parts.</summary>
    public void ReserveParts(int parts) => _parts.EnsureCapacity(parts);

    /// <summary>Whether <paramref name="part"/> still fits under <see cref="MaxVertices"/>.</summary>
    public bool Fits(Mesh part) => VertexCount + part.Vertices.Length <= MaxVertices;

    /// <summary>
    /// Adds <paramref name="part"/> placed by <paramref name="placement"/> (row vectors, as the engine's
    /// transforms are). Normals go through the inverse transpose and come out unit length, as the lit
    /// program makes them for a part drawn on its own.
    /// </summary>
    public void Add(Mesh part, in Matrix4x4 placement)
    {
        if (!Fits(part)) throw new InvalidOperationException($"'{part.Name}' does not fit: a merge holds at most {MaxVertices} vertices.");
        var vertices = part.Vertices;
        var first = VertexCount;
        if (_positions.Length < first + vertices.Length) Reserve(Math.Max(first + vertices.Length, 2 * _positions.Length), _indices.Length);
        if (_indices.Length < IndexCount + part.Indices.Length) Reserve(_positions.Length, Math.Max(IndexCount + part.Indices.Length, 2 * _indices.Length));
        Matrix4x4.Invert(placement, out var inverse);
        var normalPlacement = Matrix4x4.Transpose(inverse);
        var normals = part.Normals;
        var uvs = part.Uvs;
        for (var i = 0; i < vertices.Length; i++)
        {
            _positions[first + i] = Vector3.Transform(vertices[i], placement);
            var n = Vector3.TransformNormal(normals[i], normalPlacement);
            var length = n.Length();
            _normals[first + i] = length > 0 ? n / length : n;
            _uvs[first + i] = uvs is not null && i < uvs.Length ? uvs[i] : Vector2.Zero;
        }
        var indices = part.Indices;
        for (var i = 0; i < indices.Length; i++) _indices[IndexCount + i] = first + indices[i];
        Array.Copy(_indices, IndexCount, _ordered, IndexCount, part.Indices.Length);
        _parts.Add((IndexCount, part.Indices.Length));
        VertexCount = first + vertices.Length;
        IndexCount += part.Indices.Length;
    }

    /// <summary>
    /// Lays the parts' triangles out in <paramref name="parts"/>' order (each part named once by the
    /// number it was added as), for <see cref="OrderedIndices"/>; the vertices stay as they are.
    /// </summary>
    public void Order(ReadOnlySpan<int> parts)
    {
        if (parts.Length != _parts.Count) throw new ArgumentException($"An order names every part once: {_parts.Count} parts, {parts.Length} named.", nameof(parts));
        var at = 0;
        foreach (var p in parts)
        {
            var (first, count) = _parts[p];
            Array.Copy(_indices, first, _ordered, at, count);
            at += count;
        }
        OrderVersion++;
    }
}
