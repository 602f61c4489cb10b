using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The bonus fridges' end card: the level card's cream and ribbon, smaller, its words written over it.</summary>
public static class BonusCardSprites
{
    public const float Width = 760;
    public const float Height = 470;

    public static readonly Sprite Card = new("BonusCard", (int)Width, (int)Height)
    {
        Art = new SpriteArt()
            .Card(Width - 20, Height - 50)
            .Ribbon(70, Width - 140, 130, Palette.UiGreen, Palette.UiGreenDark)
            .Star(118, 300, 40, Palette.CoinDark).Star(118, 295, 35, Palette.Coin)
            .Star(Width - 118, 300, 40, Palette.CoinDark).Star(Width - 118, 295, 35, Palette.Coin)
            .Rect(200, 245, Width - 400, 120, Color.FromHex(0xF7E6D2), 60),
    };
}
