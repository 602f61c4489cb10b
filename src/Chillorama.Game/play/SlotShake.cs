namespace Chillorama.Game;

/// <summary>
/// One hit box's wobble in undo mode: each wobble's end starts the next while undo mode lasts, then the
/// object waits in its controller's pool for the next undo, so that wobbling allocates nothing.
/// </summary>
internal sealed class SlotShake
{
    public LayeredContainerManager Container = null!;
    public int Layer;
    public int Index;

    public SlotShake(GameController game, Stack<SlotShake> pool)
    {
        Again = () =>
        {
            if (game.isUndo) game.Shake(this);
            else pool.Push(this);
        };
    }

    /// <summary>The wobble's completion.</summary>
    public Action Again { get; }
}
