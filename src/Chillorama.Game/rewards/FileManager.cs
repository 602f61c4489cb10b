using System.Text;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Whole text files in the game's persistent data folder. Failures are logged and reported through the
/// result, never thrown: the game goes on whatever the disk does.
/// </summary>
public static class FileManager
{
    static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Creates or replaces the file with <paramref name="a_FileContents"/> as its whole content, in one
    /// step: a game killed or a disk filled mid-write leaves the previous count whole, never a truncated file.
    /// </summary>
    public static bool WriteToFile(GameRuntime runtime, string a_FileName, string a_FileContents)
    {
        var path = PathOf(runtime, a_FileName);
        try
        {
            if (runtime.Data is null) throw new IOException("the game has no data folder");
            // The file goes into a folder that exists; a write never makes folders of its own.
            if (!Directory.Exists(Path.GetDirectoryName(path))) throw new DirectoryNotFoundException($"Could not find a part of the path '{path}'.");
            if (Directory.Exists(path)) throw FolderInPlace();
            AtomicFile.Write(path, a_FileContents);
            return true;
        }
        catch (Exception e)
        {
            runtime.Log.Error($"Failed to write to {path} with exception {e.Message}");
            return false;
        }
    }

    /// <summary>Reads the whole file into <paramref name="result"/>; on failure it is empty. A missing file is an
    /// ordinary message (the first run has none), anything else an error.</summary>
    public static bool LoadFromFile(GameRuntime runtime, string a_FileName, out string result)
    {
        result = "";
        var path = PathOf(runtime, a_FileName);
        try
        {
            if (runtime.Data is null) throw new FileNotFoundException("the game has no data folder");
            if (Directory.Exists(path)) throw FolderInPlace();
            result = File.ReadAllText(path, Utf8NoBom);
            return true;
        }
        catch (FileNotFoundException e)
        {
            runtime.Log.Info($"The file {path} doesn't exist, exception: {e.Message}");
            return false;
        }
        catch (Exception e)
        {
            runtime.Log.Error($"Failed to read from {path} with exception {e.Message}");
            return false;
        }
    }

    // The system would say "access denied", which sends a player looking at permissions instead.
    static IOException FolderInPlace() => new("there is a folder of that name where the file should be");

    static string PathOf(GameRuntime runtime, string fileName) =>
        runtime.Data is { } folder ? Path.Combine(folder.Path, fileName) : fileName;
}
