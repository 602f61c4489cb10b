using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A rounded fridge of the bonus scenes: one pressed enamel shell with well-rounded corners, open at the
/// front, lined pale inside, glass shelves, a lamp, and two pillowy doors standing open on
/// hinges at its right-hand edge (+X as seen from the room) — the big door below, with a bin mount on its
/// inside, and the small door above — each with a chrome pull handle. The retro fridge's doors carry a
/// chrome stripe and a badge; the bear's are plain fur, for its belly. Closed, a door's turn is (0, 0, 0).
/// </summary>
public static class RetroFridgePrefab
{
    public const float Width = 2.2f;
    public const float Height = 4.3f;
    public const float Depth = 1.4f;
    public const float Legs = 0.32f;
    public const float Wall = 0.12f;
    public const float FloorTop = Legs + Wall;
    public const float Split = 2.95f;
    public const float DoorThickness = 0.2f;
    public const float InnerWidth = Width - 2 * Wall;
    /// <summary>How far the shell's edges round off.</summary>
    const float Round = 0.3f;
    /// <summary>A door stands this far in from the shell's outline, so its smaller rounds stay inside the shell's.</summary>
    const float DoorInset = 0.06f;
    const float DoorRound = 0.14f;
    const float DoorWidth = Width - 2 * DoorInset;
    const float BigDoorOpen = 150f;
    const float SmallDoorOpen = 122f;

    public sealed record Built(GameObject Body, GameObject BigDoor, GameObject SmallDoor, Transform BigDoorMount);

    public static Built Build(SceneKit kit, RetroDesign design, Vector3 position, float doorSpeed)
    {
        var m = kit.Materials;
        var enamel = m.Get("RetroEnamel", design.Enamel, 0.6f);
        var body = kit.Empty("Fridge", null, position);
        var t = body.Transform;
        LinedShellPrefab.Fridge(kit, t, new(Width, Height - Legs, Depth), Legs, Wall, Round, 2, enamel, m.Get("RetroLiner", Color.FromHex(0xFBFCF8), 0.3f));
        kit.Part("Lamp", t, Shapes.RoundedBox(new(0.6f, 0.06f, 0.16f), 0.03f, 1), m.Lamp, new(0, Height - Wall - 0.04f, -0.4f));
        foreach (var y in new[] { 1.65f, 2.55f, 3.35f })
        {
            kit.Part("Shelf", t, Shapes.Box(new(InnerWidth - 0.06f, 0.03f, Depth - 0.3f)), m.Glass, new(0, y - 0.015f, -Depth * 0.5f - 0.05f));
            kit.Part("ShelfEdge", t, Shapes.Capsule(0.022f, InnerWidth - 0.1f, 6, 1), m.Chrome, new(0, y - 0.02f, -0.2f), new(0, 0, 90));
        }

        // The rail between the two doors' openings: shut, the doors' rounds leave a groove there, and it shows
        // enamel rather than the lit inside.
        kit.Part("Divider", t, Shapes.RoundedBox(new(InnerWidth + 0.02f, 0.14f, 0.1f), new Vector3(0.02f, 0.05f, 0.03f), 1), enamel, new(0, Split, -0.05f));

        var bigHeight = Split - Legs - 0.04f;
        var smallHeight = Height - Split - 0.04f;
        var (big, mount) = Door(kit, t, "BigDoor", Legs + 0.02f, bigHeight, enamel, doorSpeed, BigDoorOpen, handleAt: 0.78f);
        var (small, _) = Door(kit, t, "SmallDoor", Split + 0.02f, smallHeight, enamel, doorSpeed, SmallDoorOpen, handleAt: 0.3f);
        if (design.Body == RetroBody.Retro)
        {
            Trim(kit, big.Transform, bigHeight * 0.5f, design.Accent, badge: false);
            // On the small door the stripe stands above the handle, the badge above the stripe.
            Trim(kit, small.Transform, smallHeight * 0.62f, design.Accent, badge: true);
        }
        return new Built(body, big, small, mount);
    }

    /// <summary>Four chrome legs, tapering to the floor, under the flat of the shell's bottom.</summary>
    public static void Legs4(SceneKit kit, Transform body)
    {
        foreach (var (x, z) in new[] { (0.72f, -0.3f), (-0.72f, -0.3f), (0.72f, -1.08f), (-0.72f, -1.08f) })
            kit.Part("Leg", body, Shapes.Cone(0.035f, 0.075f, Legs + 0.02f, 8, MeshPivot.Bottom), kit.Materials.Chrome, new(x, 0, z));
    }

