using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The calm background loop: twelve bars at 100 beats a minute (28.8 s) of pad chords, bass and a light
/// mallet tune. Every note is mixed into the loop with wrap-around, and the filters run over the loop twice,
/// so the tails of the last bar ring on into the first and the end joins the start without a seam.
/// </summary>
internal static class BackgroundMusic
{
    const double Beat = 0.6;
    const int BeatsPerBar = 4;

    // One chord per bar: pad voicing, then the bass root.
    static readonly (int[] Pad, int Root)[] Chords =
    [
        ([60, 64, 67, 71], 48), // Cmaj7
        ([57, 60, 64, 67], 45), // Am7
        ([53, 57, 60, 64], 41), // Fmaj7
        ([55, 59, 62, 64], 43), // G6
        ([60, 64, 67, 71], 48), // Cmaj7
        ([57, 60, 64, 67], 45), // Am7
        ([53, 57, 60, 62], 50), // Dm7
        ([55, 59, 62, 67], 43), // G
        ([53, 57, 60, 64], 41), // Fmaj7
        ([52, 55, 59, 62], 40), // Em7
        ([53, 57, 60, 62], 50), // Dm7
        ([55, 60, 62, 67], 43), // Gsus4
    ];

    // The tune: (MIDI note, beats), bar by bar; 0 is a rest.
    static readonly (int Note, double Beats)[][] Tune =
    [
        [(76, 1), (79, 1), (83, 1), (81, 1)],
        [(79, 1.5), (76, 0.5), (72, 2)],
        [(81, 1), (79, 0.5), (77, 0.5), (76, 2)],
        [(74, 1), (76, 0.5), (74, 0.5), (71, 2)],
        [(76, 1), (79, 1), (84, 1.5), (83, 0.5)],
        [(81, 2), (76, 1), (79, 1)],
        [(77, 1), (81, 1), (84, 1), (81, 1)],
        [(79, 2), (0, 2)],
        [(84, 1.5), (81, 0.5), (79, 1), (76, 1)],
        [(79, 1.5), (76, 0.5), (71, 2)],
        [(81, 1), (77, 1), (74, 1), (72, 1)],
        [(74, 2), (0, 2)],
    ];

    public static double LoopSeconds => Chords.Length * BeatsPerBar * Beat;

    public static float[] BGMusic()
    {
        var (pad, bass, tune) = Layers();
        var loop = new float[pad.Length];
        loop.MixLooped(pad, 0, 0.5)
            .MixLooped(bass, 0, 0.55)
            .MixLooped(tune, 0, 0.3);
        return Looped(loop, x => x.BlockDc()).NormalizeTo(0.42);
    }

    /// <summary>The three parts, each a whole loop, before they are balanced against each other.</summary>
    internal static (float[] Pad, float[] Bass, float[] Tune) Layers()
    {
        var frames = Synth.Frames(LoopSeconds);
        var bars = new BarParts[Chords.Length];
        // Bars render side by side and are mixed in bar order afterwards, so the sum never depends on timing.
        Parallel.For(0, bars.Length, b => bars[b] = RenderBar(b));
        var pad = new float[frames];
        var bass = new float[frames];
        var tune = new float[frames];
        for (var b = 0; b < bars.Length; b++)
        {
            var start = Synth.Frames(b * Bar);
            pad.MixLooped(bars[b].Pad, start - Synth.Frames(PadLead));
            bass.MixLooped(bars[b].Bass, start);
            tune.MixLooped(bars[b].Tune, start);
        }
        return (pad, bass, Looped(tune, x => Echo(x, 0.75 * Beat, 0.3, 0.28)));
    }

    const double Bar = BeatsPerBar * Beat;

    // Each chord swells in a little before its bar and fades out under the next one.
    const double PadLead = 0.15;

    /// <summary>One bar's pad (from <see cref="PadLead"/> before the bar), bass and tune (from its first beat).</summary>
    readonly record struct BarParts(float[] Pad, float[] Bass, float[] Tune);

    static BarParts RenderBar(int b)
    {
        var (voicing, root) = Chords[b];
        var pad = Instruments.Pad(voicing, Bar + 0.9, 0.45, 0.9).Gain(0.25);
        var bass = Signal.Silence(Bar)
            .Mix(Instruments.Bass(root, 1.4 * Beat))
            .Mix(Instruments.Bass(root, 0.9 * Beat), 2 * Beat, 0.8)
            .Mix(Instruments.Bass(root + 7, 0.9 * Beat), 3 * Beat, 0.7);
        var tune = Signal.Silence(Bar + 0.5);
        var at = 0.0;
        foreach (var (note, beats) in Tune[b])
        {
            if (note != 0) tune.Mix(Instruments.Mallet(note, beats * Beat + 0.5), at * Beat);
            at += beats;
        }
        return new BarParts(pad, bass, tune);
    }

    /// <summary>Runs a filter over the loop played twice and keeps the second pass, in the loop's own array:
    /// the filter's state at the start is then what the end of the loop left, as it is when the loop plays round.</summary>
    static float[] Looped(float[] loop, Func<float[], float[]> filter)
    {
        var twice = new float[loop.Length * 2];
        loop.CopyTo(twice, 0);
        loop.CopyTo(twice, loop.Length);
        Array.Copy(filter(twice), loop.Length, loop, 0, loop.Length);
        return loop;
    }

    static float[] Echo(float[] x, double delay, double feedback, double wet)
    {
        var d = Synth.Frames(delay);
        // The delay line only ever looks d frames back: a ring of d frames holds all of it (the music's
        // loops run to megabytes each, and the start makes them while everything else is made too).
        var line = new float[Math.Max(1, d)];
        for (var i = 0; i < x.Length; i++)
        {
            var back = i >= d && d > 0 ? line[i % d] : 0f;
            line[d > 0 ? i % d : 0] = (float)(x[i] + back * feedback);
            x[i] += (float)(back * wet);
        }
        return x;
    }
}
