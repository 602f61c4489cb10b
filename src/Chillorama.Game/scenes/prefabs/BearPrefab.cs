using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// What makes the rounded fridge a bear: a big round head on its roof, with a muzzle, a nose, eyes, a
/// smile and rosy cheeks on the face and round ears on top; plump arms at its sides; round paws for feet;
/// a pale belly on the big door. The head is a bowl whose lid is the bear's top door: the top of the head,
/// ears and all. The lid rests facing away from the room (a Y turn of 180) and swings up about the bowl's
/// front edge, so the compartment is looked into from behind the bear.
/// </summary>
public static class BearPrefab
{
    public const float HeadBottom = RetroFridgePrefab.Height - 0.06f;
    public const float HeadWidth = 1.9f;
    public const float HeadDepth = 1.3f;
    public const float BowlHeight = 0.78f;
    public const float LidHeight = 0.5f;
    const float BowlWall = 0.1f;
    const float LidWall = 0.08f;
    const float CompartmentFloor = 0.46f;
    /// <summary>The head's rounds: wide at the sides, a little less under the chin, most over the crown.</summary>
    static readonly Vector3 HeadRound = new(0.62f, 0.26f, 0.55f);
    static readonly Vector3 CrownRound = new(0.62f, 0.46f, 0.55f);
    static readonly Vector3 HeadMiddle = new(0, HeadBottom, -RetroFridgePrefab.Depth * 0.5f);
    const float Front = HeadDepth * 0.5f;

    public sealed record Built(GameObject Head, Transform LidHinge, Transform BowlFloor);

    sealed record Fur(Material Coat, Material Muzzle, Material Dark, Material Cheek, Material Shine, Material Lining);

    static Fur Materials(SceneKit kit, RetroDesign design)
    {
        var m = kit.Materials;
        return new Fur(m.Get("RetroEnamel", design.Enamel, 0.6f), m.Get("BearMuzzle", design.Accent, 0.35f), m.Get("BearDark", Color.FromHex(0x3B2A22), 0.7f),
            m.Get("BearCheek", Color.FromHex(0xFF9E9E), 0.3f), m.Get("EyeShine", Color.White, 0.9f), m.Get("BearCompartment", Color.FromHex(0xFFF1DC), 0.3f));
    }

    public static Built Build(SceneKit kit, RetroFridgePrefab.Built fridge, RetroDesign design)
    {
        var fur = Materials(kit, design);
        var body = fridge.Body.Transform;
        Paws(kit, body, fur);
        Arms(kit, body, fur);
        Belly(kit, fridge.BigDoor.Transform, fur);

        var head = kit.Empty("BearHead", body, HeadMiddle);
        var h = head.Transform;
        // The fur shows outside and on the rim; inside, only the lining is ever seen.
        var bowl = Shapes.RoundedBox(new(HeadWidth, BowlHeight, HeadDepth), HeadRound, 2, BowlWall, MeshPivot.Bottom, TubFaces.Outside | TubFaces.Rim);
        kit.Part("Bowl", h, bowl, fur.Coat, Vector3.Zero);
        // A cream lining whose floor lies high in the bowl, so the compartment's slots show over its rim from
        // above; it follows the bowl's inner rounds, so nothing of it pokes through the fur.
        var inner = new Vector3(HeadWidth - 2 * BowlWall, BowlHeight - CompartmentFloor + 0.02f, HeadDepth - 2 * BowlWall);
        var lining = Shapes.RoundedBox(inner, new Vector3(HeadRound.X - BowlWall, 0.01f, HeadRound.Z - BowlWall), 2, 0.02f, MeshPivot.Bottom, TubFaces.Inside | TubFaces.Rim);
        kit.Part("Lining", h, lining, fur.Lining, new(0, CompartmentFloor - 0.02f, 0));
        kit.Part("BowlMat", h, Shapes.RoundedBox(new(inner.X - 0.2f, 0.004f, inner.Z - 0.2f), new Vector3(0.25f, 0.002f, 0.25f), 1), kit.Materials.DrawerLiner,
            new(0, CompartmentFloor + 0.001f, 0));
        Face(kit, h, fur);

        // The lid's hinge sits on the bowl's front rim; turned to face away, the lid reaches back over the bowl.
        var hinge = kit.Empty("TopDoor", h, new Vector3(0, BowlHeight + 0.02f, Front), new Vector3(0, 180, 0));
        var floor = kit.Empty("BowlSlots", h, new Vector3(0, CompartmentFloor + 0.004f, 0));
        return new Built(head, hinge.Transform, floor.Transform);
    }

