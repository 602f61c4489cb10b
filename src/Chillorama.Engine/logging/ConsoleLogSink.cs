namespace Chillorama.Engine;

/// <summary>Writes lines to standard output (errors to standard error); detail lines stay off the console.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(string line, bool error)
    {
        if (error) Console.Error.WriteLine(line);
        else Console.Out.WriteLine(line);
    }

    public void Write(ReadOnlySpan<char> line, bool error)
    {
        if (error) Console.Error.WriteLine(line);
        else Console.Out.WriteLine(line);
    }

    public void Flush() => Console.Out.Flush();

    public bool TakesDetail => false;
}
