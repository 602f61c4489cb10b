using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// What the controllers of both kinds of fridge scene share, the level controller (<see cref="GameController"/>)
/// and the bonus fridges' (<see cref="GameControllerRetroFrigde"/>): the camera, the containers still to fill and
/// the one that is out, the product in force, the phases of the fridge's closing, the sky and the coin total,
/// the level menu and the ways out of the scene. Its steps live in the partial files beside this one: the
/// closing of the fridge, the ways out and the menu's roads, the sky tint.
/// </summary>
public abstract partial class FridgeController : Behaviour, IContainerHost
{
    public Camera mainCamera = null!;
    public GameObject scrollUI = null!;
    public GameObject orderUI = null!;
    /// <summary>Containers not yet done: raised by each container as it is created, lowered by its mover when
    /// it is back in place, through <see cref="incContainerCount"/> and <see cref="decContainerCount"/>.</summary>
    public int containerCount;
    public bool isContainerSelected;
    public ContainerMover? selectedContainerMover;
    public ContainerManager? containerManager;
    public GameObject[] selectedProductList = [];
    /// <summary>The product the next placement copies; none until a list is in force.</summary>
    public GameObject? selectedProduct;
    public bool isCameraToGameOverTransition;
    public bool isFridgeDoorClosingTransition;
    public bool isGameOver;
    public Color skyBoxDefaultColor;
    /// <summary>The coin counter at the top of the screen.</summary>
    public Text? totalRewardText;
    /// <summary>The coin total (<see cref="CoinTotal"/>): read at set-up, raised by what the scene pays, stored
    /// by every way out.</summary>
    public int coinHighScore;
    /// <summary>The in-level menu; while it is open the scene takes no pointer input.</summary>
    public LevelMenu? levelMenu;
    public float fadeOutSpeed = 2f;
    // Nothing reads this; it is kept for the level designers' tools.
    public static int maxProductN = 8;

    public bool IsContainerSelected
    {
        get => isContainerSelected;
        set => isContainerSelected = value;
    }

    public GameObject ScrollUI
    {
        get => scrollUI;
        set => scrollUI = value;
    }

    int IContainerHost.containerCount => containerCount;

    public void incContainerCount() => containerCount++;

    public void decContainerCount() => containerCount--;

    /// <summary>A container's opening move has ended: each controller chooses its products its own way.</summary>
    public abstract void activateProductSelectUI();

    /// <summary>Bound to the product panel: hides the product buttons in use, where there are any.</summary>
    public virtual void deactivateProductSelectUI() { }

    /// <summary>Bound to the product buttons: chooses a product of the list in force by index.</summary>
    public void selectProduct(int i)
    {
        if (i >= 0 && i < selectedProductList.Length) selectedProduct = selectedProductList[i];
    }

    public void setOrderImage(Sprite? img) => OrderPicture.Show(orderUI, img);

    public void disableOrderImage() => OrderPicture.Hide(orderUI);

    /// <summary>The nearest collider under the pointer, as the main camera sees it.</summary>
    protected bool PointerRay(Vector3 pointer, out RaycastHit hit) =>
        Physics.Raycast(mainCamera.ScreenPointToRay(new Vector2(pointer.X, pointer.Y)), out hit);

    /// <summary>The counter of a tapped container: on its root (the mover object's parent), else on the mover.</summary>
    protected static ContainerManager? ManagerOfTapped(GameObject mover) =>
        mover.Transform.Parent?.GameObject.GetComponent<ContainerManager>() ?? mover.GetComponent<ContainerManager>();

    /// <summary>Escape can open the menu under a held pointer: the scene waits underneath while it is open.</summary>
    protected bool MenuIsOpen => levelMenu is { IsOpen: true };

    /// <summary>Reads the coin total from both places it is kept and shows it.</summary>
    protected void LoadCoinTotal()
    {
        coinHighScore = CoinTotal.Load(Runtime);
        totalRewardText?.SetNumber(coinHighScore);
    }

    protected void StoreCoinTotal() => CoinTotal.Store(Runtime, coinHighScore);

    /// <summary>What the scene pays goes into the total and is stored at once, so a game closed before the
    /// player leaves keeps it.</summary>
    protected void AddToCoinTotal(int coins)
    {
        coinHighScore = CoinTotal.Add(coinHighScore, coins);
        StoreCoinTotal();
    }
}
