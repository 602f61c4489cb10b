/*
 * Builds simple meshes centred on the origin; the box, quad and sphere are one unit across, so an
 * object's scale is also its size. Each method fills a MeshBuilder of its own with positions,
 * normals and UVs, joins them by index, and builds the mesh under a fixed name. Faces are passed
 * with an outward direction beside their indices. No state is kept between calls.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>A unit box, a torus, a sphere and a quad for the showcase scenes.</summary>
internal static class ShowcaseMeshes
{
    public static Mesh Box()
    {
        var b = new MeshBuilder();
        // Each face gets four vertices of its own, 24 in all: a corner shared by three faces needs
        // three different normals to keep the edges sharp.
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Two directions across the face, so that its corners are n/2 ± u/2 ± v/2.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            // u is never parallel to n, so the product has length 1. For n = +X, u is +Y and v is
            // +Z; u × v equals n on each face, so the corners run the same way round on all six.
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            var i0 = b.Vertex(c - u * 0.5f - v * 0.5f, n, new Vector2(0, 0));
            var i1 = b.Vertex(c + u * 0.5f - v * 0.5f, n, new Vector2(1, 0));
            var i2 = b.Vertex(c + u * 0.5f + v * 0.5f, n, new Vector2(1, 1));
            var i3 = b.Vertex(c - u * 0.5f + v * 0.5f, n, new Vector2(0, 1));
            b.Quad(i0, i1, i2, i3, n);
        }
        return b.Build("ShowcaseBox");
    }

    /// <summary>A flat quad in the XY plane facing −Z (toward a camera that looks along +Z), its sprite
    /// upright: UV (0, 0) is the sprite's top left.</summary>
    public static Mesh Quad()
    {
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        // V is 1 at the bottom and 0 at the top. Going round in this order gives +Z by the
        // right-hand rule, so n, not the order, states the −Z side.
        var i0 = b.Vertex(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 1));
        var i1 = b.Vertex(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 1));
        var i2 = b.Vertex(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 0));
        var i3 = b.Vertex(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 0));
        b.Quad(i0, i1, i2, i3, n);
        return b.Build("ShowcaseQuad");
    }

    /// <summary>A ring around the Z axis (lying in the XY plane) of radius <paramref name="major"/>.</summary>
    public static Mesh Torus(float major = 0.5f, float minor = 0.16f, int segments = 24, int sides = 12)
    {
        // Both loops include their last step, which repeats the first position with U or V at 1
        // instead of 0; sharing those vertices would squeeze the whole texture backwards into the
        // last strip. The defaults give 25 × 13 = 325 vertices. Both counts must be above zero, as
        // they are divisors.
        var b = new MeshBuilder();
        for (var i = 0; i <= segments; i++)
        {
            var u = i / (float)segments * MathF.Tau;
            var centre = new Vector3(MathF.Cos(u), MathF.Sin(u), 0) * major;
            for (var j = 0; j <= sides; j++)
            {
                var v = j / (float)sides * MathF.Tau;
                var n = new Vector3(MathF.Cos(u) * MathF.Cos(v), MathF.Sin(u) * MathF.Cos(v), MathF.Sin(v));
                b.Vertex(centre + n * minor, n, new Vector2(i / (float)segments, j / (float)sides));
            }
        }
        var row = sides + 1;
        for (var i = 0; i < segments; i++)
        for (var j = 0; j < sides; j++)
        {
            // Relies on vertices being numbered from 0 in the order added. With 12 sides a row is
            // 13 long, so i = 1, j = 2 gives a = 15 and c = 28, the same side one segment on.
            int a = i * row + j, c = (i + 1) * row + j;
            // The half steps give the direction at the middle of the face.
            var u = (i + 0.5f) / segments * MathF.Tau;
            var v = (j + 0.5f) / sides * MathF.Tau;
            var outward = new Vector3(MathF.Cos(u) * MathF.Cos(v), MathF.Sin(u) * MathF.Cos(v), MathF.Sin(v));
            b.Quad(a, c, c + 1, a + 1, outward);
        }
        return b.Build("ShowcaseTorus");
    }

    public static Mesh Sphere(int rings = 12, int segments = 20)
    {
        var b = new MeshBuilder();
        for (var r = 0; r <= rings; r++)
        {
            // phi runs from the +Y pole (0) to the −Y pole (π); a pole is a whole row of vertices
            // at one point, differing in U.
            var phi = r / (float)rings * MathF.PI;
            for (var s = 0; s <= segments; s++)
            {
                var theta = s / (float)segments * MathF.Tau;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.Vertex(n * 0.5f, n, new Vector2(s / (float)segments, 1 - r / (float)rings));
            }
        }
        var row = segments + 1;
        for (var r = 0; r < rings; r++)
        for (var s = 0; s < segments; s++)
        {
            int a = r * row + s, c = (r + 1) * row + s;
            var phi = (r + 0.5f) / rings * MathF.PI;
            var theta = (s + 0.5f) / segments * MathF.Tau;
            var outward = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
            // In the first ring a and a + 1 both lie on the top pole, and in the last c and c + 1
            // on the bottom one, so those triangles would have no area. Each segment thus has 2 ×
            // 12 − 2 = 22 triangles by default; with one ring nothing would be drawn.
            if (r > 0) b.Triangle(a, c, a + 1, outward);
            if (r < rings - 1) b.Triangle(a + 1, c, c + 1, outward);
        }
        return b.Build("ShowcaseSphere");
    }
}
