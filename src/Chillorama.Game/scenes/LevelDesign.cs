namespace Chillorama.Game;

/// <summary>
/// A standard level as data. <see cref="FirstDrawer"/> is the container the tutorial has the player fill
/// first; <see cref="OffContainers"/> lists, by id, the containers the tutorial keeps shut, in the order
/// the level controller reads them: entry 7 a box, entry 8 the box the tutorial opens second.
/// </summary>
public sealed record LevelDesign(
    string SceneName,
    string Label,
    int Reward,
    FridgeLook Fridge,
    IReadOnlyList<ContainerDesign> Containers,
    string FirstDrawer,
    IReadOnlyList<string> OffContainers,
    ProductKind StartList)
{
    public int TrayCount => Containers.Max(c => c.TrayIndex) + 1;
}
