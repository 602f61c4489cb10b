using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Builds a standard level scene from its <see cref="LevelDesign"/>: the room, the sound objects (before the
/// level controller, whose set-up needs the sound manager registered), the cameras, the fridge and its
/// containers, the locker, the product templates, the trays, the interface, and the level controller
/// with every scene value it reads.
/// </summary>
public static class LevelBuilder
{
    public static readonly Vector3 FridgeOrigin = new(0, 0.1f, 0);

    /// <summary>The locker's cage: from just right of the fridge (as seen from the room) to past the open door.</summary>
    public static readonly LockerPrefab.Design Locker = new(Left: -1.6f, Right: 3.75f, Front: 1.75f, Back: -1.75f, Height: 5.95f, Dial: new Vector2(1.05f, 2.75f));

    /// <summary>The corners of the cage's box, the fridge and its open door inside it.</summary>
    public static Vector3[] CageCorners => HomeFraming.BoxCorners(new Vector3(Locker.Left, 0, Locker.Back), new Vector3(Locker.Right, Locker.Height, Locker.Front));

    public static readonly Vector3 CameraHome = new(1.55f, 4.9f, 10.8f);
    public static readonly Vector3 CameraAtLock = new(1.05f, 2.75f, 7.2f);
    public static readonly Vector3 CameraGameOver = new(1.05f, 2.95f, 7.7f);
    public static readonly Vector3 CameraTurn = new(8f, 180f, 0f);

    const float ContainerSpeed = 3f;
    const float CameraSpeed = 2.5f;
    const float DoorSpeed = 2.2f;

    public static void Build(Scene scene, LevelDesign design, ProductTable table)
    {
        var kit = new SceneKit(scene);
        EnvironmentPrefab.Build(kit, Palette.SkyTint);
        SoundRig.Build(kit);

        var cameraObject = scene.Create("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = CameraAtLock;
        cameraObject.Transform.EulerAngles = CameraTurn;
        var camera = cameraObject.AddComponent<Camera>();
        camera.CullingMask = RenderLayers.WorldMask;
        var cameraMoves = cameraObject.AddComponent<CameraTransitions>();
        cameraMoves.transitionSpeed = CameraSpeed;
        cameraMoves.gameOverPos = Poses.Marker(scene, "CameraGameOverPosition", CameraGameOver, CameraTurn).Transform;
        var home = HomeFraming.Marker(scene, SceneNames.CameraHome, CameraHome, CameraTurn, CageCorners);

        var fridge = FridgePrefab.Build(kit, design.Fridge, FridgeOrigin, DoorSpeed);
        var locker = LockerPrefab.Build(kit, Locker);
        // The camera goes home once the gate has swung open: that view shows the gate as it then stands,
        // with the fridge's cabinet (not its open door) in the middle.
        home.aside = LockerPrefab.OpenGateCorners(locker.Door);
        home.middle = FridgePrefab.CabinetCorners(fridge.Body.Transform);
        var lists = ProductPrefab.Templates(kit, Enum.GetValues<ProductKind>());

        var containers = new Dictionary<string, BuiltContainer>(StringComparer.Ordinal);
        foreach (var c in design.Containers) containers.Add(c.Id, BuildContainer(kit, fridge, c));

        var trays = TrayPrefab.Build(kit, design.TrayCount, design.Containers.ToDictionary(c => c.TrayIndex));
        var first = containers[design.Tutorial.Drawer];
        var tutorialBox = containers[design.Tutorial.Box];
        var ui = LevelUiPrefab.Build(kit, design.Label, new HandTargets(locker.Lock.Transform, first.Front, first.SlotCentre, tutorialBox.Front, tutorialBox.SlotCentre));

        var controllerObject = scene.Create(Tags.GameController);
        controllerObject.Tag = Tags.GameController;
        var controller = controllerObject.AddComponent<GameController>();
        LevelWiring.Wire(controller, new LevelParts(
            camera, fridge.MainDoor, fridge.FreezerDoor, locker.Lock, locker.Door, ui,
            [.. design.Tutorial.OffContainers.Select(id => containers[id].Mover)], trays, lists, lists[design.StartList],
            GameSprites.Coin, design.Reward, design.SceneAfterLastLevel, table));
        FeedbackPrefab.Build(scene, ui, controller, locker.Lock.Transform, !string.IsNullOrEmpty(design.SceneAfterLastLevel));
        ProductPools.Prepare(scene, table, design.Containers, lists);
        // Every placement is listed, taken-back ones too: room for each slot filled twice.
        controller.hitObjectList.EnsureCapacity(2 * design.Containers.Sum(c => c.HitBoxCount));
        controller.PrepareShakes(design.Containers.Where(c => c.Style == ContainerStyle.Box).Select(c => c.HitBoxCount).DefaultIfEmpty(0).Max());
    }

    static BuiltContainer BuildContainer(SceneKit kit, FridgePrefab.Built fridge, ContainerDesign c)
    {
        var body = fridge.Body.Transform;
        switch (c.Style)
        {
            case ContainerStyle.Drawer:
                return DrawerPrefab.Build(kit, body, c, new Vector3(c.At.X, c.At.Y, DrawerPrefab.HomeZ), ContainerSpeed);
            case ContainerStyle.Box:
                // Boxes stand back from the shelf's front edge, clear of the door shelves when the door shuts.
                var depth = BoxPrefab.OuterSize(c).Y;
                return BoxPrefab.Build(kit, body, c, new Vector3(c.At.X, c.At.Y, -0.46f - depth * 0.5f), ContainerSpeed);
            default:
                return DoorShelfPrefab.Build(kit, fridge.MainMount, c, ContainerSpeed);
        }
    }
}
