namespace Chillorama.Engine;

/// <summary>
/// One frame's navigation from keys or a pad, already read from the device: a step of the focus (by
/// direction, or <see cref="Tab"/> +1 / −1 in reading order), the act button (Return, Space, A) held,
/// pressed and released since the last frame, Back (B) and Menu (Start).
/// </summary>
public readonly record struct NavInput(
    InputDevice Device,
    FocusDirection Move = FocusDirection.None,
    int Tab = 0,
    bool ActDown = false,
    bool ActPressed = false,
    bool ActReleased = false,
    bool Back = false,
    bool Menu = false)
{
    /// <summary>Nothing happened on the device this frame (a held act button counts as something).</summary>
    public bool IsEmpty => Move == FocusDirection.None && Tab == 0 && !ActDown && !ActPressed && !ActReleased && !Back && !Menu;

    /// <summary>Two reads of the same frame taken together (keyboard and pad); the later device names it.</summary>
    public NavInput Merge(in NavInput other)
    {
        if (other.IsEmpty) return this;
        if (IsEmpty) return other;
        return new NavInput(other.Device,
            other.Move != FocusDirection.None ? other.Move : Move,
            other.Tab != 0 ? other.Tab : Tab,
            ActDown || other.ActDown, ActPressed || other.ActPressed, ActReleased || other.ActReleased,
            Back || other.Back, Menu || other.Menu);
    }
}
