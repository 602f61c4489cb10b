using Chillorama.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Chillorama.Desktop;

/// <summary>A clip loaded once, plus aliases that share its samples and play independently.</summary>
internal sealed class OneShotPool
{
    /// <summary>How many copies of one clip may sound at once; a further one-shot cuts the oldest.</summary>
    public const int Size = 8;

    readonly Sound[] _sounds;
    int _next;

    OneShotPool(Sound[] sounds) => _sounds = sounds;

    public Sound Source => _sounds[0];

    public static OneShotPool Load(AudioClip clip)
    {
        var wave = LoadWaveFromMemory(".wav", WavFile.Encode(clip.Samples, clip.SampleRate));
        var sounds = new Sound[Size];
        sounds[0] = LoadSoundFromWave(wave);
        UnloadWave(wave);
        for (var i = 1; i < sounds.Length; i++) sounds[i] = LoadSoundAlias(sounds[0]);
        return new OneShotPool(sounds);
    }

    public void Play(float volume, float pitch)
    {
        // A free copy if there is one; otherwise the one started longest ago gives way.
        var pick = _next;
        for (var i = 0; i < _sounds.Length; i++)
        {
            var k = (_next + i) % _sounds.Length;
            if (IsSoundPlaying(_sounds[k])) continue;
            pick = k;
            break;
        }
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
