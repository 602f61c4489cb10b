namespace Chillorama.Desktop;

/// <summary>Gain curves, one value per frame, to multiply a sound by.</summary>
internal static class Envelope
{
    /// <summary>Attack, decay towards the sustain level, hold, then a release that reaches 0 at the end.</summary>
    public static float[] Adsr(double seconds, double attack, double decay, double sustain, double release)
    {
        var y = new float[Synth.Frames(seconds)];
        var releaseStart = Math.Max(seconds - release, 0);
        double Level(double t) => t < attack
            ? t / attack
            : sustain + (1 - sustain) * Math.Exp(-(t - attack) * 3 / Math.Max(decay, 1e-6));
        var held = Level(releaseStart);
        for (var i = 0; i < y.Length; i++)
        {
            var t = Synth.Seconds(i);
            y[i] = (float)(t < releaseStart ? Level(t) : held * Math.Cos(Math.Min((t - releaseStart) / release, 1) * Math.PI / 2));
        }
        return y;
    }

    /// <summary>A struck sound: a short linear rise, then an exponential die-away with time constant tau.</summary>
    public static float[] Hit(double seconds, double attack, double tau)
    {
        var y = new float[Synth.Frames(seconds)];
        for (var i = 0; i < y.Length; i++)
        {
            var t = Synth.Seconds(i);
            y[i] = (float)(t < attack ? t / attack : Math.Exp(-(t - attack) / tau));
        }
        return y;
    }

    /// <summary>A smooth rise to 1 at <paramref name="peakAt"/> and fall back to 0 at the end (a whoosh).</summary>
    public static float[] Swell(double seconds, double peakAt)
    {
        var y = new float[Synth.Frames(seconds)];
        for (var i = 0; i < y.Length; i++)
        {
            var t = Synth.Seconds(i);
            var x = t < peakAt ? t / peakAt : 1 - (t - peakAt) / (seconds - peakAt);
            var s = Math.Sin(Math.Clamp(x, 0, 1) * Math.PI / 2);
            y[i] = (float)(s * s);
        }
        return y;
    }
}
