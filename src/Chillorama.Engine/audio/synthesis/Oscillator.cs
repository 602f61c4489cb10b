namespace Chillorama.Engine;

/// <summary>Periodic waves with a fixed frequency or one that changes over time (the phase accumulates, so
/// sweeps stay smooth). Saw and square are band-limited with polyBLEP, so high notes and pitched-up plays
/// stay clean. The music alone needs some ten million oscillator frames at start, hence the plain loops.</summary>
public static class Oscillator
{
    public static float[] Sine(double seconds, double hz, double phase = 0)
    {
        // A rotating phasor: two multiplications a frame instead of a sine; the drift over a few seconds
        // is far below one 16-bit step.
        var y = new float[Synth.Frames(seconds)];
        var w = 2 * Math.PI * hz / Synth.Rate;
        double c = Math.Cos(w), s = Math.Sin(w);
        double re = Math.Cos(2 * Math.PI * phase), im = Math.Sin(2 * Math.PI * phase);
        for (var i = 0; i < y.Length; i++)
        {
            y[i] = (float)im;
            var r = re * c - im * s;
            im = re * s + im * c;
            re = r;
        }
        return y;
    }

    public static float[] Sine(double seconds, Func<double, double> hzAt, double phase = 0)
    {
        var y = new float[Synth.Frames(seconds)];
        var p = Wrap(phase);
        for (var i = 0; i < y.Length; i++)
        {
            y[i] = (float)Math.Sin(2 * Math.PI * p);
            p = Wrap(p + hzAt(Synth.Seconds(i)) / Synth.Rate);
        }
        return y;
    }

    public static float[] Triangle(double seconds, double hz, double phase = 0)
    {
        var y = new float[Synth.Frames(seconds)];
        var p = Wrap(phase);
        var dp = hz / Synth.Rate;
        for (var i = 0; i < y.Length; i++)
        {
            y[i] = (float)(1 - 4 * Math.Abs(p - 0.5));
            p = Wrap(p + dp);
        }
        return y;
    }

    public static float[] Saw(double seconds, double hz, double phase = 0) => new float[Synth.Frames(seconds)].AddSaw(hz, phase);

    /// <summary>Adds a saw into a sound in place: the pads stack many, and a buffer each would be waste.</summary>
    public static float[] AddSaw(this float[] y, double hz, double phase = 0)
    {
        var p = Wrap(phase);
        var dp = hz / Synth.Rate;
        for (var i = 0; i < y.Length; i++)
        {
            y[i] += (float)(2 * p - 1 - PolyBlep(p, dp));
            p = Wrap(p + dp);
        }
        return y;
    }

    public static float[] Square(double seconds, double hz, double phase = 0)
    {
        var y = new float[Synth.Frames(seconds)];
        var p = Wrap(phase);
        var dp = hz / Synth.Rate;
        for (var i = 0; i < y.Length; i++)
        {
            var half = p < 0.5 ? p + 0.5 : p - 0.5;
            y[i] = (float)((p < 0.5 ? 1 : -1) + PolyBlep(p, dp) - PolyBlep(half, dp));
            p = Wrap(p + dp);
        }
        return y;
    }

    static double Wrap(double p) => p >= 1 || p < 0 ? p - Math.Floor(p) : p;

    // Smooths the jump of a wave that drops by 2 at phase 0 over one sample on either side.
    static double PolyBlep(double p, double dp)
    {
        if (p < dp)
        {
            var x = p / dp;
            return x + x - x * x - 1;
        }
        if (p > 1 - dp)
        {
            var x = (p - 1) / dp;
            return x * x + x + x + 1;
        }
        return 0;
    }
}
