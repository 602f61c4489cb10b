using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The rewards: the chime when the last container is done and the level-complete jingle.</summary>
internal static class JingleSounds
{
    /// <summary>A quick rising C-major arpeggio of bells that rings out.</summary>
    public static float[] LevelDone()
    {
        const double length = 1.0;
        var s = Signal.Silence(length);
        double[] notes = [79, 84, 88, 91];
        for (var i = 0; i < notes.Length; i++)
        {
            var at = i * 0.085;
            s.Mix(Instruments.Bell(notes[i], length - at, 0.4), at, 1 - 0.1 * i);
        }
        return s.Finish(0.6, fadeOut: 0.15);
    }

    /// <summary>"Ta-da-da-daa": a rising fanfare in C major landing on a held chord.</summary>
    public static float[] Victory()
    {
        const double length = 2.0;
        const double eighth = 0.12;
        var s = Signal.Silence(length);
        (double Midi, double At, double Dur)[] tune =
            [(72, 0, 1), (76, 1, 1), (79, 2, 1), (84, 3, 2), (79, 5, 1), (84, 6, 10)];
        foreach (var (midi, at, dur) in tune)
            s.Mix(Instruments.Pluck(midi, Math.Min(dur * eighth + 0.08, length - at * eighth), 7), at * eighth, 0.5);
        var landing = 6 * eighth;
        foreach (var midi in new double[] { 60, 64, 67 })
            s.Mix(Instruments.Pluck(midi, length - landing, 3), landing, 0.25);
        s.Mix(Instruments.Bass(48, 3 * eighth), 0, 0.3)
            .Mix(Instruments.Bass(43, 3 * eighth), 3 * eighth, 0.3)
            .Mix(Instruments.Bass(48, length - landing), landing, 0.35)
            .Mix(Instruments.Bell(96, length - landing, 0.5), landing, 0.12);
        return s.Finish(0.68, fadeOut: 0.3);
    }
}
