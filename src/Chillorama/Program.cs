using Chillorama.Game;

namespace Chillorama.Desktop;

internal static class Program
{
    static int Main(string[] args)
    {
        NativeHeap.Tune();
        // The shipped levels' first read costs 100-200 ms of first-time work (the JSON reader's and the
        // designs' checks), all before the window: begun on a worker now, it runs beside the command line
        // and the session's set-up, and the session waits for it only where it needs the road.
        _ = Task.Run(static () => LevelRoad.Shipped);
        var commandLine = new CommandLine();
        var outcome = commandLine.Parse(args, Console.Out, Console.Error);
        if (outcome.Options is not { } options) return outcome.ExitCode;
        if (options.ExportSounds is { } folder) return ExportSounds(folder);
        if (options.ExportIcon is { } icon) return IconPicture.Export(icon, Console.Out, Console.Error);
        if (options.AudioCheck) return AudioCheck.Run(ConsoleLog(), Console.Out);
        using var replayFolder = options.Replay is { } recording ? ReplayFolder.For(recording) : null;
        if (replayFolder is not null) options = replayFolder.Options(options);
        using var session = GameSession.Create(options, Console.Error);
        return session.Run(() => options.Headless
            ? HeadlessHost.Run(session, Console.Out)
            : DesktopHost.Run(session, options, Console.Out, Console.Error), Console.Out, Console.Error);
    }

    static int ExportSounds(string folder)
    {
        try
        {
            SoundBank.ExportWavs(folder);
            Console.Out.WriteLine($"sounds written to {folder}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"chillorama: cannot write the sounds to {folder}: {e.Message}");
            return 1;
        }
    }

    static Engine.Log ConsoleLog()
    {
        var log = new Engine.Log { KeepLines = false };
        log.AddSink(new Engine.ConsoleLogSink());
        return log;
    }
}
