using Chillorama.Engine;

namespace Chillorama.Game.Checks;

/// <summary>A log sink that keeps the first error line written since it was last asked.</summary>
internal sealed class FirstErrorSink : ILogSink
{
    string? _first;

    public void Write(string line, bool error)
    {
        if (error) _first ??= line;
    }

    public void Flush() { }

    public string? Take()
    {
        var line = _first;
        _first = null;
        return line;
    }
}
