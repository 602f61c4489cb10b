using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The scene's sounds: one source for the music, one for effects, one operation per game event. Effects
/// play as one-shots on the effect source, so they overlap rather than cut each other off; the music is
/// only ever muted and unmuted, so it keeps its place.
/// </summary>
public class MySoundManager : Behaviour
{
    public AudioSource? BGMusic;
    public AudioSource? Sound;
    public AudioClip? BGMusicClip;
    public AudioClip? ProductPutClip;
    public AudioClip? VictoryClip;
    public AudioClip? DoorOpenClip;
    public AudioClip? DoorCloseClip;
    public AudioClip? NormalButtonClip;
    public AudioClip? DrawerInOutClip;
    public AudioClip? LevelDoneClip;

    /// <summary>The sound manager of the running scene; every caller goes through it. Held per runtime.</summary>
    public static MySoundManager? instance { get => s_instance.Value; set => s_instance.Value = value; }
    static readonly RuntimeLocal<MySoundManager> s_instance = new();

    // Each product placed in the level raises the placement sound by a fifteenth of its pitch, up to three
    // times the pitch: past that the pop turns into a click (a level of 325 slots would end near ×23).
    const float PlacementsPerOctave = 15f;
    const float HighestPlacementPitch = 3f;

    protected override void Start() => instance = this;

    public void ButtonClick() => Play(1f, NormalButtonClip);
    public void VictorySound() => Play(1f, VictoryClip);
    public void ProductPlaced(float Count) => Play(MathF.Min(1f + Count / PlacementsPerOctave, HighestPlacementPitch), ProductPutClip);
    public void DoorOpen() => Play(1f, DoorOpenClip);
    public void DoorClose() => Play(1f, DoorCloseClip);
    public void DrawerInOut() => Play(1f, DrawerInOutClip);
    public void LevelDone() => Play(1f, LevelDoneClip);

    public void PlayBGMusic()
    {
        if (BGMusic is { Mute: true }) BGMusic.Mute = false;
    }

    public void StopBGMusic()
    {
        if (BGMusic is { Mute: false }) BGMusic.Mute = true;
    }

    // The pitch stays on the effect source until the next effect sets it.
    void Play(float pitch, AudioClip? clip)
    {
        // A manager left over from the last scene until this one's registers: stay quiet.
        if (Sound is not { IsAttached: true, GameObject.IsDestroyed: false }) return;
        Sound.Pitch = pitch;
        if (clip is not null) Sound.PlayOneShot(clip);
    }
}
