using System.Diagnostics;
using System.Text.Json;
using Chillorama.Engine;
using Chillorama.Game;

namespace Chillorama.Benchmarks;

/// <summary>
/// <c>prefs-frames [background|immediate|serializer]</c>: what a frame that writes preferences costs on the
/// game's thread. The bot plays level 1 from a fresh data folder in a fresh process, and every frame
/// after which a preference has changed is timed ("background" is how the game writes, "immediate" waits
/// for the disk). "serializer" times the first write done the earlier way, through the JSON serializer
/// and on the frame's own thread, for comparison. Run each in its own process: only a first write is cold.
/// </summary>
internal static class PrefsFramesCommand
{
    public const string Name = "prefs-frames";

    public static int Run(string[] args)
    {
        var mode = args.Length > 1 ? args[1] : "background";
        var data = Directory.CreateTempSubdirectory("chillorama-prefs-bench-").FullName;
        try
        {
            return mode switch
            {
                "serializer" => Serializer(data),
                "calls" => Calls(data),
                _ => Level(data, mode == "background"),
            };
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static int Level(string data, bool background)
    {
        var runtime = new GameRuntime(new RuntimeOptions { DataFolder = data, Seed = 3, Log = new Log { KeepLines = false }, WritePreferencesInBackground = background });
        ChilloramaGame.Install(runtime);
        var bot = new AutoplayBot(runtime);
        var writing = new List<string>();
        var all = new List<double>();
        var before = new Dictionary<string, int>();
        while (!bot.Finished && runtime.Time.Time < 900f)
        {
            runtime.Input.Feed(bot.Next(runtime));
            var start = Stopwatch.GetTimestamp();
            runtime.Step(Simulation.DefaultFrameTime);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            all.Add(ms);
            if (!runtime.Prefs.Values.OrderBy(p => p.Key).SequenceEqual(before.OrderBy(p => p.Key)))
            {
                var changed = runtime.Prefs.Values.Where(p => !before.TryGetValue(p.Key, out var v) || v != p.Value).Select(p => $"{p.Key}={p.Value}");
                writing.Add($"{ms:F2} ms at {runtime.Time.Time:F1} s ({string.Join(", ", changed)})");
                before = new Dictionary<string, int>(runtime.Prefs.Values);
            }
        }
        var flush = Stopwatch.StartNew();
        runtime.Prefs.Flush();
        Console.WriteLine($"prefs-frames: {(background ? "background" : "immediate")} writes, level 1 played by the bot, {all.Count} frames");
        Console.WriteLine($"prefs-frames: {writing.Count} frames wrote preferences: {string.Join("; ", writing)}");
        Console.WriteLine($"prefs-frames: frames took {Median(all):F2} ms at the median, the slowest {all.Max():F2} ms; the writer caught up {flush.Elapsed.TotalMilliseconds:F2} ms after the last frame");
        return 0;
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    // The store's own share of such a frame: SetInt on the game's thread, first call (cold) and later ones.
    static int Calls(string data)
    {
        var prefs = new PreferenceStore(data, new Log { KeepLines = false }, writeInBackground: true);
        for (var i = 0; i < 5; i++)
        {
            var start = Stopwatch.GetTimestamp();
            prefs.SetInt(PrefKeys.Reward, i);
            Console.WriteLine($"prefs-frames: SetInt {i + 1} took {Stopwatch.GetElapsedTime(start).TotalMilliseconds:F3} ms on the game's thread");
            Thread.Sleep(20);
        }
        prefs.Flush();
        return 0;
    }

    static int Serializer(string data)
    {
        var values = new SortedDictionary<string, int>(StringComparer.Ordinal) { [PrefKeys.CurrentLevel] = 2, [PrefKeys.Tutorial] = 1 };
        var path = Path.Combine(data, PreferenceStore.FileName);
        for (var i = 0; i < 3; i++)
        {
            var start = Stopwatch.GetTimestamp();
            AtomicFile.Write(path, JsonSerializer.Serialize(values));
            Console.WriteLine($"prefs-frames: serializer and disk on the frame's thread, write {i + 1}: {Stopwatch.GetElapsedTime(start).TotalMilliseconds:F2} ms");
            values[PrefKeys.Reward] = i;
        }
        return 0;
    }
}
