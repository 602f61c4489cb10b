namespace Chillorama.Engine;

/// <summary>How to make a runtime: where its data lives, its seed, the screen, the sound device.</summary>
public sealed class RuntimeOptions
{
    public string? DataFolder { get; init; }
    /// <summary>The data folder can be read but not written: progress is read from it, changes stay in memory.</summary>
    public bool DataFolderReadOnly { get; init; }
    public int? Seed { get; init; }
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;
    public RuntimePlatform? Platform { get; init; }
    public IAudioBackend? AudioBackend { get; init; }
    public Log? Log { get; init; }
    /// <summary>Preference writes leave the frame for a thread of their own (the game's hosts).</summary>
    public bool WritePreferencesInBackground { get; init; }
    public IAnalyticsSdk? Analytics { get; init; }
    public ISocialSdk? Social { get; init; }
}
