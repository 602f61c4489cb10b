using Chillorama.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Chillorama.Desktop;

/// <summary>A clip that plays once as a voice of its own: an alias of the clip's loaded sound, or, to start
/// part-way in, a sound of just the rest of the clip.</summary>
internal sealed class SoundVoice : Voice
{
    readonly Sound _sound;
    readonly bool _isAlias;

    SoundVoice(Sound sound, bool isAlias)
    {
        _sound = sound;
        _isAlias = isAlias;
    }

    public static SoundVoice Alias(OneShotPool pool) => new(LoadSoundAlias(pool.Source), true);

    public static SoundVoice? From(AudioClip clip, int startFrame)
    {
        if (startFrame >= clip.Samples.Length) return null;
        var wave = LoadWaveFromMemory(".wav", WavFile.Encode(clip.Samples[startFrame..], clip.SampleRate));
        var sound = LoadSoundFromWave(wave);
        UnloadWave(wave);
        return new SoundVoice(sound, false);
    }

    public override void Play() => PlaySound(_sound);

    public override void SetVolume(float volume) => SetSoundVolume(_sound, volume);

    public override void SetPitch(float pitch) => SetSoundPitch(_sound, pitch);

    public override void Pause() => PauseSound(_sound);

    public override void Resume() => ResumeSound(_sound);

    public override bool Update() => IsSoundPlaying(_sound);

    public override void Unload()
    {
        StopSound(_sound);
        if (_isAlias) UnloadSoundAlias(_sound);
        else UnloadSound(_sound);
    }
}
