using System.Globalization;
using System.Text.RegularExpressions;

namespace Chillorama.Engine;

/// <summary>
/// The line that stands for frames which wrote the same lines as the frame before, and the reader that
/// turns a written log back into every line: "log: the 2 lines above were written again on 598 more frames".
/// </summary>
public static partial class RepeatedFrames
{
    public static string Line(int lines, int frames) =>
        string.Create(CultureInfo.InvariantCulture,
            $"log: the {lines} {(lines == 1 ? "line" : "lines")} above {(lines == 1 ? "was" : "were")} written again on {frames} more {(frames == 1 ? "frame" : "frames")}");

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
