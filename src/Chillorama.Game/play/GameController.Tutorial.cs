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
    public IEnumerator<Wait> WaitForDownHand() =>
        ShowAfter(DownHand, DownHandDelay, () => isTutorial && selectedContainerMover is not null);

    /// <summary>Fill the box, or, in the lesson's undo mode, take a product out: until the hand moves on to Done.</summary>
    public IEnumerator<Wait> WaitForRightHand() =>
        ShowAfter(RightHand, RightHandDelay, () => isTutorial && selectedBoxContainerMover is not null
            && (isUndo ? !TouchHandOk.ActiveSelf : !isUndoTutorial));

    /// <summary>Tap the box: until it is tapped.</summary>
    public IEnumerator<Wait> WaitForTouchHand1() =>
        ShowAfter(TouchHand1, TouchHand1Delay, () => isTutorial && selectedBoxContainerMover is null);

    /// <summary>Press Undo: until it is pressed.</summary>
    public IEnumerator<Wait> WaitForTouchHandUndo() =>
        ShowAfter(TouchHandUndo, TouchHandUndoDelay, () => isTutorial && isUndoTutorial && !isUndo);

    static IEnumerator<Wait> ShowAfter(GameObject hand, float seconds, Func<bool> stepStillCurrent)
    {
        yield return Wait.Seconds(seconds);
        if (stepStillCurrent()) hand.SetActive(true);
    }

    /// <summary>The lesson: placing stops, Undo slides in, and a hand points at it.</summary>
    void StartUndoLesson()
    {
        UndoDoneEnable();
        StartRoutine(WaitForTouchHandUndo());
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
        foreach (var hand in (GameObject[])[HoldHand, TouchHand, TouchHand1, DownHand, RightHand, TouchHandUndo, TouchHandOk])
            hand.SetActive(false);
    }
}
