using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The room round the fridge: the sky (its "_Tint" is the level controller's to restore), a warm
/// key light, the floor, and the slowly turning lens flare.</summary>
public static class EnvironmentPrefab
{
    public static void Build(SceneKit kit, Color skyTint)
    {
        SkyLightPrefab.Build(kit.Scene, Palette.SkyTop, skyTint);

        var m = kit.Materials;
        kit.Part("Floor", null, Shapes.Plane(26, 18), m.Get("Floor", Color.White, 0.15f, FixtureSprites.FloorBoards), new Vector3(1, -0.03f, 5.8f));
        // The kitchen wall behind the locker, with a sunny window for the flare to shine through.
        kit.Part("Wall", null, Shapes.Plane(26, 16), m.Get("Wall", Color.White, 0.05f, FixtureSprites.Wallpaper), new Vector3(1, 8, -3.2f), new Vector3(90, 0, 0));
        kit.Part("Skirting", null, Shapes.Box(new Vector3(26, 0.35f, 0.08f), MeshPivot.Bottom), m.Get("Skirting", Color.FromHex(0xFFFFFF), 0.3f), new Vector3(1, -0.03f, -3.16f));
        kit.Part("Window", null, Shapes.Box(new Vector3(2.8f, 3.2f, 0.1f), MeshPivot.Center, BoxUv.FrontOnly), m.Get("Window", Color.White, 0.4f, FixtureSprites.Window, unlit: true),
            new Vector3(5.6f, 6.6f, -3.12f));

        SkyLightPrefab.Flare(kit, m.Get("Flare", Color.White, 0, FixtureSprites.Flare, transparent: true, unlit: true), new Vector3(5.4f, 6.9f, -2.9f), 6f);
    }
}
