namespace Chillorama.Game;

/// <summary>The keys of the integers the game keeps in the preference store.</summary>
public static class PrefKeys
{
    /// <summary>The level to open next, from 1.</summary>
    public const string CurrentLevel = "CurrentLevel";

    /// <summary>The coins earned over all levels.</summary>
    public const string Reward = "Reward";

    /// <summary>1 once the tutorial has been finished.</summary>
    public const string Tutorial = "Tutorial";
}
