/*
 * Paints small SpriteArt drawings and checks chosen pixels, whose alpha tells how far a shape
 * covers them. The shape and text tests go through the Paint helper, which makes a square canvas
 * and paints the art on it. The last tests go through SpritePainting instead and check picture
 * sizes, or that painting in bands gives the same bytes as painting whole. BlockLetters makes each
 * letter a solid square, so the edges of text can be worked out by hand.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

public sealed class SpriteCanvasTests
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// The size is in canvas pixels, not in the art's units: 64 pixels at scale 2 show 32 by 32
    /// units of the drawing.
    /// </summary>
    static SpriteCanvas Paint(SpriteArt art, int size = 64, float scale = 1, ITextMaskSource? text = null)
    {
        var canvas = new SpriteCanvas(size, size, scale);
        canvas.Paint(art, text);
        return canvas;
    }

    [Fact]
    public void A_circle_is_solid_inside_empty_outside_and_partly_covered_on_its_rim()
    {
        var c = Paint(new SpriteArt().Circle(32, 32, 20.5f, Red));
        Assert.Equal(Red, c.GetPixel(32, 32));
        Assert.Equal(0, c.GetPixel(2, 2).A);
        // The pixel whose centre lies right on the circle is half covered.
        Assert.InRange(c.GetPixel(52, 31).A, 0.3f, 0.7f);
    }

    [Fact]
    public void Shapes_scale_with_the_canvas()
    {
        // The square from 8 to 24 becomes 16 to 48 on the canvas, so pixels 17 and 46 lie just
        // inside it and 50 outside.
        var c = Paint(new SpriteArt().Rect(8, 8, 16, 16, Red), size: 64, scale: 2);
        Assert.Equal(1, c.GetPixel(17, 17).A);
        Assert.Equal(1, c.GetPixel(46, 46).A);
        Assert.Equal(0, c.GetPixel(50, 50).A);
    }

    [Fact]
    public void Rounded_corners_leave_the_corner_pixel_empty()
    {
        // The corner pixel's centre is about 21.9 from the centre of the rounding at (16, 16),
        // well past the radius of 16. The other two pixels lie on the straight parts of the edges.
        var c = Paint(new SpriteArt().Rect(0, 0, 64, 64, Red, 16));
        Assert.Equal(0, c.GetPixel(0, 0).A);
        Assert.Equal(1, c.GetPixel(32, 0).A);
        Assert.Equal(1, c.GetPixel(0, 32).A);
    }

    [Fact]
    public void A_frame_and_a_ring_are_hollow()
    {
        var frame = Paint(new SpriteArt().Frame(0, 0, 64, 64, 6, Red));
        Assert.Equal(1, frame.GetPixel(2, 32).A);
        Assert.Equal(0, frame.GetPixel(32, 32).A);
        var ring = Paint(new SpriteArt().Ring(32, 32, 10, 20, Red));
        // This pixel's centre is about 14.5 above the middle, between the radii 10 and 20.
        Assert.Equal(1, ring.GetPixel(32, 17).A);
        Assert.Equal(0, ring.GetPixel(32, 32).A);
    }

    [Fact]
    public void A_gradient_runs_from_its_top_colour_to_its_bottom_colour()
    {
        var c = Paint(new SpriteArt().Gradient(0, 0, 64, 64, Red, Blue));
        Assert.True(c.GetPixel(32, 1).R > 0.95f);
        Assert.True(c.GetPixel(32, 62).B > 0.95f);
        // Just past halfway down, an even blend leaves slightly less than half of the red.
        var middle = c.GetPixel(32, 32);
        Assert.InRange(middle.R, 0.4f, 0.6f);
    }

    [Fact]
    public void A_convex_polygon_fills_the_same_in_either_winding()
    {
        Vector2[] triangle = [new(10, 10), new(54, 10), new(32, 54)];
        var clockwise = Paint(new SpriteArt().Polygon(Red, triangle));
        var counter = Paint(new SpriteArt().Polygon(Red, [.. triangle.Reverse()]));
        for (var y = 0; y < 64; y += 3)
        for (var x = 0; x < 64; x += 3)
            Assert.Equal(clockwise.GetPixel(x, y).A, counter.GetPixel(x, y).A, 0.001f);
        // Two empty canvases would also have compared equal, so these make sure the triangle was
        // really painted.
        Assert.Equal(1, clockwise.GetPixel(32, 20).A);
        Assert.Equal(0, clockwise.GetPixel(5, 50).A);
    }

    [Fact]
    public void A_line_and_an_ellipse_cover_what_they_should()
    {
        var line = Paint(new SpriteArt().Line(8, 32, 56, 32, 4, Red));
        Assert.Equal(1, line.GetPixel(32, 32).A);
        Assert.Equal(0, line.GetPixel(32, 40).A);
        var ellipse = Paint(new SpriteArt().Ellipse(32, 32, 28, 8, Red));
        // The two pixels tell the radii apart: 23.5 to the side is inside the 28 wide half, while
        // 13.5 down is outside the 8 high one.
        Assert.Equal(1, ellipse.GetPixel(55, 32).A);
        Assert.Equal(0, ellipse.GetPixel(32, 45).A);
    }

    [Fact]
    public void Later_shapes_cover_earlier_ones_and_see_through_ones_mix()
    {
        var c = Paint(new SpriteArt().Rect(0, 0, 64, 64, Red).Rect(0, 0, 32, 64, Blue).Rect(32, 0, 32, 64, Blue.WithAlpha(0.5f)));
        Assert.Equal(Blue, c.GetPixel(10, 10));
        // Half-clear blue over solid red leaves half of each colour, and the pixel stays opaque
        // because the red below it was.
        var mixed = c.GetPixel(50, 10);
        Assert.Equal(0.5f, mixed.R, 0.01f);
        Assert.Equal(0.5f, mixed.B, 0.01f);
        Assert.Equal(1, mixed.A, 0.01f);
    }

    [Fact]
    public void Empty_pixels_next_to_paint_take_its_colour_so_filtering_adds_no_dark_fringe()
    {
        var c = Paint(new SpriteArt().Rect(16, 16, 32, 32, Red), size: 64);
        var bytes = c.ToRgba();
        // Four bytes a pixel in the order red, green, blue, alpha: row 20, column 14 starts at
        // byte 5176. Its alpha must be 0 while its red is full.
        var outside = (20 * 64 + 14) * 4; // two pixels left of the square
        Assert.Equal(0, bytes[outside + 3]);
        Assert.Equal(255, bytes[outside]);
        Assert.Equal(0, bytes[outside + 2]);
    }

    sealed class BlockLetters : ITextMaskSource
    {
        public TextMask Render(string text, float pixelHeight)
        {
            // The height is cut to whole pixels and each letter is as wide as it is high, so "AB"
            // at 20 pixels is a block of 40 by 20.
            var h = (int)pixelHeight;
            var w = h * text.Length;
            var alpha = new byte[w * h];
            Array.Fill(alpha, (byte)255);
            return new TextMask(w, h, alpha);
        }
    }

    [Fact]
    public void Text_is_centred_on_its_point_at_its_height_in_sprite_pixels()
    {
        var c = Paint(new SpriteArt().Text("AB", 32, 32, 10, Blue), size: 128, scale: 2, text: new BlockLetters());
        // 20 px high and 40 px wide on the doubled canvas, centred on (64, 64).
        Assert.Equal(1, c.GetPixel(64, 64).A);
        // The block spans 44 to 84 across and 54 to 74 down, so this pixel is just inside its top
        // left corner; the next two lie left of it and below it.
        Assert.Equal(1, c.GetPixel(45, 55).A);
        Assert.Equal(0, c.GetPixel(40, 64).A);
        Assert.Equal(0, c.GetPixel(64, 80).A);
    }

    [Fact]
    public void A_sprite_without_art_is_a_plain_rounded_rectangle_painted_at_twice_its_size()
    {
        // No text source is needed, as the sprite has no art and so no letters to draw.
        var c = SpritePainting.Paint(new Sprite("Plain", 100, 50), null, windowScale: 1);
        Assert.Equal((200, 100), (c.Width, c.Height));
        Assert.Equal(Color.White, c.GetPixel(100, 50));
        Assert.Equal(0, c.GetPixel(0, 0).A);
    }

    public static TheoryData<string, Sprite> BandedPictures => new()
    {
        // Wide and tall enough for several bands; shapes, text and bleeding gaps cross the bands' edges.
        { "shapes across bands", new Sprite("Bands", 700, 400) { Art = new SpriteArt()
            .Circle(120, 110, 60, Red).Rect(300, 90, 200, 40, Blue, 12).Ring(560, 220, 58, 70, Red.WithAlpha(0.6f))
            .Gradient(20, 250, 300, 120, Red, Blue).Line(0, 0, 700, 400, 3, Blue).Text("AB", 450, 330, 40, Red) } },
        { "a small sprite painted at twice its size", new Sprite("Small", 300, 260) { Art = new SpriteArt()
            .Ellipse(150, 130, 140, 60, Blue).Frame(10, 10, 280, 240, 8, Red, 30) } },
        { "one row of bands", new Sprite("Thin", 2000, 3) { Art = new SpriteArt().Rect(100, 0, 1800, 2, Red) } },
    };

    [Theory]
    [MemberData(nameof(BandedPictures))]
    public void A_picture_painted_band_by_band_has_exactly_the_bytes_of_one_whole_canvas(string what, Sprite sprite)
    {
        var whole = SpritePainting.Paint(sprite, new BlockLetters(), windowScale: 1).ToRgba();
        // Starts as all zeros, so a band left unpainted differs wherever the whole picture has
        // paint.
        var banded = new byte[whole.Length];
        SpritePainting.PaintInto(sprite, new BlockLetters(), windowScale: 1, banded);
        Assert.True(whole.AsSpan().SequenceEqual(banded), what);
    }

    [Theory]
    [InlineData(1080, 1920, 440, 490)]
    [InlineData(540, 960, 220, 245)]
    [InlineData(1920, 1080, 248, 276)]
    [InlineData(2160, 3840, 440, 490)]
    public void Interface_pictures_are_painted_for_the_window_and_never_past_the_reference_size(int width, int height, int pixelsWide, int pixelsHigh)
    {
        // The expected sizes follow the smaller of width / 1080 and height / 1920, capped at 1,
        // times twice the sprite's size. For 1920 by 1080 that is 0.5625: 440 x 0.5625 = 247.5, in
        // whole pixels 248. For 2160 by 3840 the cap keeps 440 by 490.
        var scale = SpritePainting.WindowScale(width, height);
        Assert.Equal((pixelsWide, pixelsHigh), SpritePainting.SizeOf(new Sprite("Card", 220, 245), scale));
    }
}
