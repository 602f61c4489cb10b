/*
 * Composes the pictures for the faces of goods and for label plates as stacks of drawing calls,
 * where later shapes cover earlier ones, so the call order decides what shows. The sprites sit in
 * static fields and their drawing lists are put together once, when the class is first used;
 * callers then share the same instances. Product pictures are read directly from their fields,
 * while label icons are looked up by product kind through a private table. Coordinates run in the
 * units of the size given to each sprite, so changing a size means reworking its shapes too.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The pictures printed on products (a bar's stamp, a note's face, a page of text, a cover). Box-like
/// product meshes show the whole sprite on top and the sprite's top-left pixel on their other faces, so
/// each picture starts with its edge colour in that corner.
/// </summary>
public static class ProductSprites
{
    public static readonly Sprite GoldStamp = BarStamp("GoldStamp", Palette.Gold, Palette.GoldDeep, "999.9", "FINE GOLD");
    /// <summary>
    /// The metal here is a literal colour, while the silver bar's icon uses Palette.Silver, so
    /// changing the palette entry alters the icon but not this stamp.
    /// </summary>
    public static readonly Sprite SilverStamp = BarStamp("SilverStamp", Color.FromHex(0xC3CCD6), Color.FromHex(0x6E7B8C), "999", "SILVER");

    /// <summary>
    /// The gradient covers the plain fill and lightens its starting edge by a quarter toward white.
    /// The 4 by 4 patch of plain metal therefore has to come last: it puts the unlightened colour
    /// back in the top-left corner, which the mesh's other faces repeat.
    /// </summary>
    static Sprite BarStamp(string name, Color metal, Color deep, string purity, string label) => new(name, 256, 128)
    {
        Art = new SpriteArt()
            .Rect(0, 0, 256, 128, metal)
            .Gradient(0, 0, 256, 128, Color.Lerp(metal, Color.White, 0.25f), metal)
            .Frame(26, 18, 204, 92, 6, deep.WithAlpha(0.8f), 16)
            .Text(purity, 128, 50, 40, deep)
            .Text(label, 128, 88, 24, deep)
            .Line(40, 68, 216, 68, 3, deep.WithAlpha(0.5f))
            .Rect(0, 0, 4, 4, metal),
    };

    /// <summary>
    /// The green panel is inset by 6, which leaves the pale border colour in the corner for the
    /// note's sides. The two "100" marks are anchored 50 in from the left and right edges (50 and
    /// 256 - 50 = 206).
    /// </summary>
    public static readonly Sprite Banknote = new("Banknote", 256, 128)
    {
        Art = new SpriteArt()
            .Rect(0, 0, 256, 128, Color.FromHex(0xCDEBC8))
            .Rect(6, 6, 244, 116, Palette.Money, 10)
            .Frame(14, 14, 228, 100, 4, Palette.MoneyDark.WithAlpha(0.7f), 8)
            .Circle(128, 64, 30, Color.FromHex(0xCDEBC8))
            .Ring(128, 64, 30, 35, Palette.MoneyDark)
            .Text("$", 128, 66, 44, Palette.MoneyDark)
            .Text("100", 50, 40, 24, Palette.MoneyDark)
            .Text("100", 206, 90, 24, Palette.MoneyDark),
    };

    public static readonly Sprite DocumentPage = new("DocumentPage", 192, 256) { Art = PageArt() };

    static SpriteArt PageArt()
    {
        var art = new SpriteArt().Rect(0, 0, 192, 256, Palette.Paper).Frame(8, 8, 176, 240, 3, Color.FromHex(0xE7DCC3), 6);
        art.Rect(30, 28, 132, 16, Palette.Ink, 6);
        // Rows start 18 apart, and i = 2 and 5 are cut to 100 wide like paragraph ends. The last
        // row starts at 64 + 6 * 18 = 172 and ends at 179, just above the seal, whose top is at
        // 208 - 22 = 186; an eighth row would run into it.
        for (var i = 0; i < 7; i++) art.Rect(24, 64 + i * 18, i % 3 == 2 ? 100 : 144, 7, Palette.Ink.WithAlpha(0.55f), 3);
        art.Circle(146, 208, 22, Palette.Ribbon).Ring(146, 208, 14, 18, Color.FromHex(0xFFB3B3));
        art.Line(28, 214, 60, 200, 4, Palette.Ink).Line(60, 200, 84, 216, 4, Palette.Ink);
        return art;
    }

    /// <summary>
    /// The darker strip, 22 wide, covers the corner, so the cover's other faces take that shade and
    /// not the main red. The frame, title block and star centre on x = 106 instead of 96, to
    /// balance them on the area beside the strip.
    /// </summary>
    public static readonly Sprite BookCover = new("BookCover", 192, 256)
    {
        Art = new SpriteArt()
            .Rect(0, 0, 192, 256, Palette.BookRed)
            .Rect(0, 0, 22, 256, Color.FromHex(0xB8433E))
            .Frame(34, 16, 144, 224, 5, Palette.Gold, 10)
            .Rect(52, 60, 108, 44, Palette.Gold, 8)
            .Rect(62, 74, 88, 8, Palette.BookRed, 4)
            .Star(106, 170, 34, Palette.Gold),
    };

    public static readonly Sprite ReamWrapper = new("ReamWrapper", 192, 256)
    {
        Art = new SpriteArt()
            .Rect(0, 0, 192, 256, Color.FromHex(0xF4F7FB))
            .Rect(0, 92, 192, 72, Palette.UiBlue)
            .Text("A4", 96, 120, 40, Color.White)
            .Text("PAPER", 96, 150, 20, Color.White)
            .Line(0, 84, 192, 84, 6, Palette.UiBlueDark)
            .Line(0, 172, 192, 172, 6, Palette.UiBlueDark),
    };

    /// <summary>
    /// No corner patch follows the gradient, so the folder's sides take its lighter starting blue.
    /// </summary>
    public static readonly Sprite Folder = new("Folder", 208, 256)
    {
        Art = new SpriteArt()
            .Rect(0, 0, 208, 256, Palette.FolderBlue)
            .Gradient(0, 0, 208, 256, Color.FromHex(0x7CC0F5), Palette.FolderBlue)
            .Rect(40, 84, 128, 56, Color.White, 8)
            .Rect(54, 98, 100, 8, Palette.Ink.WithAlpha(0.6f), 4)
            .Rect(54, 116, 70, 8, Palette.Ink.WithAlpha(0.6f), 4)
            .Line(0, 240, 208, 240, 4, Color.FromHex(0x3C86C4)),
    };

    public static readonly Sprite PriceTag = new("PriceTag", 96, 64)
    {
        Art = new SpriteArt()
            .Rect(0, 0, 96, 64, Palette.TagYellow)
            .Circle(18, 32, 8, Color.FromHex(0xC9A43A))
            .Text("$", 60, 32, 40, Color.FromHex(0xB0452E)),
    };

    /// <summary>The picture on a drawer's, box's or shelf's label plate: what goes inside.</summary>
    public static Sprite Icon(ProductKind kind) => s_icons.TryGetValue(kind, out var s) ? s : s_icons[ProductKind.Goldbar];

    /// <summary>
    /// A kind without an entry gets the gold bar's icon, so the Goldbar entry must stay: without it
    /// that fallback lookup would throw. Each lambda draws over the plate that LabelIcon prepares,
    /// on a 128 by 128 canvas.
    /// </summary>
    static readonly Dictionary<ProductKind, Sprite> s_icons = new()
    {
        [ProductKind.Goldbar] = LabelIcon("Icon.Goldbar", a => a.Bar(Palette.Gold, Palette.GoldDeep)),
        [ProductKind.SilverBar] = LabelIcon("Icon.SilverBar", a => a.Bar(Palette.Silver, Color.FromHex(0x8F9BAA))),
        [ProductKind.Money] = LabelIcon("Icon.Money", a => a.Rect(22, 40, 84, 48, Palette.MoneyDark, 6).Rect(26, 44, 76, 40, Palette.Money, 4)
            .Circle(64, 64, 12, Color.FromHex(0xCDEBC8)).Rect(56, 38, 16, 52, Color.White)),
        [ProductKind.Ring_01] = LabelIcon("Icon.Ring_01", a => a.Ring(64, 68, 24, 34, Palette.GoldDeep).Ring(64, 66, 25, 32, Palette.Gold)),
        [ProductKind.Ring_02] = LabelIcon("Icon.Ring_02", a => a.Ring(64, 74, 22, 30, Color.FromHex(0x9AA6B4)).Ring(64, 72, 23, 28, Palette.Silver)
            .Polygon(Palette.Ruby, new Vector2(50, 38), new Vector2(78, 38), new Vector2(86, 46), new Vector2(64, 64), new Vector2(42, 46))),
        [ProductKind.Ring_03] = LabelIcon("Icon.Ring_03", a => a.Ring(58, 66, 22, 30, Palette.Gold).Ring(70, 66, 22, 30, Palette.WhiteGold)),
        [ProductKind.PlatinumRing] = LabelIcon("Icon.PlatinumRing", a => a.Ring(64, 68, 20, 36, Color.FromHex(0xA9B6C8)).Ring(64, 66, 21, 33, Palette.Platinum)
            .Circle(64, 34, 7, Palette.Diamond)),
        [ProductKind.EarRings] = LabelIcon("Icon.EarRings", a => a.Ring(42, 52, 12, 18, Palette.RoseGold).Ring(86, 52, 12, 18, Palette.RoseGold)
            .Circle(42, 86, 11, Palette.Sapphire).Circle(86, 86, 11, Palette.Sapphire)),
        [ProductKind.Necklace] = LabelIcon("Icon.Necklace", a => a.Arc(64, 46, 36, 110, 250, 6, Palette.Gold, 10)
            .Polygon(Palette.Emerald, new Vector2(64, 74), new Vector2(78, 88), new Vector2(64, 106), new Vector2(50, 88))),
        [ProductKind.Document] = LabelIcon("Icon.Document", a => a.Rect(36, 22, 56, 80, Color.FromHex(0xB7AC93), 6).Rect(38, 24, 52, 76, Palette.Paper, 5)
            .Rect(46, 38, 36, 5, Palette.Ink).Rect(46, 52, 36, 5, Palette.Ink).Rect(46, 66, 24, 5, Palette.Ink).Circle(78, 90, 8, Palette.Ribbon)),
        [ProductKind.Files] = LabelIcon("Icon.Files", a => a.Rect(24, 40, 30, 16, Color.FromHex(0x3C86C4), 4).Rect(24, 48, 80, 54, Color.FromHex(0x3C86C4), 6)
            .Rect(26, 52, 76, 48, Palette.FolderBlue, 5).Rect(44, 66, 40, 14, Color.White, 3)),
        [ProductKind.Book] = LabelIcon("Icon.Book", a => a.Rect(34, 24, 62, 82, Color.FromHex(0xB8433E), 6).Rect(40, 24, 56, 82, Palette.BookRed, 6)
            .Rect(52, 44, 32, 12, Palette.Gold, 3).Rect(92, 30, 6, 70, Palette.Paper)),
        [ProductKind.Paper] = LabelIcon("Icon.Paper", a => a.Rect(30, 34, 68, 62, Color.FromHex(0xDCE3EA), 6).Rect(30, 54, 68, 22, Palette.UiBlue)
            .Rect(30, 30, 68, 8, Color.White, 3)),
    };

    /// <summary>
    /// The deep shape goes first and the metal one, inset by 4 to 6 units, on top, so a dark rim
    /// remains all round.
    /// </summary>
    static SpriteArt Bar(this SpriteArt art, Color metal, Color deep) =>
        art.Polygon(deep, new Vector2(18, 92), new Vector2(110, 92), new Vector2(94, 44), new Vector2(34, 44))
           .Polygon(metal, new Vector2(24, 88), new Vector2(104, 88), new Vector2(90, 48), new Vector2(38, 48))
           .Rect(48, 58, 32, 8, Color.White.WithAlpha(0.5f), 4);

    /// <summary>
    /// Runs draw at once and keeps what it returns as the art, so the lambda must return the
    /// builder it was given, or the white border and cream panel are lost.
    /// </summary>
    static Sprite LabelIcon(string name, Func<SpriteArt, SpriteArt> draw) => new(name, 128, 128)
    {
        Art = draw(new SpriteArt().Rect(0, 0, 128, 128, Color.White).Rect(6, 6, 116, 116, Color.FromHex(0xFFF6E8), 20)),
    };
}
