using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Builds a bonus fridge scene from its <see cref="RetroDesign"/>: the open-air set, the camera with its
/// home and closing poses, the rounded fridge (a bear where the design says so) and its containers, the
/// grocery templates, the interface, and the retro controller with every scene value it reads.
/// </summary>
public static class RetroFridgeScene
{
    public static readonly Vector3 FridgeOrigin = Vector3.Zero;
    static readonly Color SkyTop = Color.FromHex(0x9FD8FF);
    static readonly Color SkyTint = Color.FromHex(0xFFF4EA);
    const float ContainerSpeed = 3f;
    const float CameraSpeed = 2.2f;
    const float DoorSpeed = 2.4f;
    static readonly Vector3 HomeDirection = Vector3.Normalize(new Vector3(0.14f, 0.2f, 1f));
    const float HomeBottom = -0.64f;
    const float HomeTop = 0.78f;

    public static Action<Scene> Builder(RetroDesign design) => scene => Build(scene, design);

    public static void Build(Scene scene, RetroDesign design)
    {
        var kit = new SceneKit(scene);
        var set = RetroEnvironmentPrefab.Build(kit, SkyTop, SkyTint);

        var bear = design.Body == RetroBody.Bear;
        var top = bear ? BearPrefab.HeadBottom + BearPrefab.BowlHeight + 0.8f : RetroFridgePrefab.Height;
        var (endPos, endEuler) = Poses.Framing(new Vector3(0, top * 0.5f, 0), Vector3.Normalize(new Vector3(0, 0.22f, 1f)), 7f, top + 3.4f, raise: 0.14f);

        var cameraObject = scene.Create("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        var cameraMoves = cameraObject.AddComponent<CameraTransitions>();
        cameraMoves.transitionSpeed = CameraSpeed;
        cameraMoves.gameOverPos = Poses.Marker(scene, "CameraGameOverPosition", endPos, endEuler).Transform;

        var fridge = RetroFridgePrefab.Build(kit, design, FridgeOrigin, DoorSpeed);
        BearPrefab.Built? bearParts = bear ? BearPrefab.Build(kit, fridge, design) : null;
        if (!bear) RetroFridgePrefab.Legs4(kit, fridge.Body.Transform);
        foreach (var d in design.Decor) FridgeDecor.Build(kit, fridge.Body.Transform, d);
        RetroContainerPrefab.Built? topDoor = null;
        foreach (var c in design.Containers)
        {
            var built = c.Style switch
            {
                RetroContainerStyle.DoorBin => RetroContainerPrefab.DoorBin(kit, fridge.BigDoorMount, c, ContainerSpeed),
                RetroContainerStyle.Drawer => RetroContainerPrefab.Drawer(kit, fridge.Body.Transform, c, ContainerSpeed),
                _ => RetroContainerPrefab.TopDoor(kit, bearParts!, design, c, ContainerSpeed),
            };
            if (c.Style == RetroContainerStyle.TopDoor) topDoor = built;
        }

        // The home view takes in the whole fridge as built, its doors swung wide toward the viewer, with
        // room below for the hint and above for the title. A landscape window, whose picture keeps the
        // phone's height, frames it anew between the top bar and the strip: the phone's pose, bound by the
        // phone's width, left the fridge standing small in the middle.
        var outline = Poses.Corners(fridge.Body).ToArray();
        var (homePos, homeEuler) = Poses.Enclosing(outline, HomeDirection, HomeBottom, HomeTop);
        cameraObject.Transform.Position = homePos;
        cameraObject.Transform.EulerAngles = homeEuler;
        HomeFraming.Marker(scene, SceneNames.CameraHome, homePos, homeEuler, outline).bottom = LandscapeFrame.BonusHomeBottom;

        var groceries = GroceryPrefab.Templates(kit, design.Groceries);
        ProductPools.Prepare(scene, design.Containers, groceries);
        var ui = RetroUiPrefab.Build(kit, design, withWish: design.Orders.Count > 0);
        cameraMoves.orderUI = ui.OrderUI;

        var controllerObject = scene.Create(Tags.GameController);
        controllerObject.Tag = Tags.GameController;
        var retro = controllerObject.AddComponent<GameControllerRetroFrigde>();
        retro.mainCamera = camera;
        retro.scrollUI = ui.ScrollUI;
        retro.productListSideDoor = groceries;
        retro.productsSideDoorUI = ui.ProductsPanel;
        // The single-kind lists are kept for the designers; the side door's buttons offer them all.
        retro.products14ProteinList = ListOf(design, groceries, Grocery.ProteinDrink);
        retro.products14YoghurtList = ListOf(design, groceries, Grocery.Yoghurt);
        retro.fridgeBigDoor = fridge.BigDoor;
        retro.fridgeSmallDoor = fridge.SmallDoor;
        retro.fakeFlare = set.Flare;
        retro.floor = set.Floor;
        retro.nextButton = ui.NextButton;
        retro.orderUI = ui.OrderUI;
        retro.fridgeCoinWorth = controllerObject.AddComponent<FridgeCoinWorth>();
        retro.fridgeCoinWorth.coinWorth = design.Bonus;
        retro.totalRewardText = ui.Coins.Total;
        retro.endCard = ui.EndCard.Card;
        retro.payText = ui.EndCard.Pay;
        for (var i = 0; i < ui.ProductButtons.Count; i++)
        {
            var index = i;
            ui.ProductButtons[i].AddListener(() => retro.selectProduct(index));
        }
        if (topDoor is not null && design.Orders.Count > 0) retro.order = Order(kit, controllerObject, design, groceries, ui, topDoor);
        retro.nextGoesToFirstLevel = design.Next == RetroNext.FirstLevel;
        ui.NextButton.GetComponent<Button>()!.AddListener(retro.NextBtnClick);
        LevelWiring.BindMenu(retro, ui.NextButton, ui.Menu);
        // How far the fridge is, under the title badge as in the levels; the menu draws over it.
        var progress = FeedbackPrefab.Progress(scene, ui.NextButton.Transform.Parent!, retro, FeedbackPrefab.ProgressAt);
        progress.Transform.SetSiblingIndex(ui.Menu.Panel.Transform.GetSiblingIndex());
    }

    /// <summary>The customer's order: drawn by the top door, shown in the bubble and on the note, ticked by
    /// what goes into the compartment under it.</summary>
    static BearOrder Order(SceneKit kit, GameObject host, RetroDesign design, GameObject[] groceries, RetroUi ui, RetroContainerPrefab.Built topDoor)
    {
        var parts = RetroOrderUiPrefab.Build(kit, ui);
        var order = host.AddComponent<BearOrder>();
        order.topDoor = topDoor.Mover.GetComponent<BearTopDoorMover>();
        order.compartment = topDoor.Root.GetComponent<LayeredContainerManager>();
        var kinds = design.Groceries.ToList();
        order.orders = [.. design.Orders.Select(o => new OrderSheet(o.Note, [.. o.Items.Select(g => groceries[kinds.IndexOf(g)])]))];
        order.groceries = groceries;
        order.pictures = [.. kinds.Select(g => GroceryCatalog.Look(g).Icon.Picture)];
        order.wishPictures = parts.WishPictures;
        order.ticks = parts.Ticks;
        order.endLine = parts.EndLine;
        return order;
    }

    static GameObject[] ListOf(RetroDesign design, GameObject[] groceries, Grocery kind)
    {
        var i = design.Groceries.ToList().IndexOf(kind);
        return i < 0 ? [] : [groceries[i]];
    }
}
