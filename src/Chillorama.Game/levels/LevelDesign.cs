namespace Chillorama.Game;

/// <summary>
/// A standard level as data, read from its level file (<see cref="LevelReader"/>). <see cref="Level"/> is
/// its place on the road, which is its build index. <see cref="Reward"/> is what finishing it pays;
/// <see cref="SceneAfterLastLevel"/> is the scene that Next leads to when
/// the stored level wraps past the last one (empty: level 1), which the road gives its last level.
/// </summary>
public sealed record LevelDesign(
    int Level,
    string SceneName,
    int Reward,
    FridgeLook Fridge,
    IReadOnlyList<ContainerDesign> Containers,
    TutorialDesign Tutorial,
    ProductKind StartList,
    string SceneAfterLastLevel = "")
{
    public string Label => $"Level {Level}";
    public int TrayCount => Containers.Max(c => c.TrayIndex) + 1;
}
