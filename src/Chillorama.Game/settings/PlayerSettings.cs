using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The player's settings as the game reads and changes them, over the runtime's settings store. Each change
/// is stored at once (atomically, off the frame) and takes effect at once; the sound settings reach the
/// audio system through <see cref="ApplySound"/>.
/// </summary>
public static class PlayerSettings
{
    public const int DefaultVolume = 100;

    public static int EffectsVolume(GameRuntime runtime) => Percent(runtime, SettingKeys.EffectsVolume);
    public static int MusicVolume(GameRuntime runtime) => Percent(runtime, SettingKeys.MusicVolume);
    public static bool Mute(GameRuntime runtime) => IsOn(runtime, SettingKeys.Mute);
    public static bool Fullscreen(GameRuntime runtime) => IsOn(runtime, SettingKeys.Fullscreen);
    public static bool ReducedMotion(GameRuntime runtime) => IsOn(runtime, SettingKeys.ReducedMotion);
    public static bool HoldOrTap(GameRuntime runtime) => IsOn(runtime, SettingKeys.HoldOrTap);
    public static bool RunInBackground(GameRuntime runtime) => IsOn(runtime, SettingKeys.RunInBackground);

    public static bool IsOn(GameRuntime runtime, string key) => runtime.Settings.GetInt(key, 0) != 0;

    public static void Set(GameRuntime runtime, string key, bool on)
    {
        runtime.Settings.SetInt(key, on ? 1 : 0);
        if (key == SettingKeys.Mute) ApplySound(runtime);
    }

    public static bool Toggle(GameRuntime runtime, string key)
    {
        var on = !IsOn(runtime, key);
        Set(runtime, key, on);
        return on;
    }

    public static void SetVolume(GameRuntime runtime, string key, int percent)
    {
        runtime.Settings.SetInt(key, Math.Clamp(percent, 0, 100));
        ApplySound(runtime);
    }

    /// <summary>Passes mute and both volumes on to the audio system.</summary>
    public static void ApplySound(GameRuntime runtime)
    {
        var audio = runtime.Audio;
        audio.MasterMute = Mute(runtime);
        audio.EffectsVolume = EffectsVolume(runtime) / 100f;
        audio.MusicVolume = MusicVolume(runtime) / 100f;
    }

    // A hand-edited value out of range counts as the nearest one in range.
    static int Percent(GameRuntime runtime, string key) => Math.Clamp(runtime.Settings.GetInt(key, DefaultVolume), 0, 100);
}
