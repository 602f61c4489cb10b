using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>Opaque draws that share a mesh and a look (see <see cref="SurfaceKey"/>): one material bind, instanced.</summary>
internal sealed class RenderBatch(Mesh mesh, Material material)
{
    public Mesh Mesh { get; } = mesh;
    public Material Material { get; } = material;

    /// <summary>Model matrices in render space, already in Raylib's layout.</summary>
    public List<Matrix4x4> Models { get; } = [];

    /// <summary>View depth of the nearest copy this frame: batches are drawn nearest first.</summary>
    public float NearestDepth { get; set; }

    /// <summary>Where the batch first came up in the scene this frame; keeps ties in a steady order.</summary>
    public int Order { get; set; }
}
