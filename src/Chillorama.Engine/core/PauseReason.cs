namespace Chillorama.Engine;

/// <summary>Why the game stands still; several can hold at once, and it plays on once none does.</summary>
[Flags]
public enum PauseReason
{
    None = 0,
    /// <summary>The level menu (or a panel of it) is open.</summary>
    Menu = 1,
    /// <summary>The window lost the focus or was minimised.</summary>
    WindowAway = 2,
}
