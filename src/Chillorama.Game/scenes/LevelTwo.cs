/*
 * Describes the second level as one static record that LevelBuilder turns into a scene: four
 * drawers, two boxes and four door shelves. No scene after the last level is named, so that value
 * keeps its empty default.
 */
using System.Numerics;
using static Chillorama.Game.ContainerDesign;

namespace Chillorama.Game;

/// <summary>Level 2: a mint fridge with four door shelves, books and reams of paper.</summary>
public static class LevelTwo
{
    /// <summary>
    /// The crisper stands at (-0.555, 1.54), the mirror of the Ring_01 drawer's place, where no
    /// drawer is listed. Both boxes use y 2.15, the lowest shelf's height, so moving that shelf
    /// means moving them too. Door shelf heights climb by 1.1 from 0.6 to 3.9. The lock-out list
    /// leaves out only Goldbar, the first drawer, and must keep Money at entry 7 and Paper at entry
    /// 8.
    /// </summary>
    public static readonly LevelDesign Design = new(
        SceneNames.Level2,
        "Level 2",
        Reward: 150,
        new FridgeLook(Palette.FridgeMint, FreezerSplit: null, Shelves: [2.15f, 3.45f, 4.35f],
            Decor: [new(DecorKind.Cans, 0.55f, 3.45f), new(DecorKind.Apples, -0.5f, 3.45f),
                new(DecorKind.MilkBottle, 0.65f, 4.35f), new(DecorKind.JamJar, 0.15f, 4.35f), new(DecorKind.Cheese, -0.55f, 4.35f)],
            CrisperAt: [new Vector2(-0.555f, 1.54f)]),
        [
            Drawer("Goldbar", ProductKind.Goldbar, tray: 1, columns: 3, rows: 3, layers: 2, x: 0.555f, y: 0.4f, width: 1.06f),
            Drawer("Ring_03", ProductKind.Ring_03, tray: 2, columns: 6, rows: 3, layers: 1, x: -0.555f, y: 0.4f, width: 1.06f),
            Drawer("Books", ProductKind.Book, tray: 9, columns: 7, rows: 1, layers: 2, x: 0, y: 0.97f, width: 2.16f),
            Drawer("Ring_01", ProductKind.Ring_01, tray: 7, columns: 5, rows: 5, layers: 3, x: 0.555f, y: 1.54f, width: 1.06f),
            Box("Paper", ProductKind.Paper, tray: 3, columns: 2, rows: 2, layers: 2, x: -0.6f, y: 2.15f),
            Box("Money", ProductKind.Money, tray: 0, columns: 3, rows: 3, layers: 3, x: 0.5f, y: 2.15f),
            DoorShelf("Ring_02", ProductKind.Ring_02, tray: 8, columns: 5, rows: 2, layers: 1, height: 0.6f, x: 0.4f),
            DoorShelf("Necklace", ProductKind.Necklace, tray: 5, columns: 4, rows: 2, layers: 2, height: 1.7f, x: -0.3f),
            DoorShelf("PlatinumRing", ProductKind.PlatinumRing, tray: 6, columns: 6, rows: 2, layers: 2, height: 2.8f, x: 0.3f),
            DoorShelf("EarRing_01", ProductKind.EarRings, tray: 4, columns: 8, rows: 3, layers: 2, height: 3.9f),
        ],
        FirstDrawer: "Goldbar",
        OffContainers: ["Ring_03", "Books", "Ring_01", "Ring_02", "Necklace", "PlatinumRing", "EarRing_01", "Money", "Paper"],
        StartList: ProductKind.Goldbar);
}
