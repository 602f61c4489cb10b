using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The hub of a standard fridge level, on the object tagged "GameController". It holds what the level
/// drives (camera, locker, doors, trays, buttons, texts, hand hints), where the level stands, and the
/// pointer's working state; what it shares with the bonus fridges' controller is <see cref="FridgeController"/>'s.
/// Its steps live in the partial files beside this one: set-up, the level flow, closing a full container,
/// the pointer and placements, the tutorial hints, the product list, Undo and Done, and leaving the level.
/// </summary>
public sealed partial class GameController : FridgeController
{
    // ---- scene references: the level flow and the pointer ----

    public GameObject fridgeHinges = null!;
    /// <summary>A second fridge door; levels without one leave it empty.</summary>
    public GameObject? smallDoor;
    public GameObject LockerLock = null!;
    public GameObject LockerDoor = null!;
    public GameObject openText = null!;
    public GameObject closeText = null!;
    public GameObject WinParticle = null!;
    public GameObject LevelCompletePanel = null!;
    /// <summary>Mover objects the tutorial locks out. Entry 7 is a box's, entry 8 the box the tutorial opens second.</summary>
    public GameObject[] offContainer = [];
    public GameObject HoldHand = null!;
    public GameObject TouchHand = null!;
    public GameObject TouchHand1 = null!;
    public GameObject DownHand = null!;
    public GameObject RightHand = null!;
    public GameObject TouchHandUndo = null!;
    public GameObject TouchHandOk = null!;

    // ---- scene references: product list, buttons, trays, rewards ----

    public GameObject[] BottomTray = [];
    public Camera TrayCamera = null!;
    public GameObject[] productList8 = [];
    public GameObject[] Goldbar = [];
    public GameObject[] SilverBar = [];
    public GameObject[] money = [];
    public GameObject[] earRings = [];
    public GameObject[] Ring_01 = [];
    public GameObject[] Ring_02 = [];
    public GameObject[] Ring_03 = [];
    public GameObject[] files = [];
    public GameObject[] document = [];
    public GameObject[] book = [];
    public GameObject[] paper = [];
    public GameObject[] necklace = [];
    public GameObject[] platinumRing = [];
    public GameObject UndoBtn = null!;
    public GameObject DoneBtn = null!;
    public GameObject TrayParent = null!;
    public GameObject NextBtn = null!;
    public Text rewardText = null!;
    public int rewardAmount;
    public UICoinAnimation? CoinAnim;
    public Sprite? CoinSprite;
    public Transform? Earned_Coin_Pos;
    public Transform? Total_Coin_Pos;
    /// <summary>The scene Next leads to when the stored level wraps past the last one; empty: level 1.</summary>
    public string sceneAfterLastLevel = "";
    /// <summary>The product table of the road this level is on: the shipped levels' and the added files' rows.</summary>
    public ProductTable productTable = ProductTable.Shipped;

    // ---- captured at set-up ----

    public Transform cameraStartPos = null!;
    public int TotalReward;

    // ---- level state ----

    public BoxContainerMover? selectedBoxContainerMover;
    public GameObject? SelectedTray;
    public bool isTrayReady;
    public bool isDoorOpen;
    public bool isDone;
    public bool isLevelUpgrade;
    public bool isCloseDoor;
    public bool HoldOnDoor;
    public float timer;
    public bool isUndo;
    public bool isUndoEnable;
    /// <summary>May be preset in the scene to force the tutorial.</summary>
    public bool isTutorial;
    public bool isUndoTutorial;
    public bool addRewardCoin;

    // ---- pointer and placement working state ----

    public GameObject? hitObject;
    public readonly List<GameObject> hitObjectList = [];
    public Vector3 lastmouse;
    public int TrayObjCounter;
    public int currentLayer;
    public Transform? nextTransform;

    static MySoundManager? Sound => MySoundManager.instance;

    // Callbacks handed to tweens again and again, made once with the controller rather than at each use.
    readonly Action _trayLowered, _lockShut, _lockOpened, _lockerDoorOpened, _cameraHomeReached;

    public GameController()
    {
        _trayLowered = () => SelectedTray = null;
        _getReward = () => rewardAmount;
        _setReward = v => rewardAmount = v;
        _getTotal = () => TotalReward;
        _setTotal = v => TotalReward = v;
        _countedUp = CountedUp;
        _lockerDoorShut = () => isGameOver = true;
        _trayReached = TrayReached;
        _lockShut = LockShut;
        _lockOpened = LockOpened;
        _lockerDoorOpened = LockerDoorOpened;
        _cameraHomeReached = CameraHome;
    }
}
