namespace Chillorama.Engine;

public enum LogLevel
{
    /// <summary>Only for sinks that keep everything (the log file).</summary>
    Detail,
    Info,
    Error,
}
