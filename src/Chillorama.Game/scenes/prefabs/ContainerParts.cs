using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The pieces every container shares: its counting root, its label and its close-up pose.</summary>
public static class ContainerParts
{
    public static (GameObject Root, LayeredContainerManager Manager) Root(SceneKit kit, Transform? parent, ContainerDesign design, Vector3 localPosition)
    {
        var root = kit.Empty($"{design.Style}_{design.Id}", parent, localPosition);
        var manager = root.AddComponent<LayeredContainerManager>();
        manager.id = design.Id;
        return (root, manager);
    }

    /// <summary>A small plate showing what the container takes, facing the viewer (+Z).</summary>
    public static GameObject Label(SceneKit kit, Transform parent, ProductKind kind, Vector3 localPosition, Vector2 size)
    {
        var icon = ProductSprites.Icon(kind);
        var material = kit.Materials.Get("Label." + kind, Color.White, 0.3f, icon);
        var plate = Shapes.Box(new Vector3(size.X, size.Y, 0.012f), MeshPivot.Center, BoxUv.FrontOnly);
        return kit.Part("Label", parent, plate, material, localPosition);
    }

    /// <summary>
    /// The camera pose for filling a container, worked out from the container as it will stand once out:
    /// the caller puts the root in that pose, this reads the slot area's middle and facing and the corners of
    /// everything the container is made of (for a landscape window), and the caller puts the root back.
    /// </summary>
    public static GameObject CloseUpPose(SceneKit kit, ContainerDesign design, GameObject root, Vector3 slotCentre, Vector3 normal, Vector2 area, float raise = 0.2f)
    {
        var marker = CloseUpFraming.Marker(kit.Scene, $"CameraPose_{design.Id}", slotCentre, normal, area, raise);
        marker.GetComponent<CloseUpFraming>()!.outline = [.. Poses.Corners(root)];
        return marker;
    }

    public static BoxCollider Collider(GameObject o, Vector3 centre, Vector3 size)
    {
        var c = o.AddComponent<BoxCollider>();
        c.Center = centre;
        c.Size = size;
        return c;
    }

    public static GameObject Marker(SceneKit kit, string name, Transform parent, Vector3 localPosition) =>
        kit.Empty(name, parent, localPosition);
}
