/*
 * Checks that ViewWidthFit widens a tray camera's field of view in narrow windows, so the strip
 * still spans the width it has on the 1080 x 1920 phone screen. Each test builds a small world
 * holding one such camera, steps it so the component can act, then compares widths through Across.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public sealed class ViewWidthFitTests
{
    // The tray camera's strip: 34 degrees on the reference phone screen, whose strip is 1080 x 365 pixels.
    const float SceneFov = 34f;
    const float StripHeight = 0.19f;

    /// <summary>
    /// Half the width seen at distance 1: the tangent of half the vertical angle gives half the
    /// height, and the aspect turns it into width.
    /// </summary>
    static float Across(float fov, float aspect) => MathF.Tan(fov * 0.5f * Angles.Deg2Rad) * aspect;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(320, 960)]
    [InlineData(300, 960)]
    [InlineData(1080, 2400)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void A_strip_camera_shows_at_least_the_width_it_shows_on_the_phone_in_any_window(int width, int height)
    {
        Camera camera = null!;
        var world = new TestWorld(scene =>
        {
            camera = scene.Create("TrayCamera").AddComponent<Camera>();
            camera.Viewport = new Vector4(0, 0, 1, StripHeight);
            camera.FieldOfView = SceneFov;
            camera.GameObject.AddComponent<ViewWidthFit>();
        }, new RuntimeOptions { Seed = 1, ScreenWidth = width, ScreenHeight = height });
        world.Step();

        // The strip is 364.8 pixels high, so the aspect is about 2.96 and the reference about
        // 0.905. At 320 x 960 the aspect drops to about 1.75, which takes roughly 55 degrees.
        var reference = Across(SceneFov, 1080f / (1920f * StripHeight));
        Assert.True(Across(camera.FieldOfView, camera.Aspect) >= reference - 1e-4f, $"{camera.FieldOfView:0.##} degrees on {width} x {height}");
        // Never narrower than the scene made it, and no wider than the width needs.
        Assert.True(camera.FieldOfView >= SceneFov - 1e-4f);
        if (camera.FieldOfView > SceneFov + 1e-3f) Assert.Equal(reference, Across(camera.FieldOfView, camera.Aspect), 3);
    }

    [Fact]
    public void The_view_follows_the_window_when_it_changes_shape()
    {
        Camera camera = null!;
        var world = new TestWorld(scene =>
        {
            camera = scene.Create("TrayCamera").AddComponent<Camera>();
            camera.Viewport = new Vector4(0, 0, 1, StripHeight);
            camera.FieldOfView = SceneFov;
            camera.GameObject.AddComponent<ViewWidthFit>();
        }, new RuntimeOptions { Seed = 1, ScreenWidth = 540, ScreenHeight = 960 });
        world.Step();
        Assert.Equal(SceneFov, camera.FieldOfView, 3);
        (world.Runtime.Screen.Width, world.Runtime.Screen.Height) = (320, 960);
        world.Step();
        Assert.True(camera.FieldOfView > SceneFov + 5f);
        (world.Runtime.Screen.Width, world.Runtime.Screen.Height) = (1920, 1080);
        world.Step();
        // Back to 34 degrees exactly: the fit must start from the scene's angle, not from the one
        // it widened before.
        Assert.Equal(SceneFov, camera.FieldOfView, 3);
    }
}
