using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The in-level menu's pictures: the corner button, the card, its four buttons and its close button,
/// in the chunky look of the game's other buttons.</summary>
public static class MenuSprites
{
    /// <summary>The corner button: the level badge's blue with three white bars.</summary>
    public static readonly Sprite MenuButton = new("MenuButton", 120, 120)
    {
        Art = new SpriteArt().ButtonFace(120, 116, Palette.UiBlue, Palette.UiBlueDark, 34)
            .Rect(30, 30, 60, 11, Color.White, 5).Rect(30, 50, 60, 11, Color.White, 5).Rect(30, 70, 60, 11, Color.White, 5),
    };

    public static readonly Sprite Card = new("MenuCard", 760, 1040)
    {
        Art = new SpriteArt()
            .Card(740, 990)
            .Ribbon(90, 580, 140, Palette.UiBlue, Palette.UiBlueDark)
            .OutlinedText("MENU", 380, 150, 72, Color.White, Palette.UiBlueDark, 4),
    };

    public static readonly Sprite Restart = Labelled("MenuRestart", "RESTART", Palette.UiOrange, Palette.UiOrangeDark, RestartIcon);
    public static readonly Sprite Skip = Labelled("MenuSkip", "SKIP LEVEL", Palette.UiBlue, Palette.UiBlueDark, SkipIcon);
    public static readonly Sprite First = Labelled("MenuFirst", "FIRST LEVEL", Palette.UiBlue, Palette.UiBlueDark, FirstIcon);
    public static readonly Sprite Bonus = Labelled("MenuBonus", "BONUS FRIDGE", Palette.UiGreen, Palette.UiGreenDark, BonusIcon);

    /// <summary>A round red button with a white cross.</summary>
    public static readonly Sprite Close = new("MenuClose", 110, 110)
    {
        Art = new SpriteArt().Circle(55, 59, 52, Palette.UiShadow).Circle(55, 56, 50, Color.FromHex(0xC8453C))
            .Circle(55, 52, 48, Palette.LockRed).Ellipse(40, 30, 16, 9, Color.White.WithAlpha(0.3f))
            .Line(37, 34, 73, 70, 13, Color.White).Line(73, 34, 37, 70, 13, Color.White),
    };

    public const float ButtonWidth = 600;
    public const float ButtonHeight = 150;

    static Sprite Labelled(string name, string label, Color face, Color lip, Func<SpriteArt, SpriteArt> icon) =>
        new(name, (int)ButtonWidth, (int)ButtonHeight)
        {
            Art = icon(new SpriteArt().ButtonFace(ButtonWidth, ButtonHeight, face, lip, 50))
                .OutlinedText(label, 345, 66, 56, Color.White, lip, 3),
        };

    // The icons sit in the button's left quarter, centred on (80, 66).
    static SpriteArt RestartIcon(SpriteArt art) =>
        art.Arc(80, 66, 30, 40, 330, 11, Color.White, 16)
            .Polygon(Color.White, new Vector2(84, 20), new Vector2(112, 34), new Vector2(86, 52));

    static SpriteArt SkipIcon(SpriteArt art) =>
        art.Polygon(Color.White, new Vector2(52, 40), new Vector2(80, 66), new Vector2(52, 92))
            .Polygon(Color.White, new Vector2(80, 40), new Vector2(108, 66), new Vector2(80, 92));

    static SpriteArt FirstIcon(SpriteArt art) =>
        art.Rect(54, 40, 11, 52, Color.White, 4)
            .Polygon(Color.White, new Vector2(104, 40), new Vector2(70, 66), new Vector2(104, 92));

    // A little fridge: body, the freezer line and two handles.
    static SpriteArt BonusIcon(SpriteArt art) =>
        art.Rect(58, 26, 46, 80, Color.White, 9).Rect(62, 52, 38, 5, Palette.UiGreenDark)
            .Rect(66, 34, 5, 12, Palette.UiGreenDark, 2).Rect(66, 64, 5, 16, Palette.UiGreenDark, 2);
}
