/*
 * Checks how a camera converts between screen pixels, world points and rays, and which layers it
 * sees. The screen is fixed at 540 × 960, so expected pixels and angles can be worked out by hand,
 * and NewCamera places a camera in that game's scene. Poses runs the ray and round-trip tests from
 * several positions and turns, while the other tests keep the camera unturned so that its axes are
 * the world's.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

public class CameraTests
{
    readonly TestGame _game = TestGame.Started(options: new RuntimeOptions { ScreenWidth = 540, ScreenHeight = 960 });

    /// <summary>
    /// The field of view is in degrees and spans the height of the view; the width follows from the
    /// aspect ratio.
    /// </summary>
    Camera NewCamera(Vector3 position, Vector3 euler, float fov = 60f)
    {
        var obj = _game.Scene.Create("Camera");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        var cam = obj.AddComponent<Camera>();
        cam.FieldOfView = fov;
        return cam;
    }

    public static TheoryData<Vector3, Vector3> Poses() => new()
    {
        { Vector3.Zero, Vector3.Zero },
        { new Vector3(1, 2, -5), new Vector3(45, 0, 0) },
        { new Vector3(-3, 0.5f, 2), new Vector3(10, 200, 5) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_ray_through_the_centre_of_the_view_goes_straight_ahead(Vector3 position, Vector3 euler)
    {
        var cam = NewCamera(position, euler);
        var ray = cam.ScreenPointToRay(new Vector2(270, 480));
        Approx.Equal(position, ray.Origin);
        Approx.Equal(cam.Transform.Forward, ray.Direction);
        Approx.Equal(1f, ray.Direction.Length(), 1e-5f);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void World_and_screen_points_convert_back_and_forth(Vector3 position, Vector3 euler)
    {
        var cam = NewCamera(position, euler);
        // X and Y are pixels, and Z is the depth in front of the camera in world units.
        foreach (var screen in new[] { new Vector3(10, 20, 3), new Vector3(500, 900, 12), new Vector3(270, 480, 1) })
        {
            var world = cam.ScreenToWorldPoint(screen);
            Approx.Equal(screen, cam.WorldToScreenPoint(world), 1e-2f);
            var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // The world point lies on the ray through its pixel.
            var along = Vector3.Dot(world - ray.Origin, ray.Direction);
            // Off the centre, the distance along the ray is longer than the depth, so it is taken
            // by projecting onto the unit direction and not from screen.Z.
            Approx.Equal(world, ray.GetPoint(along), 1e-3f);
        }
    }

    [Fact]
    public void The_top_edge_of_the_view_is_half_the_field_of_view_above_forward()
    {
        var cam = NewCamera(Vector3.Zero, Vector3.Zero, fov: 50f);
        var up = cam.ScreenPointToRay(new Vector2(270, 960)).Direction;
        Approx.Equal(25f, MathF.Atan2(up.Y, up.Z) * Angles.Rad2Deg, 1e-3f);
        // Portrait: the sides are narrower by the aspect ratio.
        var right = cam.ScreenPointToRay(new Vector2(540, 480)).Direction;
        // tan 25° is about 0.466, and times 540 / 960 it gives about 0.262 for the side.
        Approx.Equal(MathF.Tan(25f * Angles.Deg2Rad) * 540f / 960f, right.X / right.Z, 1e-4f);
        Assert.True(right.X > 0, "screen right is world right for a camera looking along +Z");

        // At depth 10 the top edge is 10 × tan 25°, about 4.66 units up, which must land on pixel
        // row 960.
        Approx.Equal(new Vector3(270, 960, 10), cam.WorldToScreenPoint(new Vector3(0, 10 * MathF.Tan(25f * Angles.Deg2Rad), 10)), 1e-2f);
    }

    [Fact]
    public void A_camera_drawing_into_a_strip_of_the_window_maps_points_into_that_strip()
    {
        var cam = NewCamera(new Vector3(0, -20, 0), Vector3.Zero, fov: 30f);
        cam.Viewport = new Vector4(0, 0, 1, 0.25f);
        // A quarter of 960 is 240 rows, starting from the bottom, and the aspect becomes 540 / 240
        // = 2.25.
        Assert.Equal(new Vector4(0, 0, 540, 240), cam.PixelRect);
        Approx.Equal(540f / 240f, cam.Aspect);

        var ahead = cam.WorldToScreenPoint(cam.Transform.Position + Vector3.UnitZ * 5);
        Approx.Equal(new Vector3(270, 120, 5), ahead);
        Approx.Equal(Vector3.UnitZ, cam.ScreenPointToRay(new Vector2(270, 120)).Direction);
        var top = cam.ScreenPointToRay(new Vector2(270, 240)).Direction;
        // The field of view spans the strip and not the window: row 240 is the strip's top, half
        // of 30° above forward.
        Approx.Equal(15f, MathF.Atan2(top.Y, top.Z) * Angles.Rad2Deg, 1e-3f);
    }

    [Fact]
    public void Culling_masks_pick_layers()
    {
        var cam = NewCamera(Vector3.Zero, Vector3.Zero);
        var tray = _game.Scene.Create("Tray");
        tray.Layer = 5;
        // The mask has one bit for each layer, so only bit 5 is let through here.
        cam.CullingMask = 1u << 5;
        Assert.True(cam.Sees(tray));
        Assert.False(cam.Sees(_game.Scene.Create("Fridge")));
    }
}
