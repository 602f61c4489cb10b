using System.Text;

namespace Chillorama.Desktop;

/// <summary>
/// A text's lines as last laid out, kept until the text, width or size changes: where each line lies in the
/// text, its width, and its letters as zero-terminated UTF-8 for the font library, all in buffers that are
/// reused, so a counter that changes every frame allocates nothing.
/// </summary>
internal sealed class TextLines
{
    public int Version = -1;
    public float Width = -1;
    public float Size;
    // Room for the game's longer texts (a panel's few lines), so that a first layout does not grow them.
    public readonly List<TextRange> Lines = new(8);
    public readonly List<float> Widths = new(8);
    readonly List<int> _offsets = new(8);
    byte[] _utf8 = new byte[256];

    public bool Matches(int version, float width, float size) =>
        version == Version && MathF.Abs(width - Width) < 0.5f && MathF.Abs(size - Size) < 0.01f;

    /// <summary>Writes each line's letters after the other, each followed by a zero.</summary>
    public void Encode(ReadOnlySpan<char> text)
    {
        var total = 0;
        foreach (var line in Lines) total += Encoding.UTF8.GetByteCount(line.Of(text)) + 1;
        if (_utf8.Length < total) _utf8 = new byte[Math.Max(total, _utf8.Length * 2)];
        _offsets.Clear();
        var at = 0;
        foreach (var line in Lines)
        {
            _offsets.Add(at);
            at += Encoding.UTF8.GetBytes(line.Of(text), _utf8.AsSpan(at));
            _utf8[at++] = 0;
        }
    }

    /// <summary>Line <paramref name="i"/>'s zero-terminated UTF-8 letters.</summary>
    public ref byte Letters(int i) => ref _utf8[_offsets[i]];
}
