using Chillorama.Engine;
using Chillorama.Game;

namespace Chillorama.Benchmarks;

/// <summary>
/// <c>monkey [FRAMES] [SEED] [SCENE...]</c>: the long monkey run (default a million frames, seed 1, every
/// numbered level, the desktop window shapes in turn), printing its figures; exit code 1 when it found anything.
/// </summary>
internal static class MonkeyCommand
{
    public const string Name = "monkey";

    public static int Run(string[] args)
    {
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
        var report = MonkeyRun.Run(new MonkeyOptions(seed, frames, scenes, Windows: MonkeyOptions.DesktopWindows), Console.WriteLine);
        Console.WriteLine(report);
        foreach (var finding in report.Findings) Console.WriteLine("  " + finding);
        return report.Clean ? 0 : 1;
    }
}
