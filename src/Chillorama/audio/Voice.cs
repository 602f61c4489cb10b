namespace Chillorama.Desktop;

/// <summary>One started clip of the backend, however raylib plays it.</summary>
internal abstract class Voice
{
    public abstract void Play();
    public abstract void SetVolume(float volume);
    public abstract void SetPitch(float pitch);
    public abstract void Pause();
    public abstract void Resume();

    /// <summary>Once a frame; whether it still plays.</summary>
    public abstract bool Update();

    public abstract void Unload();
}
