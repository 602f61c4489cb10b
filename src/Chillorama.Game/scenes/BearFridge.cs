using Chillorama.Engine;
using static Chillorama.Game.RetroContainerDesign;

namespace Chillorama.Game;

/// <summary>The bear fridge: a honey-brown bear whose head lifts open over a compartment and shows the
/// customer's order; a belly door bin and a drawer. Its Next goes back to the first level.</summary>
public static class BearFridge
{
    public static readonly RetroDesign Design = new(
        SceneNames.Bear,
        "Bear Fridge",
        RetroBody.Bear,
        Enamel: Color.FromHex(0xD9A066),
        Accent: Color.FromHex(0xFFE3C2),
        [
            TopDoor("BearHead", columns: 4, rows: 2),
            DoorBin(GameControllerRetroFrigde.SideDoorId, columns: 6, rows: 2, height: 1.0f),
            Drawer("HoneyDrawer", columns: 8, rows: 3, x: 0, y: 0.42f, width: 1.96f),
        ],
        [Grocery.Milk, Grocery.Yoghurt, Grocery.Juice, Grocery.ProteinDrink, Grocery.Eggs, Grocery.Cheese, Grocery.Soda],
        [
            new GroceryOrder("Order.Breakfast", [Grocery.Milk, Grocery.Eggs, Grocery.Juice]),
            new GroceryOrder("Order.Gym", [Grocery.ProteinDrink, Grocery.Yoghurt, Grocery.Milk]),
            new GroceryOrder("Order.Picnic", [Grocery.Cheese, Grocery.Soda, Grocery.Juice]),
        ],
        [new(DecorKind.JamJar, -0.55f, 2.55f, -0.75f), new(DecorKind.JamJar, -0.25f, 2.55f, -0.85f), new(DecorKind.Cake, 0.45f, 1.65f, -0.7f),
            new(DecorKind.Apples, 0.45f, 2.55f, -0.75f), new(DecorKind.Eggs, -0.3f, 3.35f, -0.8f), new(DecorKind.Cans, 0.4f, 3.35f, -0.8f)],
        RetroNext.FirstLevel)
    {
        Bonus = 300,
        Praise = "Bear well fed!",
    };
}
