using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The containers of a bonus fridge, each a container root with its counter, its tappable mover object
/// and one layer of open slots: a bin on the big door's inside that tilts out, a drawer that slides out
/// and tilts, and the bear's top door over its head compartment. Each works out its own close-up pose
/// from how it stands once out.
/// </summary>
public static class RetroContainerPrefab
{
    const float Wall = 0.03f;
    static readonly Vector3 OutTilt = new(45, 0, 0);
    public const float DrawerDepth = 0.78f;
    public const float DrawerHomeZ = -0.68f;
    const float DrawerFrontHeight = 0.46f;
    // How far each close-up looks from the front rather than straight down (see FrontView).
    const float DrawerViewTurn = 25f;
    const float BinViewTurn = 35f;
    const float CloseUpRaise = 0.1f;

    public sealed record Built(GameObject Root, GameObject Mover, Transform CameraPose);

    public static Built DoorBin(SceneKit kit, Transform mount, RetroContainerDesign design, float speed)
    {
        var m = kit.Materials;
        var area = RetroSlots.Footprint(design.Columns, design.Rows);
        var width = area.X + 2 * Wall + 0.06f;
        var depth = area.Y + 2 * Wall + 0.04f;
        var height = 0.2f;
        var (root, manager) = Root(kit, mount, design, new Vector3(design.At.X, design.At.Y, depth * 0.5f + 0.02f));
        var mover = kit.Part($"Bin_{design.Id}", root.Transform, Shapes.RoundedBox(new Vector3(width, height, depth), new Vector3(0.07f, 0.06f, 0.07f), 1, Wall, MeshPivot.Bottom), m.Get("RetroBin", Color.FromHex(0xFFFDF7), 0.5f), Vector3.Zero);
        mover.Tag = Tags.Container;
        kit.Part("Front", mover.Transform, Shapes.RoundedBox(new Vector3(width, height + 0.04f, 0.03f), new Vector3(0.06f, 0.06f, 0.015f), 1), m.Get("RetroBinFront", Color.FromHex(0xFFC2CF, 0.82f), 0.9f),
            new Vector3(0, height * 0.5f + 0.02f, depth * 0.5f + 0.016f));
        kit.Part("Rail", mover.Transform, Shapes.Capsule(0.02f, width - 0.04f, 6, 2), m.Chrome, new Vector3(0, height + 0.05f, depth * 0.5f + 0.02f), new Vector3(0, 0, 90));
        kit.Part("Liner", mover.Transform, Shapes.Plane(width - 2 * Wall, depth - 2 * Wall), m.DrawerLiner, new Vector3(0, Wall + 0.0015f, 0));
        ContainerParts.Collider(mover, new Vector3(0, height * 0.5f + 0.05f, 0.01f), new Vector3(width, height + 0.1f, depth + 0.04f));
        var moves = mover.AddComponent<SideDoorContainerMover>();
        moves.transitionSpeed = speed;
        RetroSlots.Build(kit, root.Transform, manager, design.Columns, design.Rows, new Vector3(0, Wall + 0.004f, 0));

        root.Transform.LocalEulerAngles = OutTilt;
        var pose = Frame(kit, design, root.Transform.TransformPoint(new Vector3(0, 0.12f, 0)), FrontView(root.Transform, BinViewTurn), area + new Vector2(0.3f, 0.3f));
        root.Transform.LocalRotation = Quaternion.Identity;
        moves.cameraEndPos = pose;
        return new Built(root, mover, pose);
    }

