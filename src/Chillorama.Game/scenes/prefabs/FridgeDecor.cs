/*
 * Assembles each prop from primitive meshes hung under one empty holder, so a part's numbers are
 * local to its own prop and moving the holder moves the whole thing. FridgePrefab.Build calls
 * Build for each Decor entry of the fridge's look and Crisper for each of its crisper positions,
 * passing the fridge body as parent. Nothing is returned or kept here: the finished objects live
 * on in the scene, and materials come by name from the kit.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>Props that make the fridge a fridge: milk, jam, cheese, eggs, cans, fruit, a cake, ice cream,
/// and a crisper drawer of vegetables. They take no taps.</summary>
public static class FridgeDecor
{
    /// <summary>
    /// The position in d is in the fridge body's space, whose front is z = 0 with the back wall
    /// toward −Z. Parts stack upward from the holder's origin, so d.Y is the height of the surface
    /// the prop stands on.
    /// </summary>
    public static void Build(SceneKit kit, Transform fridge, Decor d)
    {
        var m = kit.Materials;
        var at = new Vector3(d.X, d.Y, d.Z);
        var o = kit.Empty(d.Kind.ToString(), fridge, at);
        var t = o.Transform;
        // A kind without a case here raises no error and leaves just an empty holder in the scene.
        switch (d.Kind)
        {
            case DecorKind.MilkBottle:
                kit.Part("Bottle", t, Shapes.Cylinder(0.13f, 0.5f, 10, MeshPivot.Bottom), m.Get("Milk", Color.FromHex(0xFFFFFF), 0.5f), Vector3.Zero);
                // Each piece starts where the one below ends: the body is 0.5 tall, and 0.5 plus
                // the neck's 0.12 puts the cap at 0.62. Change one height and those above must
                // follow.
                kit.Part("Neck", t, Shapes.Cone(0.13f, 0.07f, 0.12f, 10, MeshPivot.Bottom), m.Get("Milk", Color.White), new(0, 0.5f, 0));
                kit.Part("Cap", t, Shapes.Cylinder(0.075f, 0.06f, 10, MeshPivot.Bottom), m.Get("MilkCap", Palette.UiBlue, 0.4f), new(0, 0.62f, 0));
                // The radius is 0.003 more than the bottle's, so the band's surface does not
                // coincide with the glass and flicker.
                kit.Part("Band", t, Shapes.Cylinder(0.133f, 0.14f, 10, MeshPivot.Bottom), m.Get("MilkCap", Palette.UiBlue), new(0, 0.18f, 0));
                break;
            case DecorKind.JamJar:
                kit.Part("Jar", t, Shapes.Cylinder(0.11f, 0.24f, 10, MeshPivot.Bottom), m.Get("Jam", Color.FromHex(0xD94B6A), 0.7f), Vector3.Zero);
                kit.Part("Lid", t, Shapes.Cylinder(0.115f, 0.06f, 10, MeshPivot.Bottom), m.Get("JamLid", Palette.Gold, 0.7f), new(0, 0.24f, 0));
                break;
            case DecorKind.Cheese:
                kit.Part("Wedge", t, Shapes.Ingot(new(0.34f, 0.16f, 0.24f), new(0.3f, 0.2f), 0.01f), m.Get("Cheese", Color.FromHex(0xFFD55A), 0.3f), Vector3.Zero, new(0, 20, 0));
                break;
            case DecorKind.Eggs:
                kit.Part("Carton", t, Shapes.BeveledBox(new(0.5f, 0.1f, 0.28f), 0.02f, MeshPivot.Bottom), m.Get("Carton", Color.FromHex(0xC9B49A), 0.1f), Vector3.Zero);
                // Six eggs, at x = −0.15, 0 and 0.15 and z = −0.065 and 0.065. Stretched by 1.25,
                // an egg reaches about 0.069 below its centre at 0.12, to 0.051, so it sits sunk
                // in the carton, whose top is at 0.1.
                for (var i = 0; i < 3; i++)
                for (var j = 0; j < 2; j++)
                    kit.Part("Egg", t, Shapes.Sphere(0.055f, 8, 5), m.Get("Egg", Color.FromHex(0xFFF3E2), 0.3f), new(-0.15f + i * 0.15f, 0.12f, -0.065f + j * 0.13f), scale: new(1, 1.25f, 1));
                break;
            case DecorKind.Cans:
                // The middle can (i = 1) is the mint one and stands 0.08 nearer the room. Centres
                // 0.17 apart leave 0.02 between cans 0.15 wide.
                for (var i = 0; i < 3; i++)
                    kit.Part("Can", t, Shapes.Cylinder(0.075f, 0.24f, 10, MeshPivot.Bottom), m.Get(i == 1 ? "CanMint" : "CanCoral", i == 1 ? Palette.OpenGreen : Color.FromHex(0xFF7F6A), 0.8f),
                        new(-0.17f + i * 0.17f, 0, i == 1 ? 0.08f : 0));
                break;
            case DecorKind.Apples:
                kit.Part("Bowl", t, Shapes.Cone(0.12f, 0.22f, 0.12f, 12, MeshPivot.Bottom), m.Get("Bowl", Color.FromHex(0xFFFFFF), 0.6f), Vector3.Zero);
                kit.Part("Apple", t, Shapes.Sphere(0.09f, 8, 6), m.Get("Apple", Color.FromHex(0xFF5A5A), 0.6f), new(-0.07f, 0.16f, 0));
                kit.Part("Apple", t, Shapes.Sphere(0.09f, 8, 6), m.Get("AppleGreen", Color.FromHex(0x9BD65A), 0.6f), new(0.08f, 0.16f, 0.02f));
                kit.Part("Apple", t, Shapes.Sphere(0.085f, 8, 6), m.Get("Apple", Color.FromHex(0xFF5A5A)), new(0, 0.2f, -0.07f));
                break;
            case DecorKind.Cake:
                kit.Part("Plate", t, Shapes.Cylinder(0.26f, 0.02f, 14, MeshPivot.Bottom), m.Get("Plate", Color.White, 0.6f), Vector3.Zero);
                kit.Part("Sponge", t, Shapes.Cylinder(0.2f, 0.16f, 14, MeshPivot.Bottom), m.Get("Sponge", Color.FromHex(0xF6C78B), 0.2f), new(0, 0.02f, 0));
                // The icing spans 0.16 to 0.21 while the sponge ends at 0.18, so it wraps the top
                // 0.02 of the sponge, and its slightly larger radius keeps it outside.
                kit.Part("Icing", t, Shapes.Cylinder(0.205f, 0.05f, 14, MeshPivot.Bottom), m.Get("Icing", Color.FromHex(0xFF9EC4), 0.5f), new(0, 0.16f, 0));
                kit.Part("Cherry", t, Shapes.Sphere(0.035f, 8, 5), m.Get("Cherry", Palette.Ruby, 0.8f), new(0, 0.24f, 0));
                break;
            case DecorKind.IceCream:
                kit.Part("Tub", t, Shapes.Cone(0.15f, 0.18f, 0.22f, 12, MeshPivot.Bottom), m.Get("Tub", Color.FromHex(0xFFE1EC), 0.4f), Vector3.Zero);
                kit.Part("Lid", t, Shapes.Cylinder(0.185f, 0.04f, 12, MeshPivot.Bottom), m.Get("TubLid", Color.FromHex(0x8FD3FF), 0.4f), new(0, 0.22f, 0));
                break;
        }
    }

    /// <summary>A crisper drawer of vegetables: it looks like a drawer but is only part of the fridge.</summary>
    public static void Crisper(SceneKit kit, Transform fridge, float x, float y)
    {
        var m = kit.Materials;
        // Half the inside less a small gap: 2.2 · 0.5 − 0.02 = 1.08, so two crispers fit side by
        // side.
        var width = FridgePrefab.InnerWidth * 0.5f - 0.02f;
        var o = kit.Empty("Crisper", fridge, new Vector3(x, y, DrawerPrefab.HomeZ));
        var t = o.Transform;
        kit.Part("Tub", t, Shapes.OpenBox(new(width - 0.04f, 0.26f, DrawerPrefab.Depth), 0.035f), m.DrawerTub, Vector3.Zero);
        // Half its 0.06 thickness past the tub's half depth, the front's back face meets the tub's
        // end without cutting into it.
        kit.Part("Front", t, Shapes.BeveledBox(new(width, DrawerPrefab.FrontHeight, 0.06f), 0.025f), m.Get("CrisperFront", Color.FromHex(0xDFF3FF, 0.75f), 0.8f),
            new(0, DrawerPrefab.FrontHeight * 0.5f - 0.02f, DrawerPrefab.Depth * 0.5f + 0.03f));
        var tomato = m.Get("Tomato", Color.FromHex(0xFF5E4D), 0.6f);
        var lettuce = m.Get("Lettuce", Color.FromHex(0x8FDB6A), 0.3f);
        var carrot = m.Get("Carrot", Color.FromHex(0xFF9A3C), 0.3f);
        kit.Part("Lettuce", t, Shapes.Sphere(0.16f, 8, 6), lettuce, new(0.2f, 0.17f, -0.1f));
        kit.Part("Tomato", t, Shapes.Sphere(0.09f, 8, 6), tomato, new(-0.15f, 0.12f, 0.12f));
        kit.Part("Tomato", t, Shapes.Sphere(0.09f, 8, 6), tomato, new(0.02f, 0.12f, 0.22f));
        // The quarter turn about X lays the cone down with its narrow end toward the room.
        kit.Part("Carrot", t, Shapes.Cone(0.05f, 0.005f, 0.38f, 8), carrot, new(-0.2f, 0.1f, -0.15f), new(90, 20, 0));
        kit.Part("Carrot", t, Shapes.Cone(0.05f, 0.005f, 0.36f, 8), carrot, new(-0.1f, 0.14f, -0.2f), new(90, -10, 0));
    }
}
