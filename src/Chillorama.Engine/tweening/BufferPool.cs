namespace Chillorama.Engine;

/// <summary>
/// Arrays by power-of-two size for the tweens that need them (path points and lengths, shake keys). A tween
/// gives its arrays back when it ends, so a coin flight or a wobble started again reuses the last one's.
/// </summary>
internal sealed class BufferPool<T>
{
    readonly Stack<T[]>[] _buckets = new Stack<T[]>[31];

    public T[] Rent(int minimumLength)
    {
        var bucket = Bucket(minimumLength);
        var stack = _buckets[bucket];
        return stack is { Count: > 0 } ? stack.Pop() : new T[1 << bucket];
    }

    public void Return(T[] array)
    {
        if (array.Length == 0) return;
        var bucket = Bucket(array.Length);
        (_buckets[bucket] ??= new Stack<T[]>()).Push(array);
    }

    static int Bucket(int length) => length <= 1 ? 0 : 32 - System.Numerics.BitOperations.LeadingZeroCount((uint)(length - 1));
}
