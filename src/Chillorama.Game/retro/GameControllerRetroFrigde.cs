using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The hub of a retro fridge scene, on the object tagged "GameController": a simpler sibling of the level
/// controller. A held pointer chooses a container and then fills every empty slot it passes over with the
/// product chosen on the product buttons; a press once the container is full sends it back. After the
/// last container the camera goes to its closing view, the doors shut, and the scene fades (flare in,
/// floor out, sky darker) to its end card and Next button, and the fridge pays its bonus. No tray, no
/// Undo, no tutorial, no sounds of its own. What it shares with the level controller is
/// <see cref="FridgeController"/>'s. Its steps live in the partial files beside this one: the phases and
/// the end fade, the pointer, the product buttons, and the coins.
/// </summary>
public sealed partial class GameControllerRetroFrigde : FridgeController
{
    public const string SideDoorId = "SideDoor";

    public GameObject[] productListSideDoor = [];
    // The further lists and their button rows are held for the scene's designers; no rule reads them.
    public GameObject[] productList10 = [];
    public GameObject[] products14ProteinList = [];
    public GameObject[] products14YoghurtList = [];
    public GameObject[] productList15 = [];
    public GameObject[] productList16 = [];
    public GameObject[] productList18 = [];
    public GameObject[] productList20 = [];
    public GameObject productsSideDoorUI = null!;
    public GameObject? products10UI;
    public GameObject? products14ProteinUI;
    public GameObject? products14YoghurtUI;
    public GameObject? products15UI;
    public GameObject? products16UI;
    public GameObject? products18UI;
    public GameObject? products20UI;
    public GameObject? curActiveProductsUI;
    public GameObject fridgeBigDoor = null!;
    public GameObject fridgeSmallDoor = null!;
    public int curProductN;
    public GameObject fakeFlare = null!;
    public GameObject floor = null!;
    public Material? floorMaterial;
    public Material? fakeFlareMaterial;
    public Material? skyBoxMaterial;
    public GameObject nextButton = null!;
    /// <summary>The bear fridge's order: ticked by what goes into its compartment. None in a fridge without one.</summary>
    public BearOrder? order;
    /// <summary>Where Next leads: the first level (the bear fridge, last on the road) or the bear fridge.</summary>
    public bool nextGoesToFirstLevel;
}
