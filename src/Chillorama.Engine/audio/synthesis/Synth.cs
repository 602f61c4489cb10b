namespace Chillorama.Engine;

/// <summary>The one sample rate every synthesised clip uses, and seconds ⇄ frames.</summary>
public static class Synth
{
    public const int Rate = 44100;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Seconds(int frame) => frame / (double)Rate;

    /// <summary>Equal-tempered pitch of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Hz(double midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);
}
