using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The product buttons' pictures: a rounded card with the grocery drawn on it and its name below, plain
/// when idle and ringed in orange when chosen; and the order notes that show what a customer wants.
/// </summary>
public static class GrocerySprites
{
    public const int ButtonSize = 180;

    public static readonly GroceryIcon Shake = Icon("Shake", static (a, cx, cy) => a
        .Rect(cx - 26, cy - 36, 52, 86, Color.FromHex(0xFFF8EC), 18)
        .Rect(cx - 26, cy - 8, 52, 34, Color.FromHex(0x5B7CFA), 4)
        .Rect(cx - 16, cy - 56, 32, 22, Color.FromHex(0xFF7A59), 6)
        .Rect(cx - 18, cy + 2, 36, 6, Color.White, 3)
        .Rect(cx - 12, cy + 13, 24, 5, Color.White, 2));

    public static readonly GroceryIcon Yoghurt = Icon("Yoghurt", static (a, cx, cy) => a
        .Polygon(Color.White, new(cx - 36, cy - 30), new(cx + 36, cy - 30), new(cx + 28, cy + 46), new(cx - 28, cy + 46))
        .Polygon(Color.FromHex(0xFF8FB3), new(cx - 33, cy - 8), new(cx + 33, cy - 8), new(cx + 31, cy + 14), new(cx - 31, cy + 14))
        .Rect(cx - 42, cy - 40, 84, 12, Color.FromHex(0xD9E2EA), 6)
        .Circle(cx, cy + 3, 7, Color.FromHex(0xE63E6D)));

    public static readonly GroceryIcon Milk = Icon("Milk", static (a, cx, cy) => a
        .Rect(cx - 28, cy - 20, 56, 70, Color.White, 4)
        .Polygon(Color.FromHex(0xE9EEF3), new(cx - 28, cy - 20), new(cx, cy - 50), new(cx + 28, cy - 20))
        .Rect(cx - 28, cy + 6, 56, 24, Color.FromHex(0x4FA3F7))
        .Circle(cx + 12, cy - 30, 7, Color.FromHex(0x2F7FD6))
        .Circle(cx, cy + 21, 7, Color.White)
        .Polygon(Color.White, new(cx - 6, cy + 18), new(cx, cy + 8), new(cx + 6, cy + 18)));

    public static readonly GroceryIcon Juice = Icon("Juice", static (a, cx, cy) => a
        .Rect(cx - 26, cy - 22, 52, 72, Color.FromHex(0xFFA62B), 16)
        .Polygon(Color.FromHex(0xFFA62B), new(cx - 22, cy - 18), new(cx - 10, cy - 44), new(cx + 10, cy - 44), new(cx + 22, cy - 18))
        .Rect(cx - 12, cy - 58, 24, 16, Color.FromHex(0x4CC46A), 4)
        .Rect(cx - 26, cy + 2, 52, 26, Color.FromHex(0xFFF1C9))
        .Circle(cx, cy + 15, 9, Color.FromHex(0xFF8A1E)));

    public static readonly GroceryIcon Eggs = Icon("Eggs", static (a, cx, cy) => a
        .Rect(cx - 50, cy + 6, 100, 36, Color.FromHex(0xC9A27A), 8)
        .Ellipse(cx - 24, cy - 8, 20, 26, Color.FromHex(0xFFF1E0))
        .Ellipse(cx + 24, cy - 8, 20, 26, Color.FromHex(0xFFF1E0))
        .Ellipse(cx - 30, cy - 16, 6, 8, Color.White.WithAlpha(0.7f))
        .Ellipse(cx + 18, cy - 16, 6, 8, Color.White.WithAlpha(0.7f)));

    public static readonly GroceryIcon Cheese = Icon("Cheese", static (a, cx, cy) => a
        .Polygon(Color.FromHex(0xFFD34E), new(cx - 48, cy + 34), new(cx + 48, cy + 34), new(cx + 48, cy - 26))
        .Polygon(Color.FromHex(0xF2B928), new(cx - 48, cy + 34), new(cx + 48, cy - 26), new(cx + 48, cy - 36), new(cx - 48, cy + 24))
        .Circle(cx + 22, cy + 18, 7, Color.FromHex(0xE0A516))
        .Circle(cx + 34, cy - 2, 5, Color.FromHex(0xE0A516))
        .Circle(cx + 4, cy + 26, 4, Color.FromHex(0xE0A516)));

    public static readonly GroceryIcon Soda = Icon("Soda", static (a, cx, cy) => a
        .Rect(cx - 26, cy - 40, 52, 86, Color.FromHex(0xF0506E), 10)
        .Rect(cx - 22, cy - 48, 44, 12, Color.FromHex(0xD9E2EA), 5)
        .Rect(cx - 26, cy - 2, 52, 18, Color.White)
        .Star(cx, cy + 7, 10, Color.FromHex(0xF0506E)));

