namespace Chillorama.Desktop;

/// <summary>
/// Where two sequences of draws give different pixels. A pixel comes out the same when the same draws
/// cover it in the same order, so it is enough to keep a common subsequence of equal draws and call dirty
/// the screen extent of every draw left out on either side: a draw that appeared, went, changed, or
/// changed places with another it overlaps (of two draws that swapped, at least one is left out). The
/// common part is the longest one (Myers' shortest edit script) while the edits are few; past that the
/// whole stretch between the common start and end counts as changed, which is just as sound, only larger.
/// </summary>
internal sealed class DrawDiff
{
    // Edits beyond this are not worth finding one by one. Not too few: the whole middle stretch holds the
    // unchanged floor and wall behind the solid surfaces, whose extents are the whole window (at 48, 112
    // frames of the bot's level 1 redrew everything for that alone; at 160, 3).
    const int MaxEdits = 160;
    const int Offset = MaxEdits + 1;

    readonly int[] _v = new int[2 * MaxEdits + 3];
    readonly int[][] _trace = new int[MaxEdits + 1][];

    public DrawDiff()
    {
        for (var d = 0; d < _trace.Length; d++) _trace[d] = new int[_v.Length];
    }

    /// <summary>The union of the extents of the draws that differ between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public PixelRect Changed(ReadOnlySpan<DrawRecord> before, ReadOnlySpan<PixelRect> beforeRects, ReadOnlySpan<DrawRecord> after, ReadOnlySpan<PixelRect> afterRects)
    {
        var start = 0;
        while (start < before.Length && start < after.Length && before[start].Equals(after[start])) start++;
        int endBefore = before.Length, endAfter = after.Length;
        while (endBefore > start && endAfter > start && before[endBefore - 1].Equals(after[endAfter - 1]))
        {
            endBefore--;
            endAfter--;
        }
        var a = before[start..endBefore];
        var b = after[start..endAfter];
        var aRects = beforeRects[start..endBefore];
        var bRects = afterRects[start..endAfter];
        if (a.Length == 0 && b.Length == 0) return default;
        if (a.Length == 0 || b.Length == 0 || !TryEdits(a, b, out var edits)) return UnionOf(aRects).Union(UnionOf(bRects));
        return Backtrack(a.Length, b.Length, edits, aRects, bRects);
    }

    static PixelRect UnionOf(ReadOnlySpan<PixelRect> rects)
    {
        var r = default(PixelRect);
        foreach (var rect in rects) r = r.Union(rect);
        return r;
    }

    /// <summary>Myers' greedy forward pass; keeps each round's furthest reaches for the way back.</summary>
    bool TryEdits(ReadOnlySpan<DrawRecord> a, ReadOnlySpan<DrawRecord> b, out int edits)
    {
        int n = a.Length, m = b.Length;
        _v[Offset + 1] = 0;
        for (var d = 0; d <= MaxEdits; d++)
        {
            _v.CopyTo(_trace[d], 0);
            for (var k = -d; k <= d; k += 2)
            {
                var x = k == -d || (k != d && _v[Offset + k - 1] < _v[Offset + k + 1]) ? _v[Offset + k + 1] : _v[Offset + k - 1] + 1;
                var y = x - k;
                while (x < n && y < m && a[x].Equals(b[y]))
                {
                    x++;
                    y++;
                }
                _v[Offset + k] = x;
                if (x >= n && y >= m)
                {
                    edits = d;
                    return true;
                }
            }
        }
        edits = 0;
        return false;
    }

    PixelRect Backtrack(int x, int y, int edits, ReadOnlySpan<PixelRect> aRects, ReadOnlySpan<PixelRect> bRects)
    {
        var changed = default(PixelRect);
        for (var d = edits; d > 0; d--)
        {
            var v = _trace[d];
            var k = x - y;
            var down = k == -d || (k != d && v[Offset + k - 1] < v[Offset + k + 1]);
            var previousK = down ? k + 1 : k - 1;
            var previousX = v[Offset + previousK];
            var previousY = previousX - previousK;
            // Down: the later sequence has a draw the earlier lacks; across: the earlier one had a draw that went.
            changed = changed.Union(down ? bRects[previousY] : aRects[previousX]);
            x = previousX;
            y = previousY;
        }
        return changed;
    }
}
