using System.Numerics;

namespace Chillorama.Engine;

/// <summary>An axis-aligned box given by its centre and full size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size * 0.5f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public Bounds Encapsulate(Bounds other) =>
        FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>Whether <paramref name="inner"/> lies within this box, give or take <paramref name="slack"/> on every side.</summary>
    public bool Encloses(Bounds inner, float slack = 0)
    {
        var low = inner.Min - Min;
        var high = Max - inner.Max;
        return MathF.Min(MathF.Min(low.X, low.Y), low.Z) >= -slack && MathF.Min(MathF.Min(high.X, high.Y), high.Z) >= -slack;
    }

    /// <summary>The world-axis box around this local box carried through <paramref name="localToWorld"/>.</summary>
    public Bounds Transformed(in Matrix4x4 localToWorld)
    {
        var c = Vector3.Transform(Center, localToWorld);
        var e = Extents;
        // The extent of a transformed box along each world axis is the sum of the absolute projected axes.
        var ex = MathF.Abs(localToWorld.M11) * e.X + MathF.Abs(localToWorld.M21) * e.Y + MathF.Abs(localToWorld.M31) * e.Z;
        var ey = MathF.Abs(localToWorld.M12) * e.X + MathF.Abs(localToWorld.M22) * e.Y + MathF.Abs(localToWorld.M32) * e.Z;
        var ez = MathF.Abs(localToWorld.M13) * e.X + MathF.Abs(localToWorld.M23) * e.Y + MathF.Abs(localToWorld.M33) * e.Z;
        return new Bounds(c, new Vector3(ex, ey, ez) * 2f);
    }
}
