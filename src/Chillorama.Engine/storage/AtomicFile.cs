using System.Diagnostics;
using System.Globalization;

namespace Chillorama.Engine;

/// <summary>
/// Whole-file writes that never leave a half-written file behind: the text goes to a temporary file
/// ".NAME.PID.tmp" beside the target, reaches the disk, and is renamed over the target. A process killed
/// in between leaves only its temporary file, which <see cref="RemoveStale"/> clears at the next start.
/// </summary>
public static class AtomicFile
{
    const string TempSuffix = ".tmp";

    // A temporary file this old is no write in progress, even if its process id has been reused since.
    static readonly TimeSpan StaleAge = TimeSpan.FromMinutes(10);

    public static void Write(string path, string text)
    {
        var dir = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(dir);
        var tmp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Environment.ProcessId + TempSuffix);
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var w = new StreamWriter(fs))
            {
                w.Write(text);
                w.Flush();
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(tmp)) File.Delete(tmp);
        }
    }

    /// <summary>Writes like <see cref="Write"/>; what failed, or null.</summary>
    public static Exception? TryWrite(string path, string text)
    {
        try
        {
            Write(path, text);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e;
        }
    }

    /// <summary>
    /// Deletes the temporary files in <paramref name="folder"/> left by writes whose process is gone;
    /// returns how many. Files that cannot be deleted are left; nothing here throws.
    /// </summary>
    public static int RemoveStale(string folder)
    {
        var removed = 0;
        try
        {
            if (!Directory.Exists(folder)) return 0;
            foreach (var file in Directory.EnumerateFiles(folder, "." + "*" + TempSuffix))
            {
                if (WriterOf(Path.GetFileName(file)) is not { } pid) continue;
                if (pid == Environment.ProcessId) continue;
                if (IsRunning(pid) && DateTime.UtcNow - File.GetLastWriteTimeUtc(file) < StaleAge) continue;
                try
                {
                    File.Delete(file);
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return removed;
    }

    /// <summary>The process id in ".NAME.PID.tmp", or null for any other name.</summary>
    static int? WriterOf(string name)
    {
        if (!name.StartsWith('.') || !name.EndsWith(TempSuffix, StringComparison.Ordinal)) return null;
        var stem = name[..^TempSuffix.Length];
        var dot = stem.LastIndexOf('.');
        if (dot <= 1) return null;
        return int.TryParse(stem[(dot + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? pid : null;
    }

    static bool IsRunning(int pid)
    {
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            return false;
        }
    }
}
