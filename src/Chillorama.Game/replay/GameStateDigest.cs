using System.Globalization;
using System.Reflection;
using System.Text;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The game's state as text, for a replay's checksum: the clock, the scene, which of its objects are
/// active, the level controller's own fields, every container's slots with the products in them, the
/// stored preferences and settings, why the game is paused, and the next number of the random source
/// (which tells a replay that drew its numbers another way). Positions are left out on purpose: what the
/// state is made of is what the rules decided, and the window's renderer must not be able to make a
/// replay differ from a headless one.
/// </summary>
public static class GameStateDigest
{
    public static void Write(GameRuntime runtime, StringBuilder text)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(text);
        var c = CultureInfo.InvariantCulture;
        text.Append(c, $"frames {runtime.Time.FrameCount} time {BitConverter.DoubleToInt64Bits(runtime.Time.TimeAsDouble):x}\n");
        if (runtime.ActiveScene is { } scene)
        {
            text.Append(c, $"scene {scene.Name} {scene.BuildIndex}\n");
            foreach (var o in scene.Objects) text.Append(o.ActiveSelf ? '1' : '0');
            text.Append('\n');
            foreach (var o in scene.Objects)
                if (o.GetComponent<ContainerHost>() is { } host) Fields(host, text);
            foreach (var lcm in SceneLookup.Containers(scene)) Slots(lcm, text);
        }
        foreach (var (key, value) in runtime.Prefs.Values.OrderBy(p => p.Key, StringComparer.Ordinal))
            text.Append(c, $"pref {key}={value}\n");
        foreach (var (key, value) in runtime.Settings.Values.OrderBy(p => p.Key, StringComparer.Ordinal))
            text.Append(c, $"setting {key}={value}\n");
        text.Append(c, $"paused {runtime.Pause.Reasons}\n");
        text.Append(c, $"random {runtime.Random.Range(0, int.MaxValue)}\n");
    }

    // The controller's plain fields, its own and its bases', in a fixed order (by name per type).
    static void Fields(object host, StringBuilder text)
    {
        for (var type = host.GetType(); type is not null && type != typeof(Behaviour); type = type.BaseType)
        {
            var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            foreach (var f in fields.OrderBy(f => f.Name, StringComparer.Ordinal))
            {
                if (Plain(f.GetValue(host)) is not { } value) continue;
                text.Append(CultureInfo.InvariantCulture, $"{type.Name}.{f.Name}={value}\n");
            }
        }
    }

    static string? Plain(object? value) => value switch
    {
        null => null,
        float f => BitConverter.SingleToInt32Bits(f).ToString("x", CultureInfo.InvariantCulture),
        double d => BitConverter.DoubleToInt64Bits(d).ToString("x", CultureInfo.InvariantCulture),
        bool or int or long or string or Enum => Convert.ToString(value, CultureInfo.InvariantCulture),
        _ => null,
    };

    // A standard level's products are its slots' children; a bonus fridge's stand beside the slots
    // under the layer: both are the layer's children and theirs.
    static void Slots(LayeredContainerManager lcm, StringBuilder text)
    {
        text.Append(CultureInfo.InvariantCulture, $"container {lcm.GameObject.Name} free {lcm.TotalProduct}\n");
        foreach (var layer in lcm.layers)
        {
            foreach (var child in layer.Transform.Children)
            {
                text.Append(' ').Append(child.GameObject.Name).Append(child.GameObject.ActiveSelf ? "" : "(off)").Append(':').Append(child.GameObject.Tag);
                foreach (var product in child.Children) text.Append('[').Append(product.GameObject.Name).Append(']');
            }
            text.Append('\n');
        }
    }
}
