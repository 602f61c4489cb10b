using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

// Leaving a level: Next with its count-up, coin flight and delayed load, and Skip level, which goes on
// where Next would. The ways out both kinds of fridge share (first level, bonus fridge, the same scene
// again) are FridgeController's.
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

        // The counter still shows the total from before the level; the count-up runs from there.
        BankLevelReward();
        var target = coinHighScore;
        addRewardCoin = true;
        _countUpTarget = target;
        Tweens.Int(_getReward, _setReward, 0, CountUpSeconds);
        Tweens.Int(_getTotal, _setTotal, target, CountUpSeconds).OnComplete(_countedUp);

        StartDelayed(NextLoadDelay, NextLevelStep, this);
    }

    /// <summary>Adds the level's reward to the stored total, once: when the level ends ("CurrentLevel" has
    /// moved on then, so a player who closes the game on the level-complete card or during the count-up
    /// would otherwise lose this level's coins for good). Every later way out stores the total with them.</summary>
    void BankLevelReward()
    {
        if (_rewardBanked) return;
        _rewardBanked = true;
        AddToCoinTotal(rewardAmount);
    }

    bool _rewardBanked;
    int _countUpTarget;
    readonly Func<int> _getReward, _getTotal;
    readonly Action<int> _setReward, _setTotal;
    readonly Action _countedUp;

    void CountedUp()
    {
        addRewardCoin = false;
        TotalReward = _countUpTarget;
        rewardAmount = 0;
        totalRewardText?.SetNumber(TotalReward);
        rewardText.SetNumber(rewardAmount);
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

    void LoadStoredLevel() => GoOnFromStoredLevel(async: true);

    // The one road on: the stored level, or past the last one level 1 stored and sceneAfterLastLevel (or
    // level 1) opened. Next takes it with the loader's asynchronous load, Skip level with its ordinary one.
    void GoOnFromStoredLevel(bool async)
    {
        // No stored level gives 0, the loading scene, which then reads it with its own default.
        var level = Prefs.GetInt(PrefKeys.CurrentLevel, 0);
        if (level > Scenes.SceneCount - 1)
        {
            if (string.IsNullOrEmpty(sceneAfterLastLevel)) Load(1, async);
            else if (async) Scenes.LoadAsync(sceneAfterLastLevel);
            else Scenes.Load(sceneAfterLastLevel);
            Prefs.SetInt(PrefKeys.CurrentLevel, 1);
        }
        else
        {
            // A negative number can only come from a hand-edited file: the loading scene puts it right.
            Load(Math.Max(0, level), async);
        }
    }

    void Load(int buildIndex, bool async)
    {
        if (async) Scenes.LoadAsync(buildIndex);
        else Scenes.Load(buildIndex);
    }

    /// <summary>The level a finished (or skipped) level leads to: the one after it in the build, whatever
    /// the stored number said (a level opened by <c>--scene</c> or the menu keeps the road).</summary>
    int LevelAfterThis => Scene.BuildIndex + 1;

    /// <summary>Skip level: goes on where Next would (from the last level to the bonus fridge). It pays
    /// nothing: coins are for fridges filled. The total is stored all the same, which mends a damaged file.</summary>
    public override void goToNextLevel()
    {
        Leaving();
        Prefs.SetInt(PrefKeys.CurrentLevel, LevelAfterThis);
        GoOnFromStoredLevel(async: false);
    }

    protected override int? RoadLevel => Scene.BuildIndex;
}
