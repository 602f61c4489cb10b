using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The fridge: a rounded enamel body open at the front, a light liner, glass shelves, a lamp, props, and
/// the door (or the door and a freezer door) standing open on hinges at the right-hand edge as seen from
/// the room (+X). Closed, a door's turn is (0, 0, 0); open it stands at <see cref="OpenTurn"/>.
/// </summary>
public static class FridgePrefab
{
    public const float Width = 2.4f;
    public const float Height = 5.2f;
    public const float BodyDepth = 1.5f;
    public const float Feet = 0.15f;
    public const float SideWall = 0.1f;
    /// <summary>The enamel block the shell stands on, between the feet and the shell's floor.</summary>
    const float Plinth = 0.1f;
    public const float FloorTop = Feet + Plinth + SideWall;
    public const float CeilingBottom = Height - SideWall;
    public const float DoorThickness = 0.16f;
    public const float OpenTurn = 165f;
    public const float InnerWidth = Width - 2 * SideWall;

    /// <summary>The inside, in the body's space: between the side walls, floor and roof, from the back
    /// wall's outer face (shelves reach into the wall) to the shut door's inner face.</summary>
    public static readonly Bounds Cavity = Bounds.FromMinMax(
        new Vector3(-InnerWidth * 0.5f, FloorTop, -BodyDepth), new Vector3(InnerWidth * 0.5f, CeilingBottom, 0.01f));

    /// <summary>The corners of the cabinet (the body without its doors) standing at <paramref name="body"/>.</summary>
    public static Vector3[] CabinetCorners(Transform body) =>
        [.. HomeFraming.BoxCorners(new Vector3(-Width * 0.5f, 0, -BodyDepth), new Vector3(Width * 0.5f, Height, 0)).Select(body.TransformPoint)];

    public sealed record Built(GameObject Body, GameObject MainDoor, Transform MainMount, float MainDoorHeight, GameObject? FreezerDoor);

    public static Built Build(SceneKit kit, FridgeLook look, Vector3 position, float doorSpeed)
    {
        var m = kit.Materials;
        var enamel = m.Enamel(look.Enamel);
        var body = kit.Empty("Fridge", null, position);
        var t = body.Transform;

        // The shell and its liner stand on a plinth, so that the floor lies at FloorTop, where the levels'
        // bottom containers stand.
        kit.Part("Base", t, Shapes.BeveledBox(new(Width, Plinth, BodyDepth), 0.045f), enamel, new(0, Feet + Plinth * 0.5f, -BodyDepth * 0.5f));
        LinedShellPrefab.Fridge(kit, t, new(Width, Height - Feet - Plinth, BodyDepth), Feet + Plinth, SideWall, 0.045f, 1, enamel, m.FridgeInside);
        kit.Part("Kick", t, Shapes.Box(new(Width - 0.3f, 0.1f, 0.02f)), m.Rubber, new(0, Feet + 0.08f, 0.005f));
        foreach (var (fx, fz) in new[] { (0.95f, -0.2f), (-0.95f, -0.2f), (0.95f, -1.3f), (-0.95f, -1.3f) })
            kit.Part("Foot", t, Shapes.Cylinder(0.07f, Feet, 8, MeshPivot.Bottom), m.Rubber, new(fx, 0, fz));
        // A floor a shade darker than the walls, as a lit floor would otherwise read brighter than they do.
        kit.Part("LinerFloor", t, Shapes.Plane(InnerWidth, BodyDepth - 0.1f), m.FridgeLiner, new(0, FloorTop + 0.001f, -BodyDepth * 0.5f));
        kit.Part("Lamp", t, Shapes.BeveledBox(new(0.7f, 0.06f, 0.16f), 0.02f), m.Lamp, new(0, CeilingBottom - 0.03f, -0.3f));

        foreach (var y in look.Shelves) Shelf(kit, t, y);
        if (look.FreezerSplit is { } split)
            kit.Part("FreezerFloor", t, Shapes.Box(new(InnerWidth, 0.08f, BodyDepth - 0.1f)), m.FridgeLiner, new(0, split - 0.04f, -BodyDepth * 0.5f - 0.05f));
        foreach (var at in look.CrisperAt) FridgeDecor.Crisper(kit, t, at.X, at.Y);
        foreach (var d in look.Decor) FridgeDecor.Build(kit, t, d);

        var mainHeight = (look.FreezerSplit ?? Height) - Feet - 0.03f;
        var (mainDoor, mount) = Door(kit, t, "FridgeDoor", Feet, mainHeight, enamel, doorSpeed, look.FreezerSplit is null ? 0.5f : 0.72f);
        GameObject? freezer = null;
        if (look.FreezerSplit is { } s2)
        {
            (freezer, _) = Door(kit, t, "FreezerDoor", s2 + 0.02f, Height - s2 - 0.02f, enamel, doorSpeed, 0.22f);
            // The freezer door stands open a little less wide, so that the two doors do not read as one.
            freezer.Transform.LocalEulerAngles = new Vector3(0, OpenTurn - 20f, 0);
        }
        else
        {
            // One door seals the whole front. Two leave a slit between them through which the freezer floor
            // and what stands near it can be seen, so such a fridge is always drawn whole.
            SceneVisibility.Of(kit.Scene).Add(new Enclosure(t, Cavity, [mainDoor.Transform]));
        }
        return new Built(body, mainDoor, mount, mainHeight, freezer);
    }

