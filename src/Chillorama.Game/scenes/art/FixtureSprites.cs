using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>Pictures on the fixtures: the dial's face, crate planks, the lens flare.</summary>
public static class FixtureSprites
{
    /// <summary>
    /// The lock dial's face. A cylinder's top cap maps +X to the left edge of its sprite, so the pointer
    /// is painted there: it then turns with the dial's own X axis, from the red mark to the green one.
    /// </summary>
    public static readonly Sprite DialFace = new("DialFace", 256, 256) { Art = DialArt() };

    static SpriteArt DialArt()
    {
        var art = new SpriteArt().Rect(0, 0, 256, 256, Palette.Brass).Circle(128, 128, 127, Palette.Brass).Circle(128, 128, 112, Palette.DialFace);
        for (var i = 0; i < 24; i++)
        {
            var outer = ArtKit.Point(128, 128, 104, i * 15f);
            var inner = ArtKit.Point(128, 128, i % 2 == 0 ? 84 : 92, i * 15f);
            art.Line(inner.X, inner.Y, outer.X, outer.Y, i % 2 == 0 ? 7 : 4, Color.FromHex(0xDDE6F0));
        }
        art.Circle(128, 128, 58, Color.FromHex(0x3D4A60)).Ring(128, 128, 52, 58, Palette.Brass);
        // The pointer, at the sprite's left edge (the dial's +X).
        art.Polygon(Palette.Brass, new(6, 128), new(40, 112), new(40, 144));
        return art;
    }

    public static readonly Sprite CrateWood = new("CrateWood", 256, 256) { Art = CrateArt() };

    static SpriteArt CrateArt()
    {
        var art = new SpriteArt().Rect(0, 0, 256, 256, Palette.Crate);
        for (var i = 0; i < 4; i++)
        {
            art.Gradient(0, i * 64 + 4, 256, 56, Color.FromHex(0xF1C88C), Palette.Crate, 6);
            art.Line(0, i * 64 + 62, 256, i * 64 + 62, 4, Palette.CrateDark);
            art.Circle(18, i * 64 + 32, 4, Palette.CrateDark).Circle(238, i * 64 + 32, 4, Palette.CrateDark);
        }
        return art;
    }

    public static readonly Sprite Flare = new("Flare", 256, 256) { Art = FlareArt() };

    static SpriteArt FlareArt()
    {
        var art = new SpriteArt();
        for (var i = 0; i < 12; i++)
        {
            var a = ArtKit.Point(128, 128, 124, i * 30f);
            var b = ArtKit.Point(128, 128, 124, i * 30f + 180f);
            art.Line(a.X, a.Y, b.X, b.Y, 10, Color.FromHex(0xFFF3C4, 0.12f));
        }
        for (var r = 120; r > 10; r -= 14) art.Circle(128, 128, r, Color.FromHex(0xFFF6D8, 0.07f + (120 - r) / 900f));
        return art.Circle(128, 128, 26, Color.FromHex(0xFFFFFF, 0.85f));
    }

    /// <summary>The maker's badge on the door.</summary>
    public static readonly Sprite Badge = new("Badge", 250, 70)
    {
        Art = new SpriteArt().Rect(0, 0, 250, 70, Palette.Chrome).Rect(4, 4, 242, 62, Color.FromHex(0xF4F8FB), 28)
            .Text(ChilloramaGame.Title, 125, 36, 34, Palette.UiBlueDark),
    };

    public static readonly Sprite LockMark = Mark("LockMark", Palette.LockRed, locked: true);
    public static readonly Sprite OpenMark = Mark("OpenMark", Palette.OpenGreen, locked: false);

    /// <summary>A round mark with a padlock on it, shut or open.</summary>
    static Sprite Mark(string name, Color color, bool locked)
    {
        var art = new SpriteArt().Rect(0, 0, 128, 128, color).Circle(64, 64, 62, Color.White).Circle(64, 64, 54, color);
        // The shackle: an arch over the body, lifted and shifted when open.
        var lift = locked ? 0f : 14f;
        art.Arc(locked ? 64 : 74, 52 - lift, 20, -90, 90, 10, Color.White, 10);
        if (locked) art.Line(44, 52, 44, 64, 10, Color.White);
        art.Line(84, 52 - lift, 84, 64 - lift * 0.3f, 10, Color.White);
        art.Rect(36, 60, 56, 42, Color.White, 8).Circle(64, 78, 6, color);
        return new Sprite(name, 128, 128) { Art = art };
    }

    /// <summary>Warm floor boards; the floor repeats nothing, so the boards are wide.</summary>
    public static readonly Sprite FloorBoards = new("FloorBoards", 256, 256) { Art = BoardsArt() };

    static SpriteArt BoardsArt()
    {
        var art = new SpriteArt().Rect(0, 0, 256, 256, Palette.Floor);
        for (var i = 0; i < 32; i++)
        {
            art.Rect(0, i * 8, 256, 7, i % 3 == 0 ? Palette.Floor : Color.Lerp(Palette.Floor, Palette.FloorDark, i % 3 == 1 ? 0.25f : 0.45f));
            art.Line(0, i * 8 + 7.5f, 256, i * 8 + 7.5f, 1, Palette.FloorDark);
            // Board ends, staggered from row to row.
            var x = (i * 83) % 256;
            art.Line(x, i * 8, x, i * 8 + 7, 1, Palette.FloorDark);
        }
        return art;
    }

    /// <summary>Soft striped wallpaper with little dots.</summary>
    public static readonly Sprite Wallpaper = new("Wallpaper", 256, 256) { Art = WallpaperArt() };

    static SpriteArt WallpaperArt()
    {
        var art = new SpriteArt().Rect(0, 0, 256, 256, Palette.Wall);
        for (var i = 0; i < 16; i += 2) art.Rect(i * 16, 0, 16, 256, Color.FromHex(0xFFC7A8));
        for (var i = 0; i < 8; i++)
        for (var j = 0; j < 8; j++)
            art.Circle(i * 32 + 16, j * 32 + (i % 2 == 0 ? 8 : 24), 2.5f, Color.FromHex(0xFFE3CF));
        return art;
    }

    /// <summary>A window onto a sunny sky: a white frame, four panes, two clouds.</summary>
    public static readonly Sprite Window = new("Window", 224, 256)
    {
        Art = new SpriteArt()
            .Rect(0, 0, 224, 256, Color.White, 18)
            .Gradient(16, 16, 192, 224, Color.FromHex(0x8FD3FF), Color.FromHex(0xDDF4FF), 8)
            .Ellipse(70, 80, 34, 16, Color.White).Ellipse(98, 72, 26, 18, Color.White)
            .Ellipse(150, 160, 30, 13, Color.White.WithAlpha(0.9f)).Ellipse(172, 154, 20, 13, Color.White.WithAlpha(0.9f))
            .Rect(104, 16, 16, 224, Color.White).Rect(16, 120, 192, 14, Color.White)
            .Rect(0, 236, 224, 20, Color.FromHex(0xF4E6D8), 6),
    };
}
