using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The slots of a bonus fridge's container: one layer of hit boxes, all open from the start (tagged
/// "Hitbox", colliders on) and registered with the container's counter, so that its count reaches 0 when
/// every slot holds a grocery. Each hit box is a grocery's height, its collider centred on it, so a
/// grocery placed on the bottom of the hit box stands on the container's floor; its ghost is a faint
/// round mat on that floor.
/// </summary>
public static class RetroSlots
{
    public const float Pitch = 0.21f;
    public const float SlotHeight = 0.26f;
    const float ColliderFill = 0.94f;

    static readonly Mesh Mat = Shapes.Cached("retro|slotmat", () =>
    {
        var b = new MeshBuilder();
        b.Append(Shapes.Cylinder(0.085f, 0.012f, 12, MeshPivot.Bottom), Matrix4x4.CreateTranslation(0, -SlotHeight * 0.5f, 0));
        return b.Build("slotmat");
    });

    /// <summary>The slots round <paramref name="floorCentre"/>; <paramref name="facing"/> turns the layer about its
    /// up, so that groceries standing in it show their fronts to a close-up that looks from behind.</summary>
    public static GameObject Build(SceneKit kit, Transform root, LayeredContainerManager container, int columns, int rows, Vector3 floorCentre, float facing = 0)
    {
        var layer = kit.Empty("Layer_0", root, floorCentre, new Vector3(0, facing, 0));
        var ghost = kit.Materials.Get("SlotMat", Color.FromHex(0xFFFFFF), 0.2f);
        for (var j = 0; j < columns * rows; j++)
        {
            var col = j % columns;
            var row = j / columns;
            // Column 0 on the viewer's left: the camera looks back along −Z, so its left is +X.
            var at = new Vector3(-(col - (columns - 1) * 0.5f) * Pitch, SlotHeight * 0.5f, (row - (rows - 1) * 0.5f) * Pitch);
            var slot = kit.Part($"Hitbox_{j}", layer.Transform, Mat, ghost, at);
            slot.Tag = Tags.Hitbox;
            slot.GetComponent<MeshRenderer>()!.Style = RenderStyle.SlotGhost;
            ContainerParts.Collider(slot, Vector3.Zero, new Vector3(Pitch * ColliderFill, SlotHeight, Pitch * ColliderFill));
            var counter = slot.AddComponent<HitBoxLayeredCounter>();
            counter.container = container;
        }
        // Products stand in the layer beside its slots, one a slot: room for them all from the start.
        layer.Transform.EnsureChildCapacity(2 * columns * rows);
        container.layers = [layer];
        return layer;
    }

    public static Vector2 Footprint(int columns, int rows) => new(columns * Pitch, rows * Pitch);
}
