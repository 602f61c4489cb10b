using System.Globalization;
using System.Text.RegularExpressions;

namespace Chillorama.Engine;

/// <summary>
/// The line that stands for frames which wrote the same lines as the frame before, and the reader that
/// turns a written log back into every line: "log: the 2 lines above were written again on 598 more frames".
/// </summary>
public static partial class RepeatedFrames
{
    public static string Line(int lines, int frames)
    {
        Span<char> line = stackalloc char[MaxLength];
        return Write(line, lines, frames).ToString();
    }

    /// <summary>Room enough for any count line.</summary>
    public const int MaxLength = 96;

    /// <summary>Writes the count line into <paramref name="destination"/> (at least <see cref="MaxLength"/> long)
    /// and returns the part written, making no string.</summary>
    public static ReadOnlySpan<char> Write(Span<char> destination, int lines, int frames)
    {
        destination.TryWrite(CultureInfo.InvariantCulture,
            $"log: the {lines} {(lines == 1 ? "line" : "lines")} above {(lines == 1 ? "was" : "were")} written again on {frames} more {(frames == 1 ? "frame" : "frames")}",
            out var written);
        return destination[..written];
    }

    /// <summary>The lines as they were written, each count line replaced by the repetitions it stands for.</summary>
    public static List<string> Expand(IEnumerable<string> written)
    {
        var all = new List<string>();
        // Lines as they stand in the file: a count repeats the lines just above it there.
        var file = new List<string>();
        foreach (var line in written)
        {
            var m = Pattern().Match(line);
            if (m.Success)
            {
                var lines = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
                var frames = int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
                if (lines <= file.Count)
                {
                    var block = file.GetRange(file.Count - lines, lines);
                    for (var f = 0; f < frames; f++) all.AddRange(block);
                    file.Add(line);
                    continue;
                }
            }
            file.Add(line);
            all.Add(line);
        }
        return all;
    }

    [GeneratedRegex(@"^log: the (\d+) lines? above (?:was|were) written again on (\d+) more frames?$")]
    private static partial Regex Pattern();
}