    public static Built Drawer(SceneKit kit, Transform body, RetroContainerDesign design, float speed)
    {
        var m = kit.Materials;
        var (root, manager) = Root(kit, body, design, new Vector3(design.At.X, design.At.Y, DrawerHomeZ));
        var tubHeight = 0.3f;
        var mover = kit.Part($"Drawer_{design.Id}", root.Transform, Shapes.RoundedBox(new Vector3(design.Width - 0.04f, tubHeight, DrawerDepth), new Vector3(0.06f, 0.05f, 0.06f), 1, Wall, MeshPivot.Bottom), m.DrawerTub, Vector3.Zero);
        mover.Tag = Tags.Container;
        var front = kit.Part("Front", mover.Transform, Shapes.RoundedBox(new Vector3(design.Width, DrawerFrontHeight, 0.06f), new Vector3(0.08f, 0.08f, 0.03f), 1), m.Get("RetroDrawerFront", Color.FromHex(0xFFF3E0), 0.5f),
            new Vector3(0, DrawerFrontHeight * 0.5f - 0.02f, DrawerDepth * 0.5f + 0.03f));
        kit.Part("Handle", front.Transform, Shapes.Capsule(0.03f, design.Width * 0.4f, 8, 2), m.Chrome, new Vector3(0, 0.1f, 0.06f), new Vector3(0, 0, 90));
        kit.Part("Liner", mover.Transform, Shapes.Plane(design.Width - 0.04f - 2 * Wall, DrawerDepth - 2 * Wall), m.DrawerLiner, new Vector3(0, Wall + 0.0015f, 0));
        ContainerParts.Collider(mover, new Vector3(0, DrawerFrontHeight * 0.5f, 0.03f), new Vector3(design.Width, DrawerFrontHeight, DrawerDepth + 0.1f));
        var moves = mover.AddComponent<ContainerMover>();
        moves.transitionSpeed = speed;
        RetroSlots.Build(kit, root.Transform, manager, design.Columns, design.Rows, new Vector3(0, Wall + 0.004f, 0));

        // Framed where it will be once out: slid by its depth plus 2 and tilted.
        var home = root.Transform.Position;
        root.Transform.Position = home + new Vector3(0, 0, DrawerDepth + 2f);
        root.Transform.LocalEulerAngles = OutTilt;
        var pose = Frame(kit, design, root.Transform.TransformPoint(new Vector3(0, 0.12f, 0)), FrontView(root.Transform, DrawerViewTurn), new Vector2(design.Width + 0.06f, DrawerDepth + 0.15f));
        root.Transform.LocalRotation = Quaternion.Identity;
        root.Transform.Position = home;
        moves.cameraEndPos = pose;
        return new Built(root, mover, pose);
    }

    /// <summary>The bear's head compartment: the head is the container root, the lid its top door.</summary>
    public static Built TopDoor(SceneKit kit, BearPrefab.Built bear, RetroDesign fridge, RetroContainerDesign design, float speed)
    {
        var head = bear.Head;
        var manager = head.AddComponent<LayeredContainerManager>();
        manager.id = design.Id;
        var lid = bear.LidHinge.GameObject;
        BearPrefab.Lid(kit, lid.Transform, fridge);
        lid.Tag = Tags.Container;
        var collider = ContainerParts.Collider(lid, new Vector3(0, BearPrefab.LidHeight * 0.5f, BearPrefab.HeadDepth * 0.5f),
            new Vector3(BearPrefab.HeadWidth - 0.2f, BearPrefab.LidHeight + 0.1f, BearPrefab.HeadDepth));
        var moves = lid.AddComponent<BearTopDoorMover>();
        moves.transitionSpeed = speed;
        moves.topDoorCollider = collider;
        moves.orderImages = [.. fridge.Orders.Select(o => o.Note)];
        moves.orbitCentre = bear.BowlFloor;
        // Turned round: the close-up looks into the compartment from behind the bear.
        RetroSlots.Build(kit, head.Transform, manager, design.Columns, design.Rows, bear.BowlFloor.LocalPosition, facing: 180);

        // From behind and above the bear: the lid stands open at the front, a backdrop to the compartment, and
        // the groceries are seen from their sides, low enough to read, high enough to see over the bowl's rim.
        var centre = bear.BowlFloor.Position + new Vector3(0, 0.12f, 0);
        var pose = Frame(kit, design, centre, Vector3.Normalize(new Vector3(0, 1.2f, -1f)), new Vector2(BearPrefab.HeadWidth * 0.75f, BearPrefab.HeadDepth * 0.75f));
        moves.cameraEndPos = pose;
        return new Built(head, lid, pose);
    }

    static (GameObject Root, LayeredContainerManager Manager) Root(SceneKit kit, Transform parent, RetroContainerDesign design, Vector3 localPosition)
    {
        var root = kit.Empty($"{design.Style}_{design.Id}", parent, localPosition);
        var manager = root.AddComponent<LayeredContainerManager>();
        manager.id = design.Id;
        return (root, manager);
    }

    /// <summary>
    /// The close-up's line of sight for a tilted container: its up turned toward its front by
    /// <paramref name="degrees"/>, so the groceries show their labels, not just their tops. The front wall
    /// bounds the turn: turned further, it hides the front row's feet.
    /// </summary>
    static Vector3 FrontView(Transform root, float degrees)
    {
        var a = degrees * Angles.Deg2Rad;
        return Vector3.Normalize(root.TransformDirection(new Vector3(0, MathF.Cos(a), MathF.Sin(a))));
    }

    static Transform Frame(SceneKit kit, RetroContainerDesign design, Vector3 centre, Vector3 normal, Vector2 area)
    {
        // Raised only as far as the product strip needs: it is lower than a level's tray.
        return CloseUpFraming.Marker(kit.Scene, $"CameraPose_{design.Id}", centre, normal, area, raise: CloseUpRaise).Transform;
    }
}
