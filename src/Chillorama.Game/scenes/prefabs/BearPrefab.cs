using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// What makes the rounded fridge a bear: a head on its roof with ears, eyes, a snout and a nose; round
/// paws for feet; arms hugging its sides; a pale belly patch on the big door. The head is a bowl whose
/// lid is the bear's top door: it rests facing away from the room (a Y turn of 180) and swings up about
/// its front edge, so the compartment is looked into from behind the bear.
/// </summary>
public static class BearPrefab
{
    public const float HeadBottom = RetroFridgePrefab.Height - 0.02f;
    public const float HeadWidth = 1.9f;
    public const float HeadDepth = 1.3f;
    public const float BowlHeight = 0.78f;
    public const float LidHeight = 0.42f;
    const float BowlWall = 0.1f;
    const float CompartmentFloor = 0.46f;
    static readonly Vector3 HeadMiddle = new(0, HeadBottom, -RetroFridgePrefab.Depth * 0.5f);

    public sealed record Built(GameObject Head, Transform LidHinge, Transform BowlFloor);

    public static Built Build(SceneKit kit, Transform body, RetroDesign design)
    {
        var m = kit.Materials;
        var fur = m.Get("RetroEnamel", design.Enamel, 0.6f);
        var muzzle = m.Get("BearMuzzle", design.Accent, 0.35f);
        var dark = m.Get("BearDark", Color.FromHex(0x3B2A22), 0.7f);

        foreach (var x in new[] { -0.62f, 0.62f })
            kit.Part("Paw", body, Shapes.Sphere(0.42f, 10, 6), fur, new(x, 0.2f, -0.5f), scale: new(1f, 0.5f, 1.25f));
        foreach (var x in new[] { -0.62f, 0.62f })
            kit.Part("PawPad", body, Shapes.Sphere(0.2f, 8, 5), muzzle, new(x, 0.17f, 0.0f), scale: new(1f, 0.45f, 0.5f));
        foreach (var side in new[] { -1f, 1f })
            kit.Part("Arm", body, Shapes.Capsule(0.26f, 1.5f, 10, 3), fur, new(side * (RetroFridgePrefab.Width * 0.5f + 0.12f), 2.3f, -0.55f), new(0, 0, side * 14f));

        var head = kit.Empty("BearHead", body, HeadMiddle);
        var h = head.Transform;
        kit.Part("Bowl", h, Shapes.OpenBox(new(HeadWidth, BowlHeight, HeadDepth), BowlWall), fur, Vector3.Zero);
        var rim = m.Get("BearRim", Color.Lerp(design.Enamel, Color.Black, 0.12f), 0.5f);
        foreach (var z in new[] { -1f, 1f })
            kit.Part("Rim", h, Shapes.BeveledBox(new(HeadWidth + 0.04f, 0.08f, 0.14f), 0.03f), rim, new(0, BowlHeight - 0.02f, z * (HeadDepth * 0.5f - 0.05f)));
        foreach (var x in new[] { -1f, 1f })
            kit.Part("Rim", h, Shapes.BeveledBox(new(0.14f, 0.08f, HeadDepth + 0.04f), 0.03f), rim, new(x * (HeadWidth * 0.5f - 0.05f), BowlHeight - 0.02f, 0));
        // A false floor high in the bowl, so the compartment's slots show over its rim from above.
        kit.Part("BowlFloor", h, Shapes.Box(new(HeadWidth - 2 * BowlWall, CompartmentFloor - BowlWall, HeadDepth - 2 * BowlWall), MeshPivot.Bottom), m.Get("BearCompartment", Color.FromHex(0xFFF1DC), 0.3f),
            new(0, BowlWall, 0));
        kit.Part("BowlMat", h, Shapes.Plane(HeadWidth - 2 * BowlWall - 0.1f, HeadDepth - 2 * BowlWall - 0.1f), m.DrawerLiner, new(0, CompartmentFloor + 0.002f, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            kit.Part("Ear", h, Shapes.Sphere(0.3f, 10, 6), fur, new(side * 0.82f, BowlHeight + 0.32f, 0.1f), scale: new(1f, 1f, 0.55f));
            kit.Part("EarInside", h, Shapes.Sphere(0.17f, 8, 5), muzzle, new(side * 0.82f, BowlHeight + 0.3f, 0.25f), scale: new(1f, 1f, 0.3f));
        }
        var front = HeadDepth * 0.5f;
        kit.Part("Snout", h, Shapes.Sphere(0.36f, 10, 6), muzzle, new(0, 0.28f, front + 0.02f), scale: new(1.2f, 0.75f, 0.6f));
        kit.Part("Nose", h, Shapes.Sphere(0.13f, 8, 5), dark, new(0, 0.4f, front + 0.22f), scale: new(1.3f, 0.85f, 0.8f));
        foreach (var side in new[] { -1f, 1f })
        {
            kit.Part("Eye", h, Shapes.Sphere(0.1f, 8, 5), dark, new(side * 0.42f, 0.56f, front + 0.02f), scale: new(1f, 1.15f, 0.5f));
            kit.Part("EyeShine", h, Shapes.Sphere(0.032f, 6, 4), m.Get("EyeShine", Color.White, 0.9f), new(side * 0.42f + 0.03f, 0.6f, front + 0.07f));
            kit.Part("Cheek", h, Shapes.Sphere(0.12f, 8, 5), m.Get("BearCheek", Color.FromHex(0xFF9E9E), 0.3f), new(side * 0.66f, 0.3f, front + 0.0f), scale: new(1f, 0.7f, 0.3f));
        }

        // The lid's hinge sits on the bowl's front rim; turned to face away, the lid reaches back over the bowl.
        var hinge = kit.Empty("TopDoor", h, new Vector3(0, BowlHeight + 0.02f, front), new Vector3(0, 180, 0));
        var floor = kit.Empty("BowlSlots", h, new Vector3(0, CompartmentFloor + 0.004f, 0));
        return new Built(head, hinge.Transform, floor.Transform);
    }

    /// <summary>The lid's look, hung under its hinge: a rounded cap over the whole bowl.</summary>
    public static void Lid(SceneKit kit, Transform hinge, RetroDesign design)
    {
        var fur = kit.Materials.Get("RetroEnamel", design.Enamel, 0.6f);
        kit.Part("Cap", hinge, Shapes.BeveledBox(new(HeadWidth - 0.3f, LidHeight, HeadDepth + 0.02f), 0.18f), fur, new(0, LidHeight * 0.5f - 0.05f, HeadDepth * 0.5f));
        kit.Part("Tuft", hinge, Shapes.Sphere(0.14f, 8, 5), fur, new(0, LidHeight - 0.02f, HeadDepth * 0.62f), scale: new(1.2f, 0.8f, 1f));
    }
}
