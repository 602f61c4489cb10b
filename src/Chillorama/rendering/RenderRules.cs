using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>What a renderer draws as: the rules that do not depend on the GPU.</summary>
internal static class RenderRules
{
    public const float GhostAlpha = 0.45f;
    const float GhostBrighten = 0.1f;

    public static readonly Material DefaultMaterial = new("Default", new Color(0.7f, 0.7f, 0.72f));

    public static Material MaterialOf(MeshRenderer renderer) => renderer.SharedMaterial ?? DefaultMaterial;

    public static DrawKind Classify(MeshRenderer renderer)
    {
        if (!renderer.Enabled || renderer.Mesh is null || !renderer.GameObject.ActiveInHierarchy) return DrawKind.Skip;
        if (renderer.Style == RenderStyle.SlotGhost)
        {
            // A slot shows its ghost only while it is empty and can still take a product.
            if (renderer.Transform.ChildCount > 0) return DrawKind.Skip;
            if (renderer.GameObject.GetComponent<BoxCollider>() is { Enabled: false }) return DrawKind.Skip;
            return DrawKind.Ghost;
        }
        var m = MaterialOf(renderer);
        return m.Transparent || m.Color.A < 0.999f ? DrawKind.Translucent : DrawKind.Opaque;
    }

    /// <summary>A ghost is its material's colour, a touch brighter, at under half its alpha: it must still read on the light insides of drawers.</summary>
    public static Color GhostColor(Color material)
    {
        var c = Color.Lerp(material, Color.White, GhostBrighten);
        return c with { A = material.A * GhostAlpha };
    }
}
