using System.Numerics;
using System.Runtime.InteropServices;
using Chillorama.Engine;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// GPU copies of the merged batches' meshes (see <see cref="RenderBatch.Merge"/>), one a batch, brought up
/// to date when the merge was made anew. Each keeps its buffers and only rewrites the part in use, so a new
/// set of still parts costs an upload, not new buffers; buffers grow when a set outgrows them. Copies no
/// batch has drawn for a while (those of an unloaded scene) are freed.
/// </summary>
internal sealed unsafe class MergedMeshes : IDisposable
{
    struct Entry
    {
        public Raylib_cs.Mesh Gpu;
        public int Vertices, Triangles, Version, OrderVersion;
        public long LastUsed;
    }

    readonly Dictionary<RenderBatch, Entry> _entries = new(256);
    readonly List<RenderBatch> _stale = new(256);

    public int Count => _entries.Count;

    /// <summary>
    /// The batch's merge on the GPU, uploaded first if it changed, drawing exactly its triangles. Nothing
    /// may be bound while it uploads: binding the index buffer would change a bound vertex array's.
    /// </summary>
    public bool TryGet(RenderBatch batch, long frame, out Raylib_cs.Mesh gpu)
    {
        var merge = batch.Merge!;
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, batch, out var known);
        entry.LastUsed = frame;
        if (merge.VertexCount == 0 || merge.IndexCount == 0)
        {
            gpu = default;
            return false;
        }
        if (!known || entry.Version != merge.Version)
        {
            if (merge.VertexCount > entry.Vertices || merge.TriangleCount > entry.Triangles) Grow(ref entry, merge, known);
            else Update(ref entry, merge);
            entry.Version = merge.Version;
            entry.OrderVersion = merge.OrderVersion;
        }
        else if (entry.OrderVersion != merge.OrderVersion)
        {
            // The same parts, nearest first in a new order: only the triangles' order goes up again.
            UpdateIndices(entry.Gpu, merge);
            entry.OrderVersion = merge.OrderVersion;
        }
        gpu = entry.Gpu;
        gpu.TriangleCount = merge.TriangleCount;
        return true;
    }

    // New buffers with room to spare, so that a set a little larger next time fits.
    static void Grow(ref Entry entry, MeshMerge merge, bool known)
    {
        if (known && entry.Vertices > 0) Raylib.UnloadMesh(entry.Gpu);
        var vertices = Math.Min(MeshMerge.MaxVertices, Math.Max(merge.VertexCount, merge.VertexCount * 5 / 4));
        var triangles = Math.Max(merge.TriangleCount, merge.TriangleCount * 5 / 4);
        var gpu = new Raylib_cs.Mesh(vertices, triangles);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        Fill(gpu, merge);
        Raylib.UploadMesh(ref gpu, true);
        entry.Gpu = gpu;
        entry.Vertices = vertices;
        entry.Triangles = triangles;
    }

    static void Update(ref Entry entry, MeshMerge merge)
    {
        var gpu = entry.Gpu;
        Fill(gpu, merge);
        var n = merge.VertexCount;
        Rlgl.UpdateVertexBuffer(gpu.VboId[Raylib_cs.Mesh.VboIdIndexVertices], gpu.Vertices, n * sizeof(Vector3), 0);
        Rlgl.UpdateVertexBuffer(gpu.VboId[Raylib_cs.Mesh.VboIdIndexTexCoords], gpu.TexCoords, n * sizeof(Vector2), 0);
        Rlgl.UpdateVertexBuffer(gpu.VboId[Raylib_cs.Mesh.VboIdIndexNormals], gpu.Normals, n * sizeof(Vector3), 0);
        Rlgl.UpdateVertexBufferElements(gpu.VboId[Raylib_cs.Mesh.VboIdIndexIndices], gpu.Indices, merge.IndexCount * sizeof(ushort), 0);
    }

    static void UpdateIndices(Raylib_cs.Mesh gpu, MeshMerge merge)
    {
        MeshConversion.Triangles(merge.OrderedIndices, gpu.IndicesAs<ushort>(), merge.VertexCount);
        Rlgl.UpdateVertexBufferElements(gpu.VboId[Raylib_cs.Mesh.VboIdIndexIndices], gpu.Indices, merge.IndexCount * sizeof(ushort), 0);
    }

    /// <summary>The merge in render space, in the mesh's own arrays (see <see cref="MeshCache"/>).</summary>
    static void Fill(Raylib_cs.Mesh gpu, MeshMerge merge)
    {
        var vertices = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        var positions = merge.Positions;
        var mergedNormals = merge.Normals;
        var mergedUvs = merge.Uvs;
        for (var i = 0; i < positions.Length; i++)
        {
            vertices[i] = SpaceConversion.ToRender(positions[i]);
            normals[i] = SpaceConversion.ToRender(mergedNormals[i]);
            uvs[i] = MeshConversion.Uv(mergedUvs[i]);
        }
        MeshConversion.Triangles(merge.OrderedIndices, gpu.IndicesAs<ushort>(), merge.VertexCount);
    }

    /// <summary>Frees copies unused for <paramref name="idleFrames"/> frames.</summary>
    public void Sweep(long frame, long idleFrames)
    {
        _stale.Clear();
        foreach (var (batch, e) in _entries)
            if (frame - e.LastUsed > idleFrames) _stale.Add(batch);
        foreach (var batch in _stale)
        {
            _entries.Remove(batch, out var e);
            if (e.Vertices > 0) Raylib.UnloadMesh(e.Gpu);
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
            if (e.Vertices > 0) Raylib.UnloadMesh(e.Gpu);
        _entries.Clear();
    }
}
