namespace Chillorama.Desktop;

/// <summary>Breaks text into lines: at line breaks, and between words where a line would be too wide.
/// A line is a stretch of the text itself (start and length), so laying text out makes no strings.</summary>
internal static class TextLayout
{
    /// <param name="text">The text; each line break starts a new line.</param>
    /// <param name="maxWidth">Width available in pixels; 0 or less keeps each paragraph on one line.</param>
    /// <param name="measure">Width of a piece of text in pixels.</param>
    /// <param name="lines">Cleared, then filled with the lines in order.</param>
    public static void Wrap(ReadOnlySpan<char> text, float maxWidth, TextMeasure measure, List<TextRange> lines)
    {
        lines.Clear();
        var start = 0;
        while (true)
        {
            var end = text[start..].IndexOf('\n');
            end = end < 0 ? text.Length : start + end;
            var paragraph = new TextRange(start, text[start..end].TrimEnd('\r').Length);
            if (maxWidth <= 0 || measure(paragraph.Of(text)) <= maxWidth) lines.Add(paragraph);
            else WrapWords(text, paragraph, maxWidth, measure, lines);
            if (end == text.Length) return;
            start = end + 1;
        }
    }

    // Words are what lies between single spaces; a line joins words with the spaces between them.
    static void WrapWords(ReadOnlySpan<char> text, TextRange paragraph, float maxWidth, TextMeasure measure, List<TextRange> lines)
    {
        var line = new TextRange(paragraph.Start, 0);
        var wordStart = paragraph.Start;
        var paragraphEnd = paragraph.Start + paragraph.Length;
        while (true)
        {
            var space = text[wordStart..paragraphEnd].IndexOf(' ');
            var wordEnd = space < 0 ? paragraphEnd : wordStart + space;
            var word = new TextRange(wordStart, wordEnd - wordStart);
            var candidate = line.Length == 0 ? word : new TextRange(line.Start, wordEnd - line.Start);
            if (line.Length > 0 && measure(candidate.Of(text)) > maxWidth)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = candidate;
            }
            if (wordEnd == paragraphEnd) break;
            wordStart = wordEnd + 1;
        }
        lines.Add(line);
    }
}
