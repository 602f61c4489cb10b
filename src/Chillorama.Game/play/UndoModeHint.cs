using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>Says what undo mode is while it lasts: a banner "Tap a piece to take it back", shown from Undo
/// to Done, in every level and not only as the tutorial's hand.</summary>
public sealed class UndoModeHint : Behaviour
{
    public const string Text = "Tap a piece to take it back";

    public GameController? game;
    public GameObject banner = null!;

    protected override void LateUpdate()
    {
        var show = game is { isUndo: true };
        if (banner.ActiveSelf != show) banner.SetActive(show);
    }
}