    /// <summary>The milk carton's printed front, its sides the white of its top-left corner: the name above the
    /// blue band that wraps the carton.</summary>
    public static readonly Sprite MilkPrint = new("Grocery.Milk.Print", 100, 160)
    {
        Art = new SpriteArt()
            .Rect(0, 0, 100, 160, Color.White)
            .Text("MILK", 50, 34, 30, Color.FromHex(0x2F7FD6))
            .Circle(50, 140, 9, Color.FromHex(0x4FA3F7)),
    };

    /// <summary>The shake bottle's label, wrapped round it from its front: the name sits across the seam, half at
    /// each end of the picture, so it reads whole on the side that faces the close-up.</summary>
    public static readonly Sprite ShakePrint = WrapPrint("Grocery.Shake.Print", 160, 60, Color.FromHex(0x5B7CFA), "PRO", 30, Color.White);
    public static readonly Sprite JuicePrint = WrapPrint("Grocery.Juice.Print", 160, 48, Color.FromHex(0xFFF1C9), "JUICE", 20, Color.FromHex(0xE8731A));
    public static readonly Sprite SodaPrint = WrapPrint("Grocery.Soda.Print", 200, 40, Color.White, "POP", 26, Color.FromHex(0xF0506E));

    static Sprite WrapPrint(string name, int w, int h, Color band, string word, float size, Color ink)
    {
        var art = new SpriteArt().Rect(0, 0, w, h, band);
        foreach (var x in new[] { 0f, w })
            art.Text(word, x, h * 0.5f, size, ink);
        return new Sprite(name, w, h) { Art = art };
    }

    delegate SpriteArt Drawing(SpriteArt art, float cx, float cy);

    const int PictureSize = 120;

    static GroceryIcon Icon(string caption, Drawing draw) => new(
        new Sprite("Grocery." + caption, ButtonSize, ButtonSize) { Art = Card(draw, caption, selected: false) },
        new Sprite("Grocery." + caption + ".Selected", ButtonSize, ButtonSize) { Art = Card(draw, caption, selected: true) },
        // Alone, without card or caption: small pictures (the bear's thought bubble) carry no text too small to read.
        new Sprite("Grocery." + caption + ".Picture", PictureSize, PictureSize) { Art = draw(new SpriteArt(), PictureSize / 2f, PictureSize / 2f + 2) });

    static SpriteArt Card(Drawing draw, string caption, bool selected)
    {
        const float s = ButtonSize;
        var art = new SpriteArt().Rect(6, 12, s - 12, s - 14, Palette.UiShadow, 34);
        if (selected) art.Rect(0, 0, s, s - 4, Palette.UiOrange, 38);
        var inset = selected ? 10f : 6f;
        art.Gradient(inset, inset, s - 2 * inset, s - 2 * inset - 6, Color.FromHex(0xFFFDF8), selected ? Color.FromHex(0xFFE7C2) : Palette.UiPanel, 30);
        draw(art, s / 2, s / 2 - 14);
        // 32 keeps the caption's letters 12 pixels high where the picture is smallest (the bear's wish on a 1280x800 window).
        return art.Text(caption, s / 2, s - 30, 32, Palette.UiText);
    }

    /// <summary>The order note's picture size, and where the ring of each of its lines stands in it.</summary>
    public static readonly System.Numerics.Vector2 OrderNoteSize = new(232, 266);
    public const float OrderRingX = 34;

    public static float OrderLineY(int line) => 88 + line * 52f;

    /// <summary>The tick that fills an order line's ring once the line is met.</summary>
    public static readonly Sprite OrderTick = new("OrderTick", 44, 44)
    {
        Art = new SpriteArt()
            .Circle(22, 22, 21, Palette.UiGreenDark)
            .Circle(22, 22, 17, Palette.UiGreen)
            .Line(11, 23, 19, 31, 5, Color.White)
            .Line(19, 31, 33, 14, 5, Color.White),
    };

    /// <summary>An order note: a pinned slip of paper listing what the customer wants, a ring before each line.</summary>
    public static Sprite Order(string name, params string[] lines)
    {
        var art = new SpriteArt()
            .Rect(8, 14, 224, 250, Palette.UiShadow, 18)
            .Rect(0, 6, 224, 250, Color.FromHex(0xFFFBEA), 18)
            .Rect(0, 6, 224, 46, Palette.UiOrange, 18)
            .Rect(0, 36, 224, 16, Palette.UiOrange)
            .Text("ORDER", 112, 30, 30, Color.White)
            .Circle(112, 8, 9, Palette.Ruby);
        for (var i = 0; i < lines.Length; i++)
        {
            var y = OrderLineY(i);
            // An empty ring: the tick that fills it is a picture of its own, shown when the line is met.
            art.Circle(OrderRingX, y, 15, Palette.UiGreenDark).Circle(OrderRingX, y, 11, Color.FromHex(0xFFFBEA));
            art.Text(lines[i], 136, y, 30, Palette.UiText);
        }
        return new Sprite(name, (int)OrderNoteSize.X, (int)OrderNoteSize.Y) { Art = art };
    }
}
