namespace Chillorama.Desktop;

/// <summary>A stretch of a text: where it starts and how many characters it has.</summary>
internal readonly record struct TextRange(int Start, int Length)
{
    public ReadOnlySpan<char> Of(ReadOnlySpan<char> text) => text.Slice(Start, Length);
}
