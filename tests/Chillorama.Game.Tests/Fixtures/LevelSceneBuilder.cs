/*
 * Turns a LevelOptions into a populated scene in one Build call and keeps hold of the objects a
 * test needs afterwards. Build creates the sound manager and the GameController first; each helper
 * then makes one part of the scene and writes its references straight into the controller's
 * fields. The helpers lean on each other's results: the camera takes the game-over pose, the UI
 * writes to the camera's transitions, and the lock-out list picks movers out of the finished
 * containers. Slot positions and mover colliders are computed from the same constants, so they
 * grow together.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>
/// Builds the small level scene of <see cref="LevelFixture"/>: a fridge seen from +Z (the main camera looks
/// along −Z), its containers side by side, a locker lock off to the side, the trays far below with their own
/// camera, and the UI. Every mover collider encloses its container's hit boxes, so a container is tapped on
/// its mover while it is in, and its slots answer once it is out; the close-up poses look straight along
/// each container's stacking axis, so a ray to a slot never grazes a neighbour.
/// </summary>
internal sealed class LevelSceneBuilder(LevelOptions options)
{
    /// <summary>
    /// Must stay above the 0.3 that SlotSize has in x and z: the remaining 0.15 is the gap between
    /// neighbouring hit boxes, without which one ray could enter two slots of a layer.
    /// </summary>
    public const float SlotSpacing = 0.45f;
    /// <summary>
    /// Must stay above SlotSize.Y for the same reason: boxes 0.2 high at steps of 0.3 leave 0.1
    /// clear between layers.
    /// </summary>
    public const float LayerHeight = 0.3f;
    public static readonly Vector3 SlotSize = new(0.3f, 0.2f, 0.3f);
    public const int SlotColumns = 3;
    public const int TrayCount = 10;
    /// <summary>
    /// One decoy comes on top of these, so a tray holds 21 items.
    /// </summary>
    public const int MatchingItemsPerTray = 20;
    public const string DecoyMaterial = "Decoy";
    /// <summary>
    /// One unit farther from the fridge than CameraHome, so a move from one to the other shows up
    /// in the camera's Z.
    /// </summary>
    public static readonly Vector3 CameraStart = new(0f, 2f, 13f);
    public static readonly Vector3 CameraHome = new(0f, 2f, 12f);
    public static readonly Vector3 LookAlongMinusZ = new(0f, 180f, 0f);
    public static readonly Color SkyTint = new(0.5f, 0.6f, 0.7f);

    // Filled in by Build.
    public GameController Game = null!;
    /// <summary>
    /// The null! fields hold null until Build has run, whatever their types say, so read them only
    /// after the scene has loaded.
    /// </summary>
    public MySoundManager Sound = null!;
    public CameraTransitions CameraMoves = null!;
    public Transform CameraHomePose = null!;
    public Transform GameOverPose = null!;
    public GameObject FridgeHinge = null!;
    /// <summary>
    /// Stays null when the options ask for no small door; the controller's field is then left
    /// untouched as well.
    /// </summary>
    public GameObject? SmallDoor;
    /// <summary>
    /// In the order of options.Containers, so an index into the plans is also an index into this
    /// list.
    /// </summary>
    public readonly List<LevelContainer> Containers = [];
    public readonly Dictionary<string, GameObject> Templates = [];
    public GameObject[] Trays = [];

    /// <summary>
    /// Meant to run once per builder: a second run would append to Containers and replace the other
    /// references. The order of the steps matters, since later helpers read what earlier ones
    /// stored.
    /// </summary>
    public void Build(Scene scene)
    {
        scene.RenderSettings.Skybox = new Material("Sky", Color.White);
        scene.RenderSettings.Skybox.SetColor("_Tint", SkyTint);

        // The sound manager must register before the controller's set-up, which starts the music.
        Sound = BuildSound(scene);

        var controllerObject = scene.Create("GameController");
        controllerObject.Tag = "GameController";
        // Everything below writes into this component, and the UI binds button clicks to its
        // methods, so it has to exist before the helpers run.
        Game = controllerObject.AddComponent<GameController>();
        Game.isTutorial = options.PresetTutorial;
        Game.rewardAmount = options.RewardAmount;

        CameraHomePose = Pose(scene, "CameraMainPosition", CameraHome, LookAlongMinusZ).Transform;
        // Needed before BuildMainCamera, which hands this pose to the camera's transitions.
        GameOverPose = Pose(scene, "GameOverPosition", new Vector3(0f, 2.5f, 16f), LookAlongMinusZ).Transform;
        BuildMainCamera(scene);
        BuildLocker(scene);
        BuildFridgeDoors(scene);
        BuildTemplates(scene);
        BuildTrays(scene);
        BuildUi(scene);
        BuildHands(scene);
        foreach (var plan in options.Containers) Containers.Add(BuildContainer(scene, plan));
        Game.offContainer = options.TutorialLockOut ? BuildLockOutList(scene) : [];
    }

    MySoundManager BuildSound(Scene scene)
    {
        var o = scene.Create("Sound Manager");
        var sound = o.AddComponent<MySoundManager>();
        var music = o.AddComponent<AudioSource>();
        music.Clip = AudioClip.Silent("Music", 30f);
        music.Loop = true;
        music.Mute = true;
        sound.BGMusic = music;
        // Effects get a source of their own, so changing their pitch leaves the music source
        // alone.
        sound.Sound = o.AddComponent<AudioSource>();
        sound.BGMusicClip = music.Clip;
        sound.ProductPutClip = AudioClip.Silent("ProductPut");
        sound.VictoryClip = AudioClip.Silent("Victory");
        sound.DoorOpenClip = AudioClip.Silent("DoorOpen");
        sound.DoorCloseClip = AudioClip.Silent("DoorClose");
        sound.NormalButtonClip = AudioClip.Silent("Click");
        sound.DrawerInOutClip = AudioClip.Silent("DrawerInOut");
        sound.LevelDoneClip = AudioClip.Silent("LevelDone");
        return sound;
    }

    void BuildMainCamera(Scene scene)
    {
        var o = Pose(scene, "Main Camera", CameraStart, LookAlongMinusZ);
        o.Tag = Camera.MainCameraTag;
        Game.mainCamera = o.AddComponent<Camera>();
        CameraMoves = o.AddComponent<CameraTransitions>();
        CameraMoves.gameOverPos = GameOverPose;
        CameraMoves.transitionSpeed = 3f;
    }

    void BuildLocker(Scene scene)
    {
        // Off to the side of the fridge, so that the lock's collider never stands between camera and slots.
        Game.LockerLock = Pose(scene, "Locker Lock", new Vector3(3.5f, 1f, 1f), new Vector3(0f, 90f, 90f));
        Game.LockerLock.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        Game.LockerDoor = Pose(scene, "Locker Door", new Vector3(0f, 2f, 1.5f));
    }

    void BuildFridgeDoors(Scene scene)
    {
        FridgeHinge = Hinge(scene, "Fridge Hinge", new Vector3(-2.5f, 2f, 0.5f));
        Game.fridgeHinges = FridgeHinge;
        if (options.SmallDoor) SmallDoor = Game.smallDoor = Hinge(scene, "Small Door", new Vector3(2.5f, 4f, 0.5f));
    }

    /// <summary>
    /// The hinge starts turned to 250 degrees, and its end pose sits at the same position with no
    /// rotation, so closing is a pure turn. The end pose is created without a parent; as a child of
    /// the hinge it would turn along and never be reached.
    /// </summary>
    static GameObject Hinge(Scene scene, string name, Vector3 position)
    {
        var hinge = Pose(scene, name, position, new Vector3(0f, 250f, 0f));
        var door = hinge.AddComponent<FridgeDoorTransition>();
        door.doorEndPos = Pose(scene, name + " Closed", position).Transform;
        door.transitionSpeed = 4f;
        return hinge;
    }

    /// <summary>
    /// Fills each of the controller's product lists with exactly one template, so whichever index
    /// is picked from a list, the test knows the object it was copied from. The templates sit 50
    /// units below the fridge, out of the way of rays to the containers.
    /// </summary>
    void BuildTemplates(Scene scene)
    {
        var shelf = Pose(scene, "Templates", new Vector3(0f, -50f, 0f)).Transform;
        GameObject[] List(string name)
        {
            var t = scene.Create(name, shelf);
            t.AddComponent<MeshRenderer>().SharedMaterials = [new Material(name + " look", Color.White)];
            // The piece the drawer closing takes off every product.
            scene.Create(name + " top", t.Transform);
            // Keyed by template name: a NecklaceTemplate equal to another list's name would
            // replace that entry here, though both objects stay in the scene.
            Templates[name] = t;
            return [t];
        }
        Game.productList8 = List("Start");
        Game.Goldbar = List("Goldbar");
        Game.SilverBar = List("SilverBar");
        Game.money = List("Money");
        Game.earRings = List("EarRings");
        Game.Ring_01 = List("Ring_01");
        Game.Ring_02 = List("Ring_02");
        Game.Ring_03 = List("Ring_03");
        Game.files = List("Files");
        Game.document = List("Document");
        Game.book = List("Book");
        Game.paper = List("Paper");
        Game.necklace = List(options.NecklaceTemplate);
        Game.platinumRing = List("PlatinumRing");
    }

    void BuildTrays(Scene scene)
    {
        var row = Pose(scene, "Tray Row", new Vector3(0f, -20f, 0f));
        Game.TrayParent = row;
        Trays = new GameObject[TrayCount];
        for (var k = 0; k < TrayCount; k++)
        {
            var tray = scene.Create("Tray " + k, row.Transform);
            tray.Transform.LocalPosition = new Vector3(k * 2f, 0f, 0f);
            // A tray shows the product that the table assigns to this level and tray index. Where
            // the table has no such row, the tray's own name serves as the material, for example
            // "Tray 9".
            var kind = ProductTable.Rows.FirstOrDefault(r => r.Level == options.Level && r.TrayIndex == k)?.Id ?? "Tray " + k;
            // The bound is inclusive on purpose: indices 0 to 19 match and index 20 is the decoy.
            // The last item sits at x = 20 * 0.08 = 1.6, still short of the next tray at 2.
            for (var i = 0; i <= MatchingItemsPerTray; i++)
            {
                // The last item shows something else: scans must skip what does not match.
                var material = i < MatchingItemsPerTray ? kind : DecoyMaterial;
                var item = scene.Create($"Tray {k} item {i}", tray.Transform);
                item.Transform.LocalPosition = new Vector3(i * 0.08f, 0.1f, 0f);
                item.AddComponent<MeshRenderer>().SharedMaterials = [new Material(material, Color.White)];
            }
            Trays[k] = tray;
        }
        Game.BottomTray = Trays;
        // With no rotation given it looks along +Z, the opposite way to the main camera, from 2
        // above and 5 in front of the row.
        var trayCamera = Pose(scene, "Tray Camera", new Vector3(0f, -18f, -5f));
        Game.TrayCamera = trayCamera.AddComponent<Camera>();
        Game.TrayCamera.Depth = 1f;
    }

    void BuildUi(Scene scene)
    {
        var canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        // Creates an element below the canvas unless another parent is given, and switches it off
        // only after its RectTransform is in place.
        GameObject Ui(string name, bool active = true, Transform? parent = null)
        {
            var o = scene.Create(name, parent ?? canvas.Transform);
            o.AddComponent<RectTransform>();
            if (!active) o.SetActive(false);
            return o;
        }
        GameObject Button(string name, Action click)
        {
            var o = Ui(name);
            o.GetComponent<RectTransform>()!.AnchoredX = 200f;
            o.AddComponent<Image>();
            o.AddComponent<Button>().AddListener(click);
            return o;
        }
        // The method group binds to the controller held in Game at this moment, so replacing Game
        // later would not redirect the clicks.
        Game.UndoBtn = Button("Undo", Game.UndoActionActivate);
        Game.DoneBtn = Button("Done", Game.DoneActionActivate);
        Game.rewardText = Ui("Reward").AddComponent<Text>();
        Game.totalRewardText = Ui("Total Reward").AddComponent<Text>();
        Game.openText = Ui("Open Text", active: false);
        Game.closeText = Ui("Close Text", active: false);
        Game.WinParticle = Ui("Win Particle", active: false);
        Game.LevelCompletePanel = Ui("Level Complete", active: false);
        // Inactive in its own right as well as through its parent, so showing the panel alone does
        // not show the button.
        Game.NextBtn = Ui("Next", active: false, parent: Game.LevelCompletePanel.Transform);
        Game.orderUI = Ui("Order", active: false);
        Game.orderUI.AddComponent<Image>();
        // The camera's transitions and the controller share this one object, which is why
        // BuildMainCamera must have run already.
        CameraMoves.orderUI = Game.orderUI;
        Game.scrollUI = Ui("Scroll", active: false);
    }

    /// <summary>
    /// The common parent stays active and each hand is switched off by itself, so activating one
    /// hand shows that hand only.
    /// </summary>
    void BuildHands(Scene scene)
    {
        var hands = scene.Create("Hands");
        GameObject Hand(string name)
        {
            var o = scene.Create(name, hands.Transform);
            o.SetActive(false);
            return o;
        }
        Game.HoldHand = Hand("Hold Hand");
        Game.TouchHand = Hand("Touch Hand");
        Game.TouchHand1 = Hand("Touch Hand 1");
        Game.DownHand = Hand("Down Hand");
        Game.RightHand = Hand("Right Hand");
        Game.TouchHandUndo = Hand("Touch Hand Undo");
        Game.TouchHandOk = Hand("Touch Hand Ok");
    }

    /// <summary>
    /// The root carries the manager and has the mover and the layers as children, so moving or
    /// tilting the root takes the tap target and the slots along together. The slots are laid out
    /// in the root's local space, which keeps the arithmetic the same for every position.
    /// </summary>
    LevelContainer BuildContainer(Scene scene, ContainerPlan plan)
    {
        var root = Pose(scene, plan.Name, plan.Position);
        var mover = scene.Create(plan.Name + " Mover", root.Transform);
        mover.Tag = plan.Kind == ContainerKind.Box ? "BoxContainer" : "Container";
        mover.AddComponent<MeshRenderer>();

        var layers = new GameObject[plan.Layers.Length];
        // Rounds up the rows needed by the fullest layer: 6 slots give (6 + 2) / 3 = 2 rows and 8
        // give 3. DefaultIfEmpty keeps Max from throwing on a plan without layers, and the outer
        // Max then still yields one row.
        var rows = Math.Max(1, (plan.Layers.DefaultIfEmpty(0).Max() + SlotColumns - 1) / SlotColumns);
        var manager = root.AddComponent<LayeredContainerManager>();
        manager.id = plan.Id;
        for (var l = 0; l < layers.Length; l++)
        {
            var layer = scene.Create($"{plan.Name} Layer {l}", root.Transform);
            for (var i = 0; i < plan.Layers[l]; i++)
            {
                var slot = scene.Create($"{plan.Name} L{l} #{i}", layer.Transform);
                // Columns are centred on x = 0, giving -0.45, 0 and 0.45, and rows are centred on
                // z = 0. The row count is that of the fullest layer, so a shorter layer keeps the
                // grid: in a [6, 3] drawer the upper three slots lie at z = -0.225, exactly above
                // the first three of the bottom layer.
                slot.Transform.LocalPosition = new Vector3(
                    (i % SlotColumns - (SlotColumns - 1) / 2f) * SlotSpacing,
                    0.15f + l * LayerHeight,
                    (i / SlotColumns - (rows - 1) / 2f) * SlotSpacing);
                // Upper layers open only when the slot below is filled.
                slot.AddComponent<BoxCollider>().Size = SlotSize;
                slot.GetComponent<BoxCollider>()!.Enabled = l == 0;
                slot.AddComponent<MeshRenderer>().SharedMaterials = [new Material(plan.Id, Color.White)];
                var counter = slot.AddComponent<HitBoxLayeredCounter>();
                // Links the slot back to its container and layer; layerId must equal the index at
                // which the layer is stored in manager.layers.
                counter.container = manager;
                counter.layerId = l;
            }
            layers[l] = layer;
        }
        manager.layers = layers;

        var collider = mover.AddComponent<BoxCollider>();
        // Centred halfway between the lowest and the highest layer: two layers give y = 0.3. With
        // the size below, the box then reaches from -0.15 to 0.75, around slots that fill 0.05 to
        // 0.55. The extra 0.3 in each dimension provides that margin.
        collider.Center = new Vector3(0f, 0.15f + (layers.Length - 1) * LayerHeight / 2f, 0f);
        collider.Size = new Vector3(SlotColumns * SlotSpacing + 0.3f, layers.Length * LayerHeight + 0.3f, rows * SlotSpacing + 0.3f);

        Transform closeUp;
        switch (plan.Kind)
        {
            case ContainerKind.Box:
            {
                // Nearly straight down (not quite: a camera at exactly 90 degrees has no stable yaw).
                closeUp = Pose(scene, plan.Name + " Close-up", plan.Position + new Vector3(0f, 4.5f, 0.8f), new Vector3(80f, 180f, 0f)).Transform;
                // The pose looks back at the container's position: 4.5 up and 0.8 out make an
                // angle of about 80 degrees, the pitch given to it.
                mover.AddComponent<BoxContainerMover>().cameraEndPos = closeUp;
                break;
            }
            default:
            {
                // The mover tilts the root by 45 degrees, top toward +Z: look straight down the tilted axis.
                var pulled = plan.Kind == ContainerKind.Drawer ? plan.Position + new Vector3(0f, 0f, 2f) : plan.Position;
                var axis = Vector3.Normalize(new Vector3(0f, 1f, 1f));
                // For two layers, axis * 0.3 is the middle of the tilted stack, and the camera
                // stands 4.5 beyond it. A drawer at the origin, pulled out to z = 2, gets its
                // camera at about (0, 3.39, 5.39). A different tilt in the mover would need a new
                // axis and pitch here.
                closeUp = Pose(scene, plan.Name + " Close-up", pulled + axis * 0.3f + axis * 4.5f, new Vector3(45f, 180f, 0f)).Transform;
                var m = plan.Kind == ContainerKind.Drawer ? mover.AddComponent<ContainerMover>() : mover.AddComponent<SideDoorContainerMover>();
                m.cameraEndPos = closeUp;
                break;
            }
        }
        return new LevelContainer(plan, root, mover, manager, closeUp);
    }

    // Entries 0 to 6 drawers and door shelves, 7 another box, 8 the tutorial's box; stand-ins where the
    // level has no such container (they have no collider, so only their tags matter).
    GameObject[] BuildLockOutList(Scene scene)
    {
        var list = new GameObject[9];
        var standIns = scene.Create("Locked stand-ins");
        for (var j = 0; j < list.Length; j++)
        {
            list[j] = scene.Create("Locked " + j, standIns.Transform);
            list[j].Tag = j == 7 || j == 8 ? "BoxContainer" : "Container";
        }
        if (Containers.Find(c => c.Plan.Kind == ContainerKind.DoorShelf) is { } shelf) list[0] = shelf.Mover;
        if (Containers.Find(c => c.Plan.Kind == ContainerKind.Box) is { } box) list[8] = box.Mover;
        return list;
    }

    /// <summary>
    /// Creates an object without a parent, so the position and angles are world values; leaving out
    /// the angles means no rotation.
    /// </summary>
    public static GameObject Pose(Scene scene, string name, Vector3 position, Vector3 euler = default)
    {
        var o = scene.Create(name);
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        return o;
    }
}
