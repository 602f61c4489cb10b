namespace Chillorama.Game.Checks;

/// <summary>The hand-written level files beside the tests, and damaged copies of the shipped ones.</summary>
internal static class LevelFiles
{
    public static string HandWritten(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "levels", "files", name));

    /// <summary>The text with the first <paramref name="from"/> replaced; the damage must be there to make.</summary>
    public static string Damaged(string text, string from, string to)
    {
        var at = text.IndexOf(from, StringComparison.Ordinal);
        if (at < 0) throw new ArgumentException($"'{from}' is not in the file", nameof(from));
        return text[..at] + to + text[(at + from.Length)..];
    }
}
