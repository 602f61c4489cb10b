using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Chillorama.Desktop;

/// <summary>
/// Hears the mouse button as the window's event queue delivers it. raylib keeps only the button's state
/// at each frame, so a click that goes down and up between two frames leaves no trace there. Its window
/// layer (GLFW, linked into raylib's library) calls a button callback for every event; raylib does not
/// export it, but the library's symbol table names it. Where that is found (Linux), this callback goes
/// in front of raylib's, queues each press and release, and passes the event on. Elsewhere nothing is
/// hooked and the frame's state is all there is.
/// </summary>
internal static unsafe class GlfwPointerHook
{
    const int LeftButton = 0;
    const int Press = 1;
    const int Release = 0;

    static readonly string[] Needed = ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];

    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _next;
    static PointerEdgeQueue? _queue;

    /// <summary>Starts queuing the window's button events; false where the window layer cannot be reached.</summary>
    public static bool TryInstall(PointerEdgeQueue queue, out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64)
        {
            why = "only on Linux x64";
            return false;
        }
        var path = LoadedLibraryPath("libraylib");
        if (path is null || !NativeLibrary.TryLoad(path, out var handle) || !NativeLibrary.TryGetExport(handle, "InitWindow", out var initWindow))
        {
            why = "raylib's library was not found among the loaded ones";
            return false;
        }
        var symbols = ElfSymbols.Find(path, Needed);
        if (symbols.Count != Needed.Length)
        {
            why = "raylib's library does not name its window layer's functions";
            return false;
        }
        var loadedAt = (ulong)initWindow - symbols["InitWindow"];
        var currentContext = (delegate* unmanaged[Cdecl]<nint>)(nint)(loadedAt + symbols["glfwGetCurrentContext"]);
        var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)
            (nint)(loadedAt + symbols["glfwSetMouseButtonCallback"]);
        var window = currentContext();
        if (window == 0)
        {
            why = "no window is open";
            return false;
        }
        _queue = queue;
        _next = setCallback(window, &OnButton);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action is Press or Release) _queue?.Add(action == Press);
        if (_next != null) _next(window, button, action, mods);
    }

    static string? LoadedLibraryPath(string name)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var at = line.IndexOf('/');
                if (at >= 0 && Path.GetFileName(line[at..]).StartsWith(name, StringComparison.Ordinal)) return line[at..].Trim();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }
}
