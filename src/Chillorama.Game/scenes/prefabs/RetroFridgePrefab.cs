using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A rounded fridge of the bonus scenes: a plump enamel body open at the front, a pale liner, glass
/// shelves, a chrome trim band, and two doors standing open on hinges at its right-hand edge (+X as seen
/// from the room) — the big door below, with a bin mount on its inside, and the small door above.
/// Closed, a door's turn is (0, 0, 0).
/// </summary>
public static class RetroFridgePrefab
{
    public const float Width = 2.2f;
    public const float Height = 4.3f;
    public const float Depth = 1.4f;
    public const float Legs = 0.32f;
    public const float Wall = 0.12f;
    public const float FloorTop = Legs + 0.12f;
    public const float Split = 2.95f;
    public const float DoorThickness = 0.2f;
    public const float InnerWidth = Width - 2 * Wall;
    const float BigDoorOpen = 150f;
    const float SmallDoorOpen = 122f;

    public sealed record Built(GameObject Body, GameObject BigDoor, GameObject SmallDoor, Transform BigDoorMount);

    public static Built Build(SceneKit kit, RetroDesign design, Vector3 position, float doorSpeed)
    {
        var m = kit.Materials;
        var enamel = m.Get("RetroEnamel", design.Enamel, 0.6f);
        var body = kit.Empty("Fridge", null, position);
        var t = body.Transform;
        var shellH = Height - Legs;

        // The shell: thick, well-rounded walls and a domed roof, as the old fridges were pressed.
        kit.Part("SideRight", t, Shapes.BeveledBox(new(Wall, shellH, Depth), 0.06f), enamel, new(Width * 0.5f - Wall * 0.5f, Legs + shellH * 0.5f, -Depth * 0.5f));
        kit.Part("SideLeft", t, Shapes.BeveledBox(new(Wall, shellH, Depth), 0.06f), enamel, new(-Width * 0.5f + Wall * 0.5f, Legs + shellH * 0.5f, -Depth * 0.5f));
        kit.Part("Roof", t, Shapes.BeveledBox(new(Width, 0.34f, Depth), 0.16f), enamel, new(0, Height - 0.17f, -Depth * 0.5f));
        kit.Part("Base", t, Shapes.BeveledBox(new(Width, 0.14f, Depth), 0.06f), enamel, new(0, Legs + 0.07f, -Depth * 0.5f));
        kit.Part("Back", t, Shapes.Box(new(Width - 0.04f, shellH, 0.1f)), enamel, new(0, Legs + shellH * 0.5f, -Depth + 0.05f));
        kit.Part("Trim", t, Shapes.BeveledBox(new(Width + 0.02f, 0.06f, 0.05f), 0.02f), m.Chrome, new(0, Legs + 0.1f, 0.01f));

        var liner = m.Get("RetroLiner", Color.FromHex(0xFBFCF8), 0.3f);
        var innerH = Height - 0.34f - FloorTop;
        kit.Part("LinerBack", t, Shapes.Plane(InnerWidth, innerH), liner, new(0, FloorTop + innerH * 0.5f, -Depth + 0.101f), new(90, 0, 0));
        kit.Part("LinerRight", t, Shapes.Plane(Depth - 0.1f, innerH), liner, new(InnerWidth * 0.5f - 0.001f, FloorTop + innerH * 0.5f, -Depth * 0.5f), new(90, -90, 0));
        kit.Part("LinerLeft", t, Shapes.Plane(Depth - 0.1f, innerH), liner, new(-InnerWidth * 0.5f + 0.001f, FloorTop + innerH * 0.5f, -Depth * 0.5f), new(90, 90, 0));
        kit.Part("LinerFloor", t, Shapes.Plane(InnerWidth, Depth - 0.1f), m.FridgeLiner, new(0, FloorTop + 0.001f, -Depth * 0.5f));
        kit.Part("Lamp", t, Shapes.BeveledBox(new(0.6f, 0.06f, 0.16f), 0.02f), m.Lamp, new(0, Height - 0.37f, -0.35f));
        foreach (var y in new[] { 1.65f, 2.55f, 3.35f })
        {
            kit.Part("Shelf", t, Shapes.Box(new(InnerWidth - 0.02f, 0.03f, Depth - 0.25f)), m.Glass, new(0, y - 0.015f, -Depth * 0.5f - 0.07f));
            kit.Part("ShelfEdge", t, Shapes.Box(new(InnerWidth - 0.02f, 0.05f, 0.03f)), m.Chrome, new(0, y - 0.02f, -0.18f));
        }

        var (big, mount) = Door(kit, t, "BigDoor", Legs + 0.02f, Split - Legs - 0.04f, enamel, design.Accent, doorSpeed, BigDoorOpen, handleAt: 0.78f);
        var (small, _) = Door(kit, t, "SmallDoor", Split + 0.02f, Height - Split - 0.06f, enamel, design.Accent, doorSpeed, SmallDoorOpen, handleAt: 0.3f);
        return new Built(body, big, small, mount);
    }

