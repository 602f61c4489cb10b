namespace Chillorama.Engine;

public interface ILogSink
{
    void Write(string line, bool error);
    void Flush();

    /// <summary>Whether detail lines reach this sink.</summary>
    bool TakesDetail => true;
}
