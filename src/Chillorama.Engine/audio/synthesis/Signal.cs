namespace Chillorama.Engine;

/// <summary>Mixing and shaping whole sounds. Operations change the array in place and return it, so a recipe
/// reads as a chain.</summary>
public static class Signal
{
    public static float[] Silence(double seconds) => new float[Synth.Frames(seconds)];

    public static float[] Times(this float[] x, float[] gain)
    {
        var n = Math.Min(x.Length, gain.Length);
        for (var i = 0; i < n; i++) x[i] *= gain[i];
        for (var i = n; i < x.Length; i++) x[i] = 0;
        return x;
    }

    public static float[] Gain(this float[] x, double gain)
    {
        for (var i = 0; i < x.Length; i++) x[i] = (float)(x[i] * gain);
        return x;
    }

    /// <summary>Adds <paramref name="src"/> into <paramref name="dest"/> from <paramref name="atSeconds"/>
    /// on; what runs past the end is cut.</summary>
    public static float[] Mix(this float[] dest, float[] src, double atSeconds = 0, double gain = 1)
    {
        var start = Synth.Frames(atSeconds);
        for (var i = 0; i < src.Length; i++)
        {
            var k = start + i;
            if (k >= dest.Length) break;
            if (k >= 0) dest[k] += (float)(src[i] * gain);
        }
        return dest;
    }

    /// <summary>Like <see cref="Mix"/>, but what runs past the end comes back in at the start: for a loop.</summary>
    public static float[] MixLooped(this float[] dest, float[] src, int atFrame, double gain = 1)
    {
        var g = (float)gain;
        var k = ((atFrame % dest.Length) + dest.Length) % dest.Length;
        for (var i = 0; i < src.Length;)
        {
            var n = Math.Min(src.Length - i, dest.Length - k);
            for (var j = 0; j < n; j++) dest[k + j] += src[i + j] * g;
            i += n;
            k = 0;
        }
        return dest;
    }

    /// <summary>Short fades at both ends, so that starting and stopping never click.</summary>
    public static float[] FadeEdges(this float[] x, double fadeIn, double fadeOut)
    {
        var nIn = Math.Min(Synth.Frames(fadeIn), x.Length);
        var nOut = Math.Min(Synth.Frames(fadeOut), x.Length);
        for (var i = 0; i < nIn; i++) x[i] *= (float)Math.Sin(i / (double)nIn * Math.PI / 2);
        for (var i = 0; i < nOut; i++) x[x.Length - 1 - i] *= (float)Math.Sin(i / (double)nOut * Math.PI / 2);
        return x;
    }

    public static float Peak(this float[] x)
    {
        var p = 0f;
        foreach (var v in x) p = Math.Max(p, Math.Abs(v));
        return p;
    }

    public static float[] NormalizeTo(this float[] x, double peak)
    {
        var p = x.Peak();
        return p > 0 ? x.Gain(peak / p) : x;
    }

    /// <summary>The last step of every one-off effect: no offset, no click at either end, a set loudness.</summary>
    public static float[] Finish(this float[] x, double peak, double fadeOut = 0.01) =>
        x.BlockDc().FadeEdges(0.002, fadeOut).NormalizeTo(peak);
}
