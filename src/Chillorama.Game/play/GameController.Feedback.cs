namespace Chillorama.Game;

// What the interface shows of the controller's state: how far a locker hold has come, and whether the
// locker is waiting for one.
public sealed partial class GameController
{
    /// <summary>The locker asks for a hold: shut before play, or shut again at the level's end.</summary>
    public bool IsHoldWanted => (!isDoorOpen && !isGameOver) || (isDoorOpen && isGameOver);

    /// <summary>How much of the hold is done, 0 to 1; held time adds up over presses, so this stays where a
    /// release left it.</summary>
    public float HoldProgress => HoldOnDoor ? Math.Clamp(timer / HoldTime, 0f, 1f) : 0f;
}
