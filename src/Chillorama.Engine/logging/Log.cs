namespace Chillorama.Engine;

/// <summary>
/// The text log: plain lines, error lines marked "ERROR: ", detail lines (what the window library says)
/// for the sinks that want them. A frame that writes exactly the lines of the frame before reaches the
/// sinks only as a count (see <see cref="RepeatedFrames"/>); <see cref="Lines"/> keeps every line.
/// Safe to write from more than one thread.
/// </summary>
public sealed class Log
{
    public const string ErrorPrefix = "ERROR: ";

    readonly List<ILogSink> _sinks = [];
    readonly List<string> _lines = [];
    readonly LogRepeatFilter _repeats;
    readonly object _gate = new();

    public Log() => _repeats = new LogRepeatFilter(Emit, EmitCount);

    /// <summary>Keep the lines in memory (tests read them); off for long window sessions.</summary>
    public bool KeepLines { get; set; } = true;
    public IReadOnlyList<string> Lines => _lines;

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void Info(string line) => Write(line, LogLevel.Info);

    public void Error(string line) => Write(ErrorPrefix + line, LogLevel.Error);

    /// <summary>A line for the log file only: what libraries below the game report at start.</summary>
    public void Detail(string line) => Write(line, LogLevel.Detail);

    void Write(string line, LogLevel level)
    {
        lock (_gate)
        {
            if (KeepLines) _lines.Add(line);
            _repeats.Add(line, level);
        }
    }

    /// <summary>Marks the end of a frame; the runtime calls it after every step.</summary>
    public void EndFrame()
    {
        lock (_gate) _repeats.EndFrame();
    }

    /// <summary>Writes out a repetition still being counted and flushes every sink: the run is ending.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            _repeats.Finish();
            foreach (var s in _sinks) s.Flush();
        }
    }

    public bool Contains(string line) => _lines.Contains(line);

    void EmitCount(ReadOnlySpan<char> line)
    {
        foreach (var s in _sinks) s.Write(line, false);
    }

    void Emit(string line, LogLevel level)
    {
        foreach (var s in _sinks)
            if (level != LogLevel.Detail || s.TakesDetail) s.Write(line, level == LogLevel.Error);
    }
}
