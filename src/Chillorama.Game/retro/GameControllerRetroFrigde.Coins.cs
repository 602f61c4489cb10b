using Chillorama.Engine;

namespace Chillorama.Game;

// The coins of a bonus fridge. It shows the one coin total as the levels do, pays its fridge's worth
// once, when its end card comes up with Next, and stores the total on every way out, so the counter,
// "Reward" and HighScore.dat agree whichever way the player leaves. Skip level pays nothing here either.
public sealed partial class GameControllerRetroFrigde
{
    const float CountUpSeconds = 1f;

    /// <summary>What finishing this fridge pays; none pays nothing.</summary>
    public FridgeCoinWorth? fridgeCoinWorth;
    /// <summary>The end card, shown with Next, and its line with what the fridge paid.</summary>
    public GameObject? endCard;
    public Text? payText;

    bool _paid;
    int _shownTotal;

    void LoadCoins()
    {
        LoadCoinTotal();
        _shownTotal = coinHighScore;
    }

    /// <summary>Once per visit, as the end fade shows Next: the pay is counted in and stored at once, so a
    /// game closed during the count-up keeps it.</summary>
    void PayOnce()
    {
        if (_paid) return;
        _paid = true;
        var pay = Math.Max(0, fridgeCoinWorth?.GetCoinWorth() ?? 0);
        AddToCoinTotal(pay);
        Log.Info($"bonus: {Scene.Name} pays {pay} coins, total {coinHighScore}");
        payText?.Value = pay > 0 ? "+" + pay.ToString(System.Globalization.CultureInfo.InvariantCulture) : "No coins";
        endCard?.SetActive(true);
        Tweens.Int(() => _shownTotal, ShowTotal, coinHighScore, CountUpSeconds);
    }

    void ShowTotal(int total)
    {
        _shownTotal = total;
        totalRewardText?.SetNumber(total);
    }
}
