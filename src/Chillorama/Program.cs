namespace Chillorama.Desktop;

internal static class Program
{
    static int Main(string[] args)
    {
        var commandLine = new CommandLine();
        var outcome = commandLine.Parse(args, Console.Out, Console.Error);
        if (outcome.Options is not { } options) return outcome.ExitCode;
        using var session = GameSession.Create(options, Console.Error, out var exitCode);
        if (session is null)
        {
            // Only a --scene that names no scene gets here: a wrong value like any other.
            Console.Error.WriteLine();
            commandLine.WriteUsage(Console.Error);
            return exitCode;
        }
        return options.Headless
            ? HeadlessHost.Run(session, Console.Out)
            : DesktopHost.Run(session, options, Console.Out, Console.Error);
    }
}
