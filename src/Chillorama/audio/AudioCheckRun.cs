using System.Diagnostics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>The checks of <see cref="AudioCheck"/>: each plays something, then measures what came out.</summary>
internal sealed class AudioCheckRun(AlsaFileCapture capture, RaylibAudioBackend audio, TextWriter report)
{
    const int Rate = AlsaFileCapture.Rate;
    const int FrameMs = 16;
    const int SlowFrameMs = 250;

    // What a play shows up to this early or late against the measured latency: the device writes whole periods.
    const double Slack = 0.04;

    // A steady tone for pitch, volume and overlap, and a rising sweep as stand-in music: its frequency tells
    // where in the loop it is (300 Hz at 0 s, rising 60 Hz a second over a 10 s loop).
    const double ToneHz = 600;
    const double SweepStartHz = 300, SweepRise = 60, SweepSeconds = 10;

    readonly AudioClip _tone = new("check-tone", Oscillator.Sine(0.6, ToneHz).Gain(0.5).FadeEdges(0.005, 0.005));
    readonly AudioClip _sweep = new("check-sweep", Oscillator.Sine(SweepSeconds, t => SweepStartHz + SweepRise * t).Gain(0.4));

    // Device frames from asking for a sound to hearing it.
    long _latency;
    double _toneLevel;

    public int Passed { get; private set; }
    public int Failed { get; private set; }

    void Check(string what, bool ok, string measured)
    {
        if (ok) Passed++;
        else Failed++;
        report.WriteLine($"{(ok ? "ok  " : "FAIL")} {what}: {measured}");
    }

    /// <summary>Lets <paramref name="seconds"/> of output be heard, feeding the given voices once a frame
    /// meanwhile, as the game does.</summary>
    long Advance(double seconds, params int[] voices) => AdvanceTo(capture.Frames + (long)(seconds * Rate), voices);

    long AdvanceTo(long frame, params int[] voices)
    {
        var wall = Stopwatch.StartNew();
        long now;
        while ((now = capture.Frames) < frame && wall.Elapsed.TotalSeconds < 10)
        {
            foreach (var v in voices) audio.Update(v);
            Thread.Sleep(FrameMs);
        }
        return now;
    }

    /// <summary>What was heard of whatever was started at <paramref name="mark"/>, for
    /// <paramref name="seconds"/>; waits for it to come out.</summary>
    float[] Heard(long mark, double seconds, params int[] voices)
    {
        var from = mark + _latency - (long)(Slack * Rate);
        var to = mark + _latency + (long)(seconds * Rate);
        AdvanceTo(to, voices);
        return capture.ReadMono(from, to);
    }

    /// <summary>Waits until the tail of the last check has come out.</summary>
    void Drain() => Advance(_latency / (double)Rate + 0.1);

    public void MeasureLatency()
    {
        Advance(0.2);
        var mark = capture.Frames;
        audio.PlayOnce(_tone, 1, 1);
        var x = capture.ReadMono(mark, Advance(1.0));
        var onset = Array.FindIndex(x, v => MathF.Abs(v) > 0.01f);
        _latency = Math.Max(onset, 0);
        Check("a one-shot comes out", onset >= 0, $"{_latency * 1000.0 / Rate:F0} ms after it was asked for");
        Drain();
    }

    float[] PlayOnce(AudioClip clip, float volume, float pitch)
    {
        var mark = capture.Frames;
        audio.PlayOnce(clip, volume, pitch);
        var heard = Heard(mark, clip.Length / pitch + Slack);
        Drain();
        return heard;
    }

    public void EffectPlaysWhole(AudioClip clip)
    {
        var heard = PlayOnce(clip, 1, 1);
        var expected = CaptureMeasure.Duration(clip.Samples, clip.SampleRate);
        var length = CaptureMeasure.Duration(heard, Rate) / expected;
        var hz = CaptureMeasure.RoughHz(CaptureMeasure.Active(heard, Rate), Rate)
            / CaptureMeasure.RoughHz(CaptureMeasure.Active(clip.Samples, clip.SampleRate), clip.SampleRate);
        var level = CaptureMeasure.Rms(CaptureMeasure.Active(heard, Rate)) / CaptureMeasure.Rms(CaptureMeasure.Active(clip.Samples, clip.SampleRate));
        // The level is raylib's pan law for a centred mono sound (0.69 a channel); the centre frequency of
        // bright clips drops a little in its resampler.
        // Lengths are measured in 5 ms steps, a lot for the shortest clicks.
        var lengthOk = Math.Abs(length - 1) * expected < Math.Max(0.1 * expected, 0.011);
        Check($"{clip.Name} plays whole", lengthOk && hz is > 0.7 and < 1.25 && level is > 0.5 and < 0.9,
            $"length ×{length:F2}, centre frequency ×{hz:F2}, level ×{level:F2} of the clip's");
    }

