using System.Globalization;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>Finds the scene that <c>--scene</c> names: a build index, or a name (exact, then ignoring case).</summary>
internal static class SceneSelector
{
    public static int Resolve(string nameOrIndex, IReadOnlyList<SceneDefinition> buildList)
    {
        if (int.TryParse(nameOrIndex, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            return index < buildList.Count ? index : -1;
        for (var i = 0; i < buildList.Count; i++)
            if (buildList[i].Name == nameOrIndex) return i;
        for (var i = 0; i < buildList.Count; i++)
            if (string.Equals(buildList[i].Name, nameOrIndex, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    public static string Describe(IReadOnlyList<SceneDefinition> buildList) =>
        string.Join(", ", buildList.Select((d, i) => $"{i} {d.Name}"));
}
