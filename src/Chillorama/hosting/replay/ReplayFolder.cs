using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// The data folder a replay plays in: a new temporary folder holding the files the recorded run found in
/// its own, and the level file it played, so that a replay starts where the run did and leaves the
/// player's own progress alone. Removed when the replay ends.
/// </summary>
internal sealed class ReplayFolder : IDisposable
{
    const string LevelFolder = "replayed-level";

    readonly InputRecording _recording;

    ReplayFolder(InputRecording recording, string path)
    {
        _recording = recording;
        Path = path;
    }

    public string Path { get; }

    public static ReplayFolder For(InputRecording recording)
    {
        var folder = new ReplayFolder(recording, Directory.CreateTempSubdirectory("chillorama-replay-").FullName);
        DataSnapshot.WriteInto(folder.Path, recording.Files);
        return folder;
    }

    /// <summary>The options of the recorded run, on top of the ones asked for now (window or headless, benchmark, screenshot).</summary>
    public HostOptions Options(HostOptions asked)
    {
        string? level = null;
        if (_recording.LevelFile is { } file)
        {
            // Outside the data folder: the run played it directly, not from the folder's own levels.
            var folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), System.IO.Path.GetFileName(Path) + "-" + LevelFolder);
            Directory.CreateDirectory(folder);
            level = System.IO.Path.Combine(folder, System.IO.Path.GetFileName(file.Name));
            File.WriteAllBytes(level, file.Content);
        }
        return asked with
        {
            DataDir = Path,
            Seed = _recording.Seed,
            Width = _recording.Width,
            Height = _recording.Height,
            Scene = _recording.Scene,
            Level = level,
        };
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
            var level = System.IO.Path.Combine(System.IO.Path.GetTempPath(), System.IO.Path.GetFileName(Path) + "-" + LevelFolder);
            if (Directory.Exists(level)) Directory.Delete(level, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary folder left behind is no fault of the replay's.
        }
    }
}
