using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The open-air set of a bonus fridge: a pastel sky (its "_Tint" is the retro controller's to darken and
/// restore), a round diner floor of checked tiles that can fade away, a few soft clouds, and the lens
/// flare behind the fridge, invisible until the end fade brings it in.
/// </summary>
public static class RetroEnvironmentPrefab
{
    public sealed record Built(GameObject Floor, GameObject Flare);

    public static Built Build(SceneKit kit, Color skyTop, Color skyTint)
    {
        SkyLightPrefab.Build(kit.Scene, skyTop, skyTint);

        var m = kit.Materials;
        // Transparent from the start, so the end fade can take it away.
        var floor = kit.Part("Floor", null, Shapes.Cylinder(8f, 0.06f, 40, MeshPivot.Bottom), m.Get("DinerFloor", Color.White, 0.25f, RetroSprites.Checker, transparent: true), new Vector3(0, -0.06f, 0.5f));
        var cloud = m.Get("Cloud", Color.FromHex(0xFFFFFF, 0.92f), 0f, unlit: true);
        foreach (var (x, y, z, s) in new[] { (-7f, 9f, -14f, 2.2f), (6f, 11f, -16f, 2.8f), (-2f, 13f, -20f, 3.2f), (9f, 6.5f, -12f, 1.6f) })
        {
            kit.Part("Cloud", null, Shapes.Sphere(1f, 10, 6), cloud, new(x, y, z), scale: new(s * 1.8f, s * 0.7f, s));
            kit.Part("Cloud", null, Shapes.Sphere(1f, 10, 6), cloud, new(x + s * 0.9f, y + s * 0.25f, z + 0.3f), scale: new(s, s * 0.8f, s * 0.8f));
        }
        var flare = SkyLightPrefab.Flare(kit, m.Get("RetroFlare", Color.White.WithAlpha(0f), 0, FixtureSprites.Flare, transparent: true, unlit: true), new Vector3(0.3f, 3.2f, -3.2f), 11f);
        return new Built(floor, flare);
    }
}
