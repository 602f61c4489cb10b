/*
 * Joins the meshes of GroceryMeshes and the pictures of GrocerySprites into one finished look per
 * grocery, so that a caller needs only the enum value. The whole table is built once, when the
 * class is first used, which also builds the meshes and sprites it names. Look then merely reads
 * from it.
 */
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>Every grocery of the bonus fridges: its parts in their colours and its button picture.</summary>
public static class GroceryCatalog
{
    /// <summary>
    /// Used by the shake's body and shoulder, which share a material name. It must stand above
    /// Looks: static fields are set in textual order, and below it the table would capture a
    /// default colour.
    /// </summary>
    static readonly Color Cream = Color.FromHex(0xFFF8EC);
    /// <summary>
    /// The metal of the yoghurt lid and the can top. The same hex is written out again in the
    /// Yoghurt and Soda icons, so a change here leaves the button pictures as they were.
    /// </summary>
    static readonly Color Foil = Color.FromHex(0xD9E2EA);

    /// <summary>
    /// Parts that share a material name must agree in colour, gloss and print, because
    /// MaterialLibrary.Get returns the first material made under a name and ignores later
    /// arguments. The milk's front is therefore "MilkCartonFront", with its print, while the plain
    /// gable is "MilkCarton". No offsets are given here, since each mesh already holds its height:
    /// the shake's cap starts at 0.205.
    /// </summary>
    public static readonly IReadOnlyDictionary<Grocery, GroceryLook> Looks = new Dictionary<Grocery, GroceryLook>
    {
        [Grocery.ProteinDrink] = new(Grocery.ProteinDrink, "Shake",
        [
            new("Bottle", GroceryMeshes.ShakeBody, "ShakeBottle", Cream, 0.5f),
            new("Shoulder", GroceryMeshes.ShakeShoulder, "ShakeBottle", Cream, 0.5f),
            new("Label", GroceryMeshes.ShakeLabel, "ShakeLabel", Color.White, 0.4f, GrocerySprites.ShakePrint),
            new("Cap", GroceryMeshes.ShakeCap, "ShakeCap", Color.FromHex(0xFF7A59), 0.5f),
        ], GrocerySprites.Shake),
        [Grocery.Yoghurt] = new(Grocery.Yoghurt, "Yoghurt",
        [
            new("Pot", GroceryMeshes.PotCup, "YoghurtPot", Color.White, 0.4f),
            new("Band", GroceryMeshes.PotBand, "YoghurtBand", Color.FromHex(0xFF8FB3), 0.4f),
            new("Lid", GroceryMeshes.PotLid, "YoghurtLid", Foil, 0.9f),
        ], GrocerySprites.Yoghurt),
        [Grocery.Milk] = new(Grocery.Milk, "Milk",
        [
            new("Carton", GroceryMeshes.CartonBox, "MilkCartonFront", Color.White, 0.2f, GrocerySprites.MilkPrint),
            new("Gable", GroceryMeshes.CartonGable, "MilkCarton", Color.White, 0.2f),
            new("Band", GroceryMeshes.CartonBand, "MilkBand", Color.FromHex(0x4FA3F7), 0.3f),
            new("Cap", GroceryMeshes.CartonCap, "MilkCap", Color.FromHex(0x2F7FD6), 0.5f),
        ], GrocerySprites.Milk),
        [Grocery.Juice] = new(Grocery.Juice, "Juice",
        [
            new("Bottle", GroceryMeshes.JuiceBody, "JuiceBottle", Color.FromHex(0xFFA62B), 0.7f),
            new("Neck", GroceryMeshes.JuiceNeck, "JuiceBottle", Color.FromHex(0xFFA62B), 0.7f),
            new("Label", GroceryMeshes.JuiceLabel, "JuiceLabel", Color.White, 0.3f, GrocerySprites.JuicePrint),
            new("Cap", GroceryMeshes.JuiceCap, "JuiceCap", Color.FromHex(0x4CC46A), 0.5f),
        ], GrocerySprites.Juice),
        [Grocery.Eggs] = new(Grocery.Eggs, "Eggs",
        [
            new("Box", GroceryMeshes.EggBox, "EggBox", Color.FromHex(0xC9A27A), 0.1f),
            new("Eggs", GroceryMeshes.EggsOnTop, "Egg", Color.FromHex(0xFFF1E0), 0.3f),
        ], GrocerySprites.Eggs),
        [Grocery.Cheese] = new(Grocery.Cheese, "Cheese",
        [
            new("Wedge", GroceryMeshes.CheeseWedge, "Cheese", Color.FromHex(0xFFD34E), 0.3f),
            new("Rind", GroceryMeshes.CheeseRind, "CheeseRind", Color.FromHex(0xE8552E), 0.4f),
            new("Holes", GroceryMeshes.CheeseHoles, "CheeseHoles", Color.FromHex(0xE0A516), 0.2f),
        ], GrocerySprites.Cheese),
        [Grocery.Soda] = new(Grocery.Soda, "Soda",
        [
            new("Can", GroceryMeshes.CanBody, "SodaCan", Color.FromHex(0xF0506E), 0.8f),
            new("Top", GroceryMeshes.CanTop, "CanTop", Foil, 0.9f),
            new("Stripe", GroceryMeshes.CanStripe, "SodaStripe", Color.White, 0.5f, GrocerySprites.SodaPrint),
        ], GrocerySprites.Soda),
    };

    /// <summary>
    /// Throws KeyNotFoundException for a value without an entry, so a new Grocery member needs a
    /// row in Looks as well.
    /// </summary>
    public static GroceryLook Look(Grocery kind) => Looks[kind];
}
