using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>What a renderer draws as: the rules that do not depend on the GPU.</summary>
internal static class RenderRules
{
    public const float GhostAlpha = 0.45f;
    /// <summary>Over a placed piece of the same kind a ghost at the usual alpha made the piece look see-through.</summary>
    public const float GhostOnPieceAlpha = 0.22f;
    const float GhostBrighten = 0.1f;

    public static readonly Material DefaultMaterial = new("Default", new Color(0.7f, 0.7f, 0.72f));

    public static Material MaterialOf(MeshRenderer renderer) => renderer.SharedMaterial ?? DefaultMaterial;

    /// <summary>How a renderer draws; <see cref="DrawKind.Skip"/> when it is off or the game's rule says it cannot be seen.</summary>
    public static DrawKind Classify(MeshRenderer renderer, IVisibilityRule? visibility)
    {
        if (!renderer.Enabled || renderer.Mesh is null || !renderer.GameObject.ActiveInHierarchy) return DrawKind.Skip;
        if (visibility is not null && !visibility.Shows(renderer)) return DrawKind.Skip;
        if (renderer.Style == RenderStyle.SlotGhost) return DrawKind.Ghost;
        if (renderer.Style == RenderStyle.SlotGhostOnPiece) return DrawKind.GhostOnPiece;
        var m = MaterialOf(renderer);
        // Faded all the way out (a flare between its flashes): blended at no alpha it leaves no pixel, and
        // drawing it anyway would count its every turn as a change of the kept picture.
        if (m.Color.A <= 0f) return DrawKind.Skip;
        return m.Transparent || m.Color.A < 0.999f ? DrawKind.Translucent : DrawKind.Opaque;
    }

    /// <summary>A ghost is its material's colour, a touch brighter, at under half its alpha: it must still
    /// read on the light insides of drawers. A pale grey (silver, platinum, white) would vanish there, so
    /// its ghost takes a slate shade instead, like the shadow of the piece that belongs in the slot.</summary>
    public static Color GhostColor(Color material, bool onPiece = false)
    {
        var c = IsPaleGrey(material) ? Color.Lerp(material, PaleGhostShade, PaleGhostDarken) : Color.Lerp(material, Color.White, GhostBrighten);
        return c with { A = material.A * (onPiece ? GhostOnPieceAlpha : GhostAlpha) };
    }

    static readonly Color PaleGhostShade = new(0.3f, 0.38f, 0.5f);
    const float PaleGhostDarken = 0.65f;

    static bool IsPaleGrey(Color c)
    {
        var luminance = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        var saturation = MathF.Max(c.R, MathF.Max(c.G, c.B)) - MathF.Min(c.R, MathF.Min(c.G, c.B));
        return luminance > 0.7f && saturation < 0.15f;
    }
}
