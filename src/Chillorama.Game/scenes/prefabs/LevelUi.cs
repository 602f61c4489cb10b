using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The level's screen-space interface, as the level controller and the hints need it.</summary>
public sealed record LevelUi(
    GameObject Canvas,
    GameObject OpenText,
    GameObject CloseText,
    GameObject UndoBtn,
    GameObject DoneBtn,
    GameObject OrderUI,
    GameObject LevelCompletePanel,
    GameObject NextBtn,
    Text RewardText,
    Text TotalRewardText,
    Transform EarnedCoin,
    Transform TotalCoin,
    GameObject WinParticle,
    GameObject ScrollUI,
    HandHints Hands,
    UICoinAnimation CoinAnim,
    LevelMenuPrefab.Built Menu);
