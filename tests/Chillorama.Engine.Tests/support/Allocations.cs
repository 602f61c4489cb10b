namespace Chillorama.Engine.Tests;

/// <summary>
/// Managed bytes a piece of code allocates on this thread. The runtime now and then allocates a little for
/// itself on whatever thread runs at the time (seen as one stray buffer in a long run), so a check runs the
/// same round a few times and takes the least: an allocation the code makes shows in every round.
/// </summary>
internal static class Allocations
{
    public static long Least(Action round, int rounds = 3)
    {
        var least = long.MaxValue;
        for (var i = 0; i < rounds; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            round();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
