namespace Chillorama.Engine;

/// <summary>
/// Keeps every frame of a run as it is played, a few bytes each (a level's worth is some tens of
/// kilobytes), so that any run can be saved as an <see cref="InputRecording"/> when it ends, or when it
/// has gone wrong. Adding a frame allocates nothing but the buffer's occasional growth, which <see cref="Reserve"/> moves where it costs nothing.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    readonly ChunkedBuffer _bytes = new();
    readonly BinaryWriter _writer;
    RecordedFrame _previous;

    public InputRecorder(int width, int height)
    {
        _writer = new BinaryWriter(_bytes);
        _previous = InputRecording.Start(width, height);
        (Width, Height) = (width, height);
    }

    public int Width { get; }
    public int Height { get; }
    public int Frames { get; private set; }

    public void Add(in RecordedFrame frame)
    {
        InputFrameCodec.Write(_writer, _previous, frame);
        _previous = frame;
        Frames++;
    }

    /// <summary>Makes room now for the next <paramref name="bytes"/> of frames (at a scene load, which
    /// allocates anyway), so that the frames of play after it allocate nothing as the recording grows.</summary>
    public void Reserve(int bytes) => _bytes.Reserve(bytes);

    /// <summary>The frames so far.</summary>
    public byte[] FrameBytes()
    {
        _writer.Flush();
        return _bytes.ToArray();
    }

    public void Dispose() => _writer.Dispose();
}
