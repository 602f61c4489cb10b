namespace Chillorama.Engine.Tests;

/// <summary>
/// What happened, in order. A class of its own rather than a list so that copies of a probe write into the
/// same journal (a copy gets its own lists and arrays, but shares other objects).
/// </summary>
internal sealed class Journal
{
    readonly List<string> _entries = [];

    public IReadOnlyList<string> Entries => _entries;

    public void Add(string entry) => _entries.Add(entry);

    /// <summary>The entries so far, which are then forgotten.</summary>
    public List<string> Drain()
    {
        var copy = _entries.ToList();
        _entries.Clear();
        return copy;
    }
}
