using System.Numerics;

namespace Chillorama.Engine;

public static partial class Shapes
{
    /// <summary>A round shape's coarser levels keep at least this many segments: a hexagon seen a few pixels
    /// across is a circle.</summary>
    const int FewestSegments = 6;

    /// <summary>Each coarser level has about this share of the segments of the one before.</summary>
    const float SegmentStep = 0.8f;

    /// <summary>
    /// A round shape of <paramref name="segments"/> made by <paramref name="make"/> (segments, and where
    /// the first corner sits, in segments), with coarser levels (see <see cref="Mesh.Coarse"/>) of fewer
    /// segments down to <see cref="FewestSegments"/>. A coarse level must not reach outside the full box: a
    /// count whose corners would fall where the full polygon has none is turned half a segment, and passed
    /// over if that does not help either. <paramref name="rimRadius"/> is the round part's outer radius: two
    /// polygons on one circle stray from each other at most as far as the coarser one's sides fall inside it.
    /// </summary>
    static Mesh WithFewerSegments(int segments, float rimRadius, Func<int, float, Mesh> make)
    {
        var full = make(segments, 0);
        var levels = new List<(Mesh Mesh, int Segments)> { (full, segments) };
        for (var n = Math.Min((int)MathF.Round(segments * SegmentStep), segments - 1); n >= FewestSegments; n--)
        {
            var coarse = make(n, 0).InBox(full.Bounds) ?? make(n, 0.5f).InBox(full.Bounds);
            if (coarse is null) continue;
            levels.Add((coarse, n));
            n = Math.Min(n, (int)MathF.Round(n * SegmentStep) + 1);
        }
        var mesh = levels[^1].Mesh;
        for (var i = levels.Count - 2; i >= 0; i--)
            mesh = levels[i].Mesh.WithCoarse(mesh, PolygonSag(rimRadius, levels[i + 1].Segments));
        return mesh;
    }

    /// <summary>How far the sides of a regular polygon of <paramref name="corners"/> on a circle of
    /// <paramref name="radius"/> fall inside it.</summary>
    static float PolygonSag(float radius, int corners) => radius * (1f - MathF.Cos(MathF.PI / corners));

    /// <summary>
    /// Parts placed together as one mesh (<see cref="MeshBuilder.Append"/>), with coarser levels made of
    /// the parts' own: level k holds each part's level k (or its coarsest), and strays from the full mesh
    /// as far as the part that strays most, scaled by its placement. The levels stop where a turned part
    /// would reach outside the full box.
    /// </summary>
    public static Mesh Composite(string name, params (Mesh Part, Matrix4x4 Place)[] parts)
    {
        var depth = 0;
        foreach (var (part, _) in parts) depth = Math.Max(depth, part.CoarseLevels);
        var levels = new List<(Mesh Mesh, float Deviation)>();
        for (var level = 0; level <= depth; level++)
        {
            var b = new MeshBuilder();
            var deviation = 0f;
            foreach (var (part, place) in parts)
            {
                var (mesh, strays) = LevelOf(part, level);
                b.Append(mesh, place);
                deviation = MathF.Max(deviation, strays * MeshDetail.LargestScale(place));
            }
            var built = b.Build(name);
            if (level == 0)
            {
                levels.Add((built, 0));
                continue;
            }
            if (built.InBox(levels[0].Mesh.Bounds) is not { } boxed) break;
            levels.Add((boxed, deviation));
        }
        var result = levels[^1].Mesh;
        for (var i = levels.Count - 2; i >= 0; i--) result = levels[i].Mesh.WithCoarse(result, levels[i + 1].Deviation);
        return result;
    }

    /// <summary>The mesh of <paramref name="level"/> (its coarsest past the end) and how far it strays from the full mesh.</summary>
    static (Mesh Mesh, float Deviation) LevelOf(Mesh mesh, int level)
    {
        var deviation = 0f;
        for (var i = 0; i < level && mesh.Coarse is { } coarse; i++)
        {
            deviation = coarse.Deviation;
            mesh = coarse.Mesh;
        }
        return (mesh, deviation);
    }
}