    /// <summary>A glass shelf with a chrome edge, the underside of whatever stands on it at <paramref name="y"/>.</summary>
    static void Shelf(SceneKit kit, Transform fridge, float y)
    {
        var m = kit.Materials;
        kit.Part("Shelf", fridge, Shapes.Box(new(InnerWidth - 0.02f, 0.03f, BodyDepth - 0.2f)), m.Glass, new(0, y - 0.015f, -BodyDepth * 0.5f - 0.05f));
        kit.Part("ShelfEdge", fridge, Shapes.Box(new(InnerWidth - 0.02f, 0.05f, 0.03f)), m.Chrome, new(0, y - 0.02f, -0.14f));
    }

    /// <summary>
    /// A door on its hinge: the hinge object turns (and carries <see cref="FridgeDoorTransition"/>), the
    /// panel hangs from it toward −X, and the mount on the panel's inner face holds the door shelves.
    /// </summary>
    static (GameObject Hinge, Transform Mount) Door(SceneKit kit, Transform fridge, string name, float bottom, float height, Material enamel, float speed, float handleAt)
    {
        var m = kit.Materials;
        var h = FridgeHingePrefab.Build(kit, fridge, name, Width, bottom, OpenTurn, speed);
        kit.Part("Panel", h, Shapes.BeveledBox(new(Width, height, DoorThickness), 0.07f), enamel, new(-Width * 0.5f, height * 0.5f, DoorThickness * 0.5f));
        // The door's inside is what the room sees of an open door: it carries the fridge's colour, softened.
        var doorLiner = m.Get("DoorLiner", Color.Lerp(enamel.Color, Color.White, 0.3f), 0.35f);
        kit.Part("Liner", h, Shapes.Plane(Width - 0.26f, height - 0.26f), doorLiner, new(-Width * 0.5f, height * 0.5f, -0.002f), new(-90, 0, 0));
        var gasket = m.Rubber;
        kit.Part("GasketTop", h, Shapes.Box(new(Width - 0.12f, 0.05f, 0.03f)), gasket, new(-Width * 0.5f, height - 0.06f, -0.01f));
        kit.Part("GasketBottom", h, Shapes.Box(new(Width - 0.12f, 0.05f, 0.03f)), gasket, new(-Width * 0.5f, 0.06f, -0.01f));
        kit.Part("GasketHinge", h, Shapes.Box(new(0.05f, height - 0.12f, 0.03f)), gasket, new(-0.06f, height * 0.5f, -0.01f));
        kit.Part("GasketEdge", h, Shapes.Box(new(0.05f, height - 0.12f, 0.03f)), gasket, new(-Width + 0.06f, height * 0.5f, -0.01f));

        // The handle runs up the outer face near the free edge.
        var handleLength = MathF.Min(1.3f, height * 0.5f);
        var handleY = height * handleAt;
        kit.Part("Handle", h, Shapes.Capsule(0.045f, handleLength, 8, 2), m.Chrome, new(-Width + 0.2f, handleY, DoorThickness + 0.1f));
        kit.Part("HandleFootTop", h, Shapes.Box(new(0.06f, 0.06f, 0.1f)), m.Chrome, new(-Width + 0.2f, handleY + handleLength * 0.45f, DoorThickness + 0.05f));
        kit.Part("HandleFootBottom", h, Shapes.Box(new(0.06f, 0.06f, 0.1f)), m.Chrome, new(-Width + 0.2f, handleY - handleLength * 0.45f, DoorThickness + 0.05f));
        kit.Part("Badge", h, Shapes.Box(new(0.5f, 0.14f, 0.012f), MeshPivot.Center, BoxUv.FrontOnly), m.Get("Badge", Color.White, 0.6f, FixtureSprites.Badge),
            new(-Width * 0.5f, height - 0.3f, DoorThickness + 0.006f));

        return (h.GameObject, FridgeHingePrefab.Mount(kit, h, "ShelfMount", Width));
    }
}
