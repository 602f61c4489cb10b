namespace Chillorama.Desktop;

/// <summary>Periodic waves with a frequency that may change over time (phase accumulates, so sweeps stay
/// smooth). Saw and square are band-limited with polyBLEP, so high notes and pitched-up plays stay clean.</summary>
internal static class Oscillator
{
    public static float[] Sine(double seconds, double hz, double phase = 0) => Sine(seconds, _ => hz, phase);

    public static float[] Sine(double seconds, Func<double, double> hzAt, double phase = 0) =>
        Run(seconds, hzAt, phase, static (p, _) => Math.Sin(2 * Math.PI * p));

    public static float[] Triangle(double seconds, double hz, double phase = 0) =>
        Run(seconds, _ => hz, phase, static (p, _) => 1 - 4 * Math.Abs(p - 0.5));

    public static float[] Saw(double seconds, double hz, double phase = 0) => Saw(seconds, _ => hz, phase);

    public static float[] Saw(double seconds, Func<double, double> hzAt, double phase = 0) =>
        Run(seconds, hzAt, phase, static (p, dp) => 2 * p - 1 - PolyBlep(p, dp));

    public static float[] Square(double seconds, double hz, double duty = 0.5, double phase = 0) =>
        Run(seconds, _ => hz, phase, (p, dp) =>
        {
            var v = p < duty ? 1.0 : -1.0;
            v += PolyBlep(p, dp);
            var q = p - duty;
            if (q < 0) q += 1;
            return v - PolyBlep(q, dp) - (2 * duty - 1);
        });

    static float[] Run(double seconds, Func<double, double> hzAt, double phase, Func<double, double, double> wave)
    {
        var y = new float[Synth.Frames(seconds)];
        var p = phase - Math.Floor(phase);
        for (var i = 0; i < y.Length; i++)
        {
            var dp = hzAt(Synth.Seconds(i)) / Synth.Rate;
            y[i] = (float)wave(p, dp);
            p += dp;
            p -= Math.Floor(p);
        }
        return y;
    }

    // Smooths the jump of a wave that drops by 2 at phase 0 over one sample on either side.
    static double PolyBlep(double p, double dp)
    {
        if (dp <= 0) return 0;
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
