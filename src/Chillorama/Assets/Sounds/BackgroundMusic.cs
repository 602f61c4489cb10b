namespace Chillorama.Desktop;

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
        var loop = new float[Synth.Frames(LoopSeconds)];
        var bar = BeatsPerBar * Beat;
        var pad = new float[loop.Length];
        var bass = new float[loop.Length];
        var tune = new float[loop.Length];
        for (var b = 0; b < Chords.Length; b++)
        {
            var start = Synth.Frames(b * bar);
            var (voicing, root) = Chords[b];
            // Each chord swells in a little early and fades under the next one.
            foreach (var note in voicing)
                pad.MixLooped(Instruments.Pad(note, bar + 0.9, 0.45, 0.9), start - Synth.Frames(0.15), 0.25);
            bass.MixLooped(Instruments.Bass(root, 1.4 * Beat), start)
                .MixLooped(Instruments.Bass(root, 0.9 * Beat), start + Synth.Frames(2 * Beat), 0.8)
                .MixLooped(Instruments.Bass(root + 7, 0.9 * Beat), start + Synth.Frames(3 * Beat), 0.7);
            var at = 0.0;
            foreach (var (note, beats) in Tune[b])
            {
                if (note != 0)
                    tune.MixLooped(Instruments.Mallet(note, beats * Beat + 0.5), start + Synth.Frames(at * Beat));
                at += beats;
            }
        }
        tune = Looped(tune, x => Echo(x, 0.75 * Beat, 0.3, 0.28));
        loop.MixLooped(pad, 0, 0.5)
            .MixLooped(bass, 0, 0.55)
            .MixLooped(tune, 0, 0.3);
        return Looped(loop, x => x.BlockDc()).NormalizeTo(0.5);
    }

    /// <summary>Runs a filter over the loop played twice and keeps the second pass: the filter's state at
    /// the start is then what the end of the loop left, as it is when the loop plays round.</summary>
    static float[] Looped(float[] loop, Func<float[], float[]> filter)
    {
        var twice = new float[loop.Length * 2];
        loop.CopyTo(twice, 0);
        loop.CopyTo(twice, loop.Length);
        return filter(twice)[loop.Length..];
    }

    static float[] Echo(float[] x, double delay, double feedback, double wet)
    {
        var d = Synth.Frames(delay);
        var line = new float[x.Length];
        for (var i = 0; i < x.Length; i++)
        {
            var back = i >= d ? line[i - d] : 0f;
            line[i] = (float)(x[i] + back * feedback);
            x[i] += (float)(back * wet);
        }
        return x;
    }
}
