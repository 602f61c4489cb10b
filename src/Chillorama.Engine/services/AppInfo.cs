namespace Chillorama.Engine;

/// <summary>What the app runs on and what it was asked to do.</summary>
public sealed class AppInfo
{
    public RuntimePlatform Platform { get; set; } = DetectDesktop();
    public string Version { get; set; } = "0.0.0";

    /// <summary>Set by the game to ask the host to close.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public static RuntimePlatform DetectDesktop() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;
}
