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
        // Insertion sort: stable, allocation-free, and there are only ever a few cameras.
        for (var i = 1; i < result.Count; i++)
        {
            var c = result[i];
            var j = i - 1;
            while (j >= 0 && result[j].Depth > c.Depth)
            {
                result[j + 1] = result[j];
                j--;
            }
            result[j + 1] = c;
        }
    }
}
