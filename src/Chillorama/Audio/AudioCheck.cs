using System.Diagnostics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// Hears the game without a sound card: routes the audio device into a file (<see cref="AlsaFileCapture"/>),
/// plays every clip and a few test tones through <see cref="RaylibAudioBackend"/>, reads back what came out
/// and checks lengths, pitch, volume, overlapping one-shots, and music that keeps its place while muted, wraps
/// round its loop and stops. A few seconds of wall time. Run it as the only audio user of its process.
/// </summary>
internal static class AudioCheck
{
    const int Rate = AlsaFileCapture.Rate;

    // A steady tone for pitch, volume and overlap, and a rising sweep as stand-in music: its frequency tells
    // where in the loop it is (300 Hz at 0 s, rising 60 Hz a second over a 10 s loop).
    const double ToneHz = 600;
    const double SweepStartHz = 300, SweepRise = 60, SweepSeconds = 10;

    public static int Run(Log log, TextWriter report)
    {
        var clips = SoundBank.Synthesise();
        var tone = new AudioClip("check-tone", Oscillator.Sine(0.6, ToneHz).Gain(0.5).FadeEdges(0.005, 0.005));
        var sweep = new AudioClip("check-sweep",
            Oscillator.Sine(SweepSeconds, t => SweepStartHz + SweepRise * t).Gain(0.4));

        using var capture = AlsaFileCapture.Route();
        using var backend = RaylibAudioBackend.TryOpen(log);
        var run = new CheckRun(capture, backend, report);
        if (backend is null)
        {
            run.Check("the audio device opens through the capture file", false, "it did not");
            return 1;
        }
        run.Advance(0.1);

        foreach (var clip in clips.Where(c => c.Name != "BGMusic")) run.EffectPlays(clip);
        run.PitchAndVolume(tone);
        run.SameClipOverlaps(tone);
        run.MusicKeepsItsPlaceWhileMuted(sweep);
        run.MusicWrapsRoundItsLoop(sweep);
        run.MusicStreams(clips.Single(c => c.Name == "BGMusic"));
        run.OneOffVoiceEnds(tone);

        var line = $"audio check: {run.Passed} passed, {run.Failed} failed, {capture.Frames / (double)Rate:F1} s of device output";
        report.WriteLine(line);
        log.Info(line);
        return run.Failed == 0 ? 0 : 1;
    }

    sealed class CheckRun(AlsaFileCapture capture, RaylibAudioBackend? backend, TextWriter report)
    {
        readonly RaylibAudioBackend _audio = backend!;
        double _toneLevel;

        public int Passed { get; private set; }
        public int Failed { get; private set; }

        public void Check(string what, bool ok, string measured)
        {
            if (ok) Passed++;
            else Failed++;
            report.WriteLine($"{(ok ? "ok  " : "FAIL")} {what}: {measured}");
        }

        /// <summary>Lets <paramref name="seconds"/> of device time pass, feeding the given voices meanwhile.</summary>
        public long Advance(double seconds, params int[] voices)
        {
            var until = capture.Frames + (long)(seconds * Rate);
            var wall = Stopwatch.StartNew();
            long now;
            while ((now = capture.Frames) < until && wall.Elapsed.TotalSeconds < 10)
            {
                foreach (var v in voices) _audio.Update(v);
                Thread.Yield();
            }
            return now;
        }

        float[] Read(long from, double startSeconds, double seconds) =>
            capture.ReadMono(from + (long)(startSeconds * Rate), from + (long)((startSeconds + seconds) * Rate));

        float[] PlayOnce(AudioClip clip, float volume, float pitch)
        {
            var mark = capture.Frames;
            _audio.PlayOnce(clip, volume, pitch);
            var end = Advance(clip.Length / pitch + 0.15);
            return capture.ReadMono(mark, end);
        }

