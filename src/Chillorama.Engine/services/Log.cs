namespace Chillorama.Engine;

/// <summary>The text log: plain lines, error lines marked "ERROR: ". Every line goes to each sink.</summary>
public sealed class Log
{
    public const string ErrorPrefix = "ERROR: ";

    readonly List<ILogSink> _sinks = [];
    readonly List<string> _lines = [];

    /// <summary>Keep the lines in memory (tests read them); off for long window sessions.</summary>
    public bool KeepLines { get; set; } = true;
    public IReadOnlyList<string> Lines => _lines;

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void Info(string line) => Write(line, false);

    public void Error(string line) => Write(ErrorPrefix + line, true);

    void Write(string line, bool error)
    {
        if (KeepLines) _lines.Add(line);
        foreach (var s in _sinks) s.Write(line, error);
    }

    public void Flush()
    {
        foreach (var s in _sinks) s.Flush();
    }

    public bool Contains(string line) => _lines.Contains(line);
}

public interface ILogSink
{
    void Write(string line, bool error);
    void Flush();
}

/// <summary>Writes lines to standard output (errors to standard error).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(string line, bool error)
    {
        if (error) Console.Error.WriteLine(line);
        else Console.Out.WriteLine(line);
    }

    public void Flush() => Console.Out.Flush();
}

/// <summary>Appends lines to a file; a file that cannot be written is given up once, with a message.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    StreamWriter? _writer;

    public FileLogSink(string path, Action<string>? reportFailure = null)
    {
        Path = path;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = false };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reportFailure?.Invoke($"cannot write the log file {path}: {e.Message}");
        }
    }

    public string Path { get; }
    public bool IsOpen => _writer is not null;

    public void Write(string line, bool error)
    {
        try { _writer?.WriteLine(line); }
        catch (IOException) { _writer = null; }
    }

    public void Flush()
    {
        try { _writer?.Flush(); }
        catch (IOException) { _writer = null; }
    }

    public void Dispose()
    {
        Flush();
        _writer?.Dispose();
        _writer = null;
    }
}
