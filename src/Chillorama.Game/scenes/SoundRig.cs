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
        music.Clip = clips.Load(ClipNames.BGMusic);
        music.Loop = true;
        music.Group = AudioGroup.Music;
        music.PlayOnAwake = true;
        // The music is mixed soft already; this level keeps it under the effects without burying it.
        music.Volume = 0.75f;
        var effects = scene.Create("Sound", o.Transform).AddComponent<AudioSource>();

        manager.BGMusic = music;
        manager.Sound = effects;
        manager.BGMusicClip = music.Clip;
        manager.ProductPutClip = clips.Load(ClipNames.ProductPut);
        manager.VictoryClip = clips.Load(ClipNames.Victory);
        manager.DoorOpenClip = clips.Load(ClipNames.DoorOpen);
        manager.DoorCloseClip = clips.Load(ClipNames.DoorClose);
        manager.NormalButtonClip = clips.Load(ClipNames.ButtonClick);
        manager.DrawerInOutClip = clips.Load(ClipNames.DrawerInOut);
        manager.LevelDoneClip = clips.Load(ClipNames.LevelDone);

        var player = scene.Create("SoundManager");
        player.AddComponent<AudioSource>();
        player.AddComponent<SoundManager>();
        return manager;
    }
}
