using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The room round the fridge: the sky (its "_Tint" is the level controller's to restore), a warm
/// key light, the floor, and the slowly turning lens flare.</summary>
public static class EnvironmentPrefab
{
    public const string TintProperty = "_Tint";

    public static void Build(SceneKit kit, Color skyTint)
    {
        var scene = kit.Scene;
        var sky = new Material("Sky", Palette.SkyTop) { Unlit = true };
        sky.SetColor(TintProperty, skyTint);
        scene.RenderSettings.Skybox = sky;
        // From the viewer's upper left and a little in front, so drawer fronts and the gate catch it.
        scene.RenderSettings.LightDirection = Vector3.Normalize(new Vector3(-0.4f, -0.75f, -0.55f));
        scene.RenderSettings.LightColor = new Color(1f, 0.95f, 0.88f);
        scene.RenderSettings.AmbientColor = new Color(0.58f, 0.54f, 0.56f);

        var m = kit.Materials;
        kit.Part("Floor", null, Shapes.Plane(80, 80), m.Get("Floor", Palette.Floor, 0.15f, FixtureSprites.FloorBoards), new Vector3(0, -0.03f, 0));
        kit.Part("Rug", null, Shapes.Disk(4.2f, 28), m.Get("Rug", Color.FromHex(0xFFD7A8), 0.05f), new Vector3(1.05f, -0.02f, 2.6f), scale: new Vector3(1.25f, 1, 0.8f));

        var flare = kit.Part("FakeFlare", null, Shapes.Plane(1, 1), m.Get("Flare", Color.White, 0, FixtureSprites.Flare, transparent: true, unlit: true),
            new Vector3(5.2f, 8.6f, -3.5f), new Vector3(90, 0, 0), new Vector3(6.5f, 6.5f, 6.5f));
        flare.AddComponent<FakeFlareScript>();
    }
}
