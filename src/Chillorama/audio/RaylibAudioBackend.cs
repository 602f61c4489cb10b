using Chillorama.Engine;
using static Raylib_cs.Raylib;

namespace Chillorama.Desktop;

/// <summary>
/// The engine's sound device on raylib. One-shots come from a small pool of aliases per clip, so a clip can
/// overlap itself. Looping voices (the music) are raylib music streams read from an in-memory WAV and fed from
/// <see cref="Update"/> once a frame; a voice that plays once is a sound of its own, since raylib stops a
/// music stream that does not loop before its last buffers have played. Muting is volume 0: nothing is
/// stopped or restarted for it, so music keeps its place.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    readonly Dictionary<AudioClip, OneShotPool> _pools = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioClip, NativeWav> _wavs = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> _voices = [];
    int _nextVoice;
    bool _disposed;

    RaylibAudioBackend() { }

    /// <summary>Opens the default sound device; null (and one log line) when there is none.</summary>
    public static RaylibAudioBackend? TryOpen(Log log)
    {
        try
        {
            InitAudioDevice();
            if (IsAudioDeviceReady()) return new RaylibAudioBackend();
            // raylib has already released what it opened; closing again would only log a warning.
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Info($"no audio device: the game runs silently ({e.GetType().Name})");
            return null;
        }
        log.Info("no audio device: the game runs silently");
        return null;
    }

    public bool IsAvailable => !_disposed;

    public void PlayOnce(AudioClip clip, float volume, float pitch)
    {
        if (_disposed || clip.Samples.Length == 0 || volume <= 0) return;
        Pool(clip).Play(volume, pitch);
    }

    public int Start(AudioClip clip, bool loop, float volume, float pitch, float startSeconds)
    {
        if (_disposed || clip.Samples.Length == 0) return -1;
        Voice? voice;
        if (loop) voice = MusicVoice.Open(Wav(clip), startSeconds);
        else if (startSeconds <= 0) voice = SoundVoice.Alias(Pool(clip));
        else voice = SoundVoice.From(clip, (int)(startSeconds * clip.SampleRate));
        if (voice is null) return -1;
        voice.SetVolume(volume);
        voice.SetPitch(pitch);
        voice.Play();
        var id = _nextVoice++;
        _voices[id] = voice;
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.SetVolume(volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v)) v.SetPitch(pitch);
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Pause();
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Resume();
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v)) v.Unload();
    }

    public bool Update(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return false;
        if (v.Update()) return true;
        // A voice that ran out is done for good: free it here, as nobody stops a finished one-off.
        Stop(voice);
        return false;
    }

    /// <summary>How far a voice has played, in seconds into its clip (music only).</summary>
    internal float PlayedSeconds(int voice) => _voices.TryGetValue(voice, out var v) && v is MusicVoice m ? m.PlayedSeconds : -1;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var voice in _voices.Keys.ToArray()) Stop(voice);
        foreach (var pool in _pools.Values) pool.Unload();
        _pools.Clear();
        // Streams read their WAV in place, so the memory goes only after every stream is unloaded.
        foreach (var wav in _wavs.Values) wav.Free();
        _wavs.Clear();
        CloseAudioDevice();
    }

    OneShotPool Pool(AudioClip clip)
    {
        if (!_pools.TryGetValue(clip, out var pool)) _pools[clip] = pool = OneShotPool.Load(clip);
        return pool;
    }

    NativeWav Wav(AudioClip clip)
    {
        if (!_wavs.TryGetValue(clip, out var wav)) _wavs[clip] = wav = NativeWav.Encode(clip);
        return wav;
    }
}
