using System.Runtime.InteropServices;

namespace Chillorama.Desktop;

/// <summary>
/// The C library's allocator, which the graphics driver's threads and the font and image code allocate
/// through. By default it gives each thread that meets contention an arena of its own (up to eight a
/// core), and an arena keeps the pages it once used: a few arenas are enough for a game whose heavy
/// native work runs on a handful of threads. Elsewhere than glibc these calls do nothing.
/// </summary>
internal static partial class NativeHeap
{
    const int ArenaMaxOption = -8;
    const int Arenas = 2;

    /// <summary>Call first thing, before worker threads allocate.</summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = mallopt(ArenaMaxOption, Arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own arenas then.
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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
