namespace Chillorama.Desktop;

/// <summary>Checks before start that the data folder can be made and written, to say so plainly if not.</summary>
internal static class DataDirProbe
{
    /// <summary>Null when the folder is usable, else why not.</summary>
    public static string? Problem(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            var probe = Path.Combine(path, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
