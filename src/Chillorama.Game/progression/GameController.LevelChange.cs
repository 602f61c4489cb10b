using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

// Leaving a level: Next with its count-up, coin flight and delayed load; the loads by build order, by
// name and of the same scene; and the saved coin count they keep in "HighScore.dat".
public sealed partial class GameController
{
    const float CountUpSeconds = 2f;
    const float NextLoadDelay = 2.5f;
    static readonly Vector2 CoinStartSize = new(90f, 90f);
    static readonly Vector2 CoinEndSize = new(70f, 70f);

    /// <summary>Counts the level's reward into the total while coins fly to it, then loads the stored level.</summary>
    public void NextBtnClick()
    {
        isGameOver = false;
        NextBtn.SetActive(false);
        Log.Info("Next btn Click");

        if (CoinAnim is not null && Earned_Coin_Pos is not null && Total_Coin_Pos is not null)
            CoinAnim.Animate(false, CoinSprite, Earned_Coin_Pos, Total_Coin_Pos, CoinStartSize, CoinEndSize);

        TotalReward = Prefs.GetInt(PrefKeys.Reward, 0);
        var target = TotalReward + rewardAmount;
        addRewardCoin = true;
        // The total is stored at once as well as when the count-up ends: "CurrentLevel" has moved on already,
        // so a player who closes the game during the count-up would otherwise lose this level's coins for good.
        Prefs.SetInt(PrefKeys.Reward, target);
        _countUpTarget = target;
        Tweens.Int(_getReward, _setReward, 0, CountUpSeconds);
        Tweens.Int(_getTotal, _setTotal, target, CountUpSeconds).OnComplete(_countedUp);

        StartDelayed(NextLoadDelay, NextLevelStep, this);
    }

    int _countUpTarget;
    readonly Func<int> _getReward, _getTotal;
    readonly Action<int> _setReward, _setTotal;
    readonly Action _countedUp;

    void CountedUp()
    {
        addRewardCoin = false;
        TotalReward = _countUpTarget;
        rewardAmount = 0;
        totalRewardText.SetNumber(TotalReward);
        rewardText.SetNumber(rewardAmount);
        Prefs.SetInt(PrefKeys.Reward, TotalReward);
    }

    // Next starts WaitForNextLevel's step as a delayed step, without an iterator.
    static readonly Action<object?> NextLevelStep = static game => ((GameController)game!).LoadStoredLevel();

    /// <summary>Half a second after the count-up, the stored level; past the last one, level 1 is stored and
    /// <see cref="sceneAfterLastLevel"/> (or level 1) is loaded.</summary>
    public IEnumerator<Wait> WaitForNextLevel()
    {
        yield return Wait.Seconds(NextLoadDelay);
        LoadStoredLevel();
    }

    void LoadStoredLevel()
    {
        // No stored level gives 0, the loading scene, which then reads it with its own default.
        var level = Prefs.GetInt(PrefKeys.CurrentLevel, 0);
        if (level > Scenes.SceneCount - 1)
        {
            if (string.IsNullOrEmpty(sceneAfterLastLevel)) Scenes.LoadAsync(1);
            else Scenes.LoadAsync(sceneAfterLastLevel);
            Prefs.SetInt(PrefKeys.CurrentLevel, 1);
        }
        else
        {
            // A negative number can only come from a hand-edited file: the loading scene puts it right.
            Scenes.LoadAsync(Math.Max(0, level));
        }
    }

    /// <summary>Adds the fridge's worth to the saved coin count, saves it, and loads the next scene in build
    /// order (after the last, build index 0). The stored level number stays as it is.</summary>
    public void goToNextLevel()
    {
        ResetSkyTint();
        var i = Scenes.ActiveBuildIndex;
        var count = Scenes.SceneCount;
        coinHighScore += fridgeCoinWorth?.GetCoinWorth() ?? 0;
        var save = new SaveData { coinHighScore = coinHighScore };
        FileManager.WriteToFile(Runtime, SaveData.FileName, save.ToJson());
        Scenes.Load((i + 1) % count);
    }

    public void goToFirstLevel()
    {
        ResetSkyTint();
        Scenes.Load(SceneNames.Level1);
    }

    /// <summary>The retro fridge. It ends there: a further load of the next build index would replace it.</summary>
    public void goToRetroLevel()
    {
        ResetSkyTint();
        Scenes.Load(SceneNames.Retro);
    }

    /// <summary>Plays this scene again from its start; no stored value changes.</summary>
    public void ReloadScene()
    {
        if (Scenes.ActiveBuildIndex >= 0) Scenes.Load(Scenes.ActiveBuildIndex);
        else Scenes.Load(Scene.Name);
    }

    /// <summary>The saved count goes on from what "HighScore.dat" holds, so it adds up across levels and runs.</summary>
    void LoadSavedCoins()
    {
        if (!FileManager.LoadFromFile(Runtime, SaveData.FileName, out var text)) return;
        var save = new SaveData();
        if (save.LoadFromJson(text))
        {
            coinHighScore = save.coinHighScore;
            return;
        }
        var shown = (text.Length > 60 ? text[..60] + "…" : text).ReplaceLineEndings(" ");
        Log.Error($"{SaveData.FileName} is damaged (it holds '{shown}'); the saved coin count starts from 0 and the next save replaces it");
    }
}