    /// <summary>
    /// A door on its hinge: the hinge turns (with its <see cref="FridgeDoorTransition"/>), the panel hangs
    /// from it toward −X, and the mount on the panel's inside holds door bins facing out of the door.
    /// </summary>
    static (GameObject Hinge, Transform Mount) Door(SceneKit kit, Transform fridge, string name, float bottom, float height, Material enamel,
        float speed, float openTurn, float handleAt)
    {
        var m = kit.Materials;
        var h = FridgeHingePrefab.Build(kit, fridge, name, Width, bottom, openTurn, speed);
        var middle = -Width * 0.5f;
        kit.Part("Panel", h, Shapes.RoundedBox(new(DoorWidth, height, DoorThickness), new Vector3(DoorRound, DoorRound, DoorThickness * 0.4f), 1), enamel,
            new(middle, height * 0.5f, DoorThickness * 0.5f));
        var inside = m.Get("RetroDoorInside", Color.Lerp(enamel.Color, Color.White, 0.55f), 0.35f);
        kit.Part("Inside", h, Shapes.BeveledBox(new(DoorWidth - 0.24f, height - 0.24f, 0.02f), 0.01f), inside, new(middle, height * 0.5f, -0.004f));
        var gasket = Shapes.Capsule(0.025f, DoorWidth - 0.3f, 6, 1);
        kit.Part("Gasket", h, gasket, m.Rubber, new(middle, height - 0.07f, -0.01f), new(0, 0, 90));
        kit.Part("Gasket", h, gasket, m.Rubber, new(middle, 0.07f, -0.01f), new(0, 0, 90));
        Handle(kit, h, new Vector3(-Width + DoorInset + 0.2f, height * handleAt, DoorThickness - 0.01f));

        return (h.GameObject, FridgeHingePrefab.Mount(kit, h, "BinMount", Width));
    }

    /// <summary>The retro fridge's trim on a door's front: a chrome stripe with a pastel inlay across the flat
    /// of the door at <paramref name="y"/>, and the maker's badge above it.</summary>
    static void Trim(SceneKit kit, Transform door, float y, Color accent, bool badge)
    {
        var m = kit.Materials;
        var middle = -Width * 0.5f;
        var stripe = DoorWidth - 2 * DoorRound;
        kit.Part("Stripe", door, Shapes.RoundedBox(new(stripe, 0.12f, 0.04f), new Vector3(0.06f, 0.06f, 0.02f), 1), m.Chrome, new(middle, y, DoorThickness + 0.005f));
        kit.Part("Inlay", door, Shapes.RoundedBox(new(stripe - 0.12f, 0.06f, 0.04f), new Vector3(0.03f, 0.03f, 0.015f), 1), m.Get("RetroAccent", accent, 0.5f),
            new(middle, y, DoorThickness + 0.015f));
        if (badge)
            kit.Part("Badge", door, Shapes.Box(new(0.5f, 0.14f, 0.012f), MeshPivot.Center, BoxUv.FrontOnly), m.Get("Badge", Color.White, 0.6f, FixtureSprites.Badge),
                new(middle, y + 0.26f, DoorThickness + 0.004f));
    }

    const float HandleLength = 0.56f;
    const float HandleReach = 0.13f;

    /// <summary>A chrome pull: a round bar that leaves the door, bends down along it and goes back in, on two plates.</summary>
    static void Handle(SceneKit kit, Transform door, Vector3 at)
    {
        var m = kit.Materials;
        kit.Part("Handle", door, Shapes.SweepPath("retro-handle", HandlePath(), 0.04f, 8, Vector3.UnitX), m.Chrome, at);
        var plate = Shapes.BeveledBox(new(0.12f, 0.16f, 0.04f), 0.015f);
        kit.Part("HandlePlate", door, plate, m.Chrome, at + new Vector3(0, HandleLength * 0.5f, 0.02f));
        kit.Part("HandlePlate", door, plate, m.Chrome, at + new Vector3(0, -HandleLength * 0.5f, 0.02f));
    }

    /// <summary>The handle's centre line in the plane of the door's edge: out of the door, a bend, down, a bend, back in.</summary>
    static Vector3[] HandlePath()
    {
        const float bend = 0.07f;
        const int steps = 3;
        var top = HandleLength * 0.5f;
        var path = new List<Vector3> { new(0, top, 0) };
        for (var i = 0; i <= steps; i++)
        {
            var a = i / (float)steps * MathF.PI / 2;
            path.Add(new Vector3(0, top - bend + bend * MathF.Cos(a), HandleReach - bend + bend * MathF.Sin(a)));
        }
        for (var i = 0; i <= steps; i++)
        {
            var a = i / (float)steps * MathF.PI / 2;
            path.Add(new Vector3(0, -top + bend - bend * MathF.Sin(a), HandleReach - bend + bend * MathF.Cos(a)));
        }
        path.Add(new Vector3(0, -top, 0));
        return [.. path];
    }
}
