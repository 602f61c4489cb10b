namespace Chillorama.Engine;

/// <summary>Gain curves, one value per frame, to multiply a sound by.</summary>
public static class Envelope
{
    /// <summary>Attack, decay towards the sustain level, hold, then a release that reaches 0 at the end.</summary>
    public static float[] Adsr(double seconds, double attack, double decay, double sustain, double release)
    {
        var y = new float[Synth.Frames(seconds)];
        var attackEnd = Math.Min(Synth.Frames(attack), y.Length);
        var releaseStart = Math.Max(y.Length - Synth.Frames(release), 0);
        // The decay falls by e^-3 (5 %) over its length; a running product, as Exp per frame is dear.
        var fall = Math.Exp(-3.0 / Math.Max(decay * Synth.Rate, 1));
        var over = 1.0;
        var level = 0.0;
        for (var i = 0; i < releaseStart; i++)
        {
            if (i < attackEnd) level = (i + 1) / (double)attackEnd;
            else
            {
                level = sustain + (1 - sustain) * over;
                over *= fall;
            }
            y[i] = (float)level;
        }
        var n = y.Length - releaseStart;
        for (var i = 0; i < n; i++) y[releaseStart + i] = (float)(level * Math.Cos((i + 1) / (double)n * Math.PI / 2));
        return y;
    }

    /// <summary>A struck sound: a short linear rise, then an exponential die-away with time constant tau.</summary>
    public static float[] Hit(double seconds, double attack, double tau)
    {
        var y = new float[Synth.Frames(seconds)];
        var attackEnd = Math.Min(Synth.Frames(attack), y.Length);
        for (var i = 0; i < attackEnd; i++) y[i] = (i + 1) / (float)attackEnd;
        var fall = Math.Exp(-1.0 / (tau * Synth.Rate));
        var v = 1.0;
        for (var i = attackEnd; i < y.Length; i++)
        {
            v *= fall;
            y[i] = (float)v;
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
