using Chillorama.Engine;
using Chillorama.Game;
using Chillorama.Game.Checks;

namespace Chillorama.Benchmarks;

/// <summary>
/// <c>monkey [--save-failures DIR | --save-all DIR] [FRAMES] [SEED] [SCENE...]</c>: the long monkey run
/// (default a million frames, seed 1, every numbered level, the desktop window shapes in turn), printing its
/// figures; exit code 1 when it found anything. --save-failures writes each episode that found something as
/// a recording the game's --replay plays; --save-all every episode.
/// </summary>
internal static class MonkeyCommand
{
    public const string Name = "monkey";

    public static int Run(string[] args)
    {
        string? recordings = null;
        var every = false;
        var at = Array.FindIndex(args, a => a is "--save-failures" or "--save-all");
        if (at >= 0)
        {
            if (at + 1 >= args.Length)
            {
                Console.Error.WriteLine($"monkey: {args[at]} needs a folder");
                return 2;
            }
            (recordings, every) = (Path.GetFullPath(args[at + 1]), args[at] == "--save-all");
            args = [.. args[..at], .. args[(at + 2)..]];
        }
        var frames = args.Length > 1 ? long.Parse(args[1]) : 1_000_000;
        var seed = args.Length > 2 ? int.Parse(args[2]) : 1;
        var scenes = args.Skip(3).ToList();
        if (scenes.Count == 0)
        {
            var runtime = new GameRuntime(new RuntimeOptions { Log = new Log { KeepLines = false } });
            ChilloramaGame.Install(runtime);
            scenes = [.. runtime.Scenes.BuildList.Skip(1).Select(s => s.Name)];
        }
        Console.WriteLine($"monkey: {frames:N0} frames over {string.Join(", ", scenes)}, seed {seed}");
        var report = MonkeyRun.Run(new MonkeyOptions(seed, frames, scenes, Windows: MonkeyOptions.DesktopWindows, RecordingFolder: recordings, RecordEveryEpisode: every), Console.WriteLine);
        Console.WriteLine(report);
        foreach (var finding in report.Findings) Console.WriteLine("  " + finding);
        return report.Clean ? 0 : 1;
    }
}
