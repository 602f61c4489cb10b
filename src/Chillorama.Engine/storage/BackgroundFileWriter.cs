using System.Runtime.CompilerServices;

namespace Chillorama.Engine;

/// <summary>
/// Writes one file's whole text atomically on a thread of its own, so that the frame that changes the
/// file does not wait for the disk. Writes keep their order; a text posted while an older one waits
/// replaces it, since only the newest text belongs in the file. <see cref="Flush"/> waits for the disk.
/// </summary>
internal sealed class BackgroundFileWriter : IDisposable
{
    readonly string _path;
    readonly Action<Exception?> _written;
    readonly object _gate = new();
    string? _pending;
    bool _writing;
    bool _stopping;
    Thread? _thread;

    /// <param name="path">The file each posted text replaces.</param>
    /// <param name="written">Called on the writer's thread after each write: null on success, else what failed.</param>
    public BackgroundFileWriter(string path, Action<Exception?> written)
    {
        _path = path;
        _written = written;
    }

    /// <summary>Starts the writer's thread and readies the posting code, so that the first write of a
    /// run costs its frame no more than any other; call it before play starts.</summary>
    public void Start()
    {
        lock (_gate) StartThread();
        RuntimeHelpers.PrepareMethod(typeof(BackgroundFileWriter).GetMethod(nameof(Post))!.MethodHandle);
        RuntimeHelpers.PrepareMethod(typeof(AtomicFile).GetMethod(nameof(AtomicFile.TryWrite))!.MethodHandle);
        RuntimeHelpers.PrepareMethod(typeof(AtomicFile).GetMethod(nameof(AtomicFile.Write))!.MethodHandle);
    }

    public void Post(string text)
    {
        lock (_gate)
        {
            _pending = text;
            StartThread();
            Monitor.PulseAll(_gate);
        }
    }

    void StartThread()
    {
        if (_thread is not null) return;
        _thread = new Thread(Run) { IsBackground = true, Name = "file writer " + Path.GetFileName(_path) };
        _thread.Start();
    }

    /// <summary>Returns once everything posted so far is on disk (or has failed).</summary>
    public void Flush()
    {
        lock (_gate)
        {
            while (_pending is not null || _writing) Monitor.Wait(_gate);
        }
    }

    public void Dispose()
    {
        Flush();
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        _thread?.Join();
    }

    void Run()
    {
        while (true)
        {
            string text;
            lock (_gate)
            {
                while (_pending is null && !_stopping) Monitor.Wait(_gate);
                if (_pending is null) return;
                text = _pending;
                _pending = null;
                _writing = true;
            }
            _written(AtomicFile.TryWrite(_path, text));
            lock (_gate)
            {
                _writing = false;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
