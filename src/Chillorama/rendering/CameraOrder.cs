using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>Cameras draw in increasing depth; equal depths keep the scene's order.</summary>
internal static class CameraOrder
{
    public static void Sort(IReadOnlyList<Camera> cameras, List<Camera> result)
    {
        result.Clear();
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].GameObject.ActiveInHierarchy) result.Add(cameras[i]);
        StableSort.Sort(result, static (a, b) => a.Depth.CompareTo(b.Depth));
    }
}
