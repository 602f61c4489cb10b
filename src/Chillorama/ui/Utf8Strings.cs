using System.Text;

namespace Chillorama.Desktop;

/// <summary>
/// Zero-terminated UTF-8 copies of the strings the UI draws, kept while they are in use, so drawing text
/// every frame does not convert (and allocate) it every frame.
/// </summary>
internal sealed class Utf8Strings
{
    const int MaxKept = 512;

    readonly Dictionary<string, byte[]> _bytes = new(ReferenceEqualityComparer.Instance);

    public byte[] Get(string s)
    {
        if (_bytes.TryGetValue(s, out var b)) return b;
        // Texts that change every frame (a counter) would pile up: start afresh now and then.
        if (_bytes.Count >= MaxKept) _bytes.Clear();
        b = new byte[Encoding.UTF8.GetByteCount(s) + 1];
        Encoding.UTF8.GetBytes(s, b);
        _bytes[s] = b;
        return b;
    }

    public void Clear() => _bytes.Clear();
}
