namespace Chillorama.Desktop;

/// <summary>
/// The primary button's presses and releases in the order the window reported them. Each frame takes
/// at most one edge, so a click quicker than a frame is a press in one frame and a release in the next,
/// which is what the game's pointer rules need to see (they cast their ray while the pointer is down).
/// </summary>
internal sealed class PointerEdgeQueue
{
    readonly Queue<bool> _events = new();
    bool _down;

    /// <summary>The window saw the button go down (true) or up (false).</summary>
    public void Add(bool down) => _events.Enqueue(down);

    public bool IsEmpty => _events.Count == 0;

    /// <summary>The button for the next frame: whether it is down, and the edge that frame sees.</summary>
    public (bool Down, bool Pressed, bool Released) Next()
    {
        while (_events.TryDequeue(out var down))
        {
            if (down == _down) continue;
            _down = down;
            return (down, down, !down);
        }
        return (_down, false, false);
    }
}
