/*
 * Hands a level's finished scene objects to its controller and connects the buttons that drive it.
 * Wire copies the parts into the controller's fields, then passes the same controller to BindMenu,
 * which adds the pause menu and its settings panel. BindMenu asks only for a FridgeController, so
 * it does not depend on the fields of a standard level. Everything in LevelParts, buttons
 * included, has to exist before Wire is called.
 */
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Sets every scene value of a standard level's controller and joins its buttons to it: the one place a new
/// controller field is wired, for the game's levels and the tests' levels alike.
/// </summary>
public static class LevelWiring
{
    public static void Wire(GameController game, LevelParts parts)
    {
        var ui = parts.Ui;
        game.mainCamera = parts.MainCamera;
        // A camera without CameraTransitions is accepted and simply skipped; where the component
        // exists, it shares the order UI that the controller receives further down.
        if (parts.MainCamera.GameObject.GetComponent<CameraTransitions>() is { } cameraMoves) cameraMoves.orderUI = ui.OrderUI;
        game.scrollUI = ui.ScrollUI;
        game.fridgeHinges = parts.FridgeHinges;
        game.smallDoor = parts.SmallDoor;
        game.LockerLock = parts.LockerLock;
        game.LockerDoor = parts.LockerDoor;
        game.openText = ui.OpenText;
        game.closeText = ui.CloseText;
        HoldPromptWording.Attach(ui.OpenText, "Tap to open",
            keys: ("Hold Return to open", "Press Return to open"), pad: ("Hold A to open", "Press A to open"));
        HoldPromptWording.Attach(ui.CloseText, "Tap to lock it up",
            keys: ("Hold Return to lock", "Press Return to lock"), pad: ("Hold A to lock it up", "Press A to lock it up"));
        game.WinParticle = ui.WinParticle;
        game.LevelCompletePanel = ui.LevelCompletePanel;
        // Positions carry meaning here: the controller reads entries 7 and 8 as particular boxes,
        // so the array must keep the design's order.
        game.offContainer = parts.OffContainers;
        game.HoldHand = ui.Hands.Hold;
        game.TouchHand = ui.Hands.Touch;
        game.TouchHand1 = ui.Hands.Touch1;
        game.DownHand = ui.Hands.Down;
        game.RightHand = ui.Hands.Right;
        game.TouchHandUndo = ui.Hands.Undo;
        game.TouchHandOk = ui.Hands.Ok;
        game.orderUI = ui.OrderUI;
        game.BottomTray = parts.Trays.Trays;
        game.TrayCamera = parts.Trays.Camera;
        game.TrayParent = parts.Trays.Parent;
        foreach (var (kind, list) in parts.Lists) ProductLists.Set(game, kind, list);
        // Set after the loop, so the start list stands here whatever the per-kind lists wrote.
        // LevelBuilder passes one of those same arrays, not a separate copy.
        game.productList8 = parts.StartList;
        game.UndoBtn = ui.UndoBtn;
        game.DoneBtn = ui.DoneBtn;
        ui.UndoBtn.GetComponent<Button>()!.AddListener(game.UndoActionActivate);
        ui.DoneBtn.GetComponent<Button>()!.AddListener(game.DoneActionActivate);
        game.NextBtn = ui.NextBtn;
        game.rewardText = ui.RewardText;
        game.totalRewardText = ui.TotalRewardText;
        game.rewardAmount = parts.RewardAmount;
        game.CoinSprite = parts.CoinSprite;
        game.Earned_Coin_Pos = ui.EarnedCoin;
        game.Total_Coin_Pos = ui.TotalCoin;
        game.CoinAnim = ui.CoinAnim;
        ui.NextBtn.GetComponent<Button>()!.AddListener(game.NextBtnClick);
        game.sceneAfterLastLevel = parts.SceneAfterLastLevel;
        game.productTable = parts.Table ?? ProductTable.Shipped;
        // Comes after LevelCompletePanel has been assigned above, because the menu takes the end
        // panel from that field; called earlier, it would be handed an unset one.
        BindMenu(game, game.LevelCompletePanel, ui.Menu);
    }

    /// <summary>Puts the level menu on <paramref name="host"/>'s object, closed for good once
    /// <paramref name="endPanel"/> shows, and joins its controls to the host's roads out and its settings panel.</summary>
    public static void BindMenu(FridgeController host, GameObject? endPanel, LevelMenuPrefab.Built ui)
    {
        var menu = host.GameObject.AddComponent<LevelMenu>();
        menu.endPanel = endPanel;
        menu.menuPanel = ui.Panel;
        menu.menuButton = ui.MenuButton;
        menu.menuCard = ui.Card;
        // The settings panel has two ways out: back shows the menu card again, while leave closes
        // the whole menu. Bind takes no arguments, so the UI and both callbacks are put in place
        // before it runs.
        var settings = ui.SettingsPanel.Card.AddComponent<SettingsPanel>();
        settings.ui = ui.SettingsPanel;
        settings.onBack = () => ui.Card.SetActive(true);
        settings.onLeave = menu.Close;
        settings.Bind();
        menu.settingsPanel = settings;
        ui.MenuButton.GetComponent<Button>()!.AddListener(menu.Open);
        ui.Close.GetComponent<Button>()!.AddListener(menu.Close);
        ui.Backdrop.GetComponent<Button>()!.AddListener(menu.Close);
        ui.Resume.GetComponent<Button>()!.AddListener(menu.Resume);
        ui.Settings.GetComponent<Button>()!.AddListener(menu.OpenSettings);
        ui.Quit.GetComponent<Button>()!.AddListener(menu.Quit);
        // Each road out of the level closes the menu first, so the game it leads to is not paused.
        ui.Restart.GetComponent<Button>()!.AddListener(Closing(menu, host.RestartFromMenu));
        ui.Skip.GetComponent<Button>()!.AddListener(Closing(menu, host.SkipLevel));
        ui.First.GetComponent<Button>()!.AddListener(Closing(menu, host.FirstLevelFromMenu));
        ui.Bonus.GetComponent<Button>()!.AddListener(Closing(menu, host.BonusFridgeFromMenu));
        host.levelMenu = menu;
    }

    /// <summary>
    /// Only builds the click handler; neither call happens until the button is pressed. Should
    /// Close throw, the second action does not run.
    /// </summary>
    static Action Closing(LevelMenu menu, Action then) => () =>
    {
        menu.Close();
        then();
    };
}
