using System.Numerics;
using System.Runtime.InteropServices;
using Chillorama.Engine;
using Raylib_cs;
using EngineMesh = Chillorama.Engine.Mesh;

namespace Chillorama.Desktop;

/// <summary>
/// GPU copies of the engine's meshes, uploaded once each (by <see cref="EngineMesh.Id"/>) with Z flipped
/// into render space (see <see cref="MeshConversion"/>). Meshes no renderer has drawn for a while (those of an unloaded scene) are freed.
/// </summary>
internal sealed unsafe class MeshCache(Log log) : IDisposable
{
    // A value in the dictionary, which has room for the game's meshes from the start: an upload allocates nothing.
    struct Entry
    {
        public Raylib_cs.Mesh Gpu;
        public bool Ok;
        public long LastUsed;
    }

    const int Room = 2048;

    readonly Dictionary<int, Entry> _entries = new(Room);
    readonly List<int> _stale = new(Room);

    public int Count => _entries.Count;

    public bool TryGet(EngineMesh mesh, long frame, out Raylib_cs.Mesh gpu)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, mesh.Id, out var known);
        if (!known) Upload(mesh, ref entry);
        entry.LastUsed = frame;
        gpu = entry.Gpu;
        return entry.Ok;
    }

    /// <summary>Frees meshes unused for <paramref name="idleFrames"/> frames.</summary>
    public void Sweep(long frame, long idleFrames)
    {
        _stale.Clear();
        foreach (var (id, e) in _entries)
            if (frame - e.LastUsed > idleFrames) _stale.Add(id);
        foreach (var id in _stale)
        {
            _entries.Remove(id, out var e);
            Unload(e);
        }
    }

    void Upload(EngineMesh mesh, ref Entry entry)
    {
        entry.Ok = false;
        var count = mesh.Vertices.Length;
        // Raylib indexes with 16-bit numbers; the game's meshes are far smaller than that.
        if (count == 0 || count > ushort.MaxValue + 1 || mesh.Indices.Length == 0)
        {
            log.Error($"mesh '{mesh.Name}' cannot be drawn: {count} vertices, {mesh.Indices.Length} indices");
            return;
        }
        var gpu = new Raylib_cs.Mesh(count, mesh.Indices.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        var vertices = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        var indices = gpu.IndicesAs<ushort>();
        for (var i = 0; i < count; i++)
        {
            vertices[i] = SpaceConversion.ToRender(mesh.Vertices[i]);
            normals[i] = SpaceConversion.ToRender(mesh.Normals[i]);
            uvs[i] = MeshConversion.Uv(mesh.Uvs is { } u && i < u.Length ? u[i] : Vector2.Zero);
        }
        MeshConversion.Triangles(mesh.Indices, indices, count);
        Raylib.UploadMesh(ref gpu, false);
        entry.Gpu = gpu;
        entry.Ok = true;
    }

    static void Unload(Entry e)
    {
        if (e.Ok) Raylib.UnloadMesh(e.Gpu);
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Unload(e);
        _entries.Clear();
    }
}
