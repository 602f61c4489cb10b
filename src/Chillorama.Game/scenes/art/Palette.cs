/*
 * Holds the shared colours as fixed values that materials and sprite art read by name. No field
 * here depends on another or on other game classes, so static initialisers elsewhere can read them
 * in any order. Sprites kept in static fields take their colours once, when they are built. Only
 * Glass and UiShadow pass an alpha to FromHex; other see-through uses add theirs where the colour
 * is used.
 */
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The game's colours: warm, soft and friendly, with metals that shine.</summary>
public static class Palette
{
    // Room and sky.
    public static readonly Color SkyTop = Color.FromHex(0xFFB38A);
    public static readonly Color SkyTint = Color.FromHex(0xFFF1E0);
    public static readonly Color Floor = Color.FromHex(0xE9B98C);
    public static readonly Color FloorDark = Color.FromHex(0xD49A6A);
    public static readonly Color Wall = Color.FromHex(0xFFB996);

    // Fridge bodies, one per level, and their trim.
    public static readonly Color FridgeCream = Color.FromHex(0xFFF4E4);
    public static readonly Color FridgeMint = Color.FromHex(0xBDEBD9);
    public static readonly Color FridgeSky = Color.FromHex(0xBFE0F7);
    public static readonly Color FridgeInside = Color.FromHex(0xF4F8FB);
    public static readonly Color FridgeLiner = Color.FromHex(0xE3ECF3);
    public static readonly Color Chrome = Color.FromHex(0xC9D3DC);
    public static readonly Color Rubber = Color.FromHex(0x8A9BA8);
    /// <summary>
    /// The alpha of 0.45 is below 1, which by itself makes MaterialLibrary.Get mark a material as
    /// transparent.
    /// </summary>
    public static readonly Color Glass = Color.FromHex(0xD8F0FF, 0.45f);
    public static readonly Color DrawerFront = Color.FromHex(0xFFFFFF);
    /// <summary>
    /// Given without alpha here; MaterialLibrary applies 0.92 when it makes the tub's material,
    /// which thereby counts as transparent.
    /// </summary>
    public static readonly Color DrawerTub = Color.FromHex(0xE8F1F7);
    /// <summary>A soft blue-grey mat on a drawer's floor: the pale slot ghosts read against it.</summary>
    public static readonly Color DrawerLiner = Color.FromHex(0x8E9FB2);
    public static readonly Color Crate = Color.FromHex(0xE8B877);
    public static readonly Color CrateDark = Color.FromHex(0xC98F4E);
    /// <summary>
    /// Its material is made unlit, so scene lighting does not shade this colour.
    /// </summary>
    public static readonly Color Lamp = Color.FromHex(0xFFF6C8);

    // Locker cage and dial.
    public static readonly Color Steel = Color.FromHex(0x6F7F95);
    public static readonly Color SteelDark = Color.FromHex(0x4A566A);
    public static readonly Color SteelLight = Color.FromHex(0xA9B6C8);
    public static readonly Color Brass = Color.FromHex(0xE9B949);
    public static readonly Color DialFace = Color.FromHex(0x2F3A4C);
    /// <summary>
    /// Shared by the dial on the app icon and the face of the menu's close button, so changing it
    /// recolours both.
    /// </summary>
    public static readonly Color LockRed = Color.FromHex(0xF0645A);
    public static readonly Color OpenGreen = Color.FromHex(0x5CCB8A);

    // Products.
    public static readonly Color Gold = Color.FromHex(0xF7C548);
    public static readonly Color GoldDeep = Color.FromHex(0xD99A1E);
    public static readonly Color RoseGold = Color.FromHex(0xF2A98C);
    public static readonly Color Silver = Color.FromHex(0xDCE3EA);
    public static readonly Color Platinum = Color.FromHex(0xEAF2F8);
    public static readonly Color WhiteGold = Color.FromHex(0xF4F1E8);
    public static readonly Color Money = Color.FromHex(0x8ED08B);
    public static readonly Color MoneyDark = Color.FromHex(0x3E8E4E);
    public static readonly Color Paper = Color.FromHex(0xFFFDF6);
    public static readonly Color Parchment = Color.FromHex(0xF6E2B3);
    public static readonly Color Ink = Color.FromHex(0x55607A);
    public static readonly Color FolderBlue = Color.FromHex(0x5DA9E9);
    public static readonly Color BookRed = Color.FromHex(0xE0605A);
    /// <summary>
    /// Besides any gem, this is the pin at the top of an order note.
    /// </summary>
    public static readonly Color Ruby = Color.FromHex(0xFF4F70);
    public static readonly Color Sapphire = Color.FromHex(0x4F8DFF);
    public static readonly Color Emerald = Color.FromHex(0x37D49A);
    public static readonly Color Diamond = Color.FromHex(0xE8FBFF);
    public static readonly Color Ribbon = Color.FromHex(0xE84A5F);
    public static readonly Color TagYellow = Color.FromHex(0xFFE066);

    // Interface.
    public static readonly Color UiPanel = Color.FromHex(0xFFF8EE);
    public static readonly Color UiPanelEdge = Color.FromHex(0xF2C79B);
    public static readonly Color UiText = Color.FromHex(0x6B4A3A);
    /// <summary>
    /// Fills the larger shape behind a selected product card. The card's face is inset by 10
    /// instead of 6, so this shows round it as the ring.
    /// </summary>
    public static readonly Color UiOrange = Color.FromHex(0xFF9F43);
    public static readonly Color UiOrangeDark = Color.FromHex(0xE57C1F);
    public static readonly Color UiGreen = Color.FromHex(0x4CD28B);
    /// <summary>
    /// The darker partner of UiGreen: the lip and text outline of green menu buttons, and the rim
    /// of an order line's ring both empty and ticked.
    /// </summary>
    public static readonly Color UiGreenDark = Color.FromHex(0x2FA86A);
    public static readonly Color UiBlue = Color.FromHex(0x5AB2FF);
    /// <summary>
    /// Serves as lip and text outline to UiBlue, so the two need enough contrast to keep white
    /// labels readable.
    /// </summary>
    public static readonly Color UiBlueDark = Color.FromHex(0x2F86D6);
    /// <summary>
    /// Black at 0.18 alpha. Art draws it first, a little lower than the shape it belongs to, so
    /// that only its edge shows.
    /// </summary>
    public static readonly Color UiShadow = Color.FromHex(0x000000, 0.18f);
    public static readonly Color Coin = Color.FromHex(0xFFC83D);
    public static readonly Color CoinDark = Color.FromHex(0xE09A12);
    public static readonly Color Skin = Color.FromHex(0xFFD7B5);
    /// <summary>
    /// Draws the two lines between the hint hand's knuckles, so it must stay distinct from Skin.
    /// </summary>
    public static readonly Color SkinShade = Color.FromHex(0xF2B68E);
    /// <summary>
    /// The hint hand is first drawn whole in this colour, grown by 9 on each side, then again at
    /// true size on top. The 44 wide finger becomes 62 wide beneath, leaving a rim of 9.
    /// </summary>
    public static readonly Color Outline = Color.FromHex(0x5A3B2E);
}
