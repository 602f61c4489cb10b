namespace Chillorama.Engine;

/// <summary>
/// A player on an object: a looping or single clip, and any number of overlapping one-shots.
/// Muting silences without stopping, so music keeps its place while muted.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public bool Mute { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    /// <summary>The player's effects or music volume applies to it.</summary>
    public AudioGroup Group { get; set; }

    public bool IsPlaying { get; internal set; }

    /// <summary>Seconds into <see cref="Clip"/>; advances while playing, muted or not.</summary>
    public float Time { get; internal set; }

    /// <summary>The backend's handle for the playing clip, if any.</summary>
    internal int Voice { get; set; } = -1;

    /// <summary>Its voice is paused with the game.</summary>
    internal bool Held { get; set; }

    public void Play()
    {
        if (Clip is null) return;
        Runtime.Audio.Play(this);
    }

    public void Stop() => Runtime.Audio.Stop(this);

    /// <summary>Plays a clip once over whatever this source is playing, at this source's current pitch and volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => Runtime.Audio.PlayOneShot(this, clip, volumeScale);

    protected internal override Component CloneForCopy()
    {
        var copy = (AudioSource)base.CloneForCopy();
        copy.IsPlaying = false;
        copy.Time = 0;
        copy.Voice = -1;
        copy.Held = false;
        return copy;
    }
}
