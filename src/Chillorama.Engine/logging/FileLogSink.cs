using System.Text;

namespace Chillorama.Engine;

/// <summary>
/// Writes lines to a file, each one handed to the system as it is written so that a killed run keeps
/// its log. The previous run's file is kept as "NAME.1". A file that cannot be written is given up once,
/// with a message; a file that reaches <see cref="MaxBytes"/> says so in a last line and takes no more.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 8L * 1024 * 1024;
    public const string PreviousSuffix = ".1";

    readonly Action<string>? _reportFailure;
    StreamWriter? _writer;
    long _bytes;

    public FileLogSink(string path, Action<string>? reportFailure = null, long maxBytes = DefaultMaxBytes)
    {
        Path = path;
        MaxBytes = maxBytes;
        _reportFailure = reportFailure;
        if (Directory.Exists(path))
        {
            reportFailure?.Invoke($"the log file {path} is a folder, so the log goes to the console only");
            return;
        }
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            if (!KeepPrevious(path)) reportFailure?.Invoke($"cannot keep the previous log as {path}{PreviousSuffix}; it is written over");
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reportFailure?.Invoke($"cannot write the log file {path} ({e.Message}), so the log goes to the console only");
        }
    }

    public string Path { get; }
    public long MaxBytes { get; }
    public bool IsOpen => _writer is not null;

    string ClosingLine => $"log: the file has reached {MaxBytes / 1024} KB; later lines go to the console only";

    public void Write(string line, bool error) => Write(line.AsSpan(), error);

    public void Write(ReadOnlySpan<char> line, bool error)
    {
        if (_writer is null) return;
        var size = Encoding.UTF8.GetByteCount(line) + 1;
        // The closing line's room is kept free from the start, so the file ends within the cap with it.
        var closing = ClosingLine;
        if (_bytes + size + Encoding.UTF8.GetByteCount(closing) + 1 > MaxBytes)
        {
            Put(closing);
            Close();
            return;
        }
        _bytes += size;
        Put(line);
    }

    public void Flush()
    {
        try { _writer?.Flush(); }
        catch (IOException) { _writer = null; }
    }

    public void Dispose() => Close();

    void Put(ReadOnlySpan<char> line)
    {
        try { _writer?.WriteLine(line); }
        catch (IOException e)
        {
            _writer = null;
            _reportFailure?.Invoke($"stopped writing the log file {Path}: {e.Message}");
        }
    }

    void Close()
    {
        Flush();
        _writer?.Dispose();
        _writer = null;
    }

    // One generation is enough to read what happened in a run that crashed before this one.
    static bool KeepPrevious(string path)
    {
        if (!File.Exists(path)) return true;
        var previous = path + PreviousSuffix;
        if (Directory.Exists(previous)) return false;
        try
        {
            File.Move(path, previous, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
