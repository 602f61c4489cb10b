using System.Globalization;
using Chillorama.Engine;

namespace Chillorama.Game.Checks;

/// <summary>
/// One monkey episode as a recording the game replays: the episode's seed, window and scene, its data
/// folder as it stood before the first frame (the stored tutorial state and level), and every frame's
/// input and uneven frame time. Saved once, when the episode first finds something (or at its end, when
/// every episode is kept); the report names the file.
/// </summary>
internal sealed class MonkeyRecording : IDisposable
{
    readonly MonkeyReport _report;
    readonly string _folder;
    readonly string _scene;
    readonly int _seed;
    readonly (int Width, int Height) _window;
    readonly List<StoredFile> _files = [];
    readonly InputRecorder _recorder;
    bool _saved;

    public MonkeyRecording(MonkeyReport report, string? folder, string scene, int seed, (int Width, int Height) window, string data)
    {
        _report = report;
        _folder = folder ?? throw new ArgumentNullException(nameof(folder));
        (_scene, _seed, _window) = (scene, seed, window);
        _recorder = new InputRecorder(window.Width, window.Height);
        foreach (var path in Directory.EnumerateFiles(data).Order(StringComparer.Ordinal))
            _files.Add(new StoredFile(Path.GetFileName(path), File.ReadAllBytes(path)));
    }

    public void Add(in RecordedFrame frame) => _recorder.Add(frame);

    /// <summary>The episode found <paramref name="what"/> in the frame just added.</summary>
    public void Failed(string what) => Save(what);

    public void Save(string what)
    {
        if (_saved) return;
        _saved = true;
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, string.Create(CultureInfo.InvariantCulture, $"monkey-{_report.Episodes + 1}-{_scene}-{what}.replay"));
        RecordingFile.Write(path, new InputRecording
        {
            Build = GameBuild.Id,
            Seed = _seed,
            Width = _window.Width,
            Height = _window.Height,
            Scene = _scene,
            Files = _files,
            FrameCount = _recorder.Frames,
            FrameBytes = _recorder.FrameBytes(),
        });
        _report.Note($"recording: {path} ({_recorder.Frames} frames; replay it with --replay {path})");
    }

    public void Dispose() => _recorder.Dispose();
}
