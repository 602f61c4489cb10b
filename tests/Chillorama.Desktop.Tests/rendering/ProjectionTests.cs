/*
 * Checks that the matrices and triangle order given to the GPU agree with the engine's own view of
 * space. The first tests send points through SpaceConversion, divide by W and compare the result
 * with WorldToScreenPoint, with the expected directions, or with the ends of the depth range. The
 * last two send triangles through MeshConversion as well and read their winding from the sign of
 * the area on screen. Together they guard the change of handedness, where a flip in only one place
 * would mirror the picture or turn faces inside out.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

public sealed class ProjectionTests
{
    // Where the GPU puts an engine point, in window pixels from the bottom left of the camera's viewport.
    static Vector2 Rendered(Camera camera, Vector3 world)
    {
        // The matrix holds view and projection together, and the W it yields is still to be
        // divided out.
        var clip = Vector4.Transform(new Vector4(world, 1), SpaceConversion.EngineToClip(camera, camera.Aspect));
        var r = camera.PixelRect;
        // Dividing by W gives -1 to 1 across the viewport; adding 1 and halving makes that 0 to 1,
        // which the pixel rectangle scales and shifts. A clip X of 0 thus lands at r.X + r.Z / 2,
        // since Z and W hold the width and height.
        return new Vector2(r.X + (clip.X / clip.W + 1) * 0.5f * r.Z, r.Y + (clip.Y / clip.W + 1) * 0.5f * r.W);
    }

    /// <summary>
    /// Position, Euler angles and viewport as fractions of the window. The rows add pitch, yaw, a
    /// full 90 degree pitch, roll and viewports that do not start at the corner, so a wrong
    /// rotation order or a lost offset shows.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector4> Cameras => new()
    {
        { Vector3.Zero, Vector3.Zero, new(0, 0, 1, 1) },
        { new(0, 2, -6), new(12, 0, 0), new(0, 0, 1, 1) },
        { new(1, 3, -4), new(45, 30, 0), new(0, 0.2f, 1, 0.8f) },
        { new(0, 7, 0), new(90, 0, 0), new(0, 0, 1, 0.2f) },
        { new(-2, 1, 3), new(10, 200, 15), new(0.25f, 0.25f, 0.5f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void The_picture_puts_points_where_the_engine_says_they_are_on_screen(Vector3 position, Vector3 euler, Vector4 viewport)
    {
        var s = new RenderScene();
        s.Camera.Transform.Position = position;
        s.Camera.Transform.EulerAngles = euler;
        s.Camera.Viewport = viewport;
        // Read after the angles are set, because the test points are laid out along the turned
        // axes.
        var forward = s.Camera.Transform.Forward;
        var right = s.Camera.Transform.Right;
        var up = s.Camera.Transform.Up;

        // The points lie unevenly about the centre, 1 to the right but 1.5 to the left, so a
        // mirrored or wrongly scaled picture cannot match by chance.
        foreach (var offset in new[] { Vector3.Zero, right, -right * 1.5f, up, right + up * 0.5f })
        {
            // Eight units ahead keeps each point in front of the camera, where dividing by W is
            // meaningful.
            var world = position + forward * 8 + offset;
            var expected = s.Camera.WorldToScreenPoint(world);
            var actual = Rendered(s.Camera, world);
            Assert.Equal(expected.X, actual.X, 0.01f);
            Assert.Equal(expected.Y, actual.Y, 0.01f);
        }
    }

    [Fact]
    public void The_picture_is_not_mirrored()
    {
        var s = new RenderScene();
        // A point straight ahead serves as the reference, so the test needs only directions and no
        // pixel values.
        var centre = Rendered(s.Camera, new Vector3(0, 0, 10));
        Assert.True(Rendered(s.Camera, new Vector3(2, 0, 10)).X > centre.X, "+X must appear on the right");
        Assert.True(Rendered(s.Camera, new Vector3(0, 2, 10)).Y > centre.Y, "+Y must appear above");
    }

    [Fact]
    public void Depth_runs_from_the_near_clip_to_the_far_clip()
    {
        var s = new RenderScene();
        s.Camera.NearClip = 0.5f;
        s.Camera.FarClip = 50f;
        // The aspect of 1 is arbitrary, as it scales X and not depth.
        float Ndc(float z)
        {
            var clip = Vector4.Transform(new Vector4(0, 0, z, 1), SpaceConversion.EngineToClip(s.Camera, 1));
            return clip.Z / clip.W;
        }
        // OpenGL's depth range is -1 to 1, so the near plane must land on -1 and the far plane on
        // 1.
        Assert.Equal(-1f, Ndc(0.5f), 0.001f);
        Assert.Equal(1f, Ndc(50f), 0.001f);
        Assert.True(Ndc(5) < Ndc(10));
    }

    [Fact]
    public void A_triangle_that_the_viewer_sees_clockwise_reaches_the_gpu_counter_clockwise()
    {
        // Camera at the origin looking along +Z: a, then up to b, then right to c is clockwise on screen,
        // the engine's front face.
        var s = new RenderScene();
        Vector3[] corners = [new(0, 0, 5), new(0, 1, 5), new(1, 0, 5)];
        var indices = new ushort[3];
        // Fills the array it is given, which must have room for all the indices; the last argument
        // is the number of vertices.
        MeshConversion.Triangles([0, 1, 2], indices, 3);
        // Vectors are multiplied from the left, so the view comes first and the projection second.
        var toClip = SpaceConversion.View(Vector3.Zero, Quaternion.Identity) * SpaceConversion.Perspective(60, 1, 0.1f, 100);
        var p = indices.Select(i => Vector4.Transform(new Vector4(SpaceConversion.ToRender(corners[i]), 1), toClip)).Select(c => new Vector2(c.X / c.W, c.Y / c.W)).ToArray();
        // Twice the signed area; with Y up, a positive value means counter-clockwise. For example
        // (0,0), (1,0), (0,1) gives 1 × 1 - 0 × 0 = 1.
        var area = (p[1].X - p[0].X) * (p[2].Y - p[0].Y) - (p[2].X - p[0].X) * (p[1].Y - p[0].Y);
        Assert.True(area > 0);
    }

    [Fact]
    public void Front_faces_reach_the_gpu_counter_clockwise_and_back_faces_clockwise()
    {
        var s = new RenderScene();
        // Off to one side, above and slightly turned, so that the box shows several faces at a
        // slant and none exactly edge-on.
        s.Camera.Transform.Position = new Vector3(0.3f, 0.8f, -5);
        s.Camera.Transform.EulerAngles = new Vector3(8, 5, 0);
        var mesh = ShowcaseMeshes.Box();
        var indices = new ushort[mesh.Indices.Length];
        MeshConversion.Triangles(mesh.Indices, indices, mesh.Vertices.Length);
        var toClip = SpaceConversion.ToRender(Matrix4x4.Identity) * SpaceConversion.View(s.Camera.Transform.Position, s.Camera.Transform.Rotation)
                     * SpaceConversion.Perspective(s.Camera.FieldOfView, s.Camera.Aspect, s.Camera.NearClip, s.Camera.FarClip);
        // Returns -1 to 1 coordinates, not pixels; the sign of an area is the same in both.
        Vector2 Window(int i)
        {
            var p = SpaceConversion.ToRender(mesh.Vertices[i]);
            var clip = Vector4.Transform(new Vector4(p, 1), toClip);
            return new Vector2(clip.X / clip.W, clip.Y / clip.W);
        }

        int front = 0, back = 0;
        for (var t = 0; t < indices.Length; t += 3)
        {
            var a = Window(indices[t]);
            var b = Window(indices[t + 1]);
            var c = Window(indices[t + 2]);
            var area = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
            // Taken from the engine's own indices at the same t, so this relies on Triangles
            // keeping the triangles in order and changing only the corners within each.
            var faceCentre = (mesh.Vertices[mesh.Indices[t]] + mesh.Vertices[mesh.Indices[t + 1]] + mesh.Vertices[mesh.Indices[t + 2]]) / 3;
            // Decides the side without using the winding under test: the face looks at the camera
            // if its normal points towards it. One corner's normal will do only while the box has
            // flat-shaded faces.
            var facesCamera = Vector3.Dot(mesh.Normals[mesh.Indices[t]], s.Camera.Transform.Position - faceCentre) > 0;
            if (facesCamera) { Assert.True(area > 0); front++; }
            else { Assert.True(area < 0); back++; }
        }
        // Without this the loop could pass having met only one kind of face, or none.
        Assert.True(front > 0 && back > 0);
    }
}
