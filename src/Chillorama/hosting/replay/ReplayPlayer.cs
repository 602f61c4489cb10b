using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>Hands a replay its recorded frames one at a time, and says when the sounds are to be in
/// place: at the frame they were in the recorded run, not whenever their synthesis ends this time.</summary>
internal sealed class ReplayPlayer(InputRecording recording) : IDisposable
{
    readonly IEnumerator<RecordedFrame> _frames = recording.Frames().GetEnumerator();

    public InputRecording Recording => recording;
    public int Played { get; private set; }
    public bool Finished => Played >= recording.FrameCount;
    public bool SoundsDue => recording.SoundsReadyFrame >= 0 && Played >= recording.SoundsReadyFrame;

    public RecordedFrame Next()
    {
        // The file was read whole when it was opened, so every frame is there.
        _frames.MoveNext();
        Played++;
        return _frames.Current;
    }

    public void Dispose() => _frames.Dispose();
}
