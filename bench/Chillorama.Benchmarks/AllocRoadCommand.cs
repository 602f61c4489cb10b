using Chillorama.Engine;
using Chillorama.Game;

namespace Chillorama.Benchmarks;

/// <summary>
/// <c>alloc-road [SEED] [FRAMES-SHOWN]</c>: the bot's whole road headless, as the game's headless host runs
/// it (log to a file and a console stream, preferences written in the background), with the managed bytes
/// of every frame that plays on in an open scene split by the step of the frame that allocated them, the
/// bot's own share apart. Prints the totals by step and the frames that allocated, with their log lines,
/// so that each source can be found.
/// </summary>
internal static class AllocRoadCommand
{
    public const string Name = "alloc-road";
    const string BotStep = "Bot";

    public static int Run(string[] args)
    {
        var seed = args.Length > 1 ? int.Parse(args[1]) : 7;
        var shown = args.Length > 2 ? int.Parse(args[2]) : 60;
        var data = Directory.CreateTempSubdirectory("chillorama-alloc-").FullName;
        var report = Console.Out;
        Console.SetOut(new StreamWriter(Stream.Null) { AutoFlush = true });
        try
        {
            var lines = new FrameLines();
            var log = new Log { KeepLines = false };
            log.AddSink(new ConsoleLogSink());
            using var file = new FileLogSink(Path.Combine(data, "chillorama.log"));
            log.AddSink(file);
            log.AddSink(lines);
            var runtime = new GameRuntime(new RuntimeOptions { DataFolder = data, Seed = seed, Log = log, WritePreferencesInBackground = true });
            var probe = new AllocationProbe();
            runtime.Probe = probe;
            ChilloramaGame.Install(runtime);
            var bot = new AutoplayBot(runtime);
            var byStep = new long[Enum.GetValues<FramePhase>().Length];
            long botBytes = 0, playing = 0;
            var frames = new List<(long Bytes, string Text)>();
            var first = true;
            while (!bot.Finished && runtime.Time.Time < 3600f)
            {
                var scene = runtime.ActiveScene;
                var before = GC.GetAllocatedBytesForCurrentThread();
                runtime.Input.Feed(bot.Next(runtime));
                var botShare = GC.GetAllocatedBytesForCurrentThread() - before;
                probe.Begin();
                runtime.Step(Simulation.DefaultFrameTime);
                var opening = first || !ReferenceEquals(scene, runtime.ActiveScene);
                first = false;
                if (opening) { lines.Clear(); continue; }
                playing++;
                botBytes += botShare;
                var total = probe.Total;
                for (var i = 0; i < byStep.Length; i++) byStep[i] += probe.Bytes[i];
                // The bot stands in for the player's hand: frames are listed by the game's own bytes.
                if (total > 0) frames.Add((total, Describe(runtime, probe, botShare, lines)));
                lines.Clear();
            }
            var game = byStep.Sum();
            report.WriteLine($"alloc-road: seed {seed}, {playing} frames that play on in an open scene, {runtime.Time.Time:F1} s of game time");
            report.WriteLine($"alloc-road: the game allocated {game} bytes in them ({(double)game / Math.Max(1, playing):F1} per frame), the bot {botBytes} ({(double)botBytes / Math.Max(1, playing):F1} per frame)");
            report.WriteLine($"alloc-road: in {frames.Count} frames the game allocated");
            for (var i = 0; i < byStep.Length; i++)
                if (byStep[i] > 0) report.WriteLine($"alloc-road:   {(FramePhase)i}: {byStep[i]} bytes");
            foreach (var f in frames.OrderByDescending(f => f.Bytes).Take(shown)) report.WriteLine(f.Text);
            return 0;
        }
        finally
        {
            Console.SetOut(report);
            Directory.Delete(data, recursive: true);
        }
    }

    static string Describe(GameRuntime runtime, AllocationProbe probe, long botShare, FrameLines lines)
    {
        var parts = new List<string>();
        if (botShare > 0) parts.Add($"{BotStep} {botShare}");
        for (var i = 0; i < probe.Bytes.Length; i++)
            if (probe.Bytes[i] > 0) parts.Add($"{(FramePhase)i} {probe.Bytes[i]}");
        var text = $"  {runtime.Time.Time,7:F2} s {runtime.ActiveScene?.Name}: {probe.Total + botShare} B ({string.Join(", ", parts)})";
        foreach (var step in probe.Steps) text += "\n      - " + step;
        foreach (var line in lines.Lines.Take(6)) text += "\n      | " + line;
        return text;
    }

    /// <summary>Splits a frame's managed allocations by the step that made them, and by the behaviour
    /// whose per-frame step did; its own bookkeeping is left out of the counts.</summary>
    sealed class AllocationProbe : IFrameProbe
    {
        long _mark;
        long _phase;
        public long[] Bytes { get; } = new long[Enum.GetValues<FramePhase>().Length];
        public long Total { get; private set; }
        public List<string> Steps { get; } = new(16);

        public void Begin()
        {
            Array.Clear(Bytes);
            Steps.Clear();
            Total = 0;
            _phase = 0;
            _mark = GC.GetAllocatedBytesForCurrentThread();
        }

        public void BehaviourStepped(Behaviour behaviour, FramePhase phase)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread() - _mark;
            if (bytes == 0) return;
            _phase += bytes;
            Steps.Add($"{behaviour.GetType().Name} on '{behaviour.GameObject.Name}' {bytes}");
            _mark = GC.GetAllocatedBytesForCurrentThread();
        }

        public void PhaseEnded(FramePhase phase)
        {
            var bytes = _phase + GC.GetAllocatedBytesForCurrentThread() - _mark;
            Bytes[(int)phase] += bytes;
            Total += bytes;
            _phase = 0;
            _mark = GC.GetAllocatedBytesForCurrentThread();
        }
    }

    /// <summary>The lines one frame wrote, kept in a list made once.</summary>
    sealed class FrameLines : ILogSink
    {
        public List<string> Lines { get; } = new(64);
        public void Write(string line, bool error) => Lines.Add(line);
        // Made into a string here, the count line would be counted as the game's.
        public void Write(ReadOnlySpan<char> line, bool error) => Lines.Add("log: (a repetition count)");
        public void Flush() { }
        public void Clear() => Lines.Clear();
    }
}
