/*
 * Steps the session with one unchanging idle input until a signal or the session's own quit check
 * ends the loop, then returns 0. In a benchmark run each frame is also measured, and the report is
 * written to the given output after the loop.
 */
using System.Diagnostics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>No window, no sound, no Raylib: fixed 1/60 s frames as fast as the CPU allows.</summary>
internal static class HeadlessHost
{
    public static int Run(GameSession session, TextWriter output)
    {
        var bench = session.Benchmark ? new BenchmarkRecorder(BenchmarkRecorder.ExpectedFrames(session.QuitAfter)) : null;
        var first = true;
        var idle = new InputSample(default, false);
        while (true)
        {
            if (session.Signalled)
            {
                session.Log.Info($"quitting: {QuitReason.Signalled}");
                break;
            }
            // Compared by reference after the frame: one that swapped the active scene is recorded
            // as opening, not playing.
            var sceneBefore = session.Runtime.ActiveScene;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            session.Frame(idle, Simulation.DefaultFrameTime);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Covers this thread's allocations only, not those of workers.
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (bench is not null)
            {
                // The first frame gives no sample: start-up spans process start to that frame's
                // end.
                if (first) bench.StartUp = DateTime.Now - Process.GetCurrentProcess().StartTime;
                else bench.Add(ms, bytes, ReferenceEquals(sceneBefore, session.Runtime.ActiveScene) ? BenchmarkRecorder.PlayingMoment : BenchmarkRecorder.OpeningMoment, session.DriverBytes);
            }
            first = false;
            var reason = session.CheckQuit();
            if (reason != QuitReason.None)
            {
                session.Log.Info($"quitting: {reason}");
                break;
            }
        }
        if (bench is not null)
        {
            bench.PeakBytes = Process.GetCurrentProcess().PeakWorkingSet64;
            bench.Write(output, session.Describe("headless"));
        }
        return 0;
    }
}
