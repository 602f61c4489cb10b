/*
 * Supplies the data from which LevelBuilder makes the tutorial level: ten containers in a cream
 * fridge, the order in which the tutorial locks nine of them out, and the reward. It is one static
 * record with no behaviour of its own; the Drawer, Box and DoorShelf calls are ContainerDesign's,
 * reached through the static import.
 */
using static Chillorama.Game.ContainerDesign;

namespace Chillorama.Game;

/// <summary>
/// Level 1, the tutorial level: the gold drawer first, then the documents box; every other container
/// waits behind the tutorial's lock-out.
/// </summary>
public static class LevelOne
{
    /// <summary>
    /// Container ids and tray numbers must both be unique, because LevelBuilder uses each as a
    /// dictionary key. The trays run from 0 to 9, so TrayCount gives 9 + 1 = 10. OffContainers goes
    /// by id and by position: Money lands at entry 7 and Documents at entry 8.
    /// </summary>
    public static readonly LevelDesign Design = new(
        SceneNames.Level1,
        "Level 1",
        Reward: 100,
        new FridgeLook(Palette.FridgeCream, FreezerSplit: null, Shelves: [2.15f, 3.45f, 4.35f],
            Decor: [new(DecorKind.MilkBottle, 0.62f, 3.45f), new(DecorKind.JamJar, -0.05f, 3.45f), new(DecorKind.Cheese, -0.62f, 3.45f),
                new(DecorKind.Eggs, 0.45f, 4.35f), new(DecorKind.Cake, -0.5f, 4.35f)],
            CrisperAt: []),
        [
            Drawer("Goldbar", ProductKind.Goldbar, tray: 1, columns: 3, rows: 3, layers: 2, x: 0.555f, y: 0.4f, width: 1.06f),
            Drawer("Silverbar", ProductKind.SilverBar, tray: 2, columns: 3, rows: 3, layers: 2, x: -0.555f, y: 0.4f, width: 1.06f),
            Drawer("Files", ProductKind.Files, tray: 9, columns: 5, rows: 2, layers: 4, x: 0, y: 0.97f, width: 2.16f),
            Drawer("Ring_01", ProductKind.Ring_01, tray: 7, columns: 5, rows: 5, layers: 3, x: 0.555f, y: 1.54f, width: 1.06f),
            Drawer("Ring_02", ProductKind.Ring_02, tray: 8, columns: 5, rows: 5, layers: 2, x: -0.555f, y: 1.54f, width: 1.06f),
            Box("Money", ProductKind.Money, tray: 0, columns: 3, rows: 3, layers: 3, x: 0.5f, y: 2.15f),
            Box("Documents", ProductKind.Document, tray: 3, columns: 3, rows: 1, layers: 3, x: -0.62f, y: 2.15f),
            DoorShelf("EarRing_01", ProductKind.EarRings, tray: 4, columns: 8, rows: 3, layers: 2, height: 0.8f),
            DoorShelf("Necklace", ProductKind.Necklace, tray: 5, columns: 4, rows: 2, layers: 2, height: 2.2f, x: 0.35f),
            DoorShelf("PlatinumRing", ProductKind.PlatinumRing, tray: 6, columns: 6, rows: 2, layers: 2, height: 3.6f, x: -0.3f),
        ],
        FirstDrawer: "Goldbar",
        OffContainers: ["Silverbar", "Files", "Ring_01", "Ring_02", "EarRing_01", "Necklace", "PlatinumRing", "Money", "Documents"],
        StartList: ProductKind.Goldbar);
}
