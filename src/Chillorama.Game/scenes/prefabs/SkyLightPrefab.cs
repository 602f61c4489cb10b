using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The sky and the light of every fridge's set: a sky from <c>skyTop</c> whose "_Tint" starts at
/// <c>skyTint</c> (the scene's controller restores it, the bonus fridges' end darkens it), a warm key light,
/// a soft ambient, and the sun's slowly turning lens flare. The kitchen and the bonus fridges' open air
/// share one light, so a fridge's enamel, liner and props read alike wherever it stands.
/// </summary>
public static class SkyLightPrefab
{
    // From the viewer's upper right and in front, so drawer fronts, the gate and an open door's inside
    // (which faces the room and the fridge) all catch it.
    static readonly Vector3 KeyDirection = Vector3.Normalize(new Vector3(0.35f, -0.7f, -0.62f));
    static readonly Color KeyColor = new(1f, 0.96f, 0.9f);
    static readonly Color Ambient = new(0.6f, 0.58f, 0.62f);

    public static void Build(Scene scene, Color skyTop, Color skyTint)
    {
        var sky = new Material("Sky", skyTop) { Unlit = true };
        sky.SetColor(RenderSettings.SkyTint, skyTint);
        scene.RenderSettings.Skybox = sky;
        scene.RenderSettings.LightDirection = KeyDirection;
        scene.RenderSettings.LightColor = KeyColor;
        scene.RenderSettings.AmbientColor = Ambient;
    }

    /// <summary>The flare: a glare facing the room, <paramref name="size"/> across, in
    /// <paramref name="material"/> (the bonus fridges' starts unseen, for their end fade to bring in).</summary>
    public static GameObject Flare(SceneKit kit, Material material, Vector3 at, float size)
    {
        var flare = kit.Part("FakeFlare", null, Shapes.Plane(1, 1), material, at, new Vector3(90, 0, 0), new Vector3(size));
        flare.AddComponent<FakeFlareScript>();
        return flare;
    }
}