    public void PitchAndVolume()
    {
        foreach (var pitch in new[] { 1f, 2f, 3f })
        {
            var heard = CaptureMeasure.Active(PlayOnce(_tone, 1, pitch), Rate);
            var hz = CaptureMeasure.ToneHz(heard, Rate);
            var length = heard.Length / (double)Rate;
            if (pitch == 1) _toneLevel = CaptureMeasure.Rms(heard);
            Check($"a one-shot at pitch {pitch}", Math.Abs(hz / (ToneHz * pitch) - 1) < 0.01 && Math.Abs(length * pitch / _tone.Length - 1) < 0.1,
                $"{hz:F1} Hz for {length:F3} s (expected {ToneHz * pitch:F0} Hz for {_tone.Length / pitch:F3} s)");
        }
        var half = CaptureMeasure.Rms(CaptureMeasure.Active(PlayOnce(_tone, 0.5f, 1), Rate)) / _toneLevel;
        Check("a one-shot at volume 0.5", Math.Abs(half - 0.5) < 0.03, $"level ×{half:F3} of volume 1");
    }

    public void SameClipOverlapsItself()
    {
        var mark = capture.Frames;
        audio.PlayOnce(_tone, 1, 1);
        Advance(0.2);
        audio.PlayOnce(_tone, 1, 1.5f);
        var heard = Heard(mark, 0.8);
        Drain();
        // Somewhere both must sound at once, each at the level it has alone; had the second play cut the
        // first, no stretch would hold both.
        var lone = _toneLevel * Math.Sqrt(2);
        var best = 0.0;
        var w = Rate / 20;
        for (var k = 0; (k + 1) * w <= heard.Length; k++)
        {
            var span = heard.AsSpan(k * w, w);
            best = Math.Max(best, Math.Min(CaptureMeasure.Amplitude(span, Rate, ToneHz), CaptureMeasure.Amplitude(span, Rate, ToneHz * 1.5)) / lone);
        }
        Check("the same clip overlaps itself", best is > 0.85 and < 1.15, $"both plays heard together, the weaker at ×{best:F2} of a lone play");
    }

    public void MusicKeepsItsPlaceWhileMuted()
    {
        var mark = capture.Frames;
        var voice = audio.Start(_sweep, true, 1, 1, 0);
        Advance(0.6, voice);
        var atMute = audio.PlayedSeconds(voice);
        audio.SetVolume(voice, 0);
        Advance(1.0, voice);
        var atUnmute = audio.PlayedSeconds(voice);
        audio.SetVolume(voice, 1);
        var heard = Heard(mark, 2.2, voice);
        audio.Stop(voice);
        Drain();
        // Where the sweep is heard moves on smoothly, except across the muted stretch, where it must jump by
        // as much as the music ran meanwhile: not stand still, not start again. The windows cut by the
        // silence's edges are left out, which adds up to two windows to the jump.
        var track = SweepTrack(heard);
        var steps = track.Zip(track.Skip(1), (a, b) => b - a).ToList();
        var jump = steps.Count == 0 ? 0 : steps.Max();
        var at = steps.IndexOf(jump);
        var ran = atUnmute - atMute;
        var smooth = steps.Where((d, i) => i != at).All(d => d is > 0 and < 0.1);
        var onset = Array.FindIndex(heard, v => v != 0);
        var silences = onset < 0 ? 0 : ZeroRuns(heard[onset..]);
        Check("muted music keeps running silently", Math.Abs(ran - 1) < 0.1 && jump - ran is > 0 and < 0.16 && smooth && silences == 1,
            $"ran {ran:F2} s while muted; heard last at {(at < 0 ? 0 : track[at]):F2} s into the loop, then again at {(at < 0 ? 0 : track[at + 1]):F2} s; {silences} silent stretch(es)");
    }