        public void EffectPlays(AudioClip clip)
        {
            var heard = PlayOnce(clip, 1, 1);
            var length = CaptureMeasure.Duration(heard, Rate) / CaptureMeasure.Duration(clip.Samples, clip.SampleRate);
            var hz = CaptureMeasure.RoughHz(CaptureMeasure.Active(heard, Rate), Rate)
                / CaptureMeasure.RoughHz(CaptureMeasure.Active(clip.Samples, clip.SampleRate), clip.SampleRate);
            var level = CaptureMeasure.Rms(CaptureMeasure.Active(heard, Rate)) / CaptureMeasure.Rms(CaptureMeasure.Active(clip.Samples, clip.SampleRate));
            Check($"{clip.Name} plays whole", length is > 0.85 and < 1.15 && hz is > 0.7 and < 1.25 && level is > 0.5 and < 0.9,
                $"length ×{length:F2}, centre frequency ×{hz:F2}, level ×{level:F2} of the clip's");
        }

        public void PitchAndVolume(AudioClip tone)
        {
            foreach (var pitch in new[] { 1f, 2f, 3f })
            {
                var heard = CaptureMeasure.Active(PlayOnce(tone, 1, pitch), Rate);
                var hz = CaptureMeasure.ToneHz(heard, Rate);
                var length = heard.Length / (double)Rate;
                if (pitch == 1) _toneLevel = CaptureMeasure.Rms(heard);
                Check($"a one-shot at pitch {pitch}", Math.Abs(hz / (ToneHz * pitch) - 1) < 0.01 && Math.Abs(length * pitch / tone.Length - 1) < 0.1,
                    $"{hz:F1} Hz for {length:F3} s (expected {ToneHz * pitch:F0} Hz for {tone.Length / pitch:F3} s)");
            }
            var half = CaptureMeasure.Rms(CaptureMeasure.Active(PlayOnce(tone, 0.5f, 1), Rate)) / _toneLevel;
            Check("a one-shot at volume 0.5", Math.Abs(half - 0.5) < 0.03, $"level ×{half:F3} of volume 1");
        }

