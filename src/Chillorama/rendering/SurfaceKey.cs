using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// What decides how an opaque draw looks: its mesh and its material's values. Renderers whose materials
/// are separate copies with the same values (a copied product, a renderer's own instance) still batch.
/// </summary>
internal readonly record struct SurfaceKey(int MeshId, Color Color, float Gloss, bool Unlit, string? Texture)
{
    public static SurfaceKey Of(Mesh mesh, Material m) => new(mesh.Id, m.Color, m.Gloss, m.Unlit, m.Texture?.Name);
}
