using System.Runtime.InteropServices;

namespace Chillorama.Desktop;

/// <summary>
/// The C library's allocator, which the graphics driver and the font and image code allocate through. It
/// keeps the pages of freed blocks for later allocations; after the start's burst of work they are
/// handed back. (Its arena limit cannot be set from here: the runtime's own threads fix it before Main.)
/// Elsewhere than glibc this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    // By its full name: "libc" alone finds the development files' linker script where they are installed.
    const string GlibcName = "libc.so.6";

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
}
