/*
 * Tests the two sound players, MySoundManager and the static SoundManager, through the runtime's
 * list of played sounds, which records clip and pitch. Build sets up a scene with the manager,
 * lets one step pass and clears that list, so a test sees only the sounds it causes itself. The
 * clip player test builds its own small world instead, because it needs a different component and
 * a clip of its own.
 */
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class SoundTests
{
    sealed class Rig
    {
        public TestWorld World = null!;
        public MySoundManager Manager = null!;
        public AudioSource Music = null!;
        /// <summary>
        /// Starts as a non-null dummy, so the later Assert.Null also proves that the probe ran and
        /// overwrote it.
        /// </summary>
        public MySoundManager? SeenAtCreation = new();
        public IReadOnlyList<PlayedSound> Played => World.Runtime.Audio.Played;
    }

    sealed class CreationProbe : Behaviour
    {
        public Action? Seen;
        protected override void Awake() => Seen?.Invoke();
    }

    static Rig Build()
    {
        var r = new Rig();
        r.World = new TestWorld(scene =>
        {
            // Seen is set after AddComponent returns, so this works only because Awake comes
            // later, once the scene has been built.
            scene.Create("Probe").AddComponent<CreationProbe>().Seen = () => r.SeenAtCreation = MySoundManager.instance;
            // Long enough that the music never loops round within a test.
            scene.Runtime.Audio.Clips.Add(AudioClip.Silent(ClipNames.BGMusic, 100f));
            r.Manager = SoundRig.Build(new SceneKit(scene));
            r.Music = r.Manager.BGMusic!;
        });
        // The step lets the manager register and set itself up; clearing afterwards drops whatever
        // that played, which would otherwise upset the Assert.Single and Assert.Empty checks.
        r.World.Step();
        r.World.Runtime.Audio.ClearPlayed();
        return r;
    }

    [Fact]
    public void The_manager_registers_before_its_first_frame_not_at_creation()
    {
        var r = Build();
        Assert.Null(r.SeenAtCreation);
        Assert.Same(r.Manager, MySoundManager.instance);
    }

    /// <summary>
    /// The expected pitch is 1 + count / 15, capped at 3: 15 placements give 2, 30 give 3, and 45
    /// would give 4 but stays at 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f + 1f / 15f)]
    [InlineData(15f, 2f)]
    [InlineData(30f, 3f)]
    [InlineData(45f, 3f)]   // the ladder stops at three times the pitch: level 1 alone has 325 slots
    [InlineData(325f, 3f)]
    public void The_placement_sound_rises_with_the_number_of_placements(float count, float pitch)
    {
        var r = Build();
        r.Manager.ProductPlaced(count);
        var played = Assert.Single(r.Played);
        Assert.Equal(ClipNames.ProductPut, played.Clip);
        Assert.Equal(pitch, played.Pitch, 5);
    }

    [Theory]
    [InlineData("ButtonClick", ClipNames.ButtonClick)]
    [InlineData("VictorySound", ClipNames.Victory)]
    [InlineData("DoorOpen", ClipNames.DoorOpen)]
    [InlineData("DoorClose", ClipNames.DoorClose)]
    [InlineData("DrawerInOut", ClipNames.DrawerInOut)]
    [InlineData("LevelDone", ClipNames.LevelDone)]
    public void Every_other_effect_plays_its_clip_at_pitch_one_after_a_raised_placement(string operation, string clip)
    {
        var r = Build();
        // Raises the pitch to 2 first, so an effect that forgot to reset the shared source would
        // be caught at the wrong pitch.
        r.Manager.ProductPlaced(15);
        typeof(MySoundManager).GetMethod(operation)!.Invoke(r.Manager, null);
        Assert.Equal([ClipNames.ProductPut, clip], r.Played.Select(p => p.Clip));
        Assert.Equal(1f, r.Played[1].Pitch);
        Assert.Equal(1f, r.Manager.Sound!.Pitch);
    }

    [Fact]
    public void Muting_the_music_keeps_it_running_and_unmuting_brings_it_back_where_it_has_got_to()
    {
        var r = Build();
        r.World.Steps(30);
        Assert.True(r.Music.IsPlaying);
        var before = r.Music.Time;

        r.Manager.StopBGMusic();
        // The repeated call shows that muting is no toggle: a second one must leave the music
        // muted.
        r.Manager.StopBGMusic();
        Assert.True(r.Music.Mute);
        r.World.Steps(60);
        Assert.True(r.Music.IsPlaying);

        r.Manager.PlayBGMusic();
        Assert.False(r.Music.Mute);
        Assert.True(r.Music.IsPlaying);
        // The position has to advance by more than 0.9 seconds over the 60 muted steps, which
        // rules out a pause as well as a restart.
        Assert.True(r.Music.Time > before + 0.9f, $"music at {r.Music.Time}, was {before}");
        // Muting and unmuting never restart it.
        Assert.DoesNotContain(r.Played, p => p.Clip == ClipNames.BGMusic);
    }

    [Fact]
    public void Effects_without_a_clip_or_source_stay_silent()
    {
        var r = Build();
        r.Manager.LevelDoneClip = null;
        r.Manager.LevelDone();
        // Removes the source after the missing clip has been tried, so both absences are covered,
        // including the placement sound's separate path.
        r.Manager.Sound = null;
        r.Manager.ButtonClick();
        r.Manager.ProductPlaced(3);
        Assert.Empty(r.Played);
    }

    /// <summary>
    /// Names are compared with case, so "StackingSound" plays nothing, and an unknown or empty name
    /// is ignored without an exception.
    /// </summary>
    [Theory]
    [InlineData("stackingSound", "stackingSound")]
    [InlineData("fridgeClose", "fridgeClose")]
    [InlineData("StackingSound", null)]
    [InlineData("fridgeclose", null)]
    [InlineData("", null)]
    [InlineData("drawer", null)]
    public void The_clip_player_plays_only_its_two_names_exactly(string name, string? expected)
    {
        var stacking = new AudioClip("stackingSound", new float[10]);
        var world = new TestWorld(scene =>
        {
            scene.Runtime.Audio.Clips.Add(stacking);
            var o = scene.Create("SoundManager");
            o.AddComponent<AudioSource>();
            o.AddComponent<SoundManager>();
        });
        world.Step();
        Assert.Same(stacking, SoundManager.stackingSound);
        // No clip of this name was added above, so it must come from the library the runtime
        // already has.
        Assert.Equal("fridgeClose", SoundManager.fridgeClose!.Name);

        SoundManager.PlaySound(name);
        Assert.Equal(expected is null ? [] : [expected], world.Runtime.Audio.Played.Select(p => p.Clip));
    }
}
