using System.Runtime.InteropServices;

namespace Chillorama.Desktop;

/// <summary>
/// SIGTERM and SIGINT ask the run to end the way closing the window does: the loop finishes its frame,
/// logs why it quits and closes files and devices. A second signal ends the process at once, for a
/// run that no longer reaches the end of its frame.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    readonly List<PosixSignalRegistration> _registrations = [];
    volatile bool _requested;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                // Without signals the system's default ending stands; the log is on disk line by line anyway.
            }
        }
    }

    public bool Requested => _requested;

    void OnSignal(PosixSignalContext context)
    {
        if (_requested) return;
        _requested = true;
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
