using System.Runtime.CompilerServices;

namespace Chillorama.Engine;

/// <summary>
/// Writes one file's whole text atomically on a thread of its own, so that the frame that changes the
/// file neither waits for the disk nor makes the text: the writer asks for the text when it gets to it.
/// Requests made while one waits join it, since only the newest text belongs in the file.
/// <see cref="Flush"/> waits for the disk.
/// </summary>
internal sealed class BackgroundFileWriter : IDisposable
{
    readonly string _path;
    readonly Action<Exception?> _written;
    readonly Func<string> _render;
    readonly object _gate = new();
    bool _pending;
    bool _writing;
    bool _stopping;
    Thread? _thread;

    /// <param name="path">The file each text replaces.</param>
    /// <param name="render">Makes the file's text, on the writer's thread, from the newest state.</param>
    /// <param name="written">Called on the writer's thread after each write: null on success, else what failed.</param>
    public BackgroundFileWriter(string path, Func<string> render, Action<Exception?> written)
    {
        _path = path;
        _render = render;
        _written = written;
    }

    /// <summary>Starts the writer's thread and readies the posting code, so that the first write of a
    /// run costs its frame no more than any other; call it before play starts.</summary>
    public void Start()
    {
        lock (_gate) StartThread();
        RuntimeHelpers.PrepareMethod(typeof(BackgroundFileWriter).GetMethod(nameof(Request))!.MethodHandle);
        RuntimeHelpers.PrepareMethod(typeof(AtomicFile).GetMethod(nameof(AtomicFile.TryWrite))!.MethodHandle);
        RuntimeHelpers.PrepareMethod(typeof(AtomicFile).GetMethod(nameof(AtomicFile.Write))!.MethodHandle);
    }

    /// <summary>The state changed: the file gets the newest text soon.</summary>
    public void Request()
    {
        lock (_gate)
        {
            _pending = true;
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
            while (_pending || _writing) Monitor.Wait(_gate);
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
            lock (_gate)
            {
                while (!_pending && !_stopping) Monitor.Wait(_gate);
                if (!_pending) return;
                _pending = false;
                _writing = true;
            }
            _written(AtomicFile.TryWrite(_path, _render()));
            lock (_gate)
            {
                _writing = false;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
