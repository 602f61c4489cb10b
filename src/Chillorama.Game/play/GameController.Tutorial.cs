using Chillorama.Engine;

namespace Chillorama.Game;

// The tutorial's delayed hands, and how the tutorial starts its undo lesson and ends. A hand shows when
// its wait ends only if its step is still the one the player is on: a hand whose step the player has
// already finished (or left behind with Undo or Done) would otherwise point at nothing for good.
public sealed partial class GameController
{
    const float DownHandDelay = 0.75f;
    const float RightHandDelay = 0.5f;
    const float TouchHand1Delay = 0.75f;
    const float TouchHandUndoDelay = 0.5f;

    /// <summary>Fill the drawer: while the tutorial's drawer is out.</summary>
    public IEnumerator<Wait> WaitForDownHand()
    {
        yield return Wait.Seconds(DownHandDelay);
        ShowDownHand();
    }

    /// <summary>Fill the box, or, in the lesson's undo mode, take a product out: until the hand moves on to Done.</summary>
    public IEnumerator<Wait> WaitForRightHand()
    {
        yield return Wait.Seconds(RightHandDelay);
        ShowRightHand();
    }

    /// <summary>Tap the box: until it is tapped.</summary>
    public IEnumerator<Wait> WaitForTouchHand1()
    {
        yield return Wait.Seconds(TouchHand1Delay);
        ShowTouchHand1();
    }

    /// <summary>Press Undo: until it is pressed.</summary>
    public IEnumerator<Wait> WaitForTouchHandUndo()
    {
        yield return Wait.Seconds(TouchHandUndoDelay);
        ShowTouchHandUndo();
    }

    void ShowDownHand()
    {
        if (isTutorial && selectedContainerMover is not null) DownHand.SetActive(true);
    }

    void ShowRightHand()
    {
        if (isTutorial && selectedBoxContainerMover is not null && (isUndo ? !TouchHandOk.ActiveSelf : !isUndoTutorial)) RightHand.SetActive(true);
    }

    void ShowTouchHand1()
    {
        if (isTutorial && selectedBoxContainerMover is null) TouchHand1.SetActive(true);
    }

    void ShowTouchHandUndo()
    {
        if (isTutorial && isUndoTutorial && !isUndo) TouchHandUndo.SetActive(true);
    }

    // The game starts each hint's wait as a delayed step, which needs no iterator and allocates nothing:
    // the same wait and the same check as the routines above.
    static readonly Action<object?> DownHandStep = static g => ((GameController)g!).ShowDownHand();
    static readonly Action<object?> RightHandStep = static g => ((GameController)g!).ShowRightHand();
    static readonly Action<object?> TouchHand1Step = static g => ((GameController)g!).ShowTouchHand1();
    static readonly Action<object?> TouchHandUndoStep = static g => ((GameController)g!).ShowTouchHandUndo();

    void StartRightHand() => StartDelayed(RightHandDelay, RightHandStep, this);
    void StartTouchHand1() => StartDelayed(TouchHand1Delay, TouchHand1Step, this);
    void StartTouchHandUndo() => StartDelayed(TouchHandUndoDelay, TouchHandUndoStep, this);

    /// <summary>The lesson: placing stops, Undo slides in, and a hand points at it.</summary>
    void StartUndoLesson()
    {
        UndoDoneEnable();
        StartTouchHandUndo();
        isUndoTutorial = true;
    }

    /// <summary>While the lesson runs, the container it is taught with stays out, even when full.</summary>
    bool LessonHoldsContainer => isTutorial && isUndoTutorial;

    /// <summary>The tutorial is over for good: no hand stays up and it will not run again.</summary>
    void EndTutorial()
    {
        isTutorial = false;
        isUndoTutorial = false;
        Prefs.SetInt(PrefKeys.Tutorial, 1);
        HoldHand.SetActive(false);
        TouchHand.SetActive(false);
        TouchHand1.SetActive(false);
        DownHand.SetActive(false);
        RightHand.SetActive(false);
        TouchHandUndo.SetActive(false);
        TouchHandOk.SetActive(false);
    }
}
