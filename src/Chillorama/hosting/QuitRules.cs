namespace Chillorama.Desktop;

/// <summary>When a run ends (besides the window being closed): the game asks, time is up, or the bot is done.</summary>
internal static class QuitRules
{
    // Game time is a sum of float frame times; a hair of slack keeps "2 s at 1/60" at 120 frames.
    const float TimeSlack = 1e-4f;

    public static QuitReason Check(float gameTime, float? quitAfter, bool gameQuit, bool autoplayDone)
    {
        if (gameQuit) return QuitReason.GameQuit;
        if (autoplayDone) return QuitReason.AutoplayDone;
        if (quitAfter is { } limit && gameTime >= limit - TimeSlack) return QuitReason.TimeUp;
        return QuitReason.None;
    }
}
