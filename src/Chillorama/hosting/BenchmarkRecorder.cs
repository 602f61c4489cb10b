using System.Globalization;

namespace Chillorama.Desktop;

/// <summary>
/// Frame times and allocations of a benchmark run, and the report it prints. Every frame after the first
/// of the process counts, scene changes included; each frame may also be filed under a moment (what the
/// host did that frame), whose figures are reported beside the whole run's.
/// </summary>
internal sealed class BenchmarkRecorder(int expectedFrames = 1024)
{
    public const string OpeningMoment = "frames that open a scene (build it, start its behaviours, draw it first)";
    public const string PlayingMoment = "frames that play on in a scene already open";

    readonly List<double> _frameMs = new(expectedFrames);
    readonly List<long> _bytes = new(expectedFrames);
    readonly List<int> _moments = new(expectedFrames);
    readonly List<string> _momentNames = [];

    public TimeSpan? StartUp { get; set; }
    public long PeakBytes { get; set; }
    public int Count => _frameMs.Count;

    public void Add(double frameMs, long allocatedBytes, string? moment = null)
    {
        _frameMs.Add(frameMs);
        _bytes.Add(allocatedBytes);
        _moments.Add(moment is null ? -1 : MomentIndex(moment));
    }

    int MomentIndex(string name)
    {
        for (var i = 0; i < _momentNames.Count; i++)
            if (ReferenceEquals(_momentNames[i], name) || _momentNames[i] == name) return i;
        _momentNames.Add(name);
        return _momentNames.Count - 1;
    }

    public BenchmarkSummary Summarize() => Summarize(-2);

    /// <summary>The figures of one moment's frames (by index), or of all frames for −2.</summary>
    BenchmarkSummary Summarize(int moment)
    {
        var ms = new List<double>();
        var bytes = new List<long>();
        for (var i = 0; i < _frameMs.Count; i++)
        {
            if (moment != -2 && _moments[i] != moment) continue;
            ms.Add(_frameMs[i]);
            bytes.Add(_bytes[i]);
        }
        if (ms.Count == 0) return default;
        var average = bytes.Average();
        var sortedMs = ms.ToArray();
        Array.Sort(sortedMs);
        var sortedBytes = bytes.ToArray();
        Array.Sort(sortedBytes);
        return new BenchmarkSummary(sortedMs.Length, Percentile(sortedMs, 0.5), Percentile(sortedMs, 0.99), sortedMs[^1], average, sortedBytes[sortedBytes.Length / 2]);
    }

    /// <summary>Nearest-rank percentile of sorted values: the smallest value at or above that share of them.</summary>
    public static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        var rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public void Write(TextWriter output, string what)
    {
        var s = Summarize();
        output.WriteLine($"benchmark: {what}");
        output.WriteLine($"benchmark: {s.Frames} frames measured (every frame after the first of the process, scene changes included)");
        output.WriteLine($"benchmark: frame time median {s.MedianMs:F2} ms, 99th percentile {s.P99Ms:F2} ms, worst {s.MaxMs:F2} ms");
        output.WriteLine($"benchmark: allocated {s.MeanBytes:F0} bytes per frame on average, median {s.MedianBytes}");
        for (var m = 0; m < _momentNames.Count; m++)
        {
            var part = Summarize(m);
            output.WriteLine($"benchmark: {_momentNames[m]}: {part.Frames} frames, median {part.MedianMs:F2} ms, 99th percentile {part.P99Ms:F2} ms, worst {part.MaxMs:F2} ms, allocated {part.MeanBytes:F0} bytes per frame on average, median {part.MedianBytes}");
        }
        if (StartUp is { } up) output.WriteLine($"benchmark: start-up to the first frame {up.TotalMilliseconds:F0} ms");
        if (PeakBytes > 0) output.WriteLine($"benchmark: peak working set {PeakBytes / (1024.0 * 1024.0):F0} MB");
        output.WriteLine(FigureLine(s, StartUp, PeakBytes));
    }

    /// <summary>The run's figures on one line of name=value pairs, for scripts that compare runs.</summary>
    public static string FigureLine(BenchmarkSummary s, TimeSpan? startUp, long peakBytes) => string.Create(CultureInfo.InvariantCulture,
        $"benchmark: frames={s.Frames} median_ms={s.MedianMs:F1} p99_ms={s.P99Ms:F1} max_ms={s.MaxMs:F1} alloc_avg_b={s.MeanBytes:F0} alloc_median_b={s.MedianBytes}" +
        $" startup_ms={(startUp ?? TimeSpan.Zero).TotalMilliseconds:F0} peak_mb={peakBytes / (1024.0 * 1024.0):F0}");
}
