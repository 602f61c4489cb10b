namespace Chillorama.Desktop;

/// <summary>
/// The result of reading the command line: options to run with, or an exit code when the line was
/// handled already (help, version) or was wrong.
/// </summary>
internal sealed record CliOutcome(HostOptions? Options, int ExitCode)
{
    public const int UsageError = 2;

    public bool ShouldRun => Options is not null;

    public static CliOutcome Run(HostOptions options) => new(options, 0);
    public static CliOutcome Exit(int code) => new(null, code);
}
