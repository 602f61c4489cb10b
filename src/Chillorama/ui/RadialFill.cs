using System.Numerics;

namespace Chillorama.Desktop;

/// <summary>
/// The outline of a radial fill: from the top centre of a unit square clockwise for <c>amount</c> of a
/// turn, as points on the square's edge (x right, y up). The filled part is the fan from the centre.
/// </summary>
internal static class RadialFill
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    // Corners in clockwise order from the top, with the fraction of a turn at which each is reached.
    static readonly (float Turn, Vector2 Point)[] Corners =
    [
        (0.125f, new Vector2(1, 1)),
        (0.375f, new Vector2(1, 0)),
        (0.625f, new Vector2(0, 0)),
        (0.875f, new Vector2(0, 1)),
    ];

    public static void Outline(float amount, List<Vector2> points)
    {
        points.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0) return;
        points.Add(new Vector2(0.5f, 1f));
        foreach (var (turn, corner) in Corners)
        {
            if (turn >= amount) break;
            points.Add(corner);
        }
        points.Add(EdgePoint(amount));
    }

    /// <summary>Where the ray from the centre at <paramref name="turn"/> (clockwise from up) meets the edge.</summary>
    public static Vector2 EdgePoint(float turn)
    {
        var angle = turn * MathF.Tau;
        var d = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        var reach = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        var p = Center + d * reach;
        return new Vector2(Math.Clamp(p.X, 0f, 1f), Math.Clamp(p.Y, 0f, 1f));
    }
}
