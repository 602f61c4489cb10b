namespace Chillorama.Engine;

/// <summary>
/// Passes lines on as they come, except the lines of a frame that repeats the frame before it word for
/// word: those are held back and, once the repetition ends, stand as one count line
/// (<see cref="RepeatedFrames"/>). Only lines that match the previous frame are ever held, so anything
/// new is passed on at once and the order of lines never changes.
/// </summary>
internal sealed class LogRepeatFilter(Action<string, LogLevel> emit, LogRepeatFilter.CountEmit emitCount)
{
    /// <summary>Passes a count line on; the line is lent for the call only.</summary>
    internal delegate void CountEmit(ReadOnlySpan<char> line);

    readonly char[] _countLine = new char[RepeatedFrames.MaxLength];
    // The two lists trade places every frame, so each must hold a busy frame's lines (a level closing,
    // a container handing back its neighbours) without growing mid-game.
    const int LinesAFrame = 256;
    List<(string Line, LogLevel Level)> _previous = new(LinesAFrame);
    List<(string Line, LogLevel Level)> _current = new(LinesAFrame);
    // The current frame so far equals the start of the previous one, so its lines are being held.
    bool _matching;
    int _repeatedFrames;

    public void Add(string line, LogLevel level)
    {
        _current.Add((line, level));
        var i = _current.Count - 1;
        if (_matching && i < _previous.Count && _previous[i] == (line, level)) return;
        if (_matching)
        {
            _matching = false;
            ReleaseHeld(_current.Count - 1);
        }
        emit(line, level);
    }

    public void EndFrame()
    {
        if (_matching && _current.Count == _previous.Count && _current.Count > 0)
        {
            _repeatedFrames++;
        }
        else if (_matching)
        {
            // A frame that wrote only the first few lines of the one before: those still count as written.
            _matching = false;
            ReleaseHeld(_current.Count);
        }
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        _matching = _previous.Count > 0;
    }

    /// <summary>The run ends: the count of a repetition still going, and lines held in an unfinished frame.</summary>
    public void Finish()
    {
        if (!_matching) return;
        // What comes after this is written out afresh, so that a count always follows the lines it repeats.
        _matching = false;
        ReleaseHeld(_current.Count);
    }

    void ReleaseHeld(int count)
    {
        if (_repeatedFrames > 0)
        {
            emitCount(RepeatedFrames.Write(_countLine, _previous.Count, _repeatedFrames));
            _repeatedFrames = 0;
        }
        for (var i = 0; i < count; i++) emit(_current[i].Line, _current[i].Level);
    }
}
