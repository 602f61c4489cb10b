using System.Globalization;

namespace Chillorama.Desktop;

/// <summary>
/// Triangles and draw calls of the frames that draw the whole 3D picture, where the vertex work and the
/// per-draw cost of the software renderer set the slowest frames. The counts are exact whatever the load,
/// so two builds compare by them where their milliseconds would swing.
/// </summary>
internal sealed class DrawTally
{
    readonly List<int> _triangles = new(4096);
    readonly List<int> _calls = new(4096);

    public void Add(int triangles, int calls)
    {
        _triangles.Add(triangles);
        _calls.Add(calls);
    }

    public string Line(string moment) => _triangles.Count == 0 ? $"benchmark: {moment}: nothing drawn" : string.Create(CultureInfo.InvariantCulture,
        $"benchmark: {moment}, per frame: triangles {Figures(_triangles)}; draw calls {Figures(_calls)}");

    static string Figures(List<int> values)
    {
        var sorted = values.Select(v => (double)v).ToArray();
        Array.Sort(sorted);
        return string.Create(CultureInfo.InvariantCulture,
            $"mean {sorted.Average():F0}, median {BenchmarkRecorder.Percentile(sorted, 0.5):F0}, 99th percentile {BenchmarkRecorder.Percentile(sorted, 0.99):F0}, most {sorted[^1]:F0}");
    }
}
