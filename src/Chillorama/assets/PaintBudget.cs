namespace Chillorama.Desktop;

/// <summary>
/// How many bytes of painted pictures may wait for their upload at once. Painting runs on several
/// threads and far faster than the drawing thread uploads (a few a frame), so without a bound every
/// picture of the game would sit painted in memory at the same moment. A painting enters before it
/// allocates its bytes and waits while the pictures ahead of it hold the budget; one picture always gets
/// in, however large. The bytes leave when the drawing thread takes the picture (or drops it).
/// </summary>
internal sealed class PaintBudget(long limitBytes)
{
    readonly object _gate = new();
    long _waiting;
    bool _open;

    /// <summary>The budget all painters share.</summary>
    public static PaintBudget Shared { get; } = new(12L << 20);

    public long Waiting
    {
        get { lock (_gate) return _waiting; }
    }

    /// <summary>On a painting thread, before the picture's bytes are made: waits for room.</summary>
    public void Enter(long bytes)
    {
        lock (_gate)
        {
            while (!_open && _waiting > 0 && _waiting + bytes > limitBytes) Monitor.Wait(_gate);
            _waiting += bytes;
        }
    }

    /// <summary>A painted picture has been taken (uploaded or dropped).</summary>
    public void Leave(long bytes)
    {
        lock (_gate)
        {
            _waiting = Math.Max(0, _waiting - bytes);
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>No more waiting, for good: the uploads have stopped (the window is closing).</summary>
    public void Open()
    {
        lock (_gate)
        {
            _open = true;
            Monitor.PulseAll(_gate);
        }
    }
}
