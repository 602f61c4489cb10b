using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The coin total at the top left of every scene that plays: a dark pill with a coin and the number, in
/// the standard levels and the bonus fridges alike, so the player sees one total wherever they are.
/// </summary>
public static class CoinCounterPrefab
{
    public sealed record Built(GameObject Pill, Transform Coin, Text Total);

    public static Built Build(Scene scene, Transform canvas)
    {
        var pill = Ui.Image(scene, "CoinTotal", canvas, GameSprites.CoinPill, Ui.TopLeft, Ui.TopLeft, new(36, -48), new(380, 120));
        var coin = Ui.Image(scene, "TotalCoin", pill.Transform, GameSprites.Coin, Ui.Left, Ui.Centre, new(62, 4), new(112, 112));
        var total = Ui.Label(scene, "TotalRewardText", pill.Transform, "0", 64, Color.White, Ui.Left, Ui.Left, new(132, 4), new(230, 100), TextAlign.Left);
        return new Built(pill, coin.Transform, total);
    }
}
