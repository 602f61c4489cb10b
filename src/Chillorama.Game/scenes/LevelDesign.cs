namespace Chillorama.Game;

/// <summary>
/// A standard level as data. <see cref="FirstDrawer"/> is the container the tutorial has the player fill
/// first; <see cref="OffContainers"/> lists, by id, the containers the tutorial keeps shut, in the order
/// the level controller reads them: entry 7 a box, entry 8 the box the tutorial opens second.
/// <see cref="Reward"/> is what finishing it pays; <see cref="SceneAfterLastLevel"/> is the scene that Next leads to when the stored level wraps past the
/// last one (empty: level 1).
/// </summary>
public sealed record LevelDesign(
    string SceneName,
    string Label,
    int Reward,
    FridgeLook Fridge,
    IReadOnlyList<ContainerDesign> Containers,
    string FirstDrawer,
    IReadOnlyList<string> OffContainers,
    ProductKind StartList,
    string SceneAfterLastLevel = "")
{
    public int TrayCount => Containers.Max(c => c.TrayIndex) + 1;
}
