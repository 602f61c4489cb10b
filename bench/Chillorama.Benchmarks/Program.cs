/*
 * Hands the run to one of three commands when the first argument matches its name exactly, and
 * otherwise passes the arguments to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

namespace Chillorama.Benchmarks;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == MonkeyCommand.Name) return MonkeyCommand.Run(args);
        if (args.Length > 0 && args[0] == AllocRoadCommand.Name) return AllocRoadCommand.Run(args);
        if (args.Length > 0 && args[0] == PrefsFramesCommand.Name) return PrefsFramesCommand.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        // Benchmark results do not affect the exit code.
        return 0;
    }
}
