/*
 * Plays clips through one AudioSource and checks both ends: the source's own state and the calls
 * that reach a recording device. Two records matter: Audio.Played holds the one-shots the game
 * asked for, and the backend's Calls holds what was sent on to be heard. The constructor builds
 * the scene with a source that has no clip and plays nothing, so each test sets it up before
 * playing. Sixty frames make one second of game time.
 */
namespace Chillorama.Engine.Tests;

public class AudioTests
{
    /// <summary>A sound device that writes down what it is asked.</summary>
    sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> Calls = [];
        public readonly Dictionary<int, float> Volumes = [];
        int _next;

        public bool IsAvailable => true;

        public int Start(AudioClip clip, bool loop, float volume, float pitch, float startSeconds)
        {
            Calls.Add($"start {clip.Name} loop={loop} volume={volume} pitch={pitch}");
            // The first voice is 1, and Volumes holds its latest level, so later tests can read a
            // mute from Volumes[1].
            Volumes[++_next] = volume;
            return _next;
        }

        public void PlayOnce(AudioClip clip, float volume, float pitch) => Calls.Add($"once {clip.Name} volume={volume} pitch={pitch}");
        public void SetVolume(int voice, float volume) => Volumes[voice] = volume;
        public void SetPitch(int voice, float pitch) { }
        public void Stop(int voice) => Calls.Add($"stop {voice}");
        /// <summary>
        /// The answer is the same when a clip has run out, so the stop at a clip's end cannot come
        /// from this device.
        /// </summary>
        public bool Update(int voice) => true;
    }

    readonly RecordingBackend _backend = new();
    readonly TestGame _game;
    AudioSource _source = null!;

    public AudioTests()
    {
        _game = TestGame.Started(s => _source = s.Create("Sound manager").AddComponent<AudioSource>(),
            new RuntimeOptions { AudioBackend = _backend });
    }

    AudioSystem Audio => _game.Runtime.Audio;

    [Fact]
    public void A_one_shot_is_recorded_with_its_clip_pitch_and_volume()
    {
        var clip = Audio.Clips.Load("stackingSound");
        _source.Volume = 0.8f;
        _source.Pitch = 1.3f;
        _source.PlayOneShot(clip);
        _source.Pitch = 1.4f;
        _source.PlayOneShot(clip, 0.5f);

        // The source's volume times the shot's own gives 0.8 * 0.5 = 0.4. Pitch is taken at the
        // call, so raising it to 1.4 leaves the first shot at 1.3.
        Assert.Equal([("stackingSound", 1.3f, 0.8f), ("stackingSound", 1.4f, 0.4f)], Audio.Played.Select(p => (p.Clip, p.Pitch, p.Volume)));
        Assert.Equal(["once stackingSound volume=0.8 pitch=1.3", "once stackingSound volume=0.4 pitch=1.4"], _backend.Calls);
    }

    [Fact]
    public void A_muted_source_is_silent_but_its_music_keeps_its_place()
    {
        _source.Clip = new AudioClip("music", new float[44100 * 10]);
        _source.Loop = true;
        _source.Play();
        _game.Frame(30);
        var before = _source.Time;

        _source.Mute = true;
        _source.PlayOneShot(Audio.Clips.Load("fridgeClose"));
        _game.Frame(60);
        // A muted voice is turned down to 0, not stopped: sixty frames still move it on by a
        // second.
        Assert.Equal(before + 1f, _source.Time, 1e-3f);
        Assert.Equal(0f, _backend.Volumes[1]);
        Assert.DoesNotContain(_backend.Calls, c => c.StartsWith("once", StringComparison.Ordinal));
        // The muted shot is missing from the device's calls but still in Played, which tells what
        // the game asked for, heard or not.
        Assert.Equal("fridgeClose", Audio.Played[^1].Clip);

        _source.Mute = false;
        _game.Frame();
        Assert.Equal(1f, _backend.Volumes[1]);
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void Looping_music_wraps_and_a_single_clip_stops_at_its_end()
    {
        _source.Clip = AudioClip.Silent("jingle", 0.5f);
        _source.Play();
        // Forty frames are about 0.67 seconds, past the clip's end at 0.5. The looping clip below
        // is by then about 0.17 seconds into its second round.
        _game.Frame(40);
        Assert.False(_source.IsPlaying);

        _source.Clip = AudioClip.Silent("music", 0.5f);
        _source.Loop = true;
        _source.Play();
        _game.Frame(40);
        Assert.True(_source.IsPlaying);
        Assert.InRange(_source.Time, 0f, 0.5f);
    }

    [Fact]
    public void Clip_names_are_matched_exactly_letter_case_included()
    {
        var stacking = new AudioClip("stackingSound", new float[100]);
        Audio.Clips.Add(stacking);

        Assert.Same(stacking, Audio.Clips.Load("stackingSound"));
        // An unknown spelling is no error: Load gives a clip of that name with no samples.
        var other = Audio.Clips.Load("StackingSound");
        Assert.NotSame(stacking, other);
        Assert.Equal("StackingSound", other.Name);
        Assert.Empty(other.Samples);
        Assert.False(Audio.Clips.Contains("stackingsound"));
    }

    [Fact]
    public void A_source_set_to_play_on_awake_starts_once_and_a_scene_load_stops_it()
    {
        // A second game on the same device. The constructor's source has played nothing, so this
        // music gets voice 1.
        var game = TestGame.Started(s =>
        {
            var src = s.Create("Music").AddComponent<AudioSource>();
            src.Clip = AudioClip.Silent("music", 60f);
            src.Loop = true;
            src.PlayOnAwake = true;
        }, new RuntimeOptions { AudioBackend = _backend });
        game.Frame(10);
        // The count must be one after ten frames, so a source that started again on a later frame
        // would fail here.
        Assert.Single(_backend.Calls, c => c.StartsWith("start music", StringComparison.Ordinal));

        game.Runtime.Scenes.Load(0);
        game.Frame();
        Assert.Contains("stop 1", _backend.Calls);
        // One start came from the first scene and one from the scene loaded in its place.
        Assert.Equal(2, _backend.Calls.Count(c => c.StartsWith("start music", StringComparison.Ordinal)));
    }

    [Fact]
    public void Destroying_a_playing_source_stops_its_voice()
    {
        _source.Clip = AudioClip.Silent("music", 60f);
        _source.Play();
        // Nothing calls Stop on the source; destroying its object has to release the voice, or the
        // music would play on with no owner.
        _game.Scene.Destroy(_source.GameObject);
        _game.Frame();
        // Comparing the whole list also rules out a second stop for the same voice.
        Assert.Equal(["start music loop=False volume=1 pitch=1", "stop 1"], _backend.Calls);
    }
}
