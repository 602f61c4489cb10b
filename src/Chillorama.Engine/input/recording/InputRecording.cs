namespace Chillorama.Engine;

/// <summary>
/// A run as it reached the game: the build that made it, the seed, the screen it started at, the scene
/// or level file it opened, the settings held for that run only, the data folder's files before its first frame, the frame at which its
/// sounds were all in place, and every frame's input (see <see cref="InputFrameCodec"/>).
/// </summary>
public sealed class InputRecording
{
    public required string Build { get; init; }
    public required int Seed { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }
    /// <summary>The scene the run opened directly, if it did not start on the loading screen.</summary>
    public string? Scene { get; init; }
    /// <summary>A level file the run played directly: its file name and bytes.</summary>
    public StoredFile? LevelFile { get; init; }
    /// <summary>Settings the run held over what was stored, for that run only (started muted, or in
    /// fullscreen): a replay holds them too, so that a toggle in it goes the way it went in the run.</summary>
    public IReadOnlyDictionary<string, int> RunSettings { get; init; } = new Dictionary<string, int>();
    public IReadOnlyList<StoredFile> Files { get; init; } = [];
    /// <summary>The frame before whose step the synthesised sounds joined the clip library; -1 when they never did.</summary>
    public int SoundsReadyFrame { get; init; } = -1;
    public required int FrameCount { get; init; }
    /// <summary>The frames as <see cref="InputFrameCodec"/> writes them, one after another.</summary>
    public required byte[] FrameBytes { get; init; }

    /// <summary>What the frames start from: nothing pressed, at the start's screen size.</summary>
    public static RecordedFrame Start(int width, int height) => new(default, 0f, width, height);

    /// <summary>The frames, read one at a time.</summary>
    public IEnumerable<RecordedFrame> Frames()
    {
        using var reader = new BinaryReader(new MemoryStream(FrameBytes, writable: false));
        var previous = Start(Width, Height);
        for (var i = 0; i < FrameCount; i++)
        {
            previous = InputFrameCodec.Read(reader, previous);
            yield return previous;
        }
    }
}
