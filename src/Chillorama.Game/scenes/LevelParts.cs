using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The scene objects and numbers a standard level's controller is wired to. The level builder makes them
/// from the level's design, the tests make small stand-ins; both hand them to <see cref="LevelWiring"/>.
/// Without a table the level plays by the shipped levels' product table.
/// </summary>
public sealed record LevelParts(
    Camera MainCamera,
    GameObject FridgeHinges,
    GameObject? SmallDoor,
    GameObject LockerLock,
    GameObject LockerDoor,
    LevelUi Ui,
    GameObject[] OffContainers,
    TrayPrefab.Built Trays,
    IReadOnlyDictionary<ProductKind, GameObject[]> Lists,
    GameObject[] StartList,
    Sprite? CoinSprite,
    int RewardAmount,
    string SceneAfterLastLevel,
    ProductTable? Table = null);
