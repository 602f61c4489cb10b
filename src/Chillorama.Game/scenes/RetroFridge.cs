/*
 * Holds one bonus fridge purely as data, which RetroFridgeScene.Build turns into objects; the
 * static using lets the container list call DoorBin and Drawer unqualified.
 */
using Chillorama.Engine;
using static Chillorama.Game.RetroContainerDesign;

namespace Chillorama.Game;

/// <summary>The retro fridge: rounded, mint and cream, a door bin and two drawers of groceries. Its Next
/// goes on to the bear fridge.</summary>
public static class RetroFridge
{
    /// <summary>
    /// Grocery order matters: a product's position is the index its button passes to selectProduct.
    /// The empty order list means no wish interface and no BearOrder. Drawers centred at x ±0.5 and
    /// 0.96 wide span 0.02 to 0.98 on each side, leaving a 0.04 gap between them.
    /// </summary>
    public static readonly RetroDesign Design = new(
        SceneNames.Retro,
        "Retro Fridge",
        RetroBody.Retro,
        Enamel: Color.FromHex(0xA8E6CF),
        Accent: Color.FromHex(0xFF8FA3),
        [
            DoorBin(GameControllerRetroFrigde.SideDoorId, columns: 6, rows: 2, height: 1.0f),
            Drawer("DairyDrawer", columns: 4, rows: 3, x: 0.5f, y: 0.42f, width: 0.96f),
            Drawer("SnackDrawer", columns: 4, rows: 3, x: -0.5f, y: 0.42f, width: 0.96f),
        ],
        [Grocery.ProteinDrink, Grocery.Yoghurt, Grocery.Milk, Grocery.Juice, Grocery.Eggs, Grocery.Cheese, Grocery.Soda],
        [],
        [new(DecorKind.Cake, 0.45f, 2.55f, -0.7f), new(DecorKind.JamJar, -0.5f, 2.55f, -0.8f), new(DecorKind.Apples, -0.45f, 1.65f, -0.75f),
            new(DecorKind.Cheese, 0.5f, 1.65f, -0.8f), new(DecorKind.IceCream, 0.0f, 3.35f, -0.75f), new(DecorKind.MilkBottle, -0.6f, 3.35f, -0.8f)],
        RetroNext.NextLevel)
    {
        Bonus = 250,
        Praise = "Well stocked!",
    };
}
