using System.Diagnostics;

namespace Chillorama.Desktop.Tests;

/// <summary>The game's own executable, started as a player's shell would start it.</summary>
internal sealed class GameProcess : IDisposable
{
    readonly Process _process;
    readonly System.Text.StringBuilder _out = new();
    readonly System.Text.StringBuilder _err = new();

    public GameProcess(params string[] args) : this(static _ => { }, args) { }

    /// <summary>As the player's shell would, with <paramref name="adjust"/> given the start first (to change
    /// its environment, say).</summary>
    public GameProcess(Action<ProcessStartInfo> adjust, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        adjust(start);
        if (InterruptIgnored())
        {
            // A shell without job control starts its background commands with Ctrl+C ignored, and every
            // process they start inherits that; the game rightly keeps it so. A player's terminal hands
            // the game Ctrl+C at its default, so the game is started with it so here too.
            start.FileName = "env";
            start.ArgumentList.Add("--default-signal=INT");
            start.ArgumentList.Add("dotnet");
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Chillorama.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (_out) _out.AppendLine(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (_err) _err.AppendLine(e.Data); };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    /// <summary>Whether this process was started with SIGINT ignored (Linux's SigIgn mask, bit 1 for signal 2).</summary>
    static bool InterruptIgnored()
    {
        if (!OperatingSystem.IsLinux()) return false;
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null
            && ulong.TryParse(line["SigIgn:".Length..].Trim(), System.Globalization.NumberStyles.HexNumber, null, out var mask)
            && (mask & (1UL << 1)) != 0;
    }

    public string Output { get { lock (_out) return _out.ToString(); } }
    public string Error { get { lock (_err) return _err.ToString(); } }

    /// <summary>Waits for the process to end; its exit code, or null if it was still running past <see cref="Patience.Limit"/>.</summary>
    public int? Wait()
    {
        if (!_process.WaitForExit(Patience.Limit)) return null;
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Runs the game to its end and returns the exit code.</summary>
    public static (int? Code, string Output, string Error) Run(params string[] args)
    {
        using var game = new GameProcess(args);
        var code = game.Wait();
        return (code, game.Output, game.Error);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
