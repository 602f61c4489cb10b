using System.Numerics;

namespace Chillorama.Game.Tests;

/// <summary>How to build a <see cref="LevelFixture"/>; the defaults give a level 1 scene after the tutorial.</summary>
public sealed record LevelOptions
{
    /// <summary>A drawer, a box and a door shelf that the level 1 rows of the product table cover. The
    /// drawer's upper layer is shorter than its bottom one, as real drawers' top rows sometimes are.</summary>
    public static readonly IReadOnlyList<ContainerPlan> StandardContainers =
    [
        new("Drawer", ContainerKind.Drawer, "Documents", [6, 3], new Vector3(0f, 0f, 0f)),
        new("Box", ContainerKind.Box, "Necklace", [8, 8], new Vector3(-2f, 2.5f, 0f)),
        new("Shelf", ContainerKind.DoorShelf, "Goldbar", [9, 9], new Vector3(2f, 2.5f, 0f)),
    ];

    /// <summary>The build index of the level scene, which is also its level number.</summary>
    public int Level { get; init; } = 1;

    /// <summary>"Tutorial" in the preference store before the scene loads; null leaves it absent.</summary>
    public int? StoredTutorial { get; init; } = 1;

    /// <summary>"CurrentLevel" before the scene loads; null leaves it absent.</summary>
    public int? StoredLevel { get; init; }

    /// <summary>"Reward" before the scene loads; null leaves it absent.</summary>
    public int? StoredReward { get; init; }

    /// <summary>The scene presets <see cref="GameController.isTutorial"/>.</summary>
    public bool PresetTutorial { get; init; }

    public int RewardAmount { get; init; } = 50;

    public IReadOnlyList<ContainerPlan> Containers { get; init; } = StandardContainers;

    public bool SmallDoor { get; init; } = true;

    /// <summary>Nine entries in <see cref="GameController.offContainer"/>, laid out as the tutorial level
    /// needs them (the shelf first, entry 7 a box, entry 8 the box); false leaves the list empty.</summary>
    public bool TutorialLockOut { get; init; } = true;

    /// <summary>Name of the one template of the necklace list, which the box's id chooses; the tutorial's
    /// undo lesson needs "Scroll_" there.</summary>
    public string NecklaceTemplate { get; init; } = "Necklace";

    public int Seed { get; init; } = 7;
}
