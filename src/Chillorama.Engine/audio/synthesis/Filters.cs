namespace Chillorama.Engine;

/// <summary>Filters over whole sounds, in place. The swept forms take the cutoff as a function of time.</summary>
public static class Filters
{
    public static float[] LowPass(this float[] x, double hz, double q = 0.7071) => x.Run(Biquad.LowPass(hz, q));

    public static float[] LowPass(this float[] x, Func<double, double> hzAt, double q = 0.7071) => x.Run(hzAt, q, Biquad.LowPass);

    public static float[] HighPass(this float[] x, double hz, double q = 0.7071) => x.Run(Biquad.HighPass(hz, q));

    public static float[] BandPass(this float[] x, double hz, double q) => x.Run(Biquad.BandPass(hz, q));

    public static float[] BandPass(this float[] x, Func<double, double> hzAt, double q) => x.Run(hzAt, q, Biquad.BandPass);

    /// <summary>A gentle 6 dB/octave low pass.</summary>
    public static float[] Soften(this float[] x, double hz)
    {
        var a = 1 - Math.Exp(-2 * Math.PI * hz / Synth.Rate);
        var y = 0.0;
        for (var i = 0; i < x.Length; i++) x[i] = (float)(y += a * (x[i] - y));
        return x;
    }

    /// <summary>Removes any constant offset (a 20 Hz first-order high pass).</summary>
    public static float[] BlockDc(this float[] x)
    {
        var r = Math.Exp(-2 * Math.PI * 20.0 / Synth.Rate);
        double px = 0, py = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var v = x[i] - px + r * py;
            px = x[i];
            py = v;
            x[i] = (float)v;
        }
        return x;
    }

    // Swept filters recompute their coefficients every few frames: often enough to be smooth, cheap enough.
    const int SweepStep = 16;

    static float[] Run(this float[] x, Biquad f)
    {
        for (var i = 0; i < x.Length; i++) x[i] = f.Next(x[i]);
        return x;
    }

    static float[] Run(this float[] x, Func<double, double> hzAt, double q, Func<double, double, Biquad> design)
    {
        var f = design(hzAt(0), q);
        for (var i = 0; i < x.Length; i++)
        {
            if (i % SweepStep == 0 && i > 0) f = f.WithCoefficientsOf(design(hzAt(Synth.Seconds(i)), q));
            x[i] = f.Next(x[i]);
        }
        return x;
    }
}
