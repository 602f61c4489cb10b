namespace Chillorama.Engine;

public interface ILogSink
{
    void Write(string line, bool error);

    /// <summary>A line the log made itself (a repetition count), lent for the call only: a sink that keeps
    /// it must copy it. Sinks that write it straight out override this to make no string of it.</summary>
    void Write(ReadOnlySpan<char> line, bool error) => Write(line.ToString(), error);
    void Flush();

    /// <summary>Whether detail lines reach this sink.</summary>
    bool TakesDetail => true;
}
