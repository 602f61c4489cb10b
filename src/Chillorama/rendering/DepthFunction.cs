using System.Runtime.InteropServices;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// glDepthFunc, which Raylib's GL layer does not offer. Its GL loader keeps the function in an exported
/// pointer, filled in when a window opens; where a build of the library has no such export,
/// <see cref="Available"/> is false and the depth test stays as Raylib set it (less or equal).
/// </summary>
internal static unsafe class DepthFunction
{
    const uint GlLessOrEqual = 0x0203, GlAlways = 0x0207;

    // The loader's pointer is read at every call: a window opened anew may load GL at another address.
    static readonly nint Slot = FindSlot();

    /// <summary>Whether the function can be called; ask only once the window is open.</summary>
    public static bool Available => Function != null;

    static delegate* unmanaged<uint, void> Function => Slot == 0 ? null : *(delegate* unmanaged<uint, void>*)Slot;

    /// <summary>Every fragment passes the test (and writes depth, if writes are on).</summary>
    public static void Always() => Set(GlAlways);

    /// <summary>Back to Raylib's own test.</summary>
    public static void LessOrEqual() => Set(GlLessOrEqual);

    static void Set(uint test)
    {
        var function = Function;
        if (function != null) function(test);
    }

    static nint FindSlot()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return 0;
        return NativeLibrary.TryGetExport(library, "glad_glDepthFunc", out var slot) ? slot : 0;
    }
}
