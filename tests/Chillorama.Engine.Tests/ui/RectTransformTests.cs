/*
 * Checks how anchors, pivot, anchored position and size turn into window pixels, and how moving a
 * transform and moving an anchored position carry over into each other. Rect builds a rectangle
 * under the canvas or a given parent. ScreenRect can be read at once, but the object's transform
 * is only in place after a frame has run the layout, so tests that read or tween positions step a
 * frame first. Positions of transforms are in pixels, anchored positions and sizes in reference
 * units, two to the pixel here.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

public class RectTransformTests
{
    // 540 × 960 against the 1080 × 1920 reference: half a pixel per reference unit.
    readonly TestGame _game = TestGame.Started(options: new RuntimeOptions { ScreenWidth = 540, ScreenHeight = 960 });
    readonly GameObject _canvas;

    public RectTransformTests()
    {
        _canvas = _game.Scene.Create("Canvas");
        _canvas.AddComponent<Canvas>();
    }

    RectTransform Rect(string name, Transform? parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 size)
    {
        var r = _game.Scene.Create(name, parent ?? _canvas.Transform).AddComponent<RectTransform>();
        r.AnchorMin = anchorMin;
        r.AnchorMax = anchorMax;
        r.Pivot = pivot;
        r.AnchoredPosition = anchored;
        r.SizeDelta = size;
        return r;
    }

    [Theory]
    [InlineData(540, 960, 0.5f)]
    // Wider than the reference: the height decides, so the portrait layout fits top to bottom.
    [InlineData(1080, 1080, 0.5625f)]
    [InlineData(1920, 1080, 0.5625f)]
    [InlineData(2560, 1080, 0.5625f)]
    // Narrower: the width decides, so nothing runs off the sides.
    [InlineData(1080, 2400, 1f)]
    [InlineData(320, 960, 0.2963f)]
    public void The_canvas_scale_fits_the_whole_reference_area_into_the_window(int width, int height, float scale)
    {
        // The scale is the smaller of width / 1080 and height / 1920. For 320 × 960 these are
        // 0.2963 and 0.5, so the width decides. No frame is stepped, so the scale has to follow
        // the new size at once.
        _game.Runtime.Screen.Width = width;
        _game.Runtime.Screen.Height = height;
        Assert.Equal(scale, _canvas.GetComponent<Canvas>()!.ScaleFactor, 1e-4f);
    }

    /// <summary>
    /// Columns: name, lower and upper anchor, pivot, anchored position, size, then the expected x,
    /// y, width and height in pixels. Where the anchors lie apart, the size is added to the span
    /// between them: 1080 - 100 = 980 units, or 490 pixels. A pivot may lie outside: anchored at
    /// (270, 50), a 50 pixel wide rectangle with pivot 2 starts at 270 - 100 = 170.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Vector4> Layouts() => new()
    {
        { "centred", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(200, 100), new(220, 455, 100, 50) },
        { "bottom left", new(0, 0), new(0, 0), new(0, 0), new(20, 40), new(200, 100), new(10, 20, 100, 50) },
        { "top right", new(1, 1), new(1, 1), new(1, 1), new(-20, -40), new(200, 100), new(430, 890, 100, 50) },
        { "stretched with margins", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-100, -200), new(25, 50, 490, 860) },
        { "top bar", new(0, 1), new(1, 1), new(0.5f, 1), new(0, 0), new(0, 150), new(0, 885, 540, 75) },
        { "pivot off the rectangle", new(0.5f, 0), new(0.5f, 0), new(2, 0), new(0, 100), new(100, 100), new(170, 50, 50, 50) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_and_size_place_the_rectangle_in_window_pixels(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 size, Vector4 expected)
    {
        var r = Rect(name, null, anchorMin, anchorMax, pivot, anchored, size);
        // Read before any frame has run, so the rectangle must be worked out on demand from the
        // anchors.
        Assert.Equal(expected, r.ScreenRect);

        _game.Frame();
        // After layout the object's transform sits at the pivot, in window pixels.
        var pivotAt = new Vector2(expected.X + expected.Z * pivot.X, expected.Y + expected.W * pivot.Y);
        Approx.Equal(pivotAt, new Vector2(r.Transform.Position.X, r.Transform.Position.Y));
        Approx.Equal(new Vector2(expected.Z, expected.W) * 2f, r.Size);
    }

    [Fact]
    public void A_child_rectangle_is_placed_inside_its_parent()
    {
        var panel = Rect("Panel", null, new(0, 0), new(0, 0), new(0, 0), new(100, 200), new(400, 600));
        var child = Rect("Child", panel.Transform, new(1, 1), new(1, 1), new(1, 1), new(-10, -10), new(100, 50));
        // Panel: (50, 100) to (250, 400); the child hangs from its top right corner, 5 px in.
        Assert.Equal(new Vector4(195, 370, 50, 25), child.ScreenRect);
        // Needed before the transform is read. The child's pivot is its top right corner, so it
        // lands at (250 - 5, 400 - 5).
        _game.Frame();
        Approx.Equal(new Vector2(245, 395), new Vector2(child.Transform.Position.X, child.Transform.Position.Y));
    }

    [Fact]
    public void A_canvas_covers_the_whole_window_even_with_a_rectangle_of_its_own()
    {
        var own = _canvas.AddComponent<RectTransform>();
        // Must have no effect: the canvas stays 540 × 960, and the corner rectangle is still
        // placed against the full window, at 540 - 50 = 490.
        own.SizeDelta = new Vector2(100, 100);
        var r = Rect("Corner", null, new(1, 0), new(1, 0), new(1, 0), new(0, 0), new(100, 100));
        Assert.Equal(new Vector4(0, 0, 540, 960), own.ScreenRect);
        Assert.Equal(new Vector4(490, 0, 50, 50), r.ScreenRect);
    }

    [Fact]
    public void Moving_the_transform_carries_the_move_into_the_anchored_position()
    {
        var coin = Rect("Coin", null, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(90, 90));
        // Without this the tween's target would be built from a position that layout has not yet
        // set.
        _game.Frame();
        _game.Tweens.Move(coin.Transform, coin.Transform.Position + new Vector3(50, -25, 0), 0.25f);
        // The tween takes 15 frames; the extra five check that layout does not pull the coin back
        // afterwards.
        _game.Frame(20);

        // 50 pixels right and 25 down are 100 and -50 units; from the window's centre at (270,
        // 480) that is (320, 455).
        Approx.Equal(new Vector2(100, -50), coin.AnchoredPosition);
        Approx.Equal(new Vector2(320, 455), new Vector2(coin.Transform.Position.X, coin.Transform.Position.Y));

        // And the other way round: the anchored position moves the transform.
        _game.Tweens.AnchorX(coin, -100, 0.25f);
        _game.Frame(20);
        Approx.Equal(new Vector2(-100, -50), coin.AnchoredPosition);
        // -100 units are 50 pixels left of the centre, 270 - 50 = 220, while the height reached by
        // the first tween is kept.
        Approx.Equal(new Vector2(220, 455), new Vector2(coin.Transform.Position.X, coin.Transform.Position.Y));
    }

    [Fact]
    public void A_child_of_a_moved_panel_rides_along_without_changing_its_own_anchored_position()
    {
        var panel = Rect("Panel", null, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(400, 400));
        var child = Rect("Child", panel.Transform, new(0, 0), new(0, 0), new(0, 0), new(10, 10), new(50, 50));
        _game.Frame();

        _game.Tweens.LocalMove(panel.Transform, panel.Transform.LocalPosition + new Vector3(0, 100, 0), 0.1f);
        _game.Frame(10);

        Approx.Equal(new Vector2(0, 200), panel.AnchoredPosition);
        Approx.Equal(new Vector2(10, 10), child.AnchoredPosition);
        // The panel's corner rises from (170, 380) to (170, 480), and the child's own 10 units add
        // 5 pixels each way.
        Assert.Equal(new Vector4(175, 485, 25, 25), child.ScreenRect);
    }

    [Fact]
    public void A_coin_flying_a_local_path_under_a_ui_parent_lands_where_it_was_sent()
    {
        var flight = Rect("Flight", null, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(10, 10));
        var coin = Rect("Coin", flight.Transform, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(90, 90));
        _game.Frame();
        var destination = new Vector3(100, 300, 0);
        // Flight sits at the window's centre, so the target becomes (-170, -180) in its space.
        // This has to come after the frame that places it.
        var local = flight.Transform.InverseTransformPoint(destination);

        _game.Tweens.LocalPath(coin.Transform, [Vector3.Zero, new Vector3(-40, 60, 0), local], 0.5f);
        _game.Frame(40);

        Approx.Equal(destination, coin.Transform.Position, 1e-2f);
        // The coin is anchored to the middle of its parent, at (270, 480), so its anchored
        // position is the distance from there in units: (-340, -360).
        Approx.Equal(new Vector2(100 - 270, 300 - 480) * 2f, coin.AnchoredPosition, 1e-2f);
    }
}