        public void SameClipOverlaps(AudioClip tone)
        {
            var mark = capture.Frames;
            _audio.PlayOnce(tone, 1, 1);
            Advance(0.2);
            _audio.PlayOnce(tone, 1, 1.5f);
            var heard = capture.ReadMono(mark, Advance(0.6));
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

        public void MusicKeepsItsPlaceWhileMuted(AudioClip sweep)
        {
            var from = capture.Frames;
            var voice = _audio.Start(sweep, true, 1, 1, 0);
            Advance(0.6, voice);
            var atMute = _audio.PlayedSeconds(voice);
            _audio.SetVolume(voice, 0);
            Advance(1.0, voice);
            var atUnmute = _audio.PlayedSeconds(voice);
            _audio.SetVolume(voice, 1);
            var to = Advance(0.6, voice);
            _audio.Stop(voice);
            // The device runs far ahead of real time, so the stream runs dry whenever this thread is busy; those
            // gaps pause the music but leave no jump in where it is. Only the muted stretch may jump, and by as
            // much as the music ran meanwhile.
            var track = SweepTrack(from, to);
            var steps = track.Zip(track.Skip(1), (a, b) => b - a).ToList();
            var jump = steps.Count == 0 ? 0 : steps.Max();
            var at = steps.IndexOf(jump);
            var ran = atUnmute - atMute;
            var smooth = steps.Where((d, i) => i != at).All(d => d is > 0 and < 0.25);
            Check("muted music keeps running silently", ran > 0.5 && Math.Abs(jump - ran) < 0.1 && smooth,
                $"ran {ran:F2} s while muted; heard last at {(at < 0 ? 0 : track[at]):F2} s into the loop, then again at {(at < 0 ? 0 : track[at + 1]):F2} s");
        }

        public void MusicWrapsRoundItsLoop(AudioClip sweep)
        {
            var from = capture.Frames;
            var voice = _audio.Start(sweep, true, 1, 1, (float)(SweepSeconds - 0.5));
            var to = Advance(1.0, voice);
            var playing = _audio.Update(voice);
            var track = SweepTrack(from, to);
            var steps = track.Zip(track.Skip(1), (a, b) => b - a).ToList();
            var wraps = steps.Where(d => d < -SweepSeconds / 2).ToList();
            var first = track.FirstOrDefault();
            var last = track.LastOrDefault();
            // Across the loop point the position must go on by one window, as everywhere else: nothing lost, nothing repeated.
            var seam = wraps.Count == 1 ? wraps[0] + SweepSeconds : double.NaN;
            Check("looping music wraps round", playing && wraps.Count == 1 && seam is > 0 and < 0.15 && first is > 9.4 and < 9.7 && last is > 0.2 and < 0.8,
                $"from {first:F2} s on through the loop's end to {last:F2} s, {wraps.Count} wrap(s), {seam:F3} s on across the seam");
            var stopMark = capture.Frames;
            _audio.Stop(voice);
            var stopped = Advance(0.3);
            var after = CaptureMeasure.Peak(capture.ReadMono(stopMark + Rate / 10, stopped));
            Check("stopped music falls silent", after < 1e-4 && !_audio.Update(voice), $"peak {after:E1} after stopping");
        }

        public void MusicStreams(AudioClip music)
        {
            var mark = capture.Frames;
            var voice = _audio.Start(music, true, 1, 1, 0);
            var end = Advance(2.0, voice);
            var played = _audio.PlayedSeconds(voice);
            _audio.Stop(voice);
            var heard = Sounding(capture.ReadMono(mark, end));
            var source = music.Samples[..(int)(played * music.SampleRate)];
            var level = CaptureMeasure.Rms(heard) / CaptureMeasure.Rms(source);
            var hz = CaptureMeasure.RoughHz(heard, Rate) / CaptureMeasure.RoughHz(source, music.SampleRate);
            var length = heard.Length / (double)Rate / played;
            Check("the background music streams", level is > 0.5 and < 0.9 && hz is > 0.85 and < 1.15 && length is > 0.9 and < 1.1,
                $"{played:F2} s played, {heard.Length / (double)Rate:F2} s heard, level ×{level:F2}, centre frequency ×{hz:F2} of the clip's");
        }

        public void OneOffVoiceEnds(AudioClip tone)
        {
            var mark = capture.Frames;
            var voice = _audio.Start(tone, false, 1, 1, 0);
            Advance(0.3, voice);
            var midway = _audio.Update(voice);
            Advance(0.6, voice);
            var ended = !_audio.Update(voice);
            var heard = Sounding(capture.ReadMono(mark, capture.Frames)).Length / (double)Rate;
            Check("a voice that does not loop plays once and ends", midway && ended && Math.Abs(heard - tone.Length) < 0.03,
                $"heard for {heard:F3} s, {(ended ? "ended" : "still playing")}");
        }

        /// <summary>Where in the sweep each fully sounding 50 ms of the capture lies, in order.</summary>
        List<double> SweepTrack(long from, long to)
        {
            var x = capture.ReadMono(from, to);
            var w = Rate / 20;
            var track = new List<double>();
            for (var k = 0; (k + 1) * w <= x.Length; k++)
            {
                var span = x.AsSpan(k * w, w);
                if (span.Count(0f) < 4) track.Add(SweepPosition(span));
            }
            return track;
        }

        static double SweepPosition(ReadOnlySpan<float> x) => (CaptureMeasure.ToneHz(x, Rate) - SweepStartHz) / SweepRise;

        /// <summary>The capture without the stretches where the stream ran dry (runs of exact zeros).</summary>
        static float[] Sounding(float[] x)
        {
            var kept = new List<float>(x.Length);
            var run = 0;
            for (var i = 0; i < x.Length; i++)
            {
                if (x[i] == 0) { run++; continue; }
                if (run is > 0 and < 32) kept.AddRange(x.AsSpan(i - run, run));
                run = 0;
                kept.Add(x[i]);
            }
            return [.. kept];
        }
    }
}
