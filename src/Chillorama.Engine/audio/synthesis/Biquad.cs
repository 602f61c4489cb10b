namespace Chillorama.Engine;

/// <summary>A second-order filter section (the familiar cookbook designs), transposed direct form II.</summary>
public struct Biquad
{
    double _b0, _b1, _b2, _a1, _a2;
    double _z1, _z2;

    public static Biquad LowPass(double hz, double q) => Design(hz, q, (c, _) => ((1 - c) / 2, 1 - c, (1 - c) / 2));

    public static Biquad HighPass(double hz, double q) => Design(hz, q, (c, _) => ((1 + c) / 2, -(1 + c), (1 + c) / 2));

    /// <summary>Band pass with 0 dB at the centre.</summary>
    public static Biquad BandPass(double hz, double q) => Design(hz, q, (_, alpha) => (alpha, 0, -alpha));

    static Biquad Design(double hz, double q, Func<double, double, (double B0, double B1, double B2)> numerator)
    {
        var w = 2 * Math.PI * Math.Clamp(hz, 10, Synth.Rate * 0.45) / Synth.Rate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        var (b0, b1, b2) = numerator(cos, alpha);
        return new Biquad { _b0 = b0 / a0, _b1 = b1 / a0, _b2 = b2 / a0, _a1 = -2 * cos / a0, _a2 = (1 - alpha) / a0 };
    }

    /// <summary>This filter's state with another design's response: a sweep that does not restart the filter.</summary>
    public readonly Biquad WithCoefficientsOf(Biquad other) => other with { _z1 = _z1, _z2 = _z2 };

    public float Next(float x)
    {
        var y = _b0 * x + _z1;
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return (float)y;
    }
}
