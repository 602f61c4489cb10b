using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The loading screen's pictures: the title, the mascot and the backdrop.</summary>
public static class TitleSprites
{
    /// <summary>The title of the game: big, round letters with a cold blue edge and a snowflake.</summary>
    public static readonly Sprite Logo = new("Logo", 1000, 360) { Art = LogoArt() };

    static SpriteArt LogoArt()
    {
        var art = new SpriteArt();
        art.Ellipse(500, 200, 470, 130, Color.White.WithAlpha(0.35f));
        art.OutlinedText(ChilloramaGame.Title, 500, 190, 170, Color.White, Palette.UiBlueDark, 10);
        art.Text(ChilloramaGame.Title, 500, 178, 170, Color.FromHex(0xEAF6FF));
        // A small snowflake above the i.
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI / 3f;
            var (dx, dy) = (MathF.Cos(a) * 34, MathF.Sin(a) * 34);
            art.Line(862 - dx, 70 - dy, 862 + dx, 70 + dy, 9, Palette.UiBlue);
        }
        art.Circle(862, 70, 10, Color.White);
        art.Text("fill the fridge, lock the loot", 500, 318, 44, Palette.UiText);
        return art;
    }

    /// <summary>A soft vertical wash for full-screen backdrops.</summary>
    public static readonly Sprite Backdrop = new("Backdrop", 270, 480)
    {
        Art = new SpriteArt().Gradient(0, 0, 270, 480, Color.FromHex(0x9FD8FF), Color.FromHex(0xFFD2B0))
            .Circle(40, 60, 30, Color.White.WithAlpha(0.25f)).Circle(230, 130, 44, Color.White.WithAlpha(0.2f))
            .Circle(70, 400, 56, Color.White.WithAlpha(0.18f)).Circle(220, 430, 24, Color.White.WithAlpha(0.25f)),
    };

    /// <summary>The loading screen's mascot: a smiling fridge with a gold bar on top and a sparkle.</summary>
    public static readonly Sprite LoadingFridge = new("LoadingFridge", 420, 620) { Art = MascotArt() };

    static SpriteArt MascotArt()
    {
        var art = new SpriteArt();
        art.Ellipse(210, 600, 170, 18, Palette.UiShadow);
        art.Rect(42, 96, 336, 500, Palette.Outline, 70);
        art.Gradient(52, 106, 316, 480, Color.FromHex(0xFFFDF8), Palette.FridgeCream, 62);
        art.Rect(52, 250, 316, 10, Palette.Outline.WithAlpha(0.55f));
        art.Rect(310, 140, 22, 80, Palette.Chrome, 11).Rect(310, 300, 22, 140, Palette.Chrome, 11);
        // The face on the lower door.
        art.Circle(150, 360, 26, Palette.Outline).Circle(260, 360, 26, Palette.Outline);
        art.Circle(158, 350, 9, Color.White).Circle(268, 350, 9, Color.White);
        art.Ellipse(118, 410, 24, 14, Color.FromHex(0xFF9EAF, 0.7f)).Ellipse(292, 410, 24, 14, Color.FromHex(0xFF9EAF, 0.7f));
        art.Arc(205, 392, 44, 105, 255, 12, Palette.Outline, 12);
        // A gold bar and a ring on the roof.
        art.Polygon(Palette.GoldDeep, new Vector2(110, 100), new Vector2(250, 100), new Vector2(228, 52), new Vector2(132, 52));
        art.Polygon(Palette.Gold, new Vector2(118, 96), new Vector2(242, 96), new Vector2(222, 58), new Vector2(138, 58));
        art.Ring(312, 70, 20, 30, Palette.GoldDeep).Ring(312, 68, 21, 28, Palette.Gold);
        art.Polygon(Palette.Ruby, new Vector2(300, 30), new Vector2(324, 30), new Vector2(330, 38), new Vector2(312, 52), new Vector2(294, 38));
        art.Star(70, 60, 26, Color.White).Star(372, 170, 18, Color.White);
        return art;
    }
}
