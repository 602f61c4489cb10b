using Chillorama.Engine;
using Chillorama.Game;

namespace Chillorama.Desktop;

/// <summary>
/// Hears the game without a sound card: routes the audio device into a pipe read at real-time pace
/// (<see cref="AlsaFileCapture"/>), plays every clip and a few test tones through
/// <see cref="RaylibAudioBackend"/> while feeding streams once a frame as the game does, reads back what came
/// out and checks lengths, pitch, volume, overlapping one-shots, and music that streams without a gap
/// through a slow frame, keeps its place while muted, wraps round its loop and stops. About half a minute;
/// Linux (ALSA) only; run it as the only audio user of its process. Returns 0 when every check passes.
/// </summary>
internal static class AudioCheck
{
    public static int Run(Log log, TextWriter report)
    {
        var clips = SoundBank.Synthesise();
        using var capture = AlsaFileCapture.Route();
        using var backend = RaylibAudioBackend.TryOpen(log);
        if (backend is null)
        {
            report.WriteLine("FAIL the audio device opens through the capture pipe: it did not");
            return 1;
        }
        var run = new AudioCheckRun(capture, backend, report);
        run.MeasureLatency();
        foreach (var clip in clips.Where(c => c.Name != ClipNames.BGMusic)) run.EffectPlaysWhole(clip);
        run.PitchAndVolume();
        run.SameClipOverlapsItself();
        run.MusicKeepsItsPlaceWhileMuted();
        run.MusicWrapsRoundItsLoop();
        run.MusicStreamsThroughASlowFrame(clips.Single(c => c.Name == ClipNames.BGMusic));
        run.OneOffVoicePlaysOnceAndEnds();

        var line = $"audio check: {run.Passed} passed, {run.Failed} failed, {capture.Frames / (double)AlsaFileCapture.Rate:F1} s of output heard";
        report.WriteLine(line);
        log.Info(line);
        return run.Failed == 0 ? 0 : 1;
    }
}
