using System.Diagnostics;

namespace Chillorama.Desktop.Tests;

/// <summary>
/// How long a test waits for a state it needs (a game process's end, a log line, work on other threads)
/// before it takes the run as hung. Only a guard against hanging for ever: the tests wait for states,
/// never for times, since a machine busy with other work can stretch any wait many times over.
/// </summary>
internal static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    /// <summary>Runs <paramref name="step"/> until <paramref name="done"/> holds; false only past <see cref="Limit"/>.</summary>
    public static bool Until(Func<bool> done, Action? step = null)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed > Limit) return false;
            step?.Invoke();
            Thread.Sleep(1);
        }
        return true;
    }
}
