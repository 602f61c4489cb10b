using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The settings panel's pictures: its title, the faces its rows are drawn on (their words are
/// text laid over them, since they change), the switch in both states, the sliders' parts, and the small
/// card that asks before progress is reset.</summary>
public static class SettingsSprites
{
    public static readonly Sprite Title = MenuSprites.Title("SettingsTitle", "SETTINGS");

    public const float RowWidth = 620;
    public const float RowHeight = 104;

    /// <summary>A soft cream row that a switch or an action sits on.</summary>
    public static readonly Sprite Row = new("SettingRow", (int)RowWidth, (int)RowHeight)
    {
        Art = new SpriteArt().ButtonFace(RowWidth, RowHeight, Color.FromHex(0xFFE9CF), Palette.UiPanelEdge, 34),
    };

    /// <summary>A row for an action that changes something (show the tutorial, back).</summary>
    public static readonly Sprite ActionRow = new("SettingActionRow", (int)RowWidth, (int)RowHeight)
    {
        Art = new SpriteArt().ButtonFace(RowWidth, RowHeight, Palette.UiBlue, Palette.UiBlueDark, 34),
    };

    /// <summary>A row for an action that loses something (reset progress, and its confirmation).</summary>
    public static readonly Sprite DangerRow = new("SettingDangerRow", (int)RowWidth, (int)RowHeight)
    {
        Art = new SpriteArt().ButtonFace(RowWidth, RowHeight, Color.FromHex(0xE8665C), Color.FromHex(0xC8453C), 34),
    };

    public const float SwitchWidth = 120;
    public const float SwitchHeight = 64;

    public static readonly Sprite SwitchOn = Switch("SwitchOn", on: true);
    public static readonly Sprite SwitchOff = Switch("SwitchOff", on: false);

    static Sprite Switch(string name, bool on) => new(name, (int)SwitchWidth, (int)SwitchHeight)
    {
        Art = new SpriteArt()
            .Rect(0, 4, SwitchWidth, SwitchHeight - 4, Palette.UiShadow, 30)
            .Rect(0, 0, SwitchWidth, SwitchHeight - 4, on ? Palette.UiGreen : Color.FromHex(0xC9B8A8), 30)
            .Circle(on ? SwitchWidth - 32 : 32, 30, 24, Color.White),
    };

    public const float TrackWidth = 600;
    public const float TrackHeight = 36;

    public static readonly Sprite Track = new("SliderTrack", (int)TrackWidth, (int)TrackHeight)
    {
        Art = new SpriteArt().Rect(0, 0, TrackWidth, TrackHeight, Color.FromHex(0xE3D2C0), 18),
    };

    public static readonly Sprite TrackFill = new("SliderFill", (int)TrackWidth, (int)TrackHeight)
    {
        Art = new SpriteArt().Rect(0, 0, TrackWidth, TrackHeight, Palette.UiBlue, 18),
    };

    public const float HandleSize = 76;

    public static readonly Sprite Handle = new("SliderHandle", (int)HandleSize, (int)HandleSize)
    {
        Art = new SpriteArt().Circle(38, 41, 34, Palette.UiShadow).Circle(38, 37, 34, Palette.UiBlueDark)
            .Circle(38, 35, 28, Color.White),
    };

    public const float ConfirmWidth = 720;
    public const float ConfirmHeight = 800;

    public static readonly Sprite ConfirmCard = new("ConfirmCard", (int)ConfirmWidth, (int)ConfirmHeight)
    {
        Art = new SpriteArt().Card(ConfirmWidth - 20, ConfirmHeight - 50),
    };
}
