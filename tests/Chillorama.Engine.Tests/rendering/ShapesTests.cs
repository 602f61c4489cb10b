/*
 * Checks the geometry of the meshes that Shapes and MeshBuilder make. Samples maps a name to a
 * function building one mesh, and the theories take those names as their cases, so a failure says
 * which shape broke. General rules such as unit normals, winding and enclosed volume run over
 * whole lists of names, while the facts pin down exact sizes, counts and layouts. SignedVolume and
 * AssertClose do the measuring for several of them.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

public class ShapesTests
{
    /// <summary>
    /// Worked out on each read rather than stored, so Samples, which is declared further down, is
    /// already filled when the names are taken from it.
    /// </summary>
    public static TheoryData<string> AllShapes => [.. Samples.Keys];

    // Closed solids only: their signed volume is defined. The tub, disc and plane are open surfaces.
    public static TheoryData<string> ClosedShapes => [.. Samples.Keys.Where(k => k is not ("openbox" or "rounded tub" or "disk" or "plane" or "sweep path"))];

    /// <summary>
    /// A new entry joins AllShapes by itself, and ClosedShapes too unless its name is added to the
    /// exclusions there. An open surface must be excluded, and a convex solid has to be listed by
    /// hand in ConvexShapes.
    /// </summary>
    static readonly Dictionary<string, Func<Mesh>> Samples = new()
    {
        ["box"] = () => Shapes.Box(new Vector3(1, 2, 3)),
        ["card"] = () => Shapes.Card(0.3f, 0.4f, 0.01f),
        ["ingot"] = () => Shapes.Ingot(new Vector3(0.4f, 0.12f, 0.2f), new Vector2(0.32f, 0.14f), 0.02f),
        ["ingot no bevel"] = () => Shapes.Ingot(new Vector3(0.4f, 0.12f, 0.2f), new Vector2(0.3f, 0.1f)),
        ["bevelled box"] = () => Shapes.BeveledBox(new Vector3(1, 0.5f, 0.8f), 0.08f),
        ["openbox"] = () => Shapes.OpenBox(new Vector3(1.2f, 0.4f, 0.9f), 0.05f),
        ["rounded box"] = () => Shapes.RoundedBox(new Vector3(1, 0.6f, 0.8f), 0.2f, 2),
        ["rounded box, round to the middle"] = () => Shapes.RoundedBox(new Vector3(1, 0.4f, 0.4f), 0.2f, 3, pivot: MeshPivot.Bottom),
        ["rounded tub"] = () => Shapes.RoundedBox(new Vector3(1.2f, 0.5f, 0.9f), 0.25f, 2, wall: 0.06f),
        ["cylinder"] = () => Shapes.Cylinder(0.5f, 1f, 10),
        ["cone"] = () => Shapes.Cone(0.5f, 0.2f, 0.6f, 8),
        ["tube"] = () => Shapes.Tube(0.3f, 0.4f, 0.1f, 12),
        ["torus"] = () => Shapes.Torus(0.5f, 0.1f, 12, 4),
        ["sphere"] = () => Shapes.Sphere(0.5f, 8, 6),
        ["gem"] = () => Shapes.Gem(0.2f, 0.08f, 0.16f, 6),
        ["capsule"] = () => Shapes.Capsule(0.2f, 0.5f, 8, 3),
        ["disk"] = () => Shapes.Disk(0.5f, 12),
        ["plane"] = () => Shapes.Plane(1, 2),
        ["sweep loop"] = () => Shapes.SweepLoop("test-loop", Circle(0.5f, 16), 0.05f, 4, Vector3.UnitY),
        ["sweep path"] = () => Shapes.SweepPath("test-path", [new(0, 0, 0), new(0, 0.5f, 0.1f), new(0, 1, 0)], 0.05f, 4, Vector3.UnitX),
        // Coarser levels of detail stand in for the full shapes, so they must be as whole.
        ["torus, coarsest level"] = () => Coarsest(Shapes.Torus(0.5f, 0.1f, 12, 4)),
        ["tube, coarsest level"] = () => Coarsest(Shapes.Tube(0.3f, 0.4f, 0.1f, 12)),
        ["rounded box, coarsest level"] = () => Coarsest(Shapes.RoundedBox(new Vector3(1, 0.6f, 0.8f), 0.2f, 3)),
        ["sweep loop, coarsest level"] = () => Coarsest(Shapes.SweepLoop("test-loop", Circle(0.5f, 16), 0.05f, 4, Vector3.UnitY)),
    };

    /// <summary>
    /// Follows the Coarse links until a mesh has none. A mesh with no coarser level comes back as
    /// it is.
    /// </summary>
    static Mesh Coarsest(Mesh mesh)
    {
        while (mesh.Coarse is { } coarse) mesh = coarse.Mesh;
        return mesh;
    }

    /// <summary>
    /// Points in the XZ plane, starting at +Z and turning towards +X. The first point is not
    /// repeated at the end: 16 points stand 22.5 degrees apart, and the last lies one step short of
    /// the start.
    /// </summary>
    static Vector3[] Circle(float r, int n) =>
        [.. Enumerable.Range(0, n).Select(i => new Vector3(MathF.Sin(i * MathF.Tau / n) * r, 0, MathF.Cos(i * MathF.Tau / n) * r))];

    public static TheoryData<string> SolidShapes => new()
    {
        "box", "card", "bevelled box", "box on its bottom", "bevelled box on its bottom", "bevelled box, bevel too big",
        "rounded box", "rounded box, round to the middle",
    };

    [Theory]
    [MemberData(nameof(SolidShapes))]
    public void A_shape_s_solid_boxes_lie_wholly_inside_it(string shape)
    {
        // The three names spelled out here have no entry in Samples, since they matter to this
        // test alone. The other names fall through to the shared table.
        var mesh = shape switch
        {
            "box on its bottom" => Shapes.Box(new Vector3(0.4f, 1.2f, 0.3f), MeshPivot.Bottom),
            "bevelled box on its bottom" => Shapes.BeveledBox(new Vector3(2.4f, 0.5f, 0.06f), 0.025f, MeshPivot.Bottom),
            "bevelled box, bevel too big" => Shapes.BeveledBox(new Vector3(0.2f, 1f, 1f), 0.5f),
            _ => Samples[shape](),
        };
        // With no solids the loops below would check nothing and the test would pass.
        Assert.NotEmpty(mesh.Solids);
        // The shapes are convex: a point is inside when it lies behind every face's plane.
        foreach (var solid in mesh.Solids)
            for (var c = 0; c < 8; c++)
            {
                // Each bit of c picks the low or high end of one axis, so 0 to 7 visits all eight
                // corners. For c = 5, binary 101, that is the high X, low Y and high Z.
                var p = new Vector3((c & 1) == 0 ? solid.Min.X : solid.Max.X, (c & 2) == 0 ? solid.Min.Y : solid.Max.Y, (c & 4) == 0 ? solid.Min.Z : solid.Max.Z);
                for (var t = 0; t < mesh.Indices.Length; t += 3)
                {
                    // One corner and its normal stand for the whole triangle's plane. The small
                    // allowance lets a solid's corner touch the surface without failing through
                    // rounding.
                    var a = mesh.Indices[t];
                    Assert.True(Vector3.Dot(p - mesh.Vertices[a], mesh.Normals[a]) <= 1e-5f, $"{shape}: solid corner {p} lies outside the face at {mesh.Vertices[a]}");
                }
            }
    }

    /// <summary>
    /// A box inside one of these would claim a hollow or a bare surface as filled, so they must
    /// report none at all.
    /// </summary>
    [Theory]
    [InlineData("openbox")]
    [InlineData("rounded tub")]
    [InlineData("plane")]
    [InlineData("disk")]
    [InlineData("sweep path")]
    public void Open_shapes_claim_no_solid(string shape) => Assert.Empty(Samples[shape]().Solids);

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void Every_normal_has_unit_length_and_every_vertex_a_uv_in_the_sprite(string shape)
    {
        var mesh = Samples[shape]();
        // Without this, a mesh with no triangles could pass the checks that loop over its
        // contents.
        Assert.NotEmpty(mesh.Indices);
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        Assert.NotNull(mesh.Uvs);
        Assert.All(mesh.Uvs!, uv =>
        {
            Assert.InRange(uv.X, -1e-4f, 1.0001f);
            Assert.InRange(uv.Y, -1e-4f, 1.0001f);
        });
    }

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void Every_triangle_winds_clockwise_seen_from_the_side_its_normals_face(string shape)
    {
        var mesh = Samples[shape]();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            // The cross product must point to the side the normals face. With +X on the left of
            // the screen, as the card test further down reads it, that order of corners runs
            // clockwise.
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            if (face.LengthSquared() < 1e-14f) continue; // degenerate slivers at poles show nothing
            // Summing is enough without normalizing, because only the sign of the dot product
            // counts. It also lets smooth shapes pass, where the three normals differ from the
            // flat face.
            var shading = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, shading) > 0, $"{shape}: triangle {t / 3} faces against its normals");
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_enclose_a_positive_volume(string shape)
    {
        // A surface turned inside out (or with holes patched the wrong way) gives a negative or short sum.
        var mesh = Samples[shape]();
        Assert.True(SignedVolume(mesh) > 0, $"{shape}: volume {SignedVolume(mesh)}");
    }

    [Theory]
    [MemberData(nameof(ConvexShapes))]
    public void Convex_shapes_face_away_from_their_middle(string shape)
    {
        var mesh = Samples[shape]();
        // In a convex solid every face looks away from an inner point, so this catches a face
        // turned inward even if its normals were turned with it, which the winding test would let
        // through.
        var centre = mesh.Bounds.Center;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // The comparison is strict, so a triangle without area fails here, while the winding
            // test skips it.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - centre) > 0, $"{shape}: triangle {t / 3} faces inward");
        }
    }

    /// <summary>
    /// The tube, torus and sweep loop are closed but left out: the surface around their hole faces
    /// the middle.
    /// </summary>
    public static TheoryData<string> ConvexShapes => ["box", "card", "ingot", "ingot no bevel", "bevelled box", "cylinder", "cone", "sphere", "gem", "capsule", "rounded box", "rounded box, round to the middle", "rounded box, coarsest level"];

    [Fact]
    public void A_box_encloses_exactly_its_volume_and_spans_its_size()
    {
        var mesh = Shapes.Box(new Vector3(1, 2, 3));
        // 1 × 2 × 3 gives 6, and six faces of two triangles give the 12 below.
        Assert.Equal(6f, SignedVolume(mesh), 3);
        AssertClose(new Vector3(1, 2, 3), mesh.Bounds.Size);
        AssertClose(Vector3.Zero, mesh.Bounds.Center);
        Assert.Equal(12, mesh.TriangleCount);
    }

    /// <summary>
    /// The ingot, open box and card stand on y = 0 without being asked to, while the torus and
    /// bevelled box are centred. The torus reaches 0.6 because its ring radius of 0.5 and tube
    /// radius of 0.1 add up.
    /// </summary>
    [Theory]
    // shape, expected bounds min, max
    [InlineData("ingot", -0.2f, 0f, -0.1f, 0.2f, 0.12f, 0.1f)]
    [InlineData("torus", -0.6f, -0.1f, -0.6f, 0.6f, 0.1f, 0.6f)]
    [InlineData("bevelled box", -0.5f, -0.25f, -0.4f, 0.5f, 0.25f, 0.4f)]
    [InlineData("openbox", -0.6f, 0f, -0.45f, 0.6f, 0.4f, 0.45f)]
    [InlineData("card", -0.15f, 0f, -0.2f, 0.15f, 0.01f, 0.2f)]
    public void Shapes_fill_the_bounds_their_arguments_ask_for(string shape, float x0, float y0, float z0, float x1, float y1, float z1)
    {
        var bounds = Samples[shape]().Bounds;
        // The torus tube is polygonal: its widest point is within a few percent of the round value.
        var tolerance = shape == "torus" ? 0.02f : 1e-4f;
        AssertClose(new Vector3(x0, y0, z0), bounds.Min, tolerance);
        AssertClose(new Vector3(x1, y1, z1), bounds.Max, tolerance);
    }

    [Fact]
    public void Bottom_pivot_puts_the_underside_at_zero()
    {
        Assert.Equal(0f, Shapes.Cylinder(0.2f, 0.7f, 8, MeshPivot.Bottom).Bounds.Min.Y, 4);
        Assert.Equal(0f, Shapes.Box(Vector3.One, MeshPivot.Bottom).Bounds.Min.Y, 4);
        // With no pivot given the cylinder is centred, so its underside lies half of 0.7 below
        // zero.
        Assert.Equal(-0.35f, Shapes.Cylinder(0.2f, 0.7f, 8).Bounds.Min.Y, 4);
    }

    [Fact]
    public void The_same_arguments_share_one_mesh_and_different_ones_do_not()
    {
        // Compares references, not contents: equal arguments must return the very same object. The
        // pivot counts as an argument too, as the last check shows.
        var a = Shapes.Torus(0.31f, 0.04f, 12, 4);
        Assert.Same(a, Shapes.Torus(0.31f, 0.04f, 12, 4));
        Assert.NotSame(a, Shapes.Torus(0.31f, 0.05f, 12, 4));
        Assert.NotSame(Shapes.Box(Vector3.One), Shapes.Box(Vector3.One, MeshPivot.Bottom));
    }

    [Fact]
    public void A_top_only_card_shows_its_sprite_on_top_and_reads_upright_from_the_front()
    {
        var mesh = Shapes.Card(2, 1, 0.1f, MeshPivot.Center);
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var (p, n, uv) = (mesh.Vertices[i], mesh.Normals[i], mesh.Uvs![i]);
            // Picks out the top face by its normal. The sides and the underside must have every uv
            // at zero, so they do not show the sprite spread across them.
            if (n.Y > 0.9f)
            {
                // Seen from +Z looking back, screen left is +X (u = 0) and the far edge (−Z) is the top (v = 0).
                Assert.Equal(p.X > 0 ? 0f : 1f, uv.X, 4);
                Assert.Equal(p.Z < 0 ? 0f : 1f, uv.Y, 4);
            }
            else
            {
                Assert.Equal(Vector2.Zero, uv);
            }
        }
    }

    [Fact]
    public void Appending_a_mirrored_copy_keeps_its_faces_outward()
    {
        var b = new MeshBuilder();
        // A scale of -1 on one axis reverses the winding. If Append left the triangles in their
        // old order, the volume would come out as -1 instead of 1. The move by 2 does not matter
        // to the volume of a closed surface.
        b.Append(Shapes.Box(Vector3.One), Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(2, 0, 0));
        var mesh = b.Build("mirrored");
        Assert.Equal(1f, SignedVolume(mesh), 3);
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
    }

    [Fact]
    public void Segment_counts_stay_low_poly()
    {
        // 12 × 4 quads of two triangles make 96. For the bevelled box below, six faces and twelve
        // edge strips of two triangles plus eight corner triangles make 44.
        Assert.Equal(96, Shapes.Torus(0.3f, 0.05f, 12, 4).TriangleCount);
        Assert.Equal(44, Shapes.BeveledBox(Vector3.One, 0.1f).TriangleCount);
        Assert.Equal(20, Shapes.Ingot(new Vector3(1, 0.3f, 0.5f), new Vector2(0.8f, 0.4f), 0.05f).TriangleCount);
        Assert.Equal(22, Shapes.Gem(0.1f, 0.04f, 0.08f, 6).TriangleCount);
        Assert.Equal(300, Shapes.RoundedBox(Vector3.One, 0.1f, 2).TriangleCount);
    }

    [Theory]
    [InlineData(1f, 0.6f, 0.8f, 0.2f, 0.2f, 0.2f, 2)]
    [InlineData(2.2f, 4f, 1.4f, 0.3f, 0.3f, 0.3f, 3)]
    [InlineData(2f, 1.5f, 0.2f, 0.3f, 0.3f, 0.1f, 2)] // a door: wide rounds seen from the front, as deep as it is thick
    [InlineData(0.4f, 0.4f, 0.4f, 0.5f, 0.5f, 0.5f, 2)] // a radius past half the box: a ball
    public void A_rounded_box_spans_its_size_and_every_point_lies_on_the_round(float x, float y, float z, float rx, float ry, float rz, int segments)
    {
        var size = new Vector3(x, y, z);
        var mesh = Shapes.RoundedBox(size, new Vector3(rx, ry, rz), segments);
        AssertClose(size, mesh.Bounds.Size);
        // Limits the radius to just under half the box, so the inner box keeps a positive size.
        // For the 0.4 cube with a radius of 0.5, r is 0.1998 and inner is 0.0002.
        var r = Vector3.Min(new Vector3(rx, ry, rz), size * 0.5f * 0.999f);
        var inner = size * 0.5f - r;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var v = mesh.Vertices[i];
            // The nearest point of the inner box is the centre of the round at v. The offset
            // divided by r must have length 1, also on flat faces: in the first case a point at x
            // = 0.5 has its nearest at 0.3, and 0.2 / 0.2 is 1.
            var nearest = Vector3.Clamp(v, -inner, inner);
            var onRound = (v - nearest) / r;
            Assert.InRange(onRound.Length(), 0.998f, 1.002f);
            // Smooth shading: a point's normal is the stretched sphere's there.
            AssertClose(Vector3.Normalize(onRound / r), mesh.Normals[i], 1e-3f);
        }
    }

    [Fact]
    public void A_rounded_tub_is_open_at_the_top_with_a_flat_rim_and_walls_of_its_thickness()
    {
        var size = new Vector3(1.2f, 0.5f, 0.9f);
        const float wall = 0.06f;
        var mesh = Shapes.RoundedBox(size, 0.25f, 2, wall, MeshPivot.Bottom);
        // Standing on its bottom, a tub 0.5 high has its middle at 0.25.
        AssertClose(new Vector3(0, 0.25f, 0), mesh.Bounds.Center);
        AssertClose(size, mesh.Bounds.Size);
        // Nothing faces up but the rim and the inside floor; the rim lies on the top, between the walls.
        var up = Enumerable.Range(0, mesh.Vertices.Length).Where(i => mesh.Normals[i].Y > 0.999f).Select(i => mesh.Vertices[i]).ToList();
        Assert.All(up, v => Assert.True(MathF.Abs(v.Y - size.Y) < 1e-4f || MathF.Abs(v.Y - wall) < 1e-4f, $"{v} faces up"));
        var rim = up.Where(v => v.Y > size.Y - 1e-4f).ToList();
        // The rim must reach from the outer edge, x = 0.6, to the inner one, x = 0.54.
        Assert.Contains(rim, v => MathF.Abs(v.X - size.X / 2) < 1e-4f);
        Assert.Contains(rim, v => MathF.Abs(v.X - (size.X / 2 - wall)) < 1e-4f);
        // The inner walls face the middle, a wall's thickness in from the outer ones.
        Assert.Contains(Enumerable.Range(0, mesh.Vertices.Length), i => mesh.Normals[i].X < -0.999f && MathF.Abs(mesh.Vertices[i].X - (size.X / 2 - wall)) < 1e-4f);
        // This is the wall at -Z, so its inner face lies at z = -0.39 and looks towards +Z. Adding
        // 0.39 should leave almost nothing.
        Assert.Contains(Enumerable.Range(0, mesh.Vertices.Length), i => mesh.Normals[i].Z > 0.999f && MathF.Abs(mesh.Vertices[i].Z + (size.Z / 2 - wall)) < 1e-4f);

        // A body and its lining are one tub split by surface: together they are the whole, and the lining
        // lies wholly inside the walls.
        var body = Shapes.RoundedBox(size, 0.25f, 2, wall, MeshPivot.Bottom, TubFaces.Outside | TubFaces.Rim);
        var lining = Shapes.RoundedBox(size, 0.25f, 2, wall, MeshPivot.Bottom, TubFaces.Inside);
        // Equal sums mean that no triangle is lost between the two halves or drawn by both.
        Assert.Equal(mesh.TriangleCount, body.TriangleCount + lining.TriangleCount);
        // The lining reports the bounds of the whole tub, though its own vertices stay inside the
        // walls.
        Assert.Equal(mesh.Bounds, lining.Bounds);
        Assert.All(lining.Vertices, v => Assert.True(MathF.Abs(v.X) <= size.X / 2 - wall + 1e-4f && MathF.Abs(v.Z) <= size.Z / 2 - wall + 1e-4f && v.Y >= wall - 1e-4f, $"{v} lies in the wall"));
    }

    /// <summary>
    /// Adds up the signed tetrahedra between the origin and each triangle, a · (b × c) / 6. The
    /// parts outside the solid cancel out, but only if the surface is closed. Each of the 12
    /// triangles of the 1 × 2 × 3 box, centred on the origin, adds 0.5, which makes 6.
    /// </summary>
    static float SignedVolume(Mesh mesh)
    {
        var v = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
            v += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }
        return v;
    }

    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
