using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// A coarser stand-in for a mesh, for when it is seen so small that the difference falls under a pixel.
/// <see cref="Deviation"/> is the farthest its surface strays from the full-detail mesh at the head of its
/// chain, in mesh units: a renderer seen at p pixels per unit may draw it where <c>Deviation · p</c> is a
/// fraction of a pixel. Deviations grow along a chain.
/// </summary>
public sealed record MeshDetail(Mesh Mesh, float Deviation)
{
    /// <summary>The most a placement stretches a mesh along any of its axes: by as much, its deviations grow.</summary>
    public static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
}
