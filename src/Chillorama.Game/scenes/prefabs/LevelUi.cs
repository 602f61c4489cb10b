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

/// <summary>The seven hint hands of the tutorial.</summary>
public sealed record HandHints(GameObject Hold, GameObject Touch, GameObject Touch1, GameObject Down, GameObject Right, GameObject Undo, GameObject Ok);

/// <summary>Where the world-pointing hands point: the dial, the first drawer (front, then its slots),
/// the tutorial's box (front, then its slots).</summary>
public sealed record HandTargets(Transform Lock, Transform FirstFront, Transform FirstSlots, Transform BoxFront, Transform BoxSlots);
