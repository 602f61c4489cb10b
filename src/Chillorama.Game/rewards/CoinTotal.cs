using System.Globalization;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The player's one coin total. Stored games and their readers know it in two places, so it is kept in
/// both: "Reward" in prefs.json (the counter's number) and "coinHighScore" in HighScore.dat. Every store
/// writes both; every load takes the larger, since a save from before the two were kept together moved only
/// one of them on and the larger is the one the player earned, and puts the two back in step at once.
/// The count stays a count: it stops at the top of the 32-bit range instead of wrapping, and a stored
/// count that is negative or no number is a damaged file.
/// </summary>
public static class CoinTotal
{
    /// <summary>A HighScore.dat longer than this is no coin count; it is refused by its size, never read.</summary>
    public const long MaxFileBytes = 4096;

    /// <summary>The total with <paramref name="amount"/> more coins, held between 0 and <see cref="int.MaxValue"/>.</summary>
    public static int Add(int total, int amount) => (int)Math.Clamp((long)total + amount, 0, int.MaxValue);

    /// <summary>The total as stored; where the two places disagree (an old save, a damaged file), both are
    /// written with it before it is returned.</summary>
    public static int Load(GameRuntime runtime)
    {
        var stored = runtime.Prefs.GetInt(PrefKeys.Reward, 0);
        var reward = stored;
        if (reward < 0)
        {
            runtime.Log.Error($"{PreferenceStore.FileName} holds a negative coin total (\"{PrefKeys.Reward}\":{reward.ToString(CultureInfo.InvariantCulture)}); it counts as 0");
            reward = 0;
        }
        var saved = ReadFile(runtime, out var fileInStep);
        var total = Math.Max(reward, saved);
        if (stored != total || saved != total || !fileInStep) Store(runtime, total);
        return total;
    }

    /// <summary>Writes the total to both places, and waits for both to be on disk: a game killed after this
    /// frame finds them in step.</summary>
    public static void Store(GameRuntime runtime, int total)
    {
        runtime.Prefs.SetInt(PrefKeys.Reward, total);
        // Without a data folder (or with one that cannot be written, as the host has said) there is no file
        // to keep; a folder where the file should be was reported when the count was read.
        if (runtime.Data is { ReadOnly: false } folder && !Directory.Exists(PathOf(folder)))
            FileManager.WriteToFile(runtime, SaveData.FileName, new SaveData { coinHighScore = total }.ToJson());
        runtime.Prefs.Flush();
    }

    static string PathOf(DataFolder folder) => Path.Combine(folder.Path, SaveData.FileName);

    // The count in HighScore.dat, 0 when there is none. inStep: the file holds exactly what a save of that
    // count would write, so it needs no rewriting.
    static int ReadFile(GameRuntime runtime, out bool inStep)
    {
        inStep = false;
        if (runtime.Data is not { } folder)
        {
            inStep = true;
            return 0;
        }
        var path = PathOf(folder);
        if (Directory.Exists(path))
        {
            inStep = true;
            runtime.Log.Error($"{path} is a folder, not a file: the saved coin count reads as 0, and it cannot be saved there until the folder is moved");
            return 0;
        }
        long length;
        try
        {
            var info = new FileInfo(path);
            // A first start has no file yet: nothing to report.
            if (!info.Exists) return 0;
            length = info.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Error($"Failed to read from {path} with exception {e.Message}");
            return 0;
        }
        if (length > MaxFileBytes)
            return Damaged(runtime, path, $"is {length.ToString("N0", CultureInfo.InvariantCulture)} bytes, far too large for a coin count, and was not read");

        if (!FileManager.LoadFromFile(runtime, SaveData.FileName, out var text)) return 0;
        var save = new SaveData();
        if (!save.LoadFromJson(text)) return Damaged(runtime, path, $"holds '{Shown(text)}'");
        if (save.coinHighScore < 0) return Damaged(runtime, path, $"holds a negative count ({save.coinHighScore.ToString(CultureInfo.InvariantCulture)})");
        inStep = text == save.ToJson();
        return save.coinHighScore;
    }

    static int Damaged(GameRuntime runtime, string path, string what)
    {
        var kept = runtime.Data!.ReadOnly ? null : DamagedFile.SetAside(path);
        runtime.Log.Error($"{SaveData.FileName} is damaged (it {what}); the saved coin count starts from 0, " +
            (kept is null ? "and the file is left as it is" : $"the file is kept as {Path.GetFileName(kept)}, and the next save writes a fresh one"));
        return 0;
    }

    static string Shown(string text) => (text.Length > 60 ? text[..60] + "…" : text).ReplaceLineEndings(" ");
}
