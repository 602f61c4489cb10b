using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>A player of two named clips from the app's resources, reachable from anywhere.</summary>
public class SoundManager : Behaviour
{
    public static AudioClip? stackingSound;
    public static AudioClip? fridgeClose;
    public static AudioSource? audioSrc;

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
