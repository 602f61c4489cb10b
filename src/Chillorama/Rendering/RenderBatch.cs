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
}
