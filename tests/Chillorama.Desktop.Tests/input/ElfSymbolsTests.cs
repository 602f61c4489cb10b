
namespace Chillorama.Desktop.Tests;

/// <summary>The symbol-table reader behind the window's button hook: it finds raylib's hidden window-layer
/// functions, and any other file gives nothing rather than an exception at start.</summary>
public sealed class ElfSymbolsTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("chillo-elf-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    static readonly string[] Names = ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];

    [Fact]
    public void Raylibs_library_names_the_window_layer_functions_the_hook_needs()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        Assert.True(File.Exists(path), path);

        var found = ElfSymbols.Find(path, Names);

        Assert.Equal(Names.Order(), found.Keys.Order());
        Assert.All(found.Values, address => Assert.NotEqual(0ul, address));
    }

    public static TheoryData<string, byte[]> NotUsable => new()
    {
        { "empty", [] },
        { "text", "not a library at all, just some words in a file"u8.ToArray() },
        // A real header whose section table lies past the end of the file.
        { "section table out of range", ElfHeader(sectionsAt: 0x7fff_0000, sectionCount: 3) },
        // One section claiming to be the symbol table, pointing at a string table far outside the file.
        { "string table out of range", ElfWithSymbolSection(stringSection: 40_000) },
    };

    [Theory]
    [MemberData(nameof(NotUsable))]
    public void A_file_that_is_no_usable_library_gives_no_symbols(string name, byte[] bytes)
    {
        var path = Path.Combine(_dir, name);
        File.WriteAllBytes(path, bytes);

        Assert.Empty(ElfSymbols.Find(path, Names));
    }

    [Fact]
    public void A_missing_file_gives_no_symbols() =>
        Assert.Empty(ElfSymbols.Find(Path.Combine(_dir, "nothing-here.so"), Names));

    static byte[] ElfHeader(long sectionsAt, int sectionCount, int length = 64)
    {
        var b = new byte[length];
        b[0] = 0x7f; b[1] = (byte)'E'; b[2] = (byte)'L'; b[3] = (byte)'F'; b[4] = 2; b[5] = 1;
        BitConverter.GetBytes(sectionsAt).CopyTo(b, 0x28);
        BitConverter.GetBytes((ushort)64).CopyTo(b, 0x3a);
        BitConverter.GetBytes((ushort)sectionCount).CopyTo(b, 0x3c);
        return b;
    }

    static byte[] ElfWithSymbolSection(int stringSection)
    {
        var b = ElfHeader(sectionsAt: 64, sectionCount: 1, length: 64 + 64);
        BitConverter.GetBytes(2u).CopyTo(b, 64 + 4);                    // a symbol table
        BitConverter.GetBytes(0L).CopyTo(b, 64 + 0x18);                 // symbols at 0 …
        BitConverter.GetBytes(0L).CopyTo(b, 64 + 0x20);                 // … none of them
        BitConverter.GetBytes(24L).CopyTo(b, 64 + 0x38);                // entry size
        BitConverter.GetBytes((uint)stringSection).CopyTo(b, 64 + 0x28); // its strings' section index
        return b;
    }
}
