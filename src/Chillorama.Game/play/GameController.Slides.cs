using Chillorama.Engine;

namespace Chillorama.Game;

public sealed partial class GameController
{
    const float ButtonSlideTime = 0.25f;
    const float ButtonInX = 0f;
    const float ButtonOutX = 200f;
    const float TraySlideTime = 0.5f;

    /// <summary>Slides Undo and Done in; Undo usable, Done not until Undo has been pressed.</summary>
    public void UndoDoneEnable()
    {
        SlideButton(UndoBtn, ButtonInX);
        SlideButton(DoneBtn, ButtonInX);
        SetInteractable(DoneBtn, false);
        SetInteractable(UndoBtn, true);
    }

    /// <summary>Slides Undo and Done out; their interactable states stay as they are.</summary>
    public void UndoDoneDisable()
    {
        SlideButton(UndoBtn, ButtonOutX);
        SlideButton(DoneBtn, ButtonOutX);
    }

    // Undo can still be pressed while the buttons slide away behind a full container; in undo mode nothing
    // is placed, so nothing would ever bring them back, and the next container could never be filled.
    // Showing them again with the states undo mode gave them leaves Done within reach.
    void UndoDoneShowIfUndo()
    {
        if (!isUndo) return;
        SlideButton(UndoBtn, ButtonInX);
        SlideButton(DoneBtn, ButtonInX);
    }

    public void BottomTrayEnable() => SlideTrayRow(0.99f, 4.41f);

    /// <summary>Slides the tray row out; the rail along its top goes with it (the movers show it again
    /// when the next container has come out), instead of lying across the fridge view.</summary>
    public void BottomTrayDisable()
    {
        SlideTrayRow(0.38f, 6.7f);
        scrollUI.SetActive(false);
    }

    void SlideButton(GameObject button, float x)
    {
        if (button.GetComponent<RectTransform>() is { } rect)
            Tweens.AnchorX(rect, x, ButtonSlideTime).SetEase(Ease.Linear);
    }

    static void SetInteractable(GameObject button, bool interactable)
    {
        if (button.GetComponent<Button>() is { } b) b.Interactable = interactable;
    }

    void SlideTrayRow(float y, float z)
    {
        var t = TrayParent.Transform;
        Tweens.LocalMove(t, new(t.LocalPosition.X, y, z), TraySlideTime).SetEase(Ease.Linear);
    }
}
