using Chillorama.Engine;

namespace Chillorama.Game;

// The tutorial's delayed hands. None can be cancelled: a hand shows when its wait ends even if the
// player has already done what it asks, and overlapping runs each show it once.
public sealed partial class GameController
{
    const float DownHandDelay = 0.75f;
    const float RightHandDelay = 0.5f;
    const float TouchHand1Delay = 0.75f;
    const float TouchHandUndoDelay = 0.5f;

    public IEnumerator<Wait> WaitForDownHand() => ShowAfter(DownHand, DownHandDelay);

    public IEnumerator<Wait> WaitForRightHand() => ShowAfter(RightHand, RightHandDelay);

    public IEnumerator<Wait> WaitForTouchHand1() => ShowAfter(TouchHand1, TouchHand1Delay);

    public IEnumerator<Wait> WaitForTouchHandUndo() => ShowAfter(TouchHandUndo, TouchHandUndoDelay);

    static IEnumerator<Wait> ShowAfter(GameObject hand, float seconds)
    {
        yield return Wait.Seconds(seconds);
        hand.SetActive(true);
    }
}
