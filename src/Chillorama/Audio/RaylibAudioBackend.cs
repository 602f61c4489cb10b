using System.Runtime.InteropServices;
using Chillorama.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Chillorama.Desktop;

/// <summary>
/// The engine's sound device on raylib. One-shots come from a small pool of aliases per clip, so a clip can
/// overlap itself; voices (music, looping or not) are raylib music streams decoded from an in-memory WAV and
/// fed from <see cref="Update"/> once a frame. Muting is volume 0: a stream is never stopped or restarted for
/// it, so music keeps its place.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>How many copies of one clip may sound at once; a further one-shot cuts the oldest.</summary>
    internal const int VoicesPerClip = 8;

    /// <summary>Frames per half of a stream's double buffer. Slow software-rendered frames (100 ms and more)
    /// must not starve the music, so this is far above raylib's default of one device period.</summary>
    internal const int StreamBufferFrames = 8192;

    readonly Dictionary<AudioClip, OneShotPool> _pools = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioClip, NativeWav> _wavs = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Music> _voices = [];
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
        if (!_pools.TryGetValue(clip, out var pool))
        {
            pool = OneShotPool.Load(clip);
            _pools[clip] = pool;
        }
        pool.Play(volume, pitch);
    }

    public int Start(AudioClip clip, bool loop, float volume, float pitch, float startSeconds)
    {
        if (_disposed || clip.Samples.Length == 0) return -1;
        if (!_wavs.TryGetValue(clip, out var wav))
        {
            wav = NativeWav.Encode(clip);
            _wavs[clip] = wav;
        }
        Music music;
        SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        try
        {
            fixed (byte* ext = ".wav\0"u8)
                music = LoadMusicStreamFromMemory((sbyte*)ext, wav.Data, wav.Size);
        }
        finally
        {
            SetAudioStreamBufferSizeDefault(0);
        }
        if (!IsMusicValid(music)) return -1;
        music.Looping = loop;
        SetMusicVolume(music, volume);
        SetMusicPitch(music, pitch);
        PlayMusicStream(music);
        if (startSeconds > 0) SeekMusicStream(music, startSeconds);
        UpdateMusicStream(music);
        var voice = _nextVoice++;
        _voices[voice] = music;
        return voice;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var music)) SetMusicVolume(music, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var music)) SetMusicPitch(music, pitch);
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var music)) return;
        StopMusicStream(music);
        UnloadMusicStream(music);
    }

    public bool Update(int voice)
    {
        if (!_voices.TryGetValue(voice, out var music)) return false;
        UpdateMusicStream(music);
        if (IsMusicStreamPlaying(music)) return true;
        // A voice that ran out is done for good: free it here, as nobody stops a finished one-off.
        Stop(voice);
        return false;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var voice in _voices.Keys.ToArray()) Stop(voice);
        foreach (var pool in _pools.Values) pool.Unload();
        _pools.Clear();
        // The streams read their WAV in place, so the memory goes only after every stream is unloaded.
        foreach (var wav in _wavs.Values) wav.Free();
        _wavs.Clear();
        CloseAudioDevice();
    }

    /// <summary>A clip loaded once, plus aliases that share its samples and play independently.</summary>
    sealed class OneShotPool
    {
        readonly Sound[] _sounds;
        int _next;

        OneShotPool(Sound[] sounds) => _sounds = sounds;

        public static OneShotPool Load(AudioClip clip)
        {
            var wave = LoadWaveFromMemory(".wav", WavFile.Encode(clip.Samples, clip.SampleRate));
            var sounds = new Sound[VoicesPerClip];
            sounds[0] = LoadSoundFromWave(wave);
            UnloadWave(wave);
            for (var i = 1; i < sounds.Length; i++) sounds[i] = LoadSoundAlias(sounds[0]);
            return new OneShotPool(sounds);
        }

        public void Play(float volume, float pitch)
        {
            // A free copy if there is one; otherwise the one started longest ago gives way.
            var pick = -1;
            for (var i = 0; i < _sounds.Length; i++)
            {
                var k = (_next + i) % _sounds.Length;
                if (!IsSoundPlaying(_sounds[k])) { pick = k; break; }
            }
            if (pick < 0) pick = _next;
            _next = (pick + 1) % _sounds.Length;
            var sound = _sounds[pick];
            StopSound(sound);
            SetSoundVolume(sound, volume);
            SetSoundPitch(sound, pitch);
            PlaySound(sound);
        }

        public void Unload()
        {
            for (var i = _sounds.Length - 1; i > 0; i--) UnloadSoundAlias(_sounds[i]);
            UnloadSound(_sounds[0]);
        }
    }

    /// <summary>A clip as WAV bytes in native memory, which raylib's music decoder reads without copying.</summary>
    sealed class NativeWav
    {
        public byte* Data { get; private set; }
        public int Size { get; }

        NativeWav(byte* data, int size) { Data = data; Size = size; }

        public static NativeWav Encode(AudioClip clip)
        {
            var size = WavFile.EncodedSize(clip.Samples.Length);
            var data = (byte*)NativeMemory.Alloc((nuint)size);
            WavFile.Encode(clip.Samples, clip.SampleRate, new Span<byte>(data, size));
            return new NativeWav(data, size);
        }

        public void Free()
        {
            NativeMemory.Free(Data);
            Data = null;
        }
    }
}
