using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A fridge drawer: a tub with a front panel, handle and label, its slots inside. The tub is the mover's
/// renderer, so its depth sets how far the drawer slides out (its depth plus 2); the collider wraps tub
/// and front so that a tap anywhere on the drawer takes it out.
/// </summary>
public static class DrawerPrefab
{
    public const float Depth = 0.9f;

    /// <summary>The middle of a drawer at home, front to back: its front stands clear of the door shelves.</summary>
    public const float HomeZ = -0.95f;
    public const float FrontHeight = 0.5f;
    const float FrontThickness = 0.06f;
    const float Wall = 0.035f;
    static readonly Vector3 OutTilt = new(45, 0, 0);

    public static BuiltContainer Build(SceneKit kit, Transform fridge, ContainerDesign design, Vector3 localPosition, float transitionSpeed)
    {
        var look = ProductCatalog.Look(design.Product);
        var m = kit.Materials;
        var (root, manager) = ContainerParts.Root(kit, fridge, design, localPosition);
        var tubHeight = MathF.Max(0.2f, SlotGrid.StackHeight(look, design.Slots) + Wall + 0.05f);

        var mover = kit.Part($"Drawer_{design.Id}", root.Transform, Shapes.OpenBox(new Vector3(design.Width - 0.04f, tubHeight, Depth), Wall), m.DrawerTub, Vector3.Zero);
        mover.Tag = Tags.Container;
        var frontZ = Depth * 0.5f + FrontThickness * 0.5f;
        var front = kit.Part("Front", mover.Transform, Shapes.BeveledBox(new Vector3(design.Width, FrontHeight, FrontThickness), 0.025f), m.DrawerFront,
            new Vector3(0, FrontHeight * 0.5f - 0.02f, frontZ));
        kit.Part("Handle", front.Transform, Shapes.Capsule(0.028f, design.Width * 0.42f, 8, 2), m.Chrome, new Vector3(0, 0.13f, 0.06f), new Vector3(0, 0, 90));
        ContainerParts.Label(kit, front.Transform, design.Product, new Vector3(0, -0.07f, FrontThickness * 0.5f + 0.007f), new Vector2(0.32f, 0.24f));
        // A matt liner on the tub's floor, under the slots: white ghosts vanish on a white floor.
        kit.Part("Liner", mover.Transform, Shapes.Plane(design.Width - 0.04f - 2 * Wall, Depth - 2 * Wall), m.DrawerLiner, new Vector3(0, Wall + 0.0015f, 0));
        ContainerParts.Collider(mover, new Vector3(0, FrontHeight * 0.5f, FrontThickness * 0.5f), new Vector3(design.Width, FrontHeight, Depth + FrontThickness + 0.04f));
        var moverBehaviour = mover.AddComponent<ContainerMover>();
        moverBehaviour.transitionSpeed = transitionSpeed;

        var floor = new Vector3(0, Wall + 0.004f, 0);
        SlotGrid.Build(kit, root.Transform, manager, look, design.Slots, floor);
        var centre = ContainerParts.Marker(kit, "SlotCentre", root.Transform, floor + new Vector3(0, SlotGrid.StackHeight(look, design.Slots) * 0.5f, 0));

        // Stand the drawer where it will be once out (slid by its depth plus 2, tilted), frame it, put it back.
        var home = root.Transform.Position;
        root.Transform.Position = home + new Vector3(0, 0, Depth + 2f);
        root.Transform.LocalEulerAngles = OutTilt;
        var area = new Vector2(design.Width + 0.15f, Depth + 0.1f);
        var pose = ContainerParts.CloseUpPose(kit, design, root, centre.Transform.Position, root.Transform.Up, area);
        root.Transform.LocalRotation = Quaternion.Identity;
        root.Transform.Position = home;

        moverBehaviour.cameraEndPos = pose.Transform;
        return new BuiltContainer(design, root, manager, mover, pose.Transform, centre.Transform, front.Transform);
    }
}
