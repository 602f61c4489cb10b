namespace Chillorama.Desktop;

internal static class Program
{
    static int Main(string[] args)
    {
        var outcome = new CommandLine().Parse(args, Console.Out, Console.Error);
        if (outcome.Options is not { } options) return outcome.ExitCode;
        using var session = GameSession.Create(options, Console.Error, out var exitCode);
        if (session is null) return exitCode;
        return options.Headless
            ? HeadlessHost.Run(session, Console.Out)
            : DesktopHost.Run(session, options, Console.Out, Console.Error);
    }
}
