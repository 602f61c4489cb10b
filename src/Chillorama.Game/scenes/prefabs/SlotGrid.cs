using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The layers and hit boxes of a container. Every layer holds the same grid in the same child order, so
/// hit box j of layer i + 1 rests exactly on hit box j of layer i: the level controller opens and closes
/// stacks by that index. Only the bottom layer starts with its colliders on; the ones above open as the
/// slot under them fills.
/// </summary>
public static class SlotGrid
{
    /// <summary>Ghosts start collider-free and untagged: a container's tap tags its bottom layer.</summary>
    const float ColliderFill = 0.94f;
    const float MinColliderHeight = 0.05f;

    public static GameObject[] Build(SceneKit kit, Transform root, LayeredContainerManager container, ProductLook look, SlotLayout layout, Vector3 floorCentre)
    {
        var material = look.Material(kit.Materials);
        var layers = new GameObject[layout.Layers];
        var colliderHeight = MathF.Max(look.LayerHeight, MinColliderHeight);
        for (var i = 0; i < layout.Layers; i++)
        {
            var layer = kit.Empty($"Layer_{i}", root, floorCentre + new Vector3(0, i * look.LayerHeight, 0));
            layers[i] = layer;
            for (var j = 0; j < layout.PerLayer; j++)
            {
                var slot = kit.Part($"Hitbox_{i}_{j}", layer.Transform, look.SlotMesh, material, SlotPosition(look, layout, j));
                // An upper layer's slot shows only over a full layer (see SceneVisibility): over a piece.
                slot.GetComponent<MeshRenderer>()!.Style = i == 0 ? RenderStyle.SlotGhost : RenderStyle.SlotGhostOnPiece;
                // Room for the product it will hold, so that a placement does not grow the child list.
                slot.Transform.EnsureChildCapacity(1);
                var collider = slot.AddComponent<BoxCollider>();
                collider.Center = new Vector3(0, colliderHeight * 0.5f, 0);
                collider.Size = new Vector3(look.Pitch.X * ColliderFill, colliderHeight, look.Pitch.Y * ColliderFill);
                collider.Enabled = i == 0;
                var counter = slot.AddComponent<HitBoxLayeredCounter>();
                counter.container = container;
                counter.layerId = i;
            }
        }
        for (var i = 0; i < layers.Length; i++)
            layers[i].AddComponent<LayerManager>().NextLayer = i + 1 < layers.Length ? layers[i + 1].Transform : null;
        container.layers = layers;
        return layers;
    }

    /// <summary>Slot j of a layer, relative to the layer's centre: row by row from the back, left to right.</summary>
    public static Vector3 SlotPosition(ProductLook look, SlotLayout layout, int j)
    {
        var col = j % layout.Columns;
        var row = j / layout.Columns;
        var x = (col - (layout.Columns - 1) * 0.5f) * look.Pitch.X;
        var z = (row - (layout.Rows - 1) * 0.5f) * look.Pitch.Y;
        // Column 0 on the viewer's left: the camera looks back along −Z, so its left is +X.
        return new Vector3(-x, 0, z);
    }

    /// <summary>The floor area the grid covers (width across, depth front to back).</summary>
    public static Vector2 Footprint(ProductLook look, SlotLayout layout) =>
        new(layout.Columns * look.Pitch.X, layout.Rows * look.Pitch.Y);

    public static float StackHeight(ProductLook look, SlotLayout layout) => layout.Layers * look.LayerHeight;
}
