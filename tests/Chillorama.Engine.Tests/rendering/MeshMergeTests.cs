/*
 * Checks that MeshMerge bakes placed meshes into one set of positions, normals, uvs and indices.
 * Each test makes its own merge, feeds it parts through Add with a placement matrix, and compares
 * the merged buffers with values worked out from the source meshes. The order of the Add calls
 * fixes where a part's vertices and indices land, so the offsets expected here hold for Box added
 * before Ball. Box and Ball are shared between the tests and are read but not changed.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

public sealed class MeshMergeTests
{
    static readonly Mesh Box = Shapes.Box(new Vector3(1, 2, 3));
    static readonly Mesh Ball = Shapes.Sphere(0.5f, 6, 8);

    // Turned, stretched unevenly and moved: the normals must take the inverse transpose, not the matrix.
    static readonly Matrix4x4 Placed = Matrix4x4.CreateScale(2, 0.5f, 1) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(3, -1, 4);
    static readonly Matrix4x4 Moved = Matrix4x4.CreateTranslation(-2, 0, 1);

    [Fact]
    public void Merged_parts_keep_their_placed_vertices_normals_uvs_and_triangles()
    {
        var merge = new MeshMerge();
        merge.Add(Box, Placed);
        merge.Add(Ball, Moved);

        Assert.Equal(Box.Vertices.Length + Ball.Vertices.Length, merge.VertexCount);
        Assert.Equal(Box.TriangleCount + Ball.TriangleCount, merge.TriangleCount);
        // Counts the vertices of the parts already checked. It is both where this part's vertices
        // begin and the amount its indices must be raised by.
        var offset = 0;
        foreach (var (part, placement) in new[] { (Box, Placed), (Ball, Moved) })
        {
            Matrix4x4.Invert(placement, out var inverse);
            for (var i = 0; i < part.Vertices.Length; i++)
            {
                AssertNear(Vector3.Transform(part.Vertices[i], placement), merge.Positions[offset + i]);
                AssertNear(Vector3.Normalize(Vector3.TransformNormal(part.Normals[i], Matrix4x4.Transpose(inverse))), merge.Normals[offset + i]);
                // A part without uvs still takes its room in the merged uvs, filled with zeros, so
                // the buffers stay in step.
                Assert.Equal(part.Uvs is { } uvs ? uvs[i] : Vector2.Zero, merge.Uvs[offset + i]);
            }
            // Each triangle names the same corners, numbered on past the parts before it.
            var start = offset == 0 ? 0 : Box.Indices.Length;
            for (var i = 0; i < part.Indices.Length; i++) Assert.Equal(offset + part.Indices[i], merge.Indices[start + i]);
            offset += part.Vertices.Length;
        }
    }

    [Fact]
    public void A_normal_through_an_uneven_stretch_stays_square_to_its_face()
    {
        // A face tilted 45 degrees, stretched to twice its width: its normal tilts the other way, to 1 in 2.
        var merge = new MeshMerge();
        // The slope's edge (1, 1, 0) becomes (2, 1, 0). The inverse transpose turns the normal (1,
        // -1, 0) into (0.5, -1, 0), still square to it: 1 - 1 = 0. The plain matrix would give (2,
        // -1, 0), whose dot with the true face normal is 0.8.
        var slope = new Mesh("Slope", [new(0, 0, 0), new(1, 1, 0), new(0, 0, 1)], [Vector3.Normalize(new(1, -1, 0)), Vector3.Normalize(new(1, -1, 0)), Vector3.Normalize(new(1, -1, 0))], [0, 1, 2]);

        merge.Add(slope, Matrix4x4.CreateScale(2, 1, 1));

        var p = merge.Positions;
        var face = Vector3.Normalize(Vector3.Cross(p[1] - p[0], p[2] - p[0]));
        // The sign is dropped because the test is about tilt, not about which side the face shows.
        Assert.Equal(1f, MathF.Abs(Vector3.Dot(face, merge.Normals[0])), 4);
    }

    [Fact]
    public void Making_the_set_again_reuses_the_buffers_and_counts_a_new_version()
    {
        var merge = new MeshMerge();
        // Two balls go in first, so the buffers already have room for the single ball added after
        // Clear.
        merge.Add(Ball, Moved);
        merge.Add(Ball, Placed);
        var version = merge.Version;
        merge.Clear();

        var before = GC.GetAllocatedBytesForCurrentThread();
        merge.Add(Ball, Placed);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(Ball.Vertices.Length, merge.VertexCount);
        Assert.NotEqual(version, merge.Version);
        AssertNear(Vector3.Transform(Ball.Vertices[0], Placed), merge.Positions[0]);
    }

    [Fact]
    public void An_order_lays_the_parts_triangles_out_in_it_and_leaves_the_vertices()
    {
        var merge = new MeshMerge();
        merge.Add(Box, Placed);
        merge.Add(Ball, Moved);
        var positions = merge.Positions.ToArray();
        // Until Order is called, the ordered indices follow the order of adding.
        Assert.Equal(merge.Indices.ToArray(), merge.OrderedIndices.ToArray());
        var order = merge.OrderVersion;

        merge.Order([1, 0]);

        Assert.Equal([.. merge.Indices[Box.Indices.Length..].ToArray(), .. merge.Indices[..Box.Indices.Length].ToArray()], merge.OrderedIndices.ToArray());
        Assert.Equal(positions, merge.Positions.ToArray());
        Assert.NotEqual(order, merge.OrderVersion);
        // An order with one entry for two parts is refused.
        Assert.Throws<ArgumentException>(() => merge.Order([0]));
    }

    [Fact]
    public void A_part_past_the_sixteen_bit_numbering_is_refused()
    {
        // Leaves room for two more vertices, fewer than a box needs.
        var big = new Mesh("Big", new Vector3[MeshMerge.MaxVertices - 2], new Vector3[MeshMerge.MaxVertices - 2], [0, 1, 2]);
        var merge = new MeshMerge();
        merge.Add(big, Matrix4x4.Identity);

        Assert.False(merge.Fits(Box));
        Assert.Throws<InvalidOperationException>(() => merge.Add(Box, Matrix4x4.Identity));
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
