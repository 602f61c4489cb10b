using System.Runtime.InteropServices;

namespace Chillorama.Desktop;

/// <summary>
/// Catches what native libraries write straight to standard error while a call runs (the sound library's
/// complaints when there is no sound card), so that it can go to the log file instead of the terminal.
/// Only where the process has POSIX file descriptors; elsewhere the call just runs.
/// </summary>
internal static partial class StderrCapture
{
    const int StandardError = 2;

    /// <summary>Runs <paramref name="action"/>; returns the lines written to standard error meanwhile.</summary>
    public static IReadOnlyList<string> Around(Action action)
    {
        if (!TryRedirect(out var capture, out var saved))
        {
            action();
            return [];
        }
        using (capture)
        {
            try
            {
                action();
            }
            finally
            {
                // Nothing is left to report a failure to while standard error is being put back.
                _ = Dup2(saved, StandardError);
                _ = Close(saved);
            }
            return ReadLines(capture);
        }
    }

    static bool TryRedirect(out FileStream capture, out int saved)
    {
        capture = null!;
        saved = -1;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return false;
        try
        {
            var file = Path.Combine(Path.GetTempPath(), $"chillorama-stderr-{Environment.ProcessId}-{Guid.NewGuid():N}");
            capture = new FileStream(file, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.ReadWrite, 4096, FileOptions.DeleteOnClose);
            Console.Error.Flush();
            saved = Dup(StandardError);
            if (saved >= 0 && Dup2((int)capture.SafeFileHandle.DangerousGetHandle(), StandardError) >= 0) return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
        }
        if (saved >= 0) _ = Close(saved);
        capture?.Dispose();
        return false;
    }

    static List<string> ReadLines(FileStream capture)
    {
        var lines = new List<string>();
        try
        {
            capture.Position = 0;
            using var reader = new StreamReader(capture, leaveOpen: true);
            while (reader.ReadLine() is { } line)
                if (line.Length > 0) lines.Add(line);
        }
        catch (IOException)
        {
        }
        return lines;
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
