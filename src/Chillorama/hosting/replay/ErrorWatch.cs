using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>Notes that the log has had an error line, so that the run's recording is kept.</summary>
internal sealed class ErrorWatch : ILogSink
{
    public bool Seen { get; private set; }
    public string? First { get; private set; }

    public void Write(string line, bool error)
    {
        if (!error || Seen) return;
        Seen = true;
        First = line;
    }

    public void Write(ReadOnlySpan<char> line, bool error)
    {
        if (error && !Seen) Write(line.ToString(), error);
    }

    public void Flush() { }

    public bool TakesDetail => false;
}
