using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>A player of two named clips from the app's resources, reachable from anywhere (held per runtime).</summary>
public class SoundManager : Behaviour
{
    public static AudioClip? stackingSound { get => s_stackingSound.Value; set => s_stackingSound.Value = value; }
    public static AudioClip? fridgeClose { get => s_fridgeClose.Value; set => s_fridgeClose.Value = value; }
    public static AudioSource? audioSrc { get => s_audioSrc.Value; set => s_audioSrc.Value = value; }
    static readonly RuntimeLocal<AudioClip> s_stackingSound = new();
    static readonly RuntimeLocal<AudioClip> s_fridgeClose = new();
    static readonly RuntimeLocal<AudioSource> s_audioSrc = new();

    protected override void Start()
    {
        audioSrc = GameObject.GetComponent<AudioSource>();
        stackingSound = Runtime.Audio.Clips.Load(ClipNames.StackingSound);
        fridgeClose = Runtime.Audio.Clips.Load(ClipNames.FridgeClose);
    }

    /// <summary>Plays "stackingSound" or "fridgeClose" once; any other name, letter case included, plays nothing.</summary>
    public static void PlaySound(string clip)
    {
        var sound = clip switch
        {
            ClipNames.StackingSound => stackingSound,
            ClipNames.FridgeClose => fridgeClose,
            _ => null,
        };
        if (sound is not null && audioSrc is { IsAttached: true, GameObject.IsDestroyed: false }) audioSrc.PlayOneShot(sound);
    }
}
