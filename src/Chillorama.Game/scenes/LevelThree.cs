using System.Numerics;
using static Chillorama.Game.ContainerDesign;

namespace Chillorama.Game;

/// <summary>
/// Level 3: a blue fridge with a freezer door above the main door. It has eight containers, one short of
/// the tutorial's nine lock-out entries, so two drawers are listed twice: a tutorial that has to run here
/// then still finds entries 7 and 8, and the second listing changes nothing.
/// </summary>
public static class LevelThree
{
    public static readonly LevelDesign Design = new(
        SceneNames.Level3,
        "Level 3",
        Reward: 200,
        new FridgeLook(Palette.FridgeSky, FreezerSplit: 3.55f, Shelves: [2.15f, 3.2f],
            Decor: [new(DecorKind.JamJar, 0.7f, 3.2f), new(DecorKind.Eggs, 0.05f, 3.2f), new(DecorKind.Cheese, -0.65f, 3.2f),
                new(DecorKind.IceCream, 0.5f, 3.55f), new(DecorKind.IceCream, -0.1f, 3.55f), new(DecorKind.Cake, -0.62f, 3.55f)],
            CrisperAt: [new Vector2(-0.555f, 1.54f)]),
        [
            Drawer("Goldbar", ProductKind.Goldbar, tray: 1, columns: 3, rows: 3, layers: 2, x: 0.555f, y: 0.4f, width: 1.06f),
            Drawer("Silverbar", ProductKind.SilverBar, tray: 3, columns: 3, rows: 3, layers: 2, x: -0.555f, y: 0.4f, width: 1.06f),
            Drawer("Ring_01", ProductKind.Ring_01, tray: 7, columns: 7, rows: 5, layers: 2, x: 0, y: 0.97f, width: 2.16f),
            Drawer("Necklace", ProductKind.Necklace, tray: 5, columns: 3, rows: 3, layers: 3, x: 0.555f, y: 1.54f, width: 1.06f),
            Box("Ring_03", ProductKind.Ring_03, tray: 2, columns: 3, rows: 3, layers: 2, x: -0.6f, y: 2.15f),
            Box("Money", ProductKind.Money, tray: 0, columns: 3, rows: 3, layers: 3, x: 0.5f, y: 2.15f),
            DoorShelf("EarRing_01", ProductKind.EarRings, tray: 4, columns: 8, rows: 2, layers: 2, height: 0.7f),
            DoorShelf("PlatinumRing", ProductKind.PlatinumRing, tray: 6, columns: 8, rows: 3, layers: 2, height: 2.0f),
        ],
        FirstDrawer: "Goldbar",
        OffContainers: ["Silverbar", "Ring_01", "Necklace", "EarRing_01", "PlatinumRing", "Silverbar", "Ring_01", "Ring_03", "Money"],
        StartList: ProductKind.Goldbar,
        // After the last level the bonus fridges come on the way back to level 1.
        SceneAfterLastLevel: SceneNames.Retro);
}
