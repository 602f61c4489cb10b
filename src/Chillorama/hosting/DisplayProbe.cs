using System.Runtime.InteropServices;

namespace Chillorama.Desktop;

/// <summary>
/// Whether an X display can be reached, asked before the window library tries: on Linux it crashes the
/// process when it cannot start (no DISPLAY, a display that is gone, no X library) instead of reporting it,
/// so a player without a display would see a segmentation fault rather than a sentence.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>True where a window can be tried: elsewhere than Linux, or an X display that answers.</summary>
    public static bool Reachable()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
                || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)) return false;
            return Opens(open, close);
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    static unsafe bool Opens(IntPtr open, IntPtr close)
    {
        // A null name means the DISPLAY variable, as the window library reads it.
        var display = ((delegate* unmanaged<byte*, IntPtr>)open)(null);
        if (display == IntPtr.Zero) return false;
        ((delegate* unmanaged<IntPtr, int>)close)(display);
        return true;
    }
}
