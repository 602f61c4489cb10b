namespace Chillorama.Engine;

/// <summary>Seeded noise: the same seed gives the same samples on every machine and run.</summary>
public static class Noise
{
    /// <summary>Uniform white noise in [-1, 1].</summary>
    public static float[] White(double seconds, uint seed)
    {
        var y = new float[Synth.Frames(seconds)];
        var s = seed == 0 ? 0x9E3779B9u : seed;
        for (var i = 0; i < y.Length; i++)
        {
            s ^= s << 13;
            s ^= s >> 17;
            s ^= s << 5;
            y[i] = (float)(s / (double)uint.MaxValue * 2 - 1);
        }
        return y;
    }

    /// <summary>Brown (integrated) noise, a deep rumble; leaky so it never drifts, scaled to about ±1.</summary>
    public static float[] Brown(double seconds, uint seed)
    {
        var y = White(seconds, seed);
        var acc = 0.0;
        for (var i = 0; i < y.Length; i++)
        {
            acc = acc * 0.995 + y[i] * 0.06;
            y[i] = (float)acc;
        }
        return y;
    }
}
