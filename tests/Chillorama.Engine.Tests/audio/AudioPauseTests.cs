namespace Chillorama.Engine.Tests;

/// <summary>The scene's voices hold with the game and play on from there; the player's volumes apply by group.</summary>
public class AudioPauseTests
{
    /// <summary>
    /// Start and SetVolume add no line to Calls, so the exact lists in the tests hold only
    /// one-shots, stops, pauses and resumes. Volumes keeps the latest level given for each voice.
    /// </summary>
    sealed class Backend : IAudioBackend
    {
        public readonly List<string> Calls = [];
        public readonly Dictionary<int, float> Volumes = [];
        int _next;
        public bool IsAvailable => true;

        public int Start(AudioClip clip, bool loop, float volume, float pitch, float startSeconds)
        {
            // Counted up before use, so the first voice is 1, the number the tests look for.
            Volumes[++_next] = volume;
            return _next;
        }

        public void PlayOnce(AudioClip clip, float volume, float pitch) => Calls.Add($"once {clip.Name} {volume}");
        public void SetVolume(int voice, float volume) => Volumes[voice] = volume;
        public void SetPitch(int voice, float pitch) { }
        public void Stop(int voice) => Calls.Add($"stop {voice}");
        public bool Update(int voice) => true;
        public void Pause(int voice) => Calls.Add($"pause {voice}");
        public void Resume(int voice) => Calls.Add($"resume {voice}");
    }

    readonly Backend _backend = new();
    readonly TestGame _game;
    AudioSource _music = null!, _effects = null!;

    public AudioPauseTests()
    {
        _game = TestGame.Started(s =>
        {
            _music = s.Create("Music").AddComponent<AudioSource>();
            _music.Group = AudioGroup.Music;
            // Keeps its default group, which the volume test shows to follow EffectsVolume.
            _effects = s.Create("Effects").AddComponent<AudioSource>();
        }, new RuntimeOptions { AudioBackend = _backend });
        _music.Clip = new AudioClip("music", new float[44100 * 10]);
        _music.Loop = true;
        _music.Play();
        _game.Frame(30);
    }

    AudioSystem Audio => _game.Runtime.Audio;

    [Fact]
    public void Paused_the_music_holds_its_place_one_shots_still_play_and_resuming_goes_on()
    {
        var at = _music.Time;
        _game.Runtime.Pause.Set(PauseReason.Menu, true);
        _game.Frame(60);
        // Sixty paused frames bring a single pause call, not one a frame.
        Assert.Equal(["pause 1"], _backend.Calls);
        Assert.Equal(at, _music.Time);

        _effects.PlayOneShot(new AudioClip("click", new float[100]));
        Assert.Equal("once click 1", _backend.Calls[^1]);

        _game.Runtime.Pause.Set(PauseReason.Menu, false);
        _game.Frame(60);
        Assert.Equal(["pause 1", "once click 1", "resume 1"], _backend.Calls);
        // The sixty frames since the pause ended make one second; nothing of the paused stretch is
        // added.
        Assert.Equal(at + 1f, _music.Time, 1e-3f);
    }

    [Fact]
    public void The_music_being_set_plays_on_under_the_pause_and_holds_again_after()
    {
        _game.Runtime.Pause.Set(PauseReason.Menu, true);
        _game.Frame();
        // Lets this one group sound while the pause stays in force. Clearing it holds the voice
        // again at the next frame, hence the second pause call.
        Audio.Audition = AudioGroup.Music;
        _game.Frame(30);
        Audio.Audition = null;
        _game.Frame();
        Assert.Equal(["pause 1", "resume 1", "pause 1"], _backend.Calls);
    }

    [Fact]
    public void Effects_and_music_follow_their_own_volume_under_mute()
    {
        Audio.MusicVolume = 0.5f;
        Audio.EffectsVolume = 0.25f;
        _game.Frame();
        Assert.Equal(0.5f, _backend.Volumes[1]);
        _effects.PlayOneShot(new AudioClip("click", new float[100]));
        // The source's own volume is 1, so what the device gets is the group's 0.25 alone.
        Assert.Equal("once click 0.25", _backend.Calls[^1]);

        // Paused, a volume change still reaches the held voice, so it is right when the game goes on.
        _game.Runtime.Pause.Set(PauseReason.Menu, true);
        _game.Frame();
        Audio.MusicVolume = 0.8f;
        _game.Frame();
        Assert.Equal(0.8f, _backend.Volumes[1]);

        Audio.MasterMute = true;
        _game.Frame();
        Assert.Equal(0f, _backend.Volumes[1]);

        // A replay's viewer silences what is heard apart from the game's own mute, and gets it back as set.
        Audio.MasterMute = false;
        Audio.ListenerMute = true;
        _game.Frame();
        Assert.Equal(0f, _backend.Volumes[1]);
        var calls = _backend.Calls.Count;
        _effects.PlayOneShot(new AudioClip("click", new float[100]));
        // Under the listener's mute a one-shot is not handed to the device at all, rather than
        // played at volume 0.
        Assert.Equal(calls, _backend.Calls.Count);
        Audio.ListenerMute = false;
        _game.Frame();
        // Neither mute changed MusicVolume, so 0.8 is back without being set again, although the
        // game is still paused here.
        Assert.Equal(0.8f, _backend.Volumes[1]);
    }
}
