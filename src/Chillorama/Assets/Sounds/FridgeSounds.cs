/*
 * Synthesises four one-shot effects as sample arrays, from noise and sine tones alone. Each public
 * method filters its sources, shapes them with an envelope through Times, mixes them into a silent
 * buffer at offsets in seconds, and ends in Finish. The private helpers return single parts
 * without Finish, so their balance is set by the gains in the caller's mix. Mix adds into the
 * array it is called on, and no state is kept between calls.
 */
namespace Chillorama.Desktop;

/// <summary>The fridge and its locker: drawers, latch, doors.</summary>
internal static class FridgeSounds
{
    /// <summary>A drawer on runners: a swoosh of air, the runners' rumble, and a small bump where it stops.</summary>
    public static float[] DrawerInOut()
    {
        const double length = 0.5;
        const double stopAt = 0.38;
        // The band's centre climbs from 350 Hz to 1450 Hz at 0.19 s and is back at 350 Hz at
        // stopAt. Without the clamp the sine would turn negative after the stop and push the
        // frequency below zero.
        var swoosh = Noise.White(length, 5)
            .BandPass(t => 350 + 1100 * Math.Sin(Math.PI * Math.Clamp(t / stopAt, 0, 1)), 0.9)
            .Times(Envelope.Swell(length, 0.2));
        var rumble = Noise.Brown(length, 7).LowPass(140)
            .Times(Envelope.Swell(length, 0.22));
        // Starts at 119 Hz and drops to 85 Hz within a few hundredths of a second; the length
        // makes it end with the whole sound once mixed in at stopAt.
        var bump = Oscillator.Sine(length - stopAt, t => 85 * (1 + 0.4 * Math.Exp(-t / 0.01)))
            .Times(Envelope.Hit(length - stopAt, 0.002, 0.03));
        var knock = Noise.White(length - stopAt, 9).BandPass(900, 2).Times(Envelope.Hit(length - stopAt, 0.0005, 0.006));
        return Signal.Silence(length)
            .Mix(swoosh, gain: 0.6)
            .Mix(rumble, gain: 1.2)
            .Mix(bump, stopAt, 0.7)
            .Mix(knock, stopAt, 0.25)
            .Finish(0.65, fadeOut: 0.05);
    }

    /// <summary>The locker's latch snapping back, then the door swinging open with a short creak.</summary>
    public static float[] DoorOpen()
    {
        const double length = 0.7;
        var creak = Creak(0.35, 6).Times(Envelope.Swell(0.35, 0.1));
        var whoosh = Noise.White(length, 13).BandPass(t => 500 + 700 * t, 0.8).Times(Envelope.Swell(length, 0.35));
        return Signal.Silence(length)
            .Mix(Clack(0.12, 1.0, 31))
            .Mix(Clack(0.12, 1.18, 37), 0.055, 0.6)
            .Mix(creak, 0.14, 0.3)
            .Mix(whoosh, 0, 0.35)
            .Finish(0.7, fadeOut: 0.08);
    }

    /// <summary>A heavy fridge door meeting its seal: a soft low thud, then the rubber's little suck.</summary>
    public static float[] DoorClose()
    {
        const double length = 0.6;
        const double hitAt = 0.05;
        // The sweep falls through zero at about 0.156 s, so this part must stay short: at its end,
        // 0.07 s, it is at 770 Hz.
        var air = Noise.White(hitAt + 0.02, 17).BandPass(t => 1400 - 9000 * t, 0.8).Times(Envelope.Swell(hitAt + 0.02, hitAt));
        return Signal.Silence(length)
            .Mix(air, 0, 0.4)
            .Mix(Thud(length - hitAt, 62, 0.09, 19), hitAt)
            .Mix(Suck(0.18, 21), hitAt + 0.09, 0.35)
            .Finish(0.75, fadeOut: 0.08);
    }

    /// <summary>The fridge door shutting, with the jars in its shelves clinking.</summary>
    public static float[] FridgeClose()
    {
        const double length = 0.5;
        return Signal.Silence(length)
            .Mix(Thud(length, 70, 0.08, 41))
            .Mix(Jar(0.2, 2600, 43), 0.02, 0.18)
            .Mix(Jar(0.2, 3100, 47), 0.075, 0.12)
            .Finish(0.75, fadeOut: 0.08);
    }

    static float[] Clack(double length, double scale, uint seed)
    {
        var s = Signal.Silence(length);
        double[] partials = [1130, 2710, 4180, 5960];
        // Higher partials are quieter and die sooner: time constants 30, 15, 10 and 7.5 ms, gains
        // 0.5, 0.33, 0.25 and 0.2.
        for (var i = 0; i < partials.Length; i++)
            s.Mix(Oscillator.Sine(length, partials[i] * scale).Times(Envelope.Hit(length, 0.0004, 0.03 / (1 + i))), gain: 0.5 / (1 + 0.5 * i));
        s.Mix(Noise.White(length, seed).BandPass(3000 * scale, 1.2).Times(Envelope.Hit(length, 0.0003, 0.004)), gain: 0.8);
        return s;
    }

    /// <summary>
    /// The pitch starts at one and a half times hz and settles on it, so 62 begins at 93 Hz.
    /// </summary>
    static float[] Thud(double length, double hz, double tau, uint seed)
    {
        var body = Oscillator.Sine(length, t => hz * (1 + 0.5 * Math.Exp(-t / 0.015))).Times(Envelope.Hit(length, 0.003, tau));
        var mass = Noise.White(length, seed).LowPass(350).Times(Envelope.Hit(length, 0.002, tau * 0.5));
        return body.Mix(mass, gain: 0.6);
    }

    /// <summary>
    /// Dividing by length makes the band rise from 300 to 1800 Hz whatever the duration.
    /// </summary>
    static float[] Suck(double length, uint seed) =>
        Noise.White(length, seed).BandPass(t => 300 + 1500 * t / length, 3).Times(Envelope.Swell(length, length * 0.3));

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
            // A time just under length can round to the frame past the end.
            if (i < pulses.Length) pulses[i] = 1;
            // The rate must stay above zero, or t would stop advancing and the loop would not end.
            var rate = 55 + 35 * Math.Sin(t / length * Math.PI) + 8 * jitter[k % jitter.Length];
            t += 1 / rate;
        }
        // The copy comes first so that both filters get the bare impulses.
        var a = pulses.ToArray().BandPass(950, 8);
        var b = pulses.BandPass(1900, 10);
        return a.Mix(b, gain: 0.5);
    }
}