    /// <summary>
    /// The lid's look, hung under its hinge: the crown of the head, a tub turned over onto the bowl's rim,
    /// with the ears on it. The hinge's space is the head's turned half round: x and z run the other way,
    /// z from the front edge back.
    /// </summary>
    public static void Lid(SceneKit kit, Transform hinge, RetroDesign design)
    {
        var fur = Materials(kit, design);
        var upsideDown = new Vector3(180, 0, 0);
        // Fur outside and on the rim, lined in cream like the bowl: the open lid is the backdrop of the
        // compartment's close-up.
        var crown = new Vector3(HeadWidth, LidHeight, HeadDepth);
        var at = new Vector3(0, LidHeight * 0.5f - 0.02f, Front);
        LinedShellPrefab.Tub(kit, hinge, "Crown", "CrownLining", crown, CrownRound, 2, LidWall, fur.Coat, fur.Lining, at, upsideDown);
        var crownTop = LidHeight - 0.02f;
        foreach (var side in new[] { -1f, 1f })
        {
            // Ears stand on the crown's shoulders, a little forward of its middle, their insides to the room;
            // high enough that none of them shows through the lid's inside.
            var ear = new Vector3(side * 0.64f, crownTop + 0.12f, Front + 0.05f);
            kit.Part("Ear", hinge, Shapes.Sphere(0.3f, 12, 6), fur.Coat, ear, scale: new(1f, 0.9f, 0.55f));
            kit.Part("EarInside", hinge, Shapes.Sphere(0.18f, 10, 5), fur.Muzzle, ear + new Vector3(0, -0.01f, -0.13f), scale: new(1f, 0.9f, 0.3f));
        }
        kit.Part("Tuft", hinge, Shapes.Sphere(0.12f, 8, 5), fur.Coat, new(0, crownTop + 0.02f, Front - 0.15f), scale: new(1.3f, 0.7f, 1f));
    }

    /// <summary>The face on the bowl's front, under the lid's seam: muzzle, nose, smile, eyes and cheeks.</summary>
    static void Face(SceneKit kit, Transform head, Fur fur)
    {
        // Every part of the face stays in front of the bowl's inner wall: none shows inside the compartment.
        kit.Part("Muzzle", head, Shapes.Sphere(0.36f, 12, 7), fur.Muzzle, new(0, 0.33f, Front + 0.07f), scale: new(1.2f, 0.75f, 0.45f));
        kit.Part("Nose", head, Shapes.Sphere(0.13f, 10, 6), fur.Dark, new(0, 0.43f, Front + 0.22f), scale: new(1.3f, 0.85f, 0.8f));
        kit.Part("NoseShine", head, Shapes.Sphere(0.035f, 6, 4), fur.Shine, new(0.05f, 0.47f, Front + 0.3f), scale: new(1.4f, 0.8f, 0.6f));
        foreach (var side in new[] { -1f, 1f })
        {
            kit.Part("Smile", head, Shapes.Capsule(0.018f, 0.09f, 6, 1), fur.Dark, new(side * 0.05f, 0.27f, Front + 0.23f), new(0, 0, -side * 55f));
            kit.Part("Eye", head, Shapes.Sphere(0.1f, 10, 6), fur.Dark, new(side * 0.42f, 0.57f, Front + 0.02f), scale: new(1f, 1.2f, 0.5f));
            kit.Part("EyeShine", head, Shapes.Sphere(0.032f, 6, 4), fur.Shine, new(side * 0.42f + 0.03f, 0.61f, Front + 0.07f));
            kit.Part("Cheek", head, Shapes.Sphere(0.12f, 8, 5), fur.Cheek, new(side * 0.64f, 0.34f, Front - 0.07f), scale: new(1.1f, 0.7f, 0.3f));
        }
    }

    /// <summary>Round feet under the body, each with a pale pad and three toe beans to the room.</summary>
    static void Paws(SceneKit kit, Transform body, Fur fur)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 0.6f;
            kit.Part("Paw", body, Shapes.Sphere(0.42f, 10, 6), fur.Coat, new(x, 0.17f, -0.4f), scale: new(1f, 0.5f, 1.2f));
            kit.Part("PawPad", body, Shapes.Sphere(0.17f, 10, 5), fur.Muzzle, new(x, 0.15f, 0.05f), new(-20, 0, 0), new(1f, 0.55f, 0.4f));
            for (var toe = -1; toe <= 1; toe++)
                kit.Part("Toe", body, Shapes.Sphere(0.055f, 6, 4), fur.Muzzle, new(x + toe * 0.11f, 0.24f - MathF.Abs(toe) * 0.03f, 0.0f), scale: new(1f, 0.8f, 0.5f));
        }
    }

    /// <summary>Plump arms down the body's sides, a pale pad on each hand.</summary>
    static void Arms(SceneKit kit, Transform body, Fur fur)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var shoulder = new Vector3(side * (RetroFridgePrefab.Width * 0.5f + 0.14f), 2.5f, -0.45f);
            kit.Part("Arm", body, Shapes.Capsule(0.32f, 1.1f, 12, 3), fur.Coat, shoulder, new(0, 0, side * 14f));
            // The arm's lower end is its paw: a pale pad turned to the room.
            var hand = shoulder + new Vector3(side * 0.14f, -0.62f, 0);
            kit.Part("HandPad", body, Shapes.Sphere(0.17f, 10, 5), fur.Muzzle, hand + new Vector3(0, -0.06f, 0.27f), new(-25, 0, 0), new(1f, 0.9f, 0.4f));
        }
    }

    /// <summary>The pale belly: a soft oval on the big door's front, swinging with it.</summary>
    static void Belly(SceneKit kit, Transform door, Fur fur)
    {
        const float height = RetroFridgePrefab.Split - RetroFridgePrefab.Legs;
        // Turned so that the sphere's rings face the room: its outline is then the fine ring, not the few stacks.
        kit.Part("Belly", door, Shapes.Sphere(1f, 20, 4), fur.Muzzle, new(-RetroFridgePrefab.Width * 0.5f, height * 0.5f, RetroFridgePrefab.DoorThickness - 0.02f),
            new(90, 0, 0), new(0.66f, 0.06f, 0.86f));
    }
}
