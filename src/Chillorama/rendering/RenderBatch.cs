using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>Opaque draws that share a mesh and a look (see <see cref="SurfaceKey"/>): one material bind, instanced.</summary>
internal sealed class RenderBatch(Mesh mesh, Material material)
{
    /// <summary>The renderers' own mesh, at full detail.</summary>
    public Mesh Full { get; } = mesh;

    /// <summary>What the batch draws this frame: <see cref="Full"/> or one of its coarser levels (see <see cref="DetailLevel"/>).</summary>
    public Mesh Mesh { get; private set; } = mesh;

    public Material Material { get; } = material;

    /// <summary>Whether the surface blends with what is behind it (see <see cref="ScenePlan.BlendsOpaque"/>).</summary>
    public bool Blends { get; } = ScenePlan.BlendsOpaque(material);

    /// <summary>Model matrices in render space, already in Raylib's layout.</summary>
    public List<Matrix4x4> Models { get; } = [];

    /// <summary>The view depth of the far side of the copy whose far side is nearest this frame: the drawing order's key.</summary>
    public float Depth { get; set; }

    /// <summary>Where the batch first came up in the scene this frame; keeps ties in a steady order.</summary>
    public int Order { get; set; }

    /// <summary>The most screen pixels a unit of the mesh spans among this frame's copies.</summary>
    public float PixelsPerUnit { get; set; }

    /// <summary>The level of detail drawn; kept from frame to frame, so that the choice can hold still.</summary>
    public int Level { get; private set; }

    /// <summary>
    /// Every copy draws at one level, chosen by the copy seen largest: copies split over two meshes would
    /// cost a draw call more, which on this renderer weighs as much as a hundred triangles.
    /// </summary>
    public void ChooseDetail()
    {
        if (Full.Coarse is null) return;
        Level = DetailLevel.Choose(Full, Level, PixelsPerUnit);
        Mesh = DetailLevel.MeshAt(Full, Level);
    }
}
