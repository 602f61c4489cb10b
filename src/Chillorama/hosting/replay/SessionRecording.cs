using Chillorama.Engine;
using Chillorama.Game;

namespace Chillorama.Desktop;

/// <summary>
/// The recording every run keeps of itself as it plays: saved to the file --record names when the run
/// ends, and beside the log as <see cref="FileName"/> when the run has logged an error or ended with an
/// exception, so a report carries its own reproduction.
/// </summary>
internal sealed class SessionRecording(int seed, int width, int height, string? scene, StoredFile? levelFile,
    IReadOnlyDictionary<string, int> runSettings, IReadOnlyList<StoredFile> files) : IDisposable
{
    public const string FileName = "chillorama.replay";

    readonly InputRecorder _recorder = new(width, height);
    int _soundsReadyFrame = -1;

    public ErrorWatch Errors { get; } = new();
    /// <summary>Where the recording of a run that went wrong is kept; none when the data folder cannot be written.</summary>
    public string? KeepFolder { get; set; }
    public int Frames => _recorder.Frames;

    // Some minutes of window play (a frame takes about ten bytes when the mouse moves): a level's worth.
    const int RoomAtASceneLoad = 128 * 1024;

    /// <summary>After the frame's sounds check, before its step; <paramref name="sceneLoads"/> when the step
    /// opens a scene, whose frame makes the recording's room for the play that follows.</summary>
    public void Add(in RecordedFrame frame, bool soundsReady, bool sceneLoads)
    {
        if (soundsReady && _soundsReadyFrame < 0) _soundsReadyFrame = _recorder.Frames;
        if (sceneLoads) _recorder.Reserve(RoomAtASceneLoad);
        _recorder.Add(frame);
    }

    public InputRecording ToRecording() => new()
    {
        Build = GameBuild.Id,
        Seed = seed,
        Width = width,
        Height = height,
        Scene = scene,
        LevelFile = levelFile,
        RunSettings = runSettings,
        Files = files,
        SoundsReadyFrame = _soundsReadyFrame,
        FrameCount = _recorder.Frames,
        FrameBytes = _recorder.FrameBytes(),
    };

    /// <summary>Writes the recording to <paramref name="path"/>; the one-line problem if it could not be written.</summary>
    public string? Save(string path)
    {
        try
        {
            RecordingFile.Write(path, ToRecording());
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"cannot write the recording {path}: {e.Message}";
        }
    }

    public static StoredFile? LevelFileOf(string? path)
    {
        if (path is null) return null;
        try
        {
            return new StoredFile(Path.GetFileName(path), File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose() => _recorder.Dispose();
}
