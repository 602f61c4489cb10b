using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// Where the focus goes on a key: the nearest target in a direction on screen, or the next one in reading
/// order (rows from the top of the window down, each row left to right). Pure geometry on the targets'
/// rectangles, so that it reads the same whatever the targets are.
/// </summary>
internal static class FocusMoves
{
    /// <summary>The nearest target from <paramref name="from"/> in <paramref name="direction"/>, or −1 if
    /// nothing lies that way. Targets beside the way (across it) count double their distance, so a step
    /// goes to the neighbour in line before a closer one off to the side.</summary>
    public static int Nearest(IReadOnlyList<FocusTarget> items, int from, FocusDirection direction)
    {
        if (from < 0 || from >= items.Count || direction == FocusDirection.None) return -1;
        var a = items[from];
        var c = a.Centre;
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < items.Count; i++)
        {
            if (i == from) continue;
            var b = items[i];
            var d = b.Centre - c;
            var vertical = direction is FocusDirection.Up or FocusDirection.Down;
            var along = direction switch
            {
                FocusDirection.Up => d.Y,
                FocusDirection.Down => -d.Y,
                FocusDirection.Right => d.X,
                _ => -d.X,
            };
            if (along < 1f) continue;
            var across = vertical ? Gap(a.Rect.X, a.Rect.Z, b.Rect.X, b.Rect.Z) : Gap(a.Rect.Y, a.Rect.W, b.Rect.Y, b.Rect.W);
            var score = along + 2f * across;
            if (score >= bestScore) continue;
            bestScore = score;
            best = i;
        }
        return best;
    }

    /// <summary>How far apart two ranges lie on one axis; 0 when they overlap.</summary>
    static float Gap(float start1, float size1, float start2, float size2) =>
        MathF.Max(0f, MathF.Max(start1, start2) - MathF.Min(start1 + size1, start2 + size2));

    /// <summary>Fills <paramref name="order"/> with the targets' indices in reading order. A target joins the
    /// row above when its middle lies within half a height of the row's first one.</summary>
    public static void ReadingOrder(IReadOnlyList<FocusTarget> items, List<int> order)
    {
        order.Clear();
        for (var i = 0; i < items.Count; i++) order.Add(i);
        // Top first (screen y grows upward), then rows left to right; targets level with each other keep
        // the order they came in, so the ring's path does not change from frame to frame.
        StableSort.Sort(order, 0, order.Count, items, static (items, x, y) => items[y].Centre.Y.CompareTo(items[x].Centre.Y));
        var rowStart = 0;
        for (var i = 1; i <= order.Count; i++)
        {
            if (i < order.Count && SameRow(items[order[rowStart]], items[order[i]])) continue;
            StableSort.Sort(order, rowStart, i, items, static (items, x, y) => items[x].Centre.X.CompareTo(items[y].Centre.X));
            rowStart = i;
        }
    }

    static bool SameRow(in FocusTarget first, in FocusTarget other) => SameRow(first.Rect, other.Rect);

    static bool SameRow(Vector4 first, Vector4 other) =>
        MathF.Abs(MiddleY(first) - MiddleY(other)) < MathF.Min(first.W, other.W) / 2f;

    static float MiddleY(Vector4 rect) => rect.Y + rect.W / 2;

    /// <summary>The target <paramref name="step"/> places after <paramref name="from"/> in reading order
    /// (−1 before it), coming round at the ends; the first (or last) one when nothing has the focus.</summary>
    public static int Tab(IReadOnlyList<int> order, int from, int step)
    {
        if (order.Count == 0) return -1;
        var at = -1;
        for (var i = 0; i < order.Count; i++)
            if (order[i] == from) at = i;
        if (at < 0) return step >= 0 ? order[0] : order[^1];
        var next = ((at + step) % order.Count + order.Count) % order.Count;
        return order[next];
    }

    /// <summary>The target of <paramref name="group"/> that comes next in reading order after a target that
    /// stood at <paramref name="gone"/> and went away (a slot just filled): the next one in its row to the
    /// right, else the nearest row below, else the group's first. −1 if the group has none left.</summary>
    public static int NextInGroup(IReadOnlyList<FocusTarget> items, IReadOnlyList<int> order, Vector4 gone, string group)
    {
        // Only the rectangle is left of it; made into a target, the rectangle would be boxed as its key.
        var c = new Vector2(gone.X + gone.Z / 2, MiddleY(gone));
        var best = -1;
        var bestScore = float.MaxValue;
        var first = -1;
        for (var k = 0; k < order.Count; k++)
        {
            var i = order[k];
            var t = items[i];
            if (t.Group != group) continue;
            if (first < 0) first = i;
            var tc = t.Centre;
            float score;
            if (SameRow(gone, t.Rect))
            {
                if (tc.X <= c.X) continue;
                score = tc.X - c.X;
            }
            else if (tc.Y < c.Y)
            {
                // Any row below comes after the whole of this row.
                score = 1e6f + (c.Y - tc.Y) * 1e3f + tc.X;
            }
            else continue;
            if (score >= bestScore) continue;
            bestScore = score;
            best = i;
        }
        return best >= 0 ? best : first;
    }
}
