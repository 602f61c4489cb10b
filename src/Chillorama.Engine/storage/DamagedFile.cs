using System.Globalization;

namespace Chillorama.Engine;

/// <summary>
/// A file the game cannot make sense of is never written over: it is moved aside as
/// "NAME.corrupt-&lt;utc time&gt;" (with "-1", "-2"... when that name is taken), so the player's data can
/// still be looked at or put back by hand.
/// </summary>
public static class DamagedFile
{
    public const string Marker = ".corrupt-";

    /// <summary>Moves the file aside; the name it now has, or null when it could not be moved.</summary>
    public static string? SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = path + Marker + stamp;
        for (var n = 1; File.Exists(target) || Directory.Exists(target); n++) target = path + Marker + stamp + "-" + n;
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
