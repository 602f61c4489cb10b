namespace Chillorama.Engine;

/// <summary>What the engine asks of a sound device. The host implements it; headless runs use
/// <see cref="SilentAudioBackend"/>.</summary>
public interface IAudioBackend
{
    bool IsAvailable { get; }

    /// <summary>Starts a clip from <paramref name="startSeconds"/>; returns a voice handle.</summary>
    int Start(AudioClip clip, bool loop, float volume, float pitch, float startSeconds);

    /// <summary>Fire and forget.</summary>
    void PlayOnce(AudioClip clip, float volume, float pitch);

    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    void Stop(int voice);

    /// <summary>Called once a frame: keeps streams fed and returns whether the voice still plays.</summary>
    bool Update(int voice);

    /// <summary>Holds a voice where it is (the game paused); <see cref="Resume"/> plays it on from there.</summary>
    void Pause(int voice) { }

    void Resume(int voice) { }
}
