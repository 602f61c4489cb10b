namespace Chillorama.Engine;

/// <summary>The order the UI is drawn in, which is also the order it is reached in: active canvases by sort
/// order, canvases of equal order in the scene's order. Fills a list the caller keeps, so it allocates
/// nothing once the list has room.</summary>
public static class CanvasOrder
{
    public static void Collect(Scene scene, List<Canvas> into)
    {
        into.Clear();
        var all = scene.Canvases;
        for (var i = 0; i < all.Count; i++)
            if (all[i].GameObject.ActiveInHierarchy) into.Add(all[i]);
        StableSort.Sort(into, static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
    }
}
