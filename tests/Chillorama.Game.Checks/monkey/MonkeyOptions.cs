namespace Chillorama.Game.Checks;

/// <summary>
/// How long and where a <see cref="MonkeyRun"/> plays: its seed, its frame budget, the scenes its episodes
/// take in turn, how many frames the monkey gets in each before the bot takes over, and the window sizes
/// the episodes take in turn (a phone's portrait when none are given). With a <see cref="RecordingFolder"/>
/// an episode that finds something is saved there as a recording the game's --replay plays (every
/// episode with <see cref="RecordEveryEpisode"/>).
/// </summary>
public sealed record MonkeyOptions(int Seed, long Frames, IReadOnlyList<string> Scenes, int MonkeyFramesMin = 600, int MonkeyFramesMax = 6000,
    IReadOnlyList<(int Width, int Height)>? Windows = null, string? RecordingFolder = null, bool RecordEveryEpisode = false)
{
    /// <summary>Portrait and landscape, narrow and wide, as desktop players leave their windows.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> DesktopWindows =
        [(540, 960), (1280, 720), (1920, 1080), (800, 600), (300, 960), (1080, 2400), (2520, 1080)];
}
