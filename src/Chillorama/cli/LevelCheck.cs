using Chillorama.Game;

namespace Chillorama.Desktop;

/// <summary>
/// <c>--check-level FILE</c>: reads a level file as the game would and says in one line whether it would
/// join the road (exit 0) or what is wrong with it (exit 2), also beside the data folder's level files.
/// </summary>
internal static class LevelCheck
{
    public static CliOutcome Run(string file, string dataDir, TextWriter output, TextWriter error)
    {
        var read = LevelReader.ReadFile(Path.GetFullPath(file));
        var others = LevelRoad.FolderFiles(dataDir, new Engine.Log { KeepLines = false }).Select(LevelReader.ReadFile);
        if (LevelRoad.Fits(read, others) is { } fault)
        {
            error.WriteLine($"chillorama: {fault}");
            return CliOutcome.Exit(CliOutcome.UsageError);
        }
        var d = read.Design!;
        output.WriteLine($"{file}: a good level file: level {d.Level}, scene {d.SceneName}, {d.Containers.Count} containers, {d.Containers.Sum(c => c.HitBoxCount)} slots");
        return CliOutcome.Exit(0);
    }

    /// <summary>The fault that keeps <c>--level FILE</c> from playing it, or null. It goes before the data
    /// folder's files, so only the shipped levels can stand in its way.</summary>
    public static LevelFault? Problem(string file) => LevelRoad.Fits(LevelReader.ReadFile(file));
}
