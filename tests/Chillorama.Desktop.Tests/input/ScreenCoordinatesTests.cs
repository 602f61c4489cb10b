using System.Numerics;

namespace Chillorama.Desktop.Tests;

public sealed class ScreenCoordinatesTests
{
    public static TheoryData<Vector2, Vector2, Vector2, Vector2> Points => new()
    {
        // window point (top left origin), screen size, render size, engine point (bottom left origin)
        { new(0, 0), new(540, 960), new(540, 960), new(0, 960) },
        { new(0, 960), new(540, 960), new(540, 960), new(0, 0) },
        { new(100, 200), new(540, 960), new(540, 960), new(100, 760) },
        { new(540, 960), new(540, 960), new(540, 960), new(540, 0) },
        // A high-density display reports the pointer in screen units, half the render pixels.
        { new(100, 200), new(540, 960), new(1080, 1920), new(200, 1520) },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Window_points_become_render_pixels_from_the_bottom_left(Vector2 window, Vector2 screen, Vector2 render, Vector2 expected) =>
        Assert.Equal(expected, ScreenCoordinates.ToEngine(window, screen, render));

    [Fact]
    public void A_ui_rectangle_is_flipped_to_the_top_left_for_drawing()
    {
        // 100 px high, 10 px above the bottom of a 960 px window: its top edge is 850 px below the top.
        Assert.Equal(new Vector4(20, 850, 200, 100), UiGeometry.ToTopLeft(new Vector4(20, 10, 200, 100), 960));
    }

    public static TheoryData<Vector4, int, int, int[]> Viewports => new()
    {
        { new(0, 0, 1, 1), 540, 960, [0, 0, 540, 960] },
        { new(0, 0, 1, 0.2f), 540, 960, [0, 0, 540, 192] },
        { new(0, 0.2f, 1, 0.8f), 540, 960, [0, 192, 540, 768] },
        { new(0.5f, 0.5f, 1, 1), 100, 100, [50, 50, 50, 50] },
        { new(-0.5f, 0, 1, 1), 100, 100, [0, 0, 50, 100] },
    };

    [Theory]
    [MemberData(nameof(Viewports))]
    public void Camera_viewports_become_whole_pixels_inside_the_window(Vector4 viewport, int w, int h, int[] expected) =>
        Assert.Equal(new PixelRect(expected[0], expected[1], expected[2], expected[3]), PixelRect.FromViewport(viewport, w, h));
}
