using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The fridge and its locker: drawers, latch, doors.</summary>
internal static class FridgeSounds
{
    /// <summary>A drawer on runners: a swoosh of air, the runners' rumble, and a small bump where it stops.</summary>
    public static float[] DrawerInOut()
    {
        const double length = 0.5;
        const double stopAt = 0.38;
        const double tail = length - stopAt;
        var swoosh = Noise.White(length, 5)
            .BandPass(t => 300 + 900 * Math.Sin(Math.PI * Math.Clamp(t / stopAt, 0, 1)), 1.2)
            .LowPass(2500)
            .Times(Envelope.Swell(length, 0.2));
        // The runners roll over small bumps: a low rumble that flutters.
        var rumble = Noise.Brown(length, 7).BandPass(170, 0.8)
            .Times(Oscillator.Sine(length, 23).Select(v => 0.65f + 0.35f * Math.Abs(v)).ToArray())
            .Times(Envelope.Swell(length, 0.22));
        var bump = Oscillator.Sine(tail, t => 110 * (1 + 0.4 * Math.Exp(-t / 0.01)))
            .Times(Envelope.Hit(tail, 0.002, 0.03));
        var knock = Noise.White(tail, 9).BandPass(800, 1.5).Times(Envelope.Hit(tail, 0.0005, 0.008));
        return Signal.Silence(length)
            .Mix(swoosh.NormalizeTo(1), gain: 0.55)
            .Mix(rumble.NormalizeTo(1), gain: 0.45)
            .Mix(bump, stopAt, 0.6)
            .Mix(knock.NormalizeTo(1), stopAt, 0.35)
            .Finish(0.65, fadeOut: 0.05);
    }

    /// <summary>The locker's latch snapping back, then the door swinging open with a short creak.</summary>
    public static float[] DoorOpen()
    {
        const double length = 0.7;
        var creak = Creak(0.36, 6).Times(Envelope.Swell(0.36, 0.12));
        var whoosh = Noise.White(length - 0.1, 13).BandPass(t => 400 + 600 * t, 0.9).LowPass(1800)
            .Times(Envelope.Swell(length - 0.1, 0.3));
        return Signal.Silence(length)
            .Mix(Clack(0.12, 1.0, 31))
            .Mix(Clack(0.12, 1.18, 37), 0.055, 0.6)
            .Mix(creak.NormalizeTo(1), 0.13, 0.35)
            .Mix(whoosh.NormalizeTo(1), 0.1, 0.22)
            .Finish(0.7, fadeOut: 0.08);
    }

    /// <summary>A heavy fridge door meeting its seal: a soft low thud, then the rubber's little suck.</summary>
    public static float[] DoorClose()
    {
        const double length = 0.6;
        const double hitAt = 0.06;
        var air = Noise.White(hitAt + 0.02, 17).BandPass(t => 900 - 5000 * t, 0.9).LowPass(2000)
            .Times(Envelope.Swell(hitAt + 0.02, hitAt));
        var suck = Noise.White(0.16, 21).BandPass(t => 250 + 5000 * t, 2.5).LowPass(1500)
            .Times(Envelope.Swell(0.16, 0.05));
        return Signal.Silence(length)
            .Mix(air.NormalizeTo(1), 0, 0.15)
            .Mix(Thud(length - hitAt, 80, 0.09, 19), hitAt)
            .Mix(suck.NormalizeTo(1), hitAt + 0.1, 0.12)
            .Finish(0.75, fadeOut: 0.1);
    }

    /// <summary>The fridge door shutting, with the jars in its shelves clinking.</summary>
    public static float[] FridgeClose()
    {
        const double length = 0.5;
        return Signal.Silence(length)
            .Mix(Thud(length, 88, 0.075, 41))
            .Mix(Jar(0.2, 2600, 43), 0.02, 0.12)
            .Mix(Jar(0.2, 3100, 47), 0.075, 0.08)
            .Finish(0.75, fadeOut: 0.1);
    }

    static float[] Clack(double length, double scale, uint seed)
    {
        var s = Signal.Silence(length);
        double[] partials = [1130, 2710, 4180, 5960];
        for (var i = 0; i < partials.Length; i++)
            s.Mix(Oscillator.Sine(length, partials[i] * scale).Times(Envelope.Hit(length, 0.0004, 0.03 / (1 + i))), gain: 0.5 / (1 + 0.5 * i));
        s.Mix(Noise.White(length, seed).BandPass(3000 * scale, 1.2).Times(Envelope.Hit(length, 0.0003, 0.004)), gain: 0.8);
        return s;
    }

    // A heavy panel: a low mode that bends down as it settles, a panel mode above it, the muffled mass of
    // the blow, and a short knock where the surfaces meet. Small speakers play little below 100 Hz, so most of
    // the weight sits between 100 and 400 Hz.
    static float[] Thud(double length, double hz, double tau, uint seed)
    {
        var body = Oscillator.Sine(length, t => hz * (1 + 0.6 * Math.Exp(-t / 0.02))).Times(Envelope.Hit(length, 0.003, tau));
        var panel = Oscillator.Sine(length, hz * 2.3).Times(Envelope.Hit(length, 0.002, tau * 0.6));
        var mass = Noise.White(length, seed).LowPass(420, 0.8).Times(Envelope.Hit(length, 0.002, tau * 0.45));
        var knock = Noise.White(length, seed + 1).BandPass(900, 1.2).Times(Envelope.Hit(length, 0.0005, 0.007));
        return body.Gain(0.4)
            .Mix(panel, gain: 0.6)
            .Mix(mass.NormalizeTo(1), gain: 0.9)
            .Mix(knock.NormalizeTo(1), gain: 0.2)
            .LowPass(2500);
    }

    static float[] Jar(double length, double hz, uint seed) =>
        Oscillator.Sine(length, hz).Times(Envelope.Hit(length, 0.0005, 0.03))
            .Mix(Oscillator.Sine(length, hz * 2.61).Times(Envelope.Hit(length, 0.0005, 0.015)), gain: 0.4)
            .Mix(Noise.White(length, seed).HighPass(5000).Times(Envelope.Hit(length, 0.0003, 0.002)), gain: 0.3);

    // Stick-slip: a train of irregular little impulses, each ringing a wooden resonance.
    static float[] Creak(double length, uint seed)
    {
        var pulses = Signal.Silence(length);
        var jitter = Noise.White(1, seed);
        var t = 0.0;
        for (var k = 0; t < length; k++)
        {
            var i = Synth.Frames(t);
            if (i < pulses.Length) pulses[i] = 1;
            var rate = 55 + 35 * Math.Sin(t / length * Math.PI) + 8 * jitter[k % jitter.Length];
            t += 1 / rate;
        }
        var a = pulses.ToArray().BandPass(950, 8);
        var b = pulses.BandPass(1900, 10);
        return a.Mix(b, gain: 0.5);
    }
}
