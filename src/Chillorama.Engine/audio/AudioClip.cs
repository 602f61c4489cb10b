namespace Chillorama.Engine;

/// <summary>A named sound: mono samples in [-1, 1] at <see cref="SampleRate"/>. Headless runs use clips
/// without samples; only the name and length matter there.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Length = sampleRate > 0 ? samples.Length / (float)sampleRate : 0f;
    }

    /// <summary>A silent stand-in of the given length.</summary>
    public static AudioClip Silent(string name, float seconds = 1f) => new(name, []) { Length = seconds };

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; private init; }

    public override string ToString() => Name;
}
