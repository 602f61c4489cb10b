namespace Chillorama.Engine;

/// <summary>
/// Plays sources through the backend, keeps each source's play time, and remembers every sound started
/// (clip, pitch, volume) so that tests and the log can tell what the player heard.
/// </summary>
public sealed class AudioSystem
{
    readonly GameRuntime _runtime;
    // Enough history for tests and the log; a long session drops the oldest half rather than growing forever.
    const int PlayedLimit = 4096;
    // Made at its full size, so remembering a sound never grows it mid-game.
    readonly List<PlayedSound> _played = new(PlayedLimit);

    internal AudioSystem(GameRuntime runtime, IAudioBackend backend)
    {
        _runtime = runtime;
        Backend = backend;
    }

    public IAudioBackend Backend { get; set; }
    public ClipLibrary Clips { get; } = new();

    /// <summary>Silences everything (the M key); music keeps running underneath.</summary>
    public bool MasterMute { get; set; }
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Silences what is heard without being any of the game's settings: the game never reads or
    /// sets it, so a replay's viewer can turn the sound off while the replayed run's own Mute plays on.</summary>
    public bool ListenerMute { get; set; }

    /// <summary>The player's volume for sound effects, 0 to 1, over <see cref="MasterVolume"/>.</summary>
    public float EffectsVolume { get; set; } = 1f;

    /// <summary>The player's volume for the music, 0 to 1, over <see cref="MasterVolume"/>.</summary>
    public float MusicVolume { get; set; } = 1f;

    /// <summary>
    /// While the game is paused the scene's voices hold where they are and their play times stand still;
    /// one-shots still play, so the menu's own clicks and a volume slider's sample can be heard.
    /// </summary>
    public bool Paused { get; internal set; }

    /// <summary>A group whose voices play on while the game is paused: the music while its volume is being
    /// set, so the player hears what they choose. Null for none.</summary>
    public AudioGroup? Audition { get; set; }

    public IReadOnlyList<PlayedSound> Played => _played;
    public void ClearPlayed() => _played.Clear();

    void Remember(PlayedSound sound)
    {
        if (_played.Count >= PlayedLimit) _played.RemoveRange(0, PlayedLimit / 2);
        _played.Add(sound);
    }

    float GroupVolume(AudioSource s) => s.Group == AudioGroup.Music ? MusicVolume : EffectsVolume;

    bool Silent(AudioSource s) => MasterMute || ListenerMute || s.Mute;

    float EffectiveVolume(AudioSource s) => Silent(s) ? 0f : s.Volume * GroupVolume(s) * MasterVolume;

    internal void Play(AudioSource s)
    {
        Stop(s);
        s.Held = false;
        s.IsPlaying = true;
        s.Time = 0;
        Remember(new PlayedSound(s.Clip!.Name, s.Pitch, s.Volume, s.Loop, _runtime.Time.Time));
        s.Voice = Backend.Start(s.Clip, s.Loop, EffectiveVolume(s), s.Pitch, 0);
    }

    internal void Stop(AudioSource s)
    {
        if (s.Voice >= 0) Backend.Stop(s.Voice);
        s.Voice = -1;
        s.IsPlaying = false;
    }

    internal void PlayOneShot(AudioSource s, AudioClip clip, float volumeScale)
    {
        Remember(new PlayedSound(clip.Name, s.Pitch, s.Volume * volumeScale, false, _runtime.Time.Time));
        var v = Silent(s) ? 0f : s.Volume * volumeScale * GroupVolume(s) * MasterVolume;
        if (v > 0) Backend.PlayOnce(clip, v, s.Pitch);
    }

    /// <summary>Once a frame: starts play-on-awake sources, advances play times, passes mute and volume on.</summary>
    internal void Update(Scene scene, float dt)
    {
        var sources = scene.AudioSources;
        for (var i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (Hold(s)) continue;
            if (!s.GameObject.ActiveInHierarchy) continue;
            if (s.PlayOnAwake && !s.IsPlaying && s.Time == 0 && s.Clip is not null && !_autoStarted.Contains(s))
            {
                _autoStarted.Add(s);
                Play(s);
            }
            if (!s.IsPlaying || s.Clip is null) continue;
            s.Time += dt * s.Pitch;
            if (s.Time >= s.Clip.Length && s.Clip.Length > 0)
            {
                if (s.Loop) s.Time %= s.Clip.Length;
                else { s.IsPlaying = false; s.Time = 0; }
            }
            if (s.Voice >= 0)
            {
                Backend.SetVolume(s.Voice, EffectiveVolume(s));
                Backend.SetPitch(s.Voice, s.Pitch);
                if (!Backend.Update(s.Voice) && !s.Loop) s.Voice = -1;
            }
        }
    }

    /// <summary>Pauses or resumes a source's voice as the game's pause and the audition ask; true while it is
    /// held (its volume still follows the settings, so a change made in the menu is heard on resuming).</summary>
    bool Hold(AudioSource s)
    {
        var hold = Paused && Audition != s.Group;
        if (s.Voice >= 0 && s.Held != hold)
        {
            if (hold) Backend.Pause(s.Voice);
            else Backend.Resume(s.Voice);
        }
        s.Held = hold;
        if (hold && s.Voice >= 0) Backend.SetVolume(s.Voice, EffectiveVolume(s));
        return hold;
    }

    readonly HashSet<AudioSource> _autoStarted = new(ReferenceEqualityComparer.Instance);

    /// <summary>The old scene's sources were stopped as their objects were destroyed.</summary>
    internal void SceneUnloaded(Scene scene) => _autoStarted.Clear();
}
