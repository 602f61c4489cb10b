using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The bonus fridges' end card: the level card's cream and ribbon, smaller, its words written over it.</summary>
public static class BonusCardSprites
{
    public const float Width = 700;
    public const float Height = 400;
    /// <summary>Where the ribbon and the coin band sit, as heights of their middles above the card's middle.</summary>
    public const float RibbonMiddle = Height / 2 - 140;
    public const float BandMiddle = Height / 2 - 275;

    public static readonly Sprite Card = new("BonusCard", (int)Width, (int)Height)
    {
        Art = new SpriteArt()
            .Card(Width - 20, Height - 50)
            .Ribbon(70, Width - 140, 120, Palette.UiGreen, Palette.UiGreenDark)
            .Star(112, 278, 38, Palette.CoinDark).Star(112, 273, 33, Palette.Coin)
            .Star(Width - 112, 278, 38, Palette.CoinDark).Star(Width - 112, 273, 33, Palette.Coin)
            .Rect(180, 225, Width - 360, 100, Color.FromHex(0xF7E6D2), 50),
    };
}
