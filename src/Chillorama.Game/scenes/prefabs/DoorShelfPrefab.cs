using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A bin on the inside of the fridge door. It stays on the door and only tilts toward the viewer when
/// tapped; it hangs from a mount turned to face out of the door, so that the tilt about its own X axis
/// leans its opening toward the room.
/// </summary>
public static class DoorShelfPrefab
{
    public const float MinDepth = 0.3f;
    const float Wall = 0.03f;
    // The bin's walls stand just over its goods: from the fridge view the door is seen from above at a
    // shallow angle, and a taller front hid a stocked bin's goods so that it looked empty.
    const float MinBinHeight = 0.07f;
    const float GoodsClearance = 0.015f;
    // Tapping it stays as easy as it was with the tall bins of old.
    const float TapHeight = 0.2f;
    static readonly Vector3 OutTilt = new(45, 0, 0);

    /// <summary>The bin's width across the door and the height of its walls.</summary>
    public static Vector2 FrontSize(ContainerDesign design)
    {
        var look = ProductCatalog.Look(design.Product);
        return new Vector2(design.Slots.Columns * look.Pitch.X + 2 * Wall + 0.06f,
            MathF.Max(MinBinHeight, SlotGrid.StackHeight(look, design.Slots) + Wall + GoodsClearance));
    }

    public static BuiltContainer Build(SceneKit kit, Transform mount, ContainerDesign design, float transitionSpeed)
    {
        var look = ProductCatalog.Look(design.Product);
        var m = kit.Materials;
        var depth = MathF.Max(MinDepth, design.Slots.Rows * look.Pitch.Y + 2 * Wall + 0.03f);
        var size = FrontSize(design);
        var (width, height) = (size.X, size.Y);
        var (root, manager) = ContainerParts.Root(kit, mount, design, new Vector3(design.At.X, design.At.Y, depth * 0.5f + 0.015f));
        var tapHeight = MathF.Max(TapHeight, height);

        var mover = kit.Part($"Shelf_{design.Id}", root.Transform, Shapes.OpenBox(new Vector3(width, height, depth), Wall), m.Get("DoorBin", Color.FromHex(0xF7FBFF), 0.5f), Vector3.Zero);
        mover.Tag = Tags.Container;
        // A see-through front, as fridge door bins have, with a chrome rail along its top.
        var lip = kit.Part("Lip", mover.Transform, Shapes.BeveledBox(new Vector3(width, height, 0.03f), 0.01f), m.Get("BinFront", Color.FromHex(0xBFE6FF, 0.55f), 0.9f),
            new Vector3(0, height * 0.5f, depth * 0.5f + 0.016f));
        kit.Part("Rail", mover.Transform, Shapes.Capsule(0.014f, width - 0.04f, 6, 2), m.Chrome, new Vector3(0, height + 0.01f, depth * 0.5f + 0.02f), new Vector3(0, 0, 90));
        var labelHeight = MathF.Min(0.14f, height * 0.8f);
        ContainerParts.Label(kit, lip.Transform, design.Product, new Vector3(0, 0, 0.022f), new Vector2(labelHeight * 1.6f, labelHeight));
        // The same matt liner as a drawer's, so the empty slots' ghosts read on the bin floor.
        kit.Part("Liner", mover.Transform, Shapes.Plane(width - 2 * Wall, depth - 2 * Wall), m.DrawerLiner, new Vector3(0, Wall + 0.0015f, 0));
        ContainerParts.Collider(mover, new Vector3(0, tapHeight * 0.5f + 0.05f, 0.01f), new Vector3(width, tapHeight + 0.1f, depth + 0.04f));
        var moverBehaviour = mover.AddComponent<SideDoorContainerMover>();
        moverBehaviour.transitionSpeed = transitionSpeed;

        var floor = new Vector3(0, Wall + 0.004f, 0);
        SlotGrid.Build(kit, root.Transform, manager, look, design.Slots, floor);
        var centre = ContainerParts.Marker(kit, "SlotCentre", root.Transform, floor + new Vector3(0, SlotGrid.StackHeight(look, design.Slots) * 0.5f, 0));

        root.Transform.LocalEulerAngles = OutTilt;
        var area = SlotGrid.Footprint(look, design.Slots) + new Vector2(0.35f, 0.35f);
        var pose = ContainerParts.CloseUpPose(kit, design, root, centre.Transform.Position, root.Transform.Up, area);
        root.Transform.LocalRotation = Quaternion.Identity;

        moverBehaviour.cameraEndPos = pose.Transform;
        return new BuiltContainer(design, root, manager, mover, pose.Transform, centre.Transform, lip.Transform);
    }
}
