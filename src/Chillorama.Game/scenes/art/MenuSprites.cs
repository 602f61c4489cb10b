using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The in-level menu's pictures: the corner button, the card and its title ribbon, its seven buttons
/// and its close button, in the chunky look of the game's other buttons.</summary>
public static class MenuSprites
{
    /// <summary>The corner button: the level badge's blue with three white bars.</summary>
    public static readonly Sprite MenuButton = new("MenuButton", 120, 120)
    {
        Art = new SpriteArt().ButtonFace(120, 116, Palette.UiBlue, Palette.UiBlueDark, 34)
            .Rect(30, 30, 60, 11, Color.White, 5).Rect(30, 50, 60, 11, Color.White, 5).Rect(30, 70, 60, 11, Color.White, 5),
    };

    public const float CardWidth = 760;
    public const float CardHeight = 1500;

    /// <summary>The card, plain: the menu and the settings panel each lay their title ribbon over it.</summary>
    public static readonly Sprite Card = new("MenuCard", (int)CardWidth, (int)CardHeight)
    {
        Art = new SpriteArt().Card(CardWidth - 20, CardHeight - 50),
    };

    public const float TitleHeight = 240;

    public static readonly Sprite MenuTitle = Title("MenuTitle", "MENU");

    /// <summary>A title ribbon to lay over the top of <see cref="Card"/>.</summary>
    public static Sprite Title(string name, string title) => new(name, (int)CardWidth, (int)TitleHeight)
    {
        Art = new SpriteArt()
            .Ribbon(90, 580, 140, Palette.UiBlue, Palette.UiBlueDark)
            .OutlinedText(title, 380, 150, 72, Color.White, Palette.UiBlueDark, 4),
    };

    public static readonly Sprite Restart = Labelled("MenuRestart", "RESTART", Palette.UiOrange, Palette.UiOrangeDark, RestartIcon);
    public static readonly Sprite Skip = Labelled("MenuSkip", "SKIP LEVEL", Palette.UiBlue, Palette.UiBlueDark, SkipIcon);
    public static readonly Sprite First = Labelled("MenuFirst", "FIRST LEVEL", Palette.UiBlue, Palette.UiBlueDark, FirstIcon);
    public static readonly Sprite Bonus = Labelled("MenuBonus", "BONUS FRIDGE", Palette.UiGreen, Palette.UiGreenDark, BonusIcon);
    public static readonly Sprite Resume = Labelled("MenuResume", "RESUME", Palette.UiGreen, Palette.UiGreenDark, ResumeIcon);
    public static readonly Sprite Settings = Labelled("MenuSettings", "SETTINGS", Palette.UiBlue, Palette.UiBlueDark, SettingsIcon);
    public static readonly Sprite Quit = Labelled("MenuQuit", "QUIT", Color.FromHex(0xE8665C), Color.FromHex(0xC8453C), QuitIcon);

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

    static SpriteArt ResumeIcon(SpriteArt art) =>
        art.Polygon(Color.White, new Vector2(60, 34), new Vector2(106, 66), new Vector2(60, 98));

    // A cog: a ring with eight teeth round a hole.
    static SpriteArt SettingsIcon(SpriteArt art)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = ArtKit.Point(80, 66, 22, i * 45f);
            var b = ArtKit.Point(80, 66, 38, i * 45f);
            art.Line(a.X, a.Y, b.X, b.Y, 13, Color.White);
        }
        return art.Ring(80, 66, 11, 29, Color.White);
    }

    // A door standing open with an arrow leaving through it.
    static SpriteArt QuitIcon(SpriteArt art) =>
        art.Frame(50, 30, 40, 72, 9, Color.White, 5)
            .Line(78, 66, 114, 66, 11, Color.White)
            .Polygon(Color.White, new Vector2(104, 50), new Vector2(122, 66), new Vector2(104, 82));

    // A little fridge: body, the freezer line and two handles.
    static SpriteArt BonusIcon(SpriteArt art) =>
        art.Rect(58, 26, 46, 80, Color.White, 9).Rect(62, 52, 38, 5, Palette.UiGreenDark)
            .Rect(66, 34, 5, 12, Palette.UiGreenDark, 2).Rect(66, 64, 5, 16, Palette.UiGreenDark, 2);
}
