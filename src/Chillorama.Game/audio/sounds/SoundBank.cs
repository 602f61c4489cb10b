using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>Every sound of the game, synthesised at start: no sound files ship with it.</summary>
public static class SoundBank
{
    internal static readonly IReadOnlyList<(string Name, Func<float[]> Make)> Recipes =
    [
        (ClipNames.ProductPut, EffectSounds.ProductPut),
        (ClipNames.DrawerInOut, FridgeSounds.DrawerInOut),
        (ClipNames.DoorOpen, FridgeSounds.DoorOpen),
        (ClipNames.DoorClose, FridgeSounds.DoorClose),
        (ClipNames.ButtonClick, EffectSounds.ButtonClick),
        (ClipNames.LevelDone, JingleSounds.LevelDone),
        (ClipNames.Victory, JingleSounds.Victory),
        (ClipNames.BGMusic, BackgroundMusic.BGMusic),
        (ClipNames.StackingSound, EffectSounds.StackingSound),
        (ClipNames.FridgeClose, FridgeSounds.FridgeClose),
    ];

    /// <summary>Renders every clip; the clips are independent, so they are made side by side.</summary>
    public static AudioClip[] Synthesise()
    {
        var clips = new AudioClip[Recipes.Count];
        Parallel.For(0, clips.Length, i => clips[i] = new AudioClip(Recipes[i].Name, Recipes[i].Make(), Synth.Rate));
        return clips;
    }

    /// <summary>Adds every clip to the library under its name.</summary>
    public static void AddAll(ClipLibrary clips)
    {
        foreach (var clip in Synthesise()) clips.Add(clip);
    }

    /// <summary>Writes each clip as "Name.wav" (16-bit mono) into the folder, creating it if needed.</summary>
    public static void ExportWavs(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var clip in Synthesise())
            File.WriteAllBytes(Path.Combine(folder, clip.Name + ".wav"), WavFile.Encode(clip.Samples, clip.SampleRate));
    }
}