    /// <summary>Four chrome legs, tapering to the floor.</summary>
    public static void Legs4(SceneKit kit, Transform body)
    {
        foreach (var (x, z) in new[] { (0.85f, -0.2f), (-0.85f, -0.2f), (0.85f, -1.2f), (-0.85f, -1.2f) })
            kit.Part("Leg", body, Shapes.Cone(0.035f, 0.075f, Legs, 8, MeshPivot.Bottom), kit.Materials.Chrome, new(x, 0, z));
    }

    /// <summary>
    /// A door on its hinge: the hinge turns (with its <see cref="FridgeDoorTransition"/>), the panel hangs
    /// from it toward −X, and the mount on the panel's inside holds door bins facing out of the door.
    /// </summary>
    static (GameObject Hinge, Transform Mount) Door(SceneKit kit, Transform fridge, string name, float bottom, float height, Material enamel, Color accent,
        float speed, float openTurn, float handleAt)
    {
        var m = kit.Materials;
        var hinge = kit.Empty(name, fridge, new Vector3(Width * 0.5f, bottom, 0.01f), new Vector3(0, openTurn, 0));
        var h = hinge.Transform;
        kit.Part("Panel", h, Shapes.BeveledBox(new(Width, height, DoorThickness), 0.1f), enamel, new(-Width * 0.5f, height * 0.5f, DoorThickness * 0.5f));
        var inside = m.Get("RetroDoorInside", Color.Lerp(enamel.Color, Color.White, 0.55f), 0.35f);
        kit.Part("Inside", h, Shapes.Plane(Width - 0.3f, height - 0.3f), inside, new(-Width * 0.5f, height * 0.5f, -0.002f), new(-90, 0, 0));
        kit.Part("Gasket", h, Shapes.Box(new(Width - 0.14f, 0.05f, 0.03f)), m.Rubber, new(-Width * 0.5f, height - 0.07f, -0.01f));
        kit.Part("Gasket", h, Shapes.Box(new(Width - 0.14f, 0.05f, 0.03f)), m.Rubber, new(-Width * 0.5f, 0.07f, -0.01f));
        // A chrome stripe with a pastel inlay across the outside, and the big lever handle near the free edge.
        kit.Part("Stripe", h, Shapes.BeveledBox(new(Width - 0.2f, 0.12f, 0.03f), 0.02f), m.Chrome, new(-Width * 0.5f, height * 0.5f, DoorThickness + 0.01f));
        kit.Part("Inlay", h, Shapes.BeveledBox(new(Width - 0.34f, 0.06f, 0.03f), 0.015f), m.Get("RetroAccent", accent, 0.5f), new(-Width * 0.5f, height * 0.5f, DoorThickness + 0.02f));
        var handleY = height * handleAt;
        kit.Part("Handle", h, Shapes.Capsule(0.05f, 0.5f, 8, 2), m.Chrome, new(-Width + 0.22f, handleY, DoorThickness + 0.12f));
        kit.Part("HandleFoot", h, Shapes.BeveledBox(new(0.1f, 0.1f, 0.14f), 0.03f), m.Chrome, new(-Width + 0.22f, handleY + 0.2f, DoorThickness + 0.06f));
        kit.Part("HandleFoot", h, Shapes.BeveledBox(new(0.1f, 0.1f, 0.14f), 0.03f), m.Chrome, new(-Width + 0.22f, handleY - 0.2f, DoorThickness + 0.06f));

        var closed = Poses.Marker(kit.Scene, name + "Closed", h.Position, Vector3.Zero);
        var transition = hinge.AddComponent<FridgeDoorTransition>();
        transition.doorEndPos = closed.Transform;
        transition.transitionSpeed = speed;

        var mount = kit.Empty("BinMount", h, new Vector3(-Width * 0.5f, 0, 0), new Vector3(0, 180, 0));
        return (hinge, mount.Transform);
    }
}