    public void MusicWrapsRoundItsLoop()
    {
        var mark = capture.Frames;
        var voice = audio.Start(_sweep, true, 1, 1, (float)(SweepSeconds - 0.5));
        var heard = Heard(mark, 1.0, voice);
        var playing = audio.Update(voice);
        // Before the loop point the sweep is near its top, after it near its bottom; the window that holds
        // the seam itself mixes both and is left out.
        var track = SweepTrack(heard);
        var top = track.TakeWhile(p => p > SweepSeconds - 1).ToList();
        var rest = track.Skip(top.Count).ToList();
        var bottom = rest.SkipWhile(p => p >= 1).ToList();
        var inOrder = top.Count > 0 && bottom.Count > 0 && rest.Count - bottom.Count <= 1 && bottom.All(p => p < 1);
        var seam = inOrder ? bottom[0] + SweepSeconds - top[^1] : double.NaN;
        var first = track.FirstOrDefault();
        var last = track.LastOrDefault();
        Check("looping music wraps round", playing && inOrder && seam is > 0 and < 0.16 && first is > 9.4 and < 9.7 && last is > 0.2 and < 0.7,
            $"from {first:F2} s on through the loop's end to {last:F2} s, {seam:F3} s on across the seam");

        var stopMark = capture.Frames;
        audio.Stop(voice);
        var after = CaptureMeasure.Peak(Heard(stopMark, 0.3).AsSpan((int)(2 * Slack * Rate)));
        Check("stopped music falls silent", after < 1e-4 && !audio.Update(voice), $"peak {after:E1} after stopping");
        Drain();
    }

    public void MusicStreamsThroughASlowFrame(AudioClip music)
    {
        var mark = capture.Frames;
        var voice = audio.Start(music, true, 1, 1, 0);
        Advance(0.6, voice);
        // One slow frame, as a heavy scene or a scene load may take; the stream's buffers must bridge it.
        Thread.Sleep(SlowFrameMs);
        Advance(0.8, voice);
        var played = audio.PlayedSeconds(voice);
        var heard = Heard(mark, played, voice);
        audio.Stop(voice);
        Drain();
        var onset = Array.FindIndex(heard, v => v != 0);
        heard = onset < 0 ? [] : heard[onset..];
        var gaps = ZeroRuns(heard);
        var source = music.Samples[..(int)(played * music.SampleRate)];
        var level = CaptureMeasure.Rms(heard) / CaptureMeasure.Rms(source);
        var hz = CaptureMeasure.RoughHz(heard, Rate) / CaptureMeasure.RoughHz(source, music.SampleRate);
        Check($"the background music streams without a gap through a {SlowFrameMs} ms frame", gaps == 0 && level is > 0.5 and < 0.9 && hz is > 0.85 and < 1.15,
            $"{played:F2} s played, {gaps} gap(s), level ×{level:F2}, centre frequency ×{hz:F2} of the clip's");
    }

    public void OneOffVoicePlaysOnceAndEnds()
    {
        var mark = capture.Frames;
        var voice = audio.Start(_tone, false, 1, 1, 0);
        Advance(0.3, voice);
        var midway = audio.Update(voice);
        var heard = Heard(mark, _tone.Length + 0.3, voice);
        var ended = !audio.Update(voice);
        var length = CaptureMeasure.Duration(heard, Rate);
        Check("a voice that does not loop plays once and ends", midway && ended && Math.Abs(length - _tone.Length) < 0.03,
            $"heard for {length:F3} s, {(ended ? "ended" : "still playing")}");
    }

    /// <summary>Where in the sweep each fully sounding 50 ms lies, in order.</summary>
    static List<double> SweepTrack(float[] x)
    {
        var w = Rate / 20;
        var track = new List<double>();
        for (var k = 0; (k + 1) * w <= x.Length; k++)
        {
            var span = x.AsSpan(k * w, w);
            if (span.Count(0f) < 4) track.Add((CaptureMeasure.ToneHz(span, Rate) - SweepStartHz) / SweepRise);
        }
        return track;
    }

    // Runs of 32 or more exact zeros: the mixer had nothing to play (a stream ran dry, or was muted).
    static int ZeroRuns(float[] x)
    {
        int runs = 0, run = 0;
        foreach (var v in x)
        {
            if (v == 0)
            {
                run++;
                continue;
            }
            if (run >= 32) runs++;
            run = 0;
        }
        return runs + (run >= 32 ? 1 : 0);
    }
}
