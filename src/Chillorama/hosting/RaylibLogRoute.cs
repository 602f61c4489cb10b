using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Chillorama.Engine;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// Sends raylib's own messages to the game's log instead of standard output: its notices and warnings
/// (window, GL, textures, shaders, a missing sound card) as detail lines for the log file, its errors as
/// error lines. A normal start then prints only the game's own lines. Once the game is under way only
/// warnings and errors come through: the notices then are one a texture or mesh uploaded or freed, and
/// each would cost the frame its text.
/// </summary>
internal static unsafe class RaylibLogRoute
{
    const string Prefix = "raylib: ";
    static Log? _log;

    public static void To(Log log)
    {
        _log = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>From now on only warnings and errors.</summary>
    public static void Quieter() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        // Nothing may escape into native code.
        try
        {
            if (_log is not { } log) return;
            var text = Prefix + Logging.GetLogMessage((nint)format, (nint)args).TrimEnd();
            if (level >= (int)TraceLogLevel.Error) log.Error(text);
            else log.Detail(text);
        }
        catch (Exception)
        {
        }
    }
}
