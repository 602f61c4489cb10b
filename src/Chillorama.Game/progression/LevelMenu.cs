using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The in-level menu, in the standard levels and the bonus fridges alike: a button in a corner (or Escape
/// on the desktop) opens a card with Restart, Skip level, First level and the bonus fridge; Escape, a pad's
/// B, its close button or a tap beside the card closes it. While it is open the scene takes no pointer input.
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

    public bool IsOpen => menuPanel.ActiveSelf;

    bool CanOpen => endPanel is not { ActiveInHierarchy: true };

    protected override void Update()
    {
        if (Input.EscapePressed)
        {
            if (IsOpen) Close();
            else Open();
        }
        else if (Input.BackPressed && IsOpen)
        {
            Close();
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
        MySoundManager.instance?.ButtonClick();
    }

    public void Close() => menuPanel.SetActive(false);
}
