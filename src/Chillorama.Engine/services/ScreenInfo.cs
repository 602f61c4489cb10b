namespace Chillorama.Engine;

/// <summary>The window (or the device's screen) in pixels, and the display's sleep setting.</summary>
public sealed class ScreenInfo
{
    /// <summary>The sleep time-out value that keeps the display on.</summary>
    public const int NeverSleep = -1;

    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;

    /// <summary>Seconds of idleness before the display sleeps, or <see cref="NeverSleep"/>.</summary>
    public int SleepTimeout { get; set; } = 120;
}
