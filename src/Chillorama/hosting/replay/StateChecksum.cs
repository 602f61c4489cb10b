using System.Security.Cryptography;
using System.Text;
using Chillorama.Engine;
using Chillorama.Game;

namespace Chillorama.Desktop;

/// <summary>
/// The checksum a replay ends with: the game's state (<see cref="GameStateDigest"/>) and the data folder's
/// stored files as they stand once the preferences and settings written in the background have reached the disk.
/// </summary>
internal static class StateChecksum
{
    public static string Of(GameRuntime runtime)
    {
        runtime.Prefs.Flush();
        runtime.Settings.Flush();
        var text = new StringBuilder();
        GameStateDigest.Write(runtime, text);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(text.ToString()));
        foreach (var file in DataSnapshot.Read(runtime.Data?.Path))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(file.Name + "\n"));
            hash.AppendData(file.Content);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset().AsSpan(0, 8));
    }

    public static string Line(GameRuntime runtime, int frames) =>
        $"checksum {Of(runtime)} after {frames} frames, scene '{runtime.ActiveScene?.Name}'";
}
