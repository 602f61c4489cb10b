using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The small, frequent sounds of play: placing a valuable, buttons, stacking.</summary>
internal static class EffectSounds
{
    /// <summary>A soft wooden pop. The game plays it up to about three times faster as a level fills, so the
    /// body sits low and nothing in it is harsh once raised.</summary>
    public static float[] ProductPut()
    {
        const double length = 0.12;
        var drop = Oscillator.Sine(length, t => 520 * (1 + 0.5 * Math.Exp(-t / 0.012)))
            .Times(Envelope.Hit(length, 0.001, 0.028));
        var overtone = Oscillator.Sine(length, 520 * 2.76).Times(Envelope.Hit(length, 0.001, 0.010));
        var tick = Noise.White(length, 11).BandPass(2400, 1.5).Times(Envelope.Hit(length, 0.0005, 0.003));
        return Signal.Silence(length)
            .Mix(drop)
            .Mix(overtone, gain: 0.25)
            .Mix(tick, gain: 0.35)
            .Soften(6000)
            .Finish(0.75, fadeOut: 0.02);
    }

    /// <summary>A crisp plastic click: a bright tick and a touch of body.</summary>
    public static float[] ButtonClick()
    {
        const double length = 0.06;
        var tick = Noise.White(length, 23).HighPass(2500).Times(Envelope.Hit(length, 0.0003, 0.0025));
        var body = Oscillator.Sine(length, 1700).Times(Envelope.Hit(length, 0.0005, 0.006));
        var thock = Oscillator.Sine(length, 380).Times(Envelope.Hit(length, 0.001, 0.008));
        return Signal.Silence(length)
            .Mix(tick)
            .Mix(body, gain: 0.5)
            .Mix(thock, gain: 0.2)
            .Finish(0.6, fadeOut: 0.01);
    }

    /// <summary>Two small hard things touching: a glassy clink and a quieter second tap.</summary>
    public static float[] StackingSound()
    {
        const double length = 0.15;
        var clink = Clink(length, 2100, 0.035);
        var tap = Clink(length, 2350, 0.02);
        return Signal.Silence(length)
            .Mix(clink)
            .Mix(tap, 0.045, 0.45)
            .Finish(0.7, fadeOut: 0.02);
    }

    static float[] Clink(double length, double hz, double tau)
    {
        var s = Signal.Silence(length);
        // Inharmonic partials of a small glass or ceramic body.
        s.Mix(Oscillator.Sine(length, hz).Times(Envelope.Hit(length, 0.0005, tau)));
        s.Mix(Oscillator.Sine(length, hz * 2.32).Times(Envelope.Hit(length, 0.0005, tau * 0.6)), gain: 0.5);
        s.Mix(Oscillator.Sine(length, hz * 3.73).Times(Envelope.Hit(length, 0.0005, tau * 0.35)), gain: 0.3);
        s.Mix(Noise.White(length, (uint)hz).HighPass(4000).Times(Envelope.Hit(length, 0.0003, 0.002)), gain: 0.3);
        return s;
    }
}
