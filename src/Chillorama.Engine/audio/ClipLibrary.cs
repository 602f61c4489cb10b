namespace Chillorama.Engine;

/// <summary>
/// The app's sound resources by name. The host fills it with synthesised clips at start; a name it does
/// not hold gives a silent clip, so headless runs and tests need no sound data. Scenes built ahead on a
/// worker thread ask for their clips while the game plays on, so every call is safe from any thread.
/// </summary>
public sealed class ClipLibrary
{
    readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    readonly Func<string, AudioClip?>? _factory;
    readonly Lock _gate = new();

    public ClipLibrary(Func<string, AudioClip?>? factory = null) => _factory = factory;

    public void Add(AudioClip clip)
    {
        lock (_gate) _clips[clip.Name] = clip;
    }

    /// <summary>The clip with exactly this name (letter case counts).</summary>
    public AudioClip Load(string name)
    {
        lock (_gate)
        {
            if (_clips.TryGetValue(name, out var clip)) return clip;
            clip = _factory?.Invoke(name) ?? AudioClip.Silent(name);
            _clips[name] = clip;
            return clip;
        }
    }

    public bool Contains(string name)
    {
        lock (_gate) return _clips.ContainsKey(name);
    }
}
