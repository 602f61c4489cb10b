namespace Chillorama.Desktop;

/// <summary>Checks before start that the data folder can be made and written, to say so plainly if not, and
/// whether a folder that cannot be written can still be read, so the progress saved in it is not lost.</summary>
internal static class DataDirProbe
{
    /// <summary>Null when the folder is usable, else what is wrong with it, to follow its path in a sentence.</summary>
    public static string? Problem(string path)
    {
        if (File.Exists(path)) return "is a file, not a folder";
        try
        {
            Directory.CreateDirectory(path);
            var probe = Path.Combine(path, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return "cannot be written (permission denied)";
        }
        catch (Exception e) when (e is IOException or ArgumentException or NotSupportedException)
        {
            // Something on the way is a file, the disk is full or read-only: the system's words say which.
            return $"cannot be used ({e.Message.TrimEnd('.')})";
        }
    }

    /// <summary>The folder is there and its entries can be listed: what it holds can be read even if nothing
    /// can be written (a read-only or immutable folder, a full disk).</summary>
    public static bool CanRead(string path)
    {
        try
        {
            if (!Directory.Exists(path)) return false;
            using var entries = Directory.EnumerateFileSystemEntries(path).GetEnumerator();
            entries.MoveNext();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
