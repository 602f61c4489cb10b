namespace Chillorama.Desktop;

/// <summary>What the command line asked for. Defaults are the plain windowed game.</summary>
internal sealed record HostOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public string DataDir { get; init; } = "";
    public bool Headless { get; init; }
    public int? Seed { get; init; }
    /// <summary>Seconds of game time after which the app quits, or null to run until closed.</summary>
    public float? QuitAfter { get; init; }
    /// <summary>Full path of the PNG to write from the last frame.</summary>
    public string? Screenshot { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    /// <summary>--size was given: this run opens at that size, whatever size is stored.</summary>
    public bool SizeGiven { get; init; }
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>A game time at which Escape is pressed once, as if by the player.</summary>
    public float? EscapeAt { get; init; }
    /// <summary>A build-list scene to open instead of the loading scene: a name or an index.</summary>
    public string? Scene { get; init; }
    public bool Benchmark { get; init; }
    public bool Showcase { get; init; }
    /// <summary>A folder to write the synthesised sounds to, as WAV files, instead of playing.</summary>
    public string? ExportSounds { get; init; }
    /// <summary>A PNG file to write the game's icon to, instead of playing.</summary>
    public string? ExportIcon { get; init; }
    /// <summary>Check the audio backend against a file-backed device instead of playing.</summary>
    public bool AudioCheck { get; init; }
    /// <summary>A level file to play directly (full path), on the road after the shipped levels.</summary>
    public string? Level { get; init; }
}
