using System.Diagnostics;
using System.Globalization;

namespace Chillorama.Desktop;

/// <summary>
/// The managed bytes each part of a window frame allocated (input, the game's step, preloading, the 3D
/// picture's plan and draw, the interface, presenting), added up over the frames that play on in an open
/// scene: a benchmark prints them, so that a part that allocates is found at once. The frames that open a
/// scene also have their time split by part, since they are the ones most likely to stall.
/// </summary>
internal sealed class FrameParts
{
    public enum Part { Input, Game, Preload, Prepare, Draw, Present, Interface, End }

    readonly long[] _frame = new long[Enum.GetValues<Part>().Length];
    readonly long[] _total = new long[Enum.GetValues<Part>().Length];
    readonly double[] _frameMs = new double[Enum.GetValues<Part>().Length];
    readonly List<string> _openings = [];
    // Every counted frame's milliseconds by part, one row of PartCount after another, with its wall time and moment.
    readonly List<double> _rows = new(1 << 16);
    readonly List<(double Ms, string Moment)> _frames = new(1 << 13);
    static readonly int PartCount = Enum.GetValues<Part>().Length;
    long _mark, _markTime;

    public void Begin()
    {
        Array.Clear(_frame);
        Array.Clear(_frameMs);
        _mark = GC.GetAllocatedBytesForCurrentThread();
        _markTime = Stopwatch.GetTimestamp();
    }

    /// <summary>The bytes and time since the last mark belong to <paramref name="part"/>.</summary>
    public void Mark(Part part)
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        var time = Stopwatch.GetTimestamp();
        _frame[(int)part] += now - _mark;
        _frameMs[(int)part] += Stopwatch.GetElapsedTime(_markTime, time).TotalMilliseconds;
        _mark = now;
        _markTime = time;
    }

    /// <summary>The frame opened <paramref name="scene"/>: its milliseconds by part are reported, one line a scene change.</summary>
    public void Opened(string scene) => _openings.Add(string.Create(CultureInfo.InvariantCulture,
        $"benchmark: the frame that opened {scene}, milliseconds by part: ") + string.Join(", ",
            Enum.GetValues<Part>().Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.ToString().ToLowerInvariant()} {_frameMs[(int)p]:F1}"))));

    public IReadOnlyList<string> OpeningLines => _openings;

    /// <summary>The frame counts (it played on in an open scene); the bot's bytes leave the game's part.</summary>
    public void Keep(long driverBytes)
    {
        _frame[(int)Part.Game] -= driverBytes;
        for (var i = 0; i < _frame.Length; i++) _total[i] += _frame[i];
    }

    /// <summary>Files the frame's milliseconds by part, for the breakdown of the slowest frames.</summary>
    public void Time(double frameMs, string moment)
    {
        _rows.AddRange(_frameMs);
        _frames.Add((frameMs, moment));
    }

    /// <summary>
    /// What the slowest hundredth of the frames spent by part on average, and what they were doing: those
    /// frames set the 99th percentile. The parts are the game's own thread's wall time; the software
    /// renderer's threads finish a picture where the thread waits for it (mostly in present and end).
    /// </summary>
    public string SlowestLine()
    {
        if (_frames.Count == 0) return "benchmark: the slowest frames: none measured";
        var order = Enumerable.Range(0, _frames.Count).OrderByDescending(i => _frames[i].Ms).Take(Math.Max(1, _frames.Count / 100)).ToArray();
        var sums = new double[PartCount];
        foreach (var i in order)
            for (var p = 0; p < PartCount; p++) sums[p] += _rows[i * PartCount + p];
        var moments = order.GroupBy(i => _frames[i].Moment).Select(g => $"{g.Count()} {g.Key}");
        return string.Create(CultureInfo.InvariantCulture, $"benchmark: the slowest {order.Length} frames ({_frames[order[^1]].Ms:F1} ms and more), milliseconds by part on average: ") +
            string.Join(", ", Enum.GetValues<Part>().Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.ToString().ToLowerInvariant()} {sums[(int)p] / order.Length:F2}"))) +
            "; they were " + string.Join(", ", moments);
    }

    public string Line(int frames) =>
        "benchmark: bytes allocated by part of the frame, frames that play on: " + string.Join(", ",
            Enum.GetValues<Part>().Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.ToString().ToLowerInvariant()} {_total[(int)p]} ({(double)_total[(int)p] / Math.Max(1, frames):F1} a frame)")));
}
