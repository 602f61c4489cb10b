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
    readonly List<long> _driverBytes = new(expectedFrames);
    readonly List<string> _momentNames = [];

    public TimeSpan? StartUp { get; set; }
    public long PeakBytes { get; set; }

    /// <summary>Collections of each generation (0, 1, 2) in play: from the first scene opened after the
    /// start's memory was handed back to the end of the run.</summary>
    public (int Gen0, int Gen1, int Gen2)? CollectionsInPlay { get; set; }
    public int Count => _frameMs.Count;

    /// <param name="frameMs">The frame's wall time.</param>
    /// <param name="allocatedBytes">Managed bytes the frame allocated on the game's thread, the driver's included.</param>
    /// <param name="moment">What the host did that frame.</param>
    /// <param name="driverBytes">The share of those bytes that the input driver (the bot) allocated itself.</param>
    public void Add(double frameMs, long allocatedBytes, string? moment = null, long driverBytes = 0)
    {
        _frameMs.Add(frameMs);
        _bytes.Add(allocatedBytes);
        _moments.Add(moment is null ? -1 : MomentIndex(moment));
        _driverBytes.Add(driverBytes);
    }

    /// <summary>The game's own allocations in frames after a scene was built: the frames that open one left
    /// out, and the bot's share of the rest (it stands in for the player's hand).</summary>
    public (double Mean, long Median, double DriverMean) PlayAllocation()
    {
        var opening = _momentNames.IndexOf(OpeningMoment);
        var bytes = new List<long>();
        long driver = 0;
        for (var i = 0; i < _bytes.Count; i++)
        {
            if (_moments[i] == opening && opening >= 0) continue;
            bytes.Add(_bytes[i] - _driverBytes[i]);
            driver += _driverBytes[i];
        }
        if (bytes.Count == 0) return default;
        bytes.Sort();
        return (bytes.Average(), bytes[bytes.Count / 2], (double)driver / bytes.Count);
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
        var play = PlayAllocation();
        output.WriteLine($"benchmark: after a scene was built the game allocated {play.Mean:F1} bytes per frame on average, median {play.Median}; the bot's own share, left out of that, {play.DriverMean:F1}");
        for (var m = 0; m < _momentNames.Count; m++)
        {
            var part = Summarize(m);
            output.WriteLine($"benchmark: {_momentNames[m]}: {part.Frames} frames, median {part.MedianMs:F2} ms, 99th percentile {part.P99Ms:F2} ms, worst {part.MaxMs:F2} ms, allocated {part.MeanBytes:F0} bytes per frame on average, median {part.MedianBytes}");
        }
        if (StartUp is { } up) output.WriteLine($"benchmark: start-up to the first frame {up.TotalMilliseconds:F0} ms");
        if (PeakBytes > 0) output.WriteLine($"benchmark: peak working set {PeakBytes / (1024.0 * 1024.0):F0} MB");
        if (CollectionsInPlay is { } c) output.WriteLine($"benchmark: collections in play (from the first scene opened after the start): gen0 {c.Gen0}, gen1 {c.Gen1}, gen2 {c.Gen2}");
        output.WriteLine(FigureLine(s, StartUp, PeakBytes, play));
    }

    /// <summary>The run's figures on one line of name=value pairs, for scripts that compare runs. The alloc_
    /// figures count every frame (scene openings and the bot included); the play_alloc_ ones the game's
    /// own bytes after a scene was built, and bot_alloc_avg_b the bot's.</summary>
    public static string FigureLine(BenchmarkSummary s, TimeSpan? startUp, long peakBytes, (double Mean, long Median, double DriverMean) play) => string.Create(CultureInfo.InvariantCulture,
        $"benchmark: frames={s.Frames} median_ms={s.MedianMs:F1} p99_ms={s.P99Ms:F1} max_ms={s.MaxMs:F1} alloc_avg_b={s.MeanBytes:F0} alloc_median_b={s.MedianBytes}" +
        $" startup_ms={(startUp ?? TimeSpan.Zero).TotalMilliseconds:F0} peak_mb={peakBytes / (1024.0 * 1024.0):F0}" +
        $" play_alloc_avg_b={play.Mean:F1} play_alloc_median_b={play.Median} bot_alloc_avg_b={play.DriverMean:F1}");
}
