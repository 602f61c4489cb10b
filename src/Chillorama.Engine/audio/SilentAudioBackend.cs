/*
 * Discards sound requests: Start returns handle -1 and Update reports false, so no voice plays;
 * Pause and Resume use the interface's empty defaults.
 */
namespace Chillorama.Engine;

public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAvailable => false;
    public int Start(AudioClip clip, bool loop, float volume, float pitch, float startSeconds) => -1;
    public void PlayOnce(AudioClip clip, float volume, float pitch) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void Stop(int voice) { }
    public bool Update(int voice) => false;
}
