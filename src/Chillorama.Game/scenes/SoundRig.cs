using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The level's sound objects. The level builder makes them before the level controller: the
/// sound manager has to register before the controller's set-up asks it for the music.</summary>
public static class SoundRig
{
    public static MySoundManager Build(SceneKit kit)
    {
        var scene = kit.Scene;
        var clips = scene.Runtime.Audio.Clips;
        var o = scene.Create("MySoundManager");
        var manager = o.AddComponent<MySoundManager>();

        var music = scene.Create("BGMusic", o.Transform).AddComponent<AudioSource>();
        music.Clip = clips.Load("BGMusic");
        music.Loop = true;
        music.PlayOnAwake = true;
        // The music is mixed soft already; this level keeps it under the effects without burying it.
        music.Volume = 0.75f;
        var effects = scene.Create("Sound", o.Transform).AddComponent<AudioSource>();

        manager.BGMusic = music;
        manager.Sound = effects;
        manager.BGMusicClip = music.Clip;
        manager.ProductPutClip = clips.Load("ProductPut");
        manager.VictoryClip = clips.Load("Victory");
        manager.DoorOpenClip = clips.Load("DoorOpen");
        manager.DoorCloseClip = clips.Load("DoorClose");
        manager.NormalButtonClip = clips.Load("ButtonClick");
        manager.DrawerInOutClip = clips.Load("DrawerInOut");
        manager.LevelDoneClip = clips.Load("LevelDone");

        var player = scene.Create("SoundManager");
        player.AddComponent<AudioSource>();
        player.AddComponent<SoundManager>();
        return manager;
    }
}
