namespace Chillorama.Desktop;

/// <summary>What the audio checks measure in a stretch of sound, at any sample rate.</summary>
internal static class CaptureMeasure
{
    /// <summary>Start and end, in seconds, of the part louder than 40 dB below the loudest 5 ms.</summary>
    public static (double Start, double End) ActiveSpan(float[] x, int rate)
    {
        var w = rate / 200;
        var windows = x.Length / w;
        var level = new double[windows];
        for (var k = 0; k < windows; k++) level[k] = Rms(x.AsSpan(k * w, w));
        var loudest = level.Length == 0 ? 0 : level.Max();
        if (loudest <= 0) return (0, 0);
        var first = Array.FindIndex(level, v => v >= loudest * 0.01);
        var last = Array.FindLastIndex(level, v => v >= loudest * 0.01);
        return (first * w / (double)rate, (last + 1) * w / (double)rate);
    }

    public static double Duration(float[] x, int rate)
    {
        var (start, end) = ActiveSpan(x, rate);
        return end - start;
    }

    /// <summary>The active part only.</summary>
    public static float[] Active(float[] x, int rate)
    {
        var (start, end) = ActiveSpan(x, rate);
        return x[(int)(start * rate)..Math.Min(x.Length, (int)(end * rate))];
    }

    public static double Rms(ReadOnlySpan<float> x)
    {
        if (x.Length == 0) return 0;
        var sum = 0.0;
        foreach (var v in x) sum += (double)v * v;
        return Math.Sqrt(sum / x.Length);
    }

    public static double Peak(ReadOnlySpan<float> x)
    {
        var p = 0.0;
        foreach (var v in x) p = Math.Max(p, Math.Abs(v));
        return p;
    }

    /// <summary>A rough centre frequency: how fast the wave moves against how large it is.</summary>
    public static double RoughHz(float[] x, int rate)
    {
        var slope = 0.0;
        var level = 0.0;
        for (var i = 1; i < x.Length; i++)
        {
            var d = x[i] - x[i - 1];
            slope += d * d;
            level += (double)x[i] * x[i];
        }
        return level > 0 ? rate / (2 * Math.PI) * Math.Sqrt(slope / level) : 0;
    }

    /// <summary>Amplitude of the component at <paramref name="hz"/> (Goertzel, Hann window).</summary>
    public static double Amplitude(ReadOnlySpan<float> x, int rate, double hz)
    {
        var w = 2 * Math.PI * hz / rate;
        var c = 2 * Math.Cos(w);
        double s1 = 0, s2 = 0, window = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var h = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (x.Length - 1));
            window += h;
            var s = x[i] * h + c * s1 - s2;
            s2 = s1;
            s1 = s;
        }
        var re = s1 - s2 * Math.Cos(w);
        var im = s2 * Math.Sin(w);
        return 2 * Math.Sqrt(re * re + im * im) / window;
    }

    /// <summary>Frequency of a clean tone from its upward zero crossings, interpolated between frames.</summary>
    public static double ToneHz(ReadOnlySpan<float> x, int rate)
    {
        double first = -1, last = -1;
        var crossings = 0;
        for (var i = 1; i < x.Length; i++)
        {
            if (x[i - 1] >= 0 || x[i] < 0) continue;
            var at = i - 1 + x[i - 1] / (double)(x[i - 1] - x[i]);
            if (first < 0) first = at;
            else crossings++;
            last = at;
        }
        return crossings > 0 ? crossings * rate / (last - first) : 0;
    }
}
