using System.Globalization;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>Finds the scene that <c>--scene</c> names: a build index, or a name (exact, then ignoring case),
/// numbered or loaded by name only.</summary>
internal static class SceneSelector
{
    /// <summary>The exact name of the scene asked for, or null.</summary>
    public static string? Resolve(string nameOrIndex, SceneLoader scenes)
    {
        var build = scenes.BuildList;
        if (int.TryParse(nameOrIndex, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            return index < build.Count ? build[index].Name : null;
        var all = build.Concat(scenes.NamedScenes).Select(d => d.Name).ToList();
        return all.FirstOrDefault(n => n == nameOrIndex)
            ?? all.FirstOrDefault(n => string.Equals(n, nameOrIndex, StringComparison.OrdinalIgnoreCase));
    }

    public static string Describe(SceneLoader scenes) =>
        string.Join(", ", scenes.BuildList.Select((d, i) => $"{i} {d.Name}").Concat(scenes.NamedScenes.Select(d => d.Name)));
}
