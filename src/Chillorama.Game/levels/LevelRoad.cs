using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The levels in the order the road plays them: the shipped ones, then the files a player adds to the data
/// folder's "levels" folder, ordered by their level number and numbered on from the last shipped level
/// (level n is build index n). A faulty file, or one whose number or scene name another level has, is
/// left out with one line; the road plays on without it. The last level leads to the bonus fridges.
/// </summary>
public sealed class LevelRoad
{
    public const string FolderName = "levels";
    public const string FilePattern = "*.json";

    static readonly Lazy<LevelRoad> ShippedRoad = new(static () => new LevelRoad(ShippedLevels.Read(), [], []));

    LevelRoad(IReadOnlyList<LevelDesign> shipped, IReadOnlyList<LevelDesign> added, IReadOnlyList<LevelFault> refused)
    {
        var levels = new List<LevelDesign>(shipped.Count + added.Count);
        levels.AddRange(shipped);
        foreach (var d in added) levels.Add(d with { Level = levels.Count + 1 });
        // The road comes round through the bonus fridges, whichever level is last.
        for (var i = 0; i < levels.Count; i++)
            levels[i] = levels[i] with { SceneAfterLastLevel = i == levels.Count - 1 ? SceneNames.Retro : "" };
        Levels = levels;
        Refused = refused;
        Table = new ProductTable(levels);
    }

    /// <summary>The shipped levels alone.</summary>
    public static LevelRoad Shipped => ShippedRoad.Value;

    /// <summary>Level n at index n − 1.</summary>
    public IReadOnlyList<LevelDesign> Levels { get; }
    public IReadOnlyList<LevelFault> Refused { get; }
    public ProductTable Table { get; }

    /// <summary>The road with the level files of <paramref name="dataFolder"/>'s "levels" folder and
    /// <paramref name="extraFile"/>, which wins over a file there with the same level number. Each file
    /// left out is logged as an error line; each that joins, as an ordinary one.</summary>
    public static LevelRoad Load(string? dataFolder, Log log, string? extraFile = null)
    {
        var files = new List<string>();
        if (extraFile is not null) files.Add(Path.GetFullPath(extraFile));
        files.AddRange(FolderFiles(dataFolder, log).Where(f => !files.Contains(f)));
        if (files.Count == 0) return Shipped;
        var road = With([.. files.Select(LevelReader.ReadFile)]);
        foreach (var fault in road.Refused) log.Error($"level file left out: {fault}");
        foreach (var d in road.Levels.Skip(Shipped.Levels.Count)) log.Info($"level file joins the road: level {d.Level}, scene {d.SceneName}");
        return road;
    }

    /// <summary>The level files in <paramref name="dataFolder"/>'s "levels" folder, by name, as full paths.</summary>
    public static IReadOnlyList<string> FolderFiles(string? dataFolder, Log log)
    {
        if (dataFolder is null || Path.Combine(dataFolder, FolderName) is var folder && !Directory.Exists(folder)) return [];
        try
        {
            return [.. Directory.GetFiles(folder, FilePattern).Select(Path.GetFullPath).Order(StringComparer.Ordinal)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"level files: cannot list {folder}: {e.Message}; playing the shipped levels");
            return [];
        }
    }

    /// <summary>The shipped road with these reads added, the first read of a level number taking it.</summary>
    public static LevelRoad With(IReadOnlyList<LevelRead> reads)
    {
        var shipped = Shipped.Levels;
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { SceneNames.Loading, SceneNames.Retro, SceneNames.Bear };
        foreach (var d in shipped) names.Add(d.SceneName);
        var taken = new Dictionary<int, string>();
        var added = new List<(LevelDesign Design, string File)>();
        var refused = new List<LevelFault>();
        foreach (var read in reads)
        {
            if (read.Fault is { } fault) { refused.Add(fault); continue; }
            var (design, file) = (read.Design!, read.File);
            if (Clash(design, file, shipped, taken, names) is { } clash) { refused.Add(clash); continue; }
            taken.Add(design.Level, file);
            names.Add(design.SceneName);
            added.Add((design, file));
        }
        return new LevelRoad(shipped, [.. added.OrderBy(a => a.Design.Level).Select(a => a.Design)], refused);
    }

    /// <summary>Whether a file read takes its place on the road beside the shipped levels and
    /// <paramref name="others"/> (a file of them whose number or scene name it shares keeps it out): null
    /// if it does.</summary>
    public static LevelFault? Fits(LevelRead read, IEnumerable<LevelRead>? others = null)
    {
        if (read.Fault is { } fault) return fault;
        var reads = (others ?? []).Where(o => o.File != read.File).Append(read).ToList();
        return With(reads).Refused.FirstOrDefault(f => f.File == read.File);
    }

    static LevelFault? Clash(LevelDesign d, string file, IReadOnlyList<LevelDesign> shipped, Dictionary<int, string> taken, HashSet<string> names)
    {
        if (d.Level <= shipped.Count)
            return new LevelFault(file, "$.level", $"{d.Level} is a shipped level; a level file numbers from {shipped.Count + 1}");
        if (taken.TryGetValue(d.Level, out var other))
            return new LevelFault(file, "$.level", $"{d.Level} is already the number of {other}");
        if (names.Contains(d.SceneName))
            return new LevelFault(file, "$.scene", $"\"{d.SceneName}\" is already the name of a scene");
        return null;
    }
}
