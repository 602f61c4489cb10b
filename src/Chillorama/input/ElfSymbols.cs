using System.Text;

namespace Chillorama.Desktop;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF shared library: the addresses (relative to
/// the library's load address) of functions it has but does not export.
/// </summary>
internal static class ElfSymbols
{
    const uint SymbolTable = 2;

    /// <summary>The wanted names found, with their addresses; an empty result for any other kind of file.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] elf;
        try
        {
            elf = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return found;
        }
        // "\x7fELF", 64-bit, little-endian.
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
            return found;
        var span = elf.AsSpan();
        var sectionsAt = (long)U64(span, 0x28);
        var sectionSize = U16(span, 0x3a);
        var sectionCount = U16(span, 0x3c);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = sectionsAt + (long)i * sectionSize;
            if (header < 0 || header + 64 > elf.Length || U32(span, header + 4) != SymbolTable) continue;
            var symbolsAt = (long)U64(span, header + 0x18);
            var symbolsSize = (long)U64(span, header + 0x20);
            var entrySize = (long)U64(span, header + 0x38);
            var strings = sectionsAt + (long)U32(span, header + 0x28) * sectionSize;
            // Every offset comes from the file itself: one that points outside it means this is not a
            // library we can read, and the hook does without it.
            if (strings < 0 || strings + 64 > elf.Length) continue;
            var stringsAt = (long)U64(span, strings + 0x18);
            if (entrySize < 24 || symbolsAt < 0 || symbolsSize < 0 || symbolsAt + symbolsSize > elf.Length) continue;
            for (var at = symbolsAt; at + entrySize <= symbolsAt + symbolsSize; at += entrySize)
            {
                var value = U64(span, at + 8);
                if (value == 0) continue;
                var name = Name(span, stringsAt + U32(span, at));
                if (name is not null && names.Contains(name)) found[name] = value;
            }
        }
        return found;
    }

    static string? Name(ReadOnlySpan<byte> elf, long at)
    {
        if (at < 0 || at >= elf.Length) return null;
        var end = elf[(int)at..].IndexOf((byte)0);
        return end < 0 ? null : Encoding.ASCII.GetString(elf.Slice((int)at, end));
    }

    static ushort U16(ReadOnlySpan<byte> b, long at) => BitConverter.ToUInt16(b[(int)at..]);
    static uint U32(ReadOnlySpan<byte> b, long at) => BitConverter.ToUInt32(b[(int)at..]);
    static ulong U64(ReadOnlySpan<byte> b, long at) => BitConverter.ToUInt64(b[(int)at..]);
}
