namespace Chillorama.Desktop;

/// <summary>Breaks text into lines: at line breaks, and between words where a line would be too wide.</summary>
internal static class TextLayout
{
    /// <param name="text">The text; each line break starts a new line.</param>
    /// <param name="maxWidth">Width available in pixels; 0 or less keeps each paragraph on one line.</param>
    /// <param name="measure">Width of a piece of text in pixels.</param>
    /// <param name="lines">Cleared, then filled with the lines in order.</param>
    public static void Wrap(string text, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            var p = paragraph.TrimEnd('\r');
            if (maxWidth <= 0 || measure(p) <= maxWidth)
            {
                lines.Add(p);
                continue;
            }
            var line = "";
            foreach (var word in p.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            lines.Add(line);
        }
    }
}
