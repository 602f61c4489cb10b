using System.Runtime.InteropServices;

namespace Chillorama.Desktop;

/// <summary>
/// The C library's allocator, which the graphics driver and the font and image code allocate through. It
/// keeps the pages of freed blocks for later allocations; after the start's burst of work they are
/// handed back. Elsewhere than glibc this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    // By its full name: "libc" alone finds the development files' linker script where they are installed.
    const string GlibcName = "libc.so.6";

    // mallopt's parameters.
    const int ArenaMax = -8, MmapThreshold = -3;

    const int Arenas = 2;
    const int OwnMappingFrom = 128 << 10;

    /// <summary>
    /// First thing in Main, before the window and most threads start (arenas made before stay). Every
    /// thread that meets a busy arena gets one of its own, up to eight a core, and each keeps the pages
    /// its frees leave: two serve a game whose threads mostly wait. Large blocks (pictures, font atlases,
    /// the driver's textures) are mapped on their own and go back to the system the moment they are freed;
    /// by default the allocator raises that threshold after the first such free, and every later block
    /// then leaves a hole in an arena when it goes (measured: 125 MB of arenas, 29 MB of them free, in play).
    /// </summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = mallopt(ArenaMax, Arenas);
            // Setting it also fixes it: no raising after a free.
            _ = mallopt(MmapThreshold, OwnMappingFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>Hands the pages that freed blocks leave back to the system.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport(GlibcName, EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport(GlibcName, EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
