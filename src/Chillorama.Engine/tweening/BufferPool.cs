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

    /// <summary>Keeps at least <paramref name="count"/> arrays of every size up to <paramref name="maxLength"/> ready.</summary>
    public void Warm(int maxLength, int count)
    {
        for (var bucket = 0; bucket <= Bucket(maxLength); bucket++)
        {
            var stack = _buckets[bucket] ??= new Stack<T[]>();
            while (stack.Count < count) stack.Push(new T[1 << bucket]);
        }
    }

    static int Bucket(int length) => length <= 1 ? 0 : 32 - System.Numerics.BitOperations.LeadingZeroCount((uint)(length - 1));
}
