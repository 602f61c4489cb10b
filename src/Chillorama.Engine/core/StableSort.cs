namespace Chillorama.Engine;

/// <summary>
/// The one sort of the frame's short lists (canvases, cameras, focus targets): an insertion sort, so equal
/// items keep the order they came in (List.Sort may swap them, and then two canvases of one order, or two
/// cameras of one depth, would trade places from frame to frame), it allocates nothing, and it is quickest
/// on lists that are short and nearly always in order already. Not for long lists: it takes n² steps at worst.
/// </summary>
public static class StableSort
{
    public static void Sort<T>(List<T> list, Comparison<T> compare) =>
        Sort(list, 0, list.Count, compare, static (compare, a, b) => compare(a, b));

    /// <summary>Sorts the items from <paramref name="start"/> up to (not including) <paramref name="end"/> by
    /// <paramref name="compare"/>, which is handed <paramref name="state"/> so that it need capture nothing.</summary>
    public static void Sort<T, TState>(List<T> list, int start, int end, TState state, Func<TState, T, T, int> compare)
    {
        for (var i = start + 1; i < end; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= start && compare(state, list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
