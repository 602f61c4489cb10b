namespace Chillorama.Desktop;

/// <summary>Frame times and allocations of a benchmark run, and the report it prints.</summary>
internal sealed class BenchmarkRecorder(int expectedFrames = 1024)
{
    readonly List<double> _frameMs = new(expectedFrames);
    readonly List<long> _bytes = new(expectedFrames);

    public TimeSpan? StartUp { get; set; }
    public int Count => _frameMs.Count;

    public void Add(double frameMs, long allocatedBytes)
    {
        _frameMs.Add(frameMs);
        _bytes.Add(allocatedBytes);
    }

    public BenchmarkSummary Summarize()
    {
        if (_frameMs.Count == 0) return default;
        var ms = _frameMs.ToArray();
        Array.Sort(ms);
        var bytes = _bytes.ToArray();
        Array.Sort(bytes);
        return new BenchmarkSummary(ms.Length, Percentile(ms, 0.5), Percentile(ms, 0.99), ms[^1], _bytes.Average(), bytes[bytes.Length / 2]);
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
        output.WriteLine($"benchmark: {s.Frames} frames measured (the first frame, which builds the scene, is not)");
        output.WriteLine($"benchmark: frame time median {s.MedianMs:F2} ms, 99th percentile {s.P99Ms:F2} ms, worst {s.MaxMs:F2} ms");
        output.WriteLine($"benchmark: allocated {s.MeanBytes:F0} bytes per frame on average, median {s.MedianBytes}");
        if (StartUp is { } up) output.WriteLine($"benchmark: start-up to the first frame {up.TotalMilliseconds:F0} ms");
    }
}
