namespace Chillorama.Game;

/// <summary>The level files shipped inside the game.</summary>
public static class ShippedLevels
{
    const string Prefix = "levels/";

    /// <summary>The shipped files' names ("level1.json" ...), in order.</summary>
    public static IEnumerable<string> FileNames() =>
        typeof(ShippedLevels).Assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith(Prefix, StringComparison.Ordinal)).Select(n => n[Prefix.Length..]).Order(StringComparer.Ordinal);

    /// <summary>The text of one shipped file, by its name.</summary>
    public static string Text(string fileName)
    {
        using var stream = typeof(ShippedLevels).Assembly.GetManifestResourceStream(Prefix + fileName)
            ?? throw new ArgumentException($"no shipped level file {fileName}", nameof(fileName));
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The shipped designs, by level number.</summary>
    public static IReadOnlyList<LevelDesign> Read()
    {
        var designs = new List<LevelDesign>();
        foreach (var name in FileNames())
        {
            var read = LevelReader.Read(Text(name), name);
            // The tests read every shipped file: a fault here is a build that must not go out.
            designs.Add(read.Design ?? throw new InvalidOperationException($"shipped level file {read.Fault}"));
        }
        return [.. designs.OrderBy(d => d.Level)];
    }
}
