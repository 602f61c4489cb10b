namespace Chillorama.Game;

/// <summary>The keys of the player's settings in "settings.json": integers, switches as 0 or 1.</summary>
public static class SettingKeys
{
    /// <summary>Percent, 0 to 100.</summary>
    public const string EffectsVolume = "EffectsVolume";
    /// <summary>Percent, 0 to 100.</summary>
    public const string MusicVolume = "MusicVolume";
    public const string Mute = "Mute";
    public const string Fullscreen = "Fullscreen";
    public const string ReducedMotion = "ReducedMotion";
    /// <summary>A tap starts a hold that completes by itself.</summary>
    public const string HoldOrTap = "HoldOrTap";
    /// <summary>The game keeps playing while its window is in the background.</summary>
    public const string RunInBackground = "RunInBackground";
    /// <summary>The window's place and size in screen points, as the player left them.</summary>
    public const string WindowX = "WindowX";
    public const string WindowY = "WindowY";
    public const string WindowWidth = "WindowWidth";
    public const string WindowHeight = "WindowHeight";
}
