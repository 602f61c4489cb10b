using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A bonus fridge's end card, shown with its Next button once the end fade is done: a word of praise on
/// the ribbon and, below it, the coin line with what the fridge paid. The coin line is a group of its own
/// (coin and number), so another line of the end (how much of an order was met) can stand beside it.
/// </summary>
public static class BonusEndCardPrefab
{
    public sealed record Built(GameObject Card, GameObject CoinLine, Text Pay);

    /// <summary>Above the Next button, whose centre stands <paramref name="nextCentre"/> over the bottom edge.</summary>
    public static Built Build(Scene scene, Transform canvas, string praise, float nextCentre)
    {
        var card = Ui.Image(scene, "BonusEndCard", canvas, BonusCardSprites.Card, Ui.Bottom, Ui.Bottom, new(0, nextCentre + 110), new(BonusCardSprites.Width, BonusCardSprites.Height));
        Ui.Label(scene, "Praise", card.Transform, praise, 60, Color.White, Ui.Centre, Ui.Centre, new(0, BonusCardSprites.RibbonMiddle + 4), new(540, 100));

        var line = Ui.Rect(scene, "CoinLine", card.Transform, Ui.Centre, Ui.Centre, new(0, BonusCardSprites.BandMiddle), new(320, 100));
        Ui.Image(scene, "PaidCoin", line.Transform, GameSprites.Coin, Ui.Left, Ui.Left, new(0, 0), new(96, 96));
        var pay = Ui.Label(scene, "PayText", line.Transform, "+0", 80, Palette.UiOrangeDark, Ui.Left, Ui.Left, new(108, -2), new(212, 100), TextAlign.Left);
        pay.Shadow = null;

        card.SetActive(false);
        return new Built(card, line, pay);
    }
}
