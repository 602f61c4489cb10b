/*
 * Holds the counters a run raises directly and, fed separately through Note, a capped list of
 * findings in words.
 */
namespace Chillorama.Game.Checks;

/// <summary>What a <see cref="MonkeyRun"/> counted, and the first of its findings in words.</summary>
public sealed class MonkeyReport
{
    const int FindingsKept = 40;

    public long Frames;
    /// <summary>
    /// Raised once an episode ends, so it is still 0 during the first.
    /// </summary>
    public int Episodes;
    public int Exceptions;
    public int Violations;
    public int ErrorLines;
    public int Unfinished;
    public TimeSpan Elapsed;
    public readonly List<string> Findings = [];

    /// <summary>
    /// Goes by the counters, not Findings, which also lists recordings saved from episodes without
    /// failures.
    /// </summary>
    public bool Clean => Exceptions == 0 && Violations == 0 && ErrorLines == 0 && Unfinished == 0;

    internal void Note(string finding)
    {
        // From the 41st on, notes are dropped while the counters keep rising.
        if (Findings.Count < FindingsKept) Findings.Add(finding);
    }

    public override string ToString() =>
        $"{Frames:N0} frames in {Episodes} episodes, {Elapsed.TotalSeconds:0.0} s: {Exceptions} exceptions, " +
        $"{Violations} frames with violations, {ErrorLines} error lines, {Unfinished} unfinished levels";
}
