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

    delegate SpriteArt Drawing(SpriteArt art, float cx, float cy);

    static GroceryIcon Icon(string caption, Drawing draw) => new(
        new Sprite("Grocery." + caption, ButtonSize, ButtonSize) { Art = Card(draw, caption, selected: false) },
        new Sprite("Grocery." + caption + ".Selected", ButtonSize, ButtonSize) { Art = Card(draw, caption, selected: true) });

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
            var y = 88 + i * 52f;
            // An empty ring, not a tick: the note lists what is still wanted, and it never ticks itself off.
            art.Circle(34, y, 15, Palette.UiGreenDark).Circle(34, y, 11, Color.FromHex(0xFFFBEA));
            art.Text(lines[i], 136, y, 30, Palette.UiText);
        }
        return new Sprite(name, 232, 266) { Art = art };
    }
}

/// <summary>A product button's two pictures.</summary>
public sealed record GroceryIcon(Sprite Idle, Sprite Selected);
