using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The in-level menu, in the standard levels and the bonus fridges alike: a button in a corner (or Escape
/// on the desktop) opens a card with Resume, Restart, Skip level, First level, the bonus fridge, Settings
/// and Quit; Resume, Escape, a pad's B, its close button or a tap beside the card closes it. While it is
/// open the game is paused (time, tweens, routines, camera moves and sounds stand still) and the scene
/// takes no pointer input; closing it goes on from where it stood. Escape or B in the settings goes back
/// to the card.
/// It is not offered once the scene's end panel shows (the level-complete panel, a bonus fridge's Next),
/// so nothing can leave a level while its reward is being counted in.
/// </summary>
public sealed class LevelMenu : Behaviour
{
    /// <summary>Once this shows, the menu closes and stays shut.</summary>
    public GameObject? endPanel;
    /// <summary>The overlay: a dimmed backdrop with the menu's card.</summary>
    public GameObject menuPanel = null!;
    /// <summary>The corner button that opens it.</summary>
    public GameObject menuButton = null!;
    /// <summary>The card with the menu's entries; the settings panel takes its place while it shows.</summary>
    public GameObject? menuCard;
    public SettingsPanel? settingsPanel;

    public bool IsOpen => menuPanel.ActiveSelf;
    public bool SettingsOpen => settingsPanel is { IsOpen: true };

    bool CanOpen => endPanel is not { ActiveInHierarchy: true };

    protected override void Update()
    {
        if (Input.EscapePressed)
        {
            if (SettingsOpen) settingsPanel!.Back();
            else if (IsOpen) Close();
            else Open();
        }
        else if (Input.BackPressed && IsOpen)
        {
            if (SettingsOpen) settingsPanel!.Back();
            else Close();
        }
        else if (IsOpen && !CanOpen)
        {
            Close();
        }
    }

    public void Open()
    {
        if (IsOpen || !CanOpen) return;
        menuPanel.SetActive(true);
        ShowCard();
        Runtime.Pause.Set(PauseReason.Menu, true);
        Log.Info($"level menu: open, the game paused at {Time.Time:F2} s");
        MySoundManager.instance?.ButtonClick();
    }

    public void Close()
    {
        if (!IsOpen) return;
        settingsPanel?.Hide();
        menuPanel.SetActive(false);
        Runtime.Pause.Set(PauseReason.Menu, false);
        Log.Info($"level menu: closed, the game goes on from {Time.Time:F2} s");
    }

    /// <summary>Resume: the game goes on where it stood.</summary>
    public void Resume()
    {
        if (!IsOpen) return;
        MySoundManager.instance?.ButtonClick();
        Close();
    }

    public void OpenSettings()
    {
        if (settingsPanel is null) return;
        MySoundManager.instance?.ButtonClick();
        menuCard?.SetActive(false);
        settingsPanel.Show();
    }

    /// <summary>Quit: progress is stored as it is made, so the game can end at once.</summary>
    public void Quit()
    {
        Log.Info("quit from the level menu");
        Runtime.App.Quit();
    }

    void ShowCard()
    {
        settingsPanel?.Hide();
        menuCard?.SetActive(true);
    }

    protected override void OnDestroy() => Runtime.Pause.Set(PauseReason.Menu, false);
}
