using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// The data folder's files that make a run what it is (progress, coins, settings, level files), read
/// before a recorded run's first frame and written into the folder a replay plays in. The logs, the
/// recording itself, files set aside as damaged (named by the time) and half-written temporary files
/// are not the game's state.
/// </summary>
internal static class DataSnapshot
{
    /// <summary>A file larger than this is no file of the game's.</summary>
    const long MaxFileBytes = 4 << 20;

    public static List<StoredFile> Read(string? folder)
    {
        var files = new List<StoredFile>();
        if (folder is null || !Directory.Exists(folder)) return files;
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var name = Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/');
                if (!IsState(name) || new FileInfo(path).Length > MaxFileBytes) continue;
                files.Add(new StoredFile(name, File.ReadAllBytes(path)));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What could be read is kept: a replay then lacks a file the run could not read either.
        }
        return files;
    }

    public static void WriteInto(string folder, IEnumerable<StoredFile> files)
    {
        foreach (var file in files)
        {
            var path = Path.GetFullPath(Path.Combine(folder, file.Name));
            // A damaged or hand-made recording must not write outside the replay's own folder.
            if (!path.StartsWith(Path.GetFullPath(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, file.Content);
        }
    }

    public static bool IsState(string name)
    {
        var file = name[(name.LastIndexOf('/') + 1)..];
        return !file.StartsWith('.') && !file.EndsWith(".tmp", StringComparison.Ordinal)
            && !file.Contains(".corrupt-", StringComparison.Ordinal)
            && !file.StartsWith(GameSession.LogFileName, StringComparison.Ordinal)
            && file != SessionRecording.FileName;
    }
}
