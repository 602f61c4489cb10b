using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A crate on a fridge shelf. It never moves: tapping it zooms the camera in over it. Its walls stand a
/// little above its highest layer so the stacks read as packed inside.
/// </summary>
public static class BoxPrefab
{
    const float Wall = 0.035f;
    const float Margin = 0.05f;

    /// <summary>How the close-up looks into a box: from the front, 52° down, which still passes in front
    /// of the shelf above.</summary>
    static readonly Vector3 ViewFrom = Vector3.Normalize(new Vector3(0, 1.28f, 1f));

    public static Vector2 OuterSize(ContainerDesign design)
    {
        var look = ProductCatalog.Look(design.Product);
        return SlotGrid.Footprint(look, design.Slots) + new Vector2(2 * (Wall + Margin), 2 * (Wall + Margin));
    }

    /// <summary>How high its walls stand: low, so the close-up sees the whole stack over the front one.</summary>
    public static float Height(ContainerDesign design) =>
        MathF.Max(0.14f, SlotGrid.StackHeight(ProductCatalog.Look(design.Product), design.Slots) * 0.75f) + Wall;

    public static BuiltContainer Build(SceneKit kit, Transform fridge, ContainerDesign design, Vector3 localPosition, float transitionSpeed)
    {
        var look = ProductCatalog.Look(design.Product);
        var m = kit.Materials;
        var (root, manager) = ContainerParts.Root(kit, fridge, design, localPosition);
        var size2 = OuterSize(design);
        var height = Height(design);

        var mover = kit.Part($"Box_{design.Id}", root.Transform, Shapes.OpenBox(new Vector3(size2.X, height, size2.Y), Wall), m.Crate, Vector3.Zero);
        mover.Tag = Tags.BoxContainer;
        ContainerParts.Label(kit, mover.Transform, design.Product, new Vector3(0, height * 0.5f, size2.Y * 0.5f + 0.007f), new Vector2(0.2f, MathF.Min(0.16f, height * 0.8f)));
        ContainerParts.Collider(mover, new Vector3(0, height * 0.5f + 0.05f, 0), new Vector3(size2.X + 0.02f, height + 0.1f, size2.Y + 0.02f));
        var moverBehaviour = mover.AddComponent<BoxContainerMover>();
        moverBehaviour.transitionSpeed = transitionSpeed;

        var floor = new Vector3(0, Wall + 0.004f, 0);
        SlotGrid.Build(kit, root.Transform, manager, look, design.Slots, floor);
        var centre = ContainerParts.Marker(kit, "SlotCentre", root.Transform, floor + new Vector3(0, SlotGrid.StackHeight(look, design.Slots) * 0.5f, 0));
        var area = size2 + new Vector2(0.5f, 0.4f);
        var pose = ContainerParts.CloseUpPose(kit, design, root, centre.Transform.Position, ViewFrom, area);
        moverBehaviour.cameraEndPos = pose.Transform;
        return new BuiltContainer(design, root, manager, mover, pose.Transform, centre.Transform, mover.Transform);
    }
}
