using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The tuned voices of the jingles and the music: one note each, starting at time 0.</summary>
internal static class Instruments
{
    /// <summary>A struck bar or small bell: inharmonic partials, the higher ones dying first.</summary>
    public static float[] Bell(double midi, double seconds, double tau = 0.45)
    {
        var hz = Synth.Hz(midi);
        var s = Signal.Silence(seconds);
        (double Ratio, double Gain, double Tau)[] partials =
            [(1, 1, 1), (2, 0.35, 0.55), (2.76, 0.3, 0.35), (4.07, 0.15, 0.22), (5.4, 0.1, 0.14)];
        foreach (var (ratio, gain, t) in partials)
        {
            if (hz * ratio > Synth.Rate * 0.45) continue;
            s.Mix(Oscillator.Sine(seconds, hz * ratio).Times(Envelope.Hit(seconds, 0.001, tau * t)), gain: gain);
        }
        return s;
    }

    /// <summary>A bright, round pluck: a saw whose filter closes as the note dies, with a square an octave
    /// down for body.</summary>
    public static float[] Pluck(double midi, double seconds, double brightness = 6)
    {
        var hz = Synth.Hz(midi);
        var saw = Oscillator.Saw(seconds, hz).LowPass(t => hz * (1.5 + brightness * Math.Exp(-t / 0.12)), 0.9);
        var body = Oscillator.Square(seconds, hz / 2).LowPass(hz * 2);
        return saw.Mix(body, gain: 0.3).Times(Envelope.Adsr(seconds, 0.004, 0.6, 0.3, Math.Min(0.1, seconds / 2)));
    }

    /// <summary>A soft electric-piano-like mallet: a sine with a little second harmonic and a short metallic
    /// attack.</summary>
    public static float[] Mallet(double midi, double seconds)
    {
        var hz = Synth.Hz(midi);
        return Oscillator.Sine(seconds, hz)
            .Mix(Oscillator.Sine(seconds, hz * 2).Times(Envelope.Hit(seconds, 0.002, 0.25)), gain: 0.25)
            .Mix(Oscillator.Sine(seconds, hz * 4.2).Times(Envelope.Hit(seconds, 0.001, 0.03)), gain: 0.12)
            .Times(Envelope.Adsr(seconds, 0.006, 0.6, 0.35, Math.Min(0.15, seconds / 2)));
    }

    /// <summary>A warm pad chord: two slightly detuned saws a note, low-passed together, slow in and out.</summary>
    public static float[] Pad(IReadOnlyList<int> chord, double seconds, double attack, double release)
    {
        var detune = Math.Pow(2, 7 / 1200.0);
        var s = Signal.Silence(seconds);
        for (var i = 0; i < chord.Count; i++)
        {
            var hz = Synth.Hz(chord[i]);
            // Spread starting phases, so the saws' edges never line up into one buzz.
            s.AddSaw(hz * detune, 0.13 + 0.29 * i).AddSaw(hz / detune, 0.61 + 0.17 * i);
        }
        return s.LowPass(950, 0.6).Times(Envelope.Adsr(seconds, attack, 0.5, 0.85, release));
    }

    /// <summary>A round bass: triangle plus a sine an octave up so it carries on small speakers.</summary>
    public static float[] Bass(double midi, double seconds)
    {
        var hz = Synth.Hz(midi);
        return Oscillator.Triangle(seconds, hz)
            .Mix(Oscillator.Sine(seconds, hz * 2), gain: 0.25)
            .Soften(900)
            .Times(Envelope.Adsr(seconds, 0.01, 0.4, 0.6, Math.Min(0.12, seconds / 2)));
    }
}
