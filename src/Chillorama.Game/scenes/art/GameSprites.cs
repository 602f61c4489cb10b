using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The interface pictures: panels, buttons, icons, the coin, the hand and the logo, painted from
/// vector shapes. Each sprite is sized to the aspect of the rectangle that shows it, so nothing stretches.</summary>
public static class GameSprites
{
    public static readonly Sprite Coin = new("Coin", 128, 128)
    {
        Art = new SpriteArt()
            .Circle(64, 66, 60, Palette.CoinDark)
            .Circle(64, 62, 58, Palette.Coin)
            .Ring(64, 62, 40, 46, Palette.CoinDark.WithAlpha(0.7f))
            .Star(64, 63, 26, Color.FromHex(0xFFF0A8))
            .Ellipse(44, 36, 16, 9, Color.White.WithAlpha(0.45f)),
    };

    // Undo and Done slide 200 units out past the right edge, so their faces are narrower than that; the
    // transparent strip on their right (44 units) keeps them clear of the edge when in.
    public static readonly Sprite UndoButton = new("UndoButton", 196, 200)
    {
        Art = new SpriteArt().ButtonFace(152, 196, Palette.UiOrange, Palette.UiOrangeDark, 44).UndoIcon(76, 72, 0.9f).Text("Undo", 76, 150, 40, Color.White),
    };

    public static readonly Sprite DoneButton = new("DoneButton", 196, 200)
    {
        Art = new SpriteArt().ButtonFace(152, 196, Palette.UiGreen, Palette.UiGreenDark, 44).CheckIcon(76, 72, 0.95f).Text("Done", 76, 150, 40, Color.White),
    };

    public static readonly Sprite NextButton = new("NextButton", 520, 180)
    {
        Art = new SpriteArt().ButtonFace(520, 180, Palette.UiGreen, Palette.UiGreenDark, 60).OutlinedText("NEXT", 236, 78, 78, Color.White, Palette.UiGreenDark, 4)
            .Polygon(Color.White, new Vector2(370, 52), new Vector2(420, 80), new Vector2(370, 108)),
    };

    static SpriteArt UndoIcon(this SpriteArt art, float cx, float cy, float k)
    {
        // A U-turn arrow: back along the top, round the right, along the bottom.
        art.Polygon(Color.White, new Vector2(cx - 44 * k, cy - 20 * k), new Vector2(cx - 16 * k, cy - 44 * k), new Vector2(cx - 16 * k, cy + 4 * k));
        art.Line(cx - 20 * k, cy - 20 * k, cx + 10 * k, cy - 20 * k, 16 * k, Color.White);
        art.Arc(cx + 10 * k, cy + 6 * k, 26 * k, 0, 180, 16 * k, Color.White, 10);
        return art.Line(cx + 10 * k, cy + 32 * k, cx - 24 * k, cy + 32 * k, 16 * k, Color.White);
    }

    static SpriteArt CheckIcon(this SpriteArt art, float cx, float cy, float k)
    {
        art.Line(cx - 34 * k, cy, cx - 10 * k, cy + 26 * k, 18 * k, Color.White);
        art.Circle(cx - 10 * k, cy + 26 * k, 9 * k, Color.White);
        return art.Line(cx - 10 * k, cy + 26 * k, cx + 36 * k, cy - 28 * k, 18 * k, Color.White);
    }

    /// <summary>The level-complete card: a cream card with a soft edge and an orange ribbon across its top.</summary>
    public static readonly Sprite CompletePanel = new("CompletePanel", 880, 980)
    {
        Art = new SpriteArt()
            .Card(860, 930)
            .Ribbon(80, 700, 150, Palette.UiOrange, Palette.UiOrangeDark)
            .Gradient(80, 80, 700, 130, Color.FromHex(0xFFB766), Palette.UiOrange, 30)
            .OutlinedText("LEVEL COMPLETE!", 430, 152, 64, Color.White, Palette.UiOrangeDark, 4)
            // The middle star's points stay clear of the ribbon above them.
            .Star(250, 362, 62, Palette.CoinDark).Star(250, 354, 55, Palette.Coin)
            .Star(430, 346, 80, Palette.CoinDark).Star(430, 336, 72, Palette.Coin)
            .Star(610, 362, 62, Palette.CoinDark).Star(610, 354, 55, Palette.Coin)
            .Rect(170, 470, 520, 140, Color.FromHex(0xF7E6D2), 70),
    };

    /// <summary>The dark pill behind the coin total at the top of the screen.</summary>
    public static readonly Sprite CoinPill = new("CoinPill", 380, 120)
    {
        Art = new SpriteArt().Rect(4, 10, 372, 106, Palette.UiShadow, 53).Rect(0, 4, 372, 106, Color.FromHex(0x6B4A3A, 0.78f), 53)
            .Rect(12, 14, 348, 30, Color.White.WithAlpha(0.12f), 15),
    };

    /// <summary>The bubble behind the hold prompts.</summary>
    public static readonly Sprite PromptBubble = new("PromptBubble", 760, 150)
    {
        Art = new SpriteArt().Rect(6, 14, 748, 130, Palette.UiShadow, 65).Rect(0, 6, 748, 130, Palette.UiPanel, 65)
            .Frame(0, 6, 748, 130, 8, Palette.UiPanelEdge, 65),
    };

    public static readonly Sprite LevelBadge = new("LevelBadge", 360, 120)
    {
        Art = new SpriteArt().Rect(4, 10, 352, 106, Palette.UiShadow, 53).Rect(0, 4, 352, 106, Palette.UiBlue, 53)
            .Rect(12, 14, 328, 30, Color.White.WithAlpha(0.22f), 15),
    };

    public static readonly Sprite BarBack = new("BarBack", 820, 90)
    {
        Art = new SpriteArt().Rect(0, 4, 820, 86, Color.FromHex(0x8A5A3C, 0.35f), 43).Rect(0, 0, 820, 82, Color.FromHex(0xFFFFFF, 0.75f), 41),
    };

    public static readonly Sprite BarFill = new("BarFill", 800, 70)
    {
        Art = new SpriteArt().Gradient(0, 0, 800, 70, Color.FromHex(0xFFD25E), Palette.UiOrange, 35).Rect(20, 10, 760, 16, Color.White.WithAlpha(0.4f), 8),
    };

    /// <summary>The shelf rail drawn along the top of the tray strip once the first container is out.</summary>
    public static readonly Sprite TrayRail = new("TrayRail", 1080, 60)
    {
        Art = new SpriteArt().Rect(0, 14, 1080, 46, Color.FromHex(0x8A5A3C, 0.35f)).Gradient(0, 0, 1080, 48, Color.FromHex(0xF4C58E), Color.FromHex(0xD9955A))
            .Rect(0, 6, 1080, 8, Color.White.WithAlpha(0.35f)),
    };

    /// <summary>A frame laid over the order picture: border and caption only, the picture shows through.</summary>
    public static readonly Sprite OrderFrame = new("OrderFrame", 260, 300)
    {
        Art = new SpriteArt().Frame(0, 0, 260, 300, 16, Color.White, 24).Rect(0, 236, 260, 64, Color.White, 24).Text("ORDER", 130, 268, 38, Palette.UiText),
    };

    /// <summary>A confetti piece; the burst tints copies of it.</summary>
    public static readonly Sprite Confetti = new("Confetti", 32, 48) { Art = new SpriteArt().Rect(0, 0, 32, 48, Color.White, 6) };
}
