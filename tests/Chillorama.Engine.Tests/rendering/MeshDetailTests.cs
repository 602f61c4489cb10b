/*
 * Builds shapes from named recipes, walks the chain of coarser meshes hanging from each, and
 * measures them against the full mesh. Levels yields the chain from fine to coarse, and
 * DistanceToSurface gives the gap between a corner and a mesh by trying each triangle. Other tests
 * cover shapes that must have no coarser level and the checks made when one is attached by hand.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

/// <summary>
/// Coarser levels of detail: what the host draws in a mesh's place when it is seen small. They must keep
/// its box (culling goes by it), save triangles, and stray from it no farther than they say (the host
/// trusts that figure to keep the difference under a pixel).
/// </summary>
public class MeshDetailTests
{
    /// <summary>
    /// The names serve as test data and the functions build the mesh inside the test, so a new
    /// entry here is picked up by both theories that read Meshes.
    /// </summary>
    static readonly Dictionary<string, Func<Mesh>> WithLevels = new()
    {
        ["ring torus 12 x 4"] = () => Shapes.Torus(0.052f, 0.013f, 12, 4),
        ["hoop torus 10 x 3"] = () => Shapes.Torus(0.03f, 0.0075f, 10, 3),
        ["tube 12"] = () => Shapes.Tube(0.044f, 0.06f, 0.03f, 12, MeshPivot.Bottom),
        ["sweep loop of 24 points"] = () => Shapes.SweepLoop("detail-loop", Wobbly(24), 0.0065f, 3, Vector3.UnitY),
        ["rounded box of 3 steps"] = () => Shapes.RoundedBox(new Vector3(2.2f, 4f, 1.4f), 0.3f, 3),
        ["rounded tub of 2 steps"] = () => Shapes.RoundedBox(new Vector3(1.9f, 0.8f, 1.3f), 0.35f, 2, wall: 0.08f),
        ["two hoops side by side"] = () => Shapes.Composite("pair",
            (Shapes.Torus(0.03f, 0.0075f, 10, 3), Matrix4x4.CreateTranslation(0.042f, 0.01f, 0)),
            (Shapes.Torus(0.03f, 0.0075f, 10, 3), Matrix4x4.CreateTranslation(-0.042f, 0.01f, 0))),
        ["a tube turned on its side and doubled in size"] = () => Shapes.Composite("turned",
            (Shapes.Tube(0.024f, 0.029f, 0.03f, 10), Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateScale(2f))),
    };

    public static TheoryData<string> Meshes => [.. WithLevels.Keys];

    // A loop that is not a circle, so that dropping points bends it.
    static Vector3[] Wobbly(int n) =>
        [.. Enumerable.Range(0, n).Select(i =>
        {
            var a = i * MathF.Tau / n;
            // Three lobes: the radius swings between 0.115 at angle 0 and 0.085 at 60°.
            var r = 0.1f + 0.015f * MathF.Cos(3 * a);
            return new Vector3(MathF.Sin(a) * r, 0.0065f, MathF.Cos(a) * r);
        })];

    static IEnumerable<MeshDetail> Levels(Mesh mesh)
    {
        // Each level's mesh holds the next level, and the chain ends at null. A mesh without
        // levels yields nothing.
        for (var d = mesh.Coarse; d is not null; d = d.Mesh.Coarse) yield return d;
    }

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Every_coarser_level_keeps_the_full_box_and_saves_triangles(string name)
    {
        var full = WithLevels[name]();
        // Without this, a shape with no levels would pass, since the loop below would have nothing
        // to check.
        Assert.NotEmpty(Levels(full));
        var finer = full;
        var deviation = 0f;
        foreach (var level in Levels(full))
        {
            Assert.Equal(full.Bounds, level.Mesh.Bounds);
            Assert.True(level.Mesh.TriangleCount < finer.TriangleCount, $"{name}: {level.Mesh.TriangleCount} triangles after {finer.TriangleCount}");
            // Starting from 0 and carried from level to level, this lets the deviation stay equal
            // or grow, but never shrink as meshes get coarser.
            Assert.True(level.Deviation > 0 && level.Deviation >= deviation, $"{name}: deviation {level.Deviation} after {deviation}");
            // A box of zero size stands for the single corner, with a little slack for rounding.
            foreach (var v in level.Mesh.Vertices) Assert.True(full.Bounds.Encloses(new Bounds(v, default), 1e-5f), $"{name}: {v} outside {full.Bounds}");
            finer = level.Mesh;
            deviation = level.Deviation;
        }
        Assert.Equal(Levels(full).Count(), full.CoarseLevels);
    }

    [Theory]
    [MemberData(nameof(Meshes))]
    public void A_coarser_level_strays_from_the_full_surface_no_farther_than_it_says(string name)
    {
        var full = WithLevels[name]();
        foreach (var level in Levels(full))
        {
            // Both ways: the coarse corners off the full surface, and the full corners off the coarse one.
            var allowed = level.Deviation * 1.001f + 1e-6f;
            // One direction is not enough: if a coarse mesh only drops corners, those it keeps lie
            // on the full surface at distance 0, and the gap shows only from the full mesh's side.
            // The slack covers rounding.
            foreach (var v in level.Mesh.Vertices) Assert.InRange(DistanceToSurface(v, full), 0f, allowed);
            foreach (var v in full.Vertices) Assert.InRange(DistanceToSurface(v, level.Mesh), 0f, allowed);
        }
    }

    [Fact]
    public void The_stated_deviation_is_near_the_real_one_so_that_coarse_levels_get_used()
    {
        // A figure many times too large would keep the full mesh where the coarse one would look the same.
        var full = WithLevels["ring torus 12 x 4"]();
        foreach (var level in Levels(full))
        {
            var real = full.Vertices.Max(v => DistanceToSurface(v, level.Mesh));
            // The widest gap at a full corner must exceed half the stated figure. With the test
            // above, this holds the figure from both sides.
            Assert.True(real > level.Deviation * 0.5f, $"{level.Mesh.TriangleCount} triangles: stated {level.Deviation}, real {real}");
        }
    }

    public static TheoryData<string> WithoutLevels => ["torus of 6 segments", "tube of 6 segments", "loop of 12 points", "open sweep", "box", "sphere"];

    [Theory]
    [MemberData(nameof(WithoutLevels))]
    public void Shapes_already_at_their_fewest_segments_have_no_coarser_level(string name)
    {
        // A name without its own arm falls through to the sphere, so a new entry in WithoutLevels
        // needs an arm here too. The open sweep takes the same 24 points as the loop that does
        // have levels.
        var mesh = name switch
        {
            "torus of 6 segments" => Shapes.Torus(0.3f, 0.05f, 6, 4),
            "tube of 6 segments" => Shapes.Tube(0.2f, 0.3f, 0.1f, 6),
            "loop of 12 points" => Shapes.SweepLoop("detail-short", Wobbly(12), 0.01f, 3, Vector3.UnitY),
            "open sweep" => Shapes.SweepPath("detail-open", Wobbly(24), 0.01f, 3, Vector3.UnitY),
            "box" => Shapes.Box(Vector3.One),
            _ => Shapes.Sphere(0.5f),
        };
        Assert.Null(mesh.Coarse);
    }

    [Fact]
    public void A_stand_in_with_another_box_or_without_the_solids_is_refused()
    {
        var box = Shapes.Box(Vector3.One);
        var smaller = Shapes.Box(new Vector3(0.5f, 0.5f, 0.5f));
        var bigger = Shapes.Box(new Vector3(2, 2, 2));
        var hollow = new MeshBuilder();
        hollow.Append(smaller, Matrix4x4.Identity);
        // Fitted to the right box, so that the refusal below cannot be put down to its size.
        var sameBoxNoSolids = hollow.Build("hollow").InBox(box.Bounds)!;

        // Assert.Throws wants the exact type, so the out-of-range exception, though derived from
        // this one, would not pass here.
        Assert.Throws<ArgumentException>(() => box.WithCoarse(smaller, 0.1f));
        // A mesh larger than the box cannot be fitted into it, and the answer is null, not an
        // exception.
        Assert.Null(bigger.InBox(box.Bounds));
        Assert.Throws<ArgumentException>(() => box.WithCoarse(sameBoxNoSolids, 0.1f));
        // The box matches here, which leaves the negative deviation as the reason.
        Assert.Throws<ArgumentOutOfRangeException>(() => box.WithCoarse(smaller.InBox(box.Bounds)!, -1));
        // The sides of a hexagon inscribed in a circle of radius 0.5 lie up to 0.5 × (1 - cos
        // 30°), about 0.067, inside it, so 0.07 is a fair figure. InBox gives the 6-sided cylinder
        // the 12-sided one's box, which WithCoarse demands.
        var ok = Shapes.Cylinder(0.5f, 1f, 12).WithCoarse(Shapes.Cylinder(0.5f, 1f, 6).InBox(Shapes.Cylinder(0.5f, 1f, 12).Bounds)!, 0.07f);
        Assert.Equal(0.07f, ok.Coarse!.Deviation);
    }

    /// <summary>
    /// Tries each triangle, three indices at a time. A mesh with no triangles gives float.MaxValue,
    /// which fails the range checks.
    /// </summary>
    static float DistanceToSurface(Vector3 p, Mesh mesh)
    {
        var best = float.MaxValue;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
            best = MathF.Min(best, DistanceToTriangle(p, mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]));
        return best;
    }

    // The closest point by regions of the triangle (Ericson, Real-Time Collision Detection, 5.1.5).
    static float DistanceToTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        // Corners are ruled out first, then edges, and what remains is the inside; the later
        // formulas rely on that order. With a at the origin, b = (1, 0, 0), c = (0, 1, 0) and p =
        // (0.25, 0.25, 2), no early return applies.
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0) return Vector3.Distance(p, a);
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3) return Vector3.Distance(p, b);
        var vc = d1 * d4 - d3 * d2;
        // d1 - d3 is the squared length of ab, so the quotient is the fraction of the way from a
        // to b. In the triangle above, p = (0.5, -1, 0) gives d1 = 0.5, d3 = -0.5 and vc = -1:
        // halfway along ab, at distance 1.
        if (vc <= 0 && d1 >= 0 && d3 <= 0) return Vector3.Distance(p, a + d1 / (d1 - d3) * ab);
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6) return Vector3.Distance(p, c);
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0) return Vector3.Distance(p, a + d2 / (d2 - d6) * ac);
        var va = d3 * d6 - d5 * d4;
        // The two differences add up to the squared length of bc, so this is the fraction of the
        // way from b to c.
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0) return Vector3.Distance(p, b + (d4 - d3) / (d4 - d3 + (d5 - d6)) * (c - b));
        // va, vb and vc are the corners' weights before scaling. The inside example gives 0.5,
        // 0.25 and 0.25, so the closest point is (0.25, 0.25, 0) and the distance is 2.
        var denom = 1f / (va + vb + vc);
        return Vector3.Distance(p, a + ab * (vb * denom) + ac * (vc * denom));
    }
}
