using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// Which level of a mesh's detail (0 the mesh itself, then its <see cref="Mesh.Coarse"/> stand-ins) a draw
/// uses, by how many pixels the coarser surface would stray from the full one on screen. Under a pixel, and
/// with the edges smoothed, the difference does not show; the triangles saved are vertex and binning work
/// the software renderer does on the game's own thread.
/// </summary>
internal static class DetailLevel
{
    /// <summary>A coarser level is taken once it strays from the full mesh by at most this much. Window grabs
    /// of the heaviest views of level 1 (door bins full of rings and hoops) show no change of shape at this
    /// figure even zoomed three times; at 0.75 px a row of hoops seen at 16 px began to look faceted.</summary>
    public const float TakePixels = 0.6f;

    /// <summary>A level is kept until it strays by more than this. Between the two a draw stays at the level
    /// it has, so that a product whose size hovers at the threshold does not switch back and forth.</summary>
    public const float KeepPixels = 0.75f;

    /// <summary>
    /// The level to draw, given the one drawn last (<paramref name="current"/>) and how many pixels one unit
    /// of the mesh spans on screen at most. At rest it settles: what it returns, it returns again.
    /// </summary>
    public static int Choose(Mesh full, int current, float pixelsPerUnit)
    {
        var deepest = full.CoarseLevels;
        var level = Math.Clamp(current, 0, deepest);
        if (!(pixelsPerUnit < float.PositiveInfinity)) return 0;
        while (level > 0 && Deviation(full, level) * pixelsPerUnit > KeepPixels) level--;
        while (level < deepest && Deviation(full, level + 1) * pixelsPerUnit <= TakePixels) level++;
        return level;
    }

    /// <summary>The mesh of <paramref name="level"/>.</summary>
    public static Mesh MeshAt(Mesh full, int level)
    {
        var mesh = full;
        for (var i = 0; i < level && mesh.Coarse is { } coarse; i++) mesh = coarse.Mesh;
        return mesh;
    }

    /// <summary>How far <paramref name="level"/> can stray from the full mesh.</summary>
    static float Deviation(Mesh full, int level) => level == 0 ? 0f : MeshAt(full, level - 1).Coarse!.Deviation;
}
