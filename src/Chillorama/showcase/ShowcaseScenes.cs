using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// Scenes for looking at the renderer (<c>--showcase</c>, <c>--scene Boxes</c>, <c>--scene Shapes</c>): one with
/// a bit of everything it draws, one with 1,500 boxes for measuring frame time, and the engine's meshes.
/// </summary>
internal static class ShowcaseScenes
{
    public static IEnumerable<SceneDefinition> BuildList() =>
    [
        new SceneDefinition("Showcase", ShowcaseScene.Build),
        new SceneDefinition("Boxes", BoxesScene.Build),
        new SceneDefinition("Shapes", ShapesScene.Build),
    ];

    public static Camera Camera(Scene scene, string name, Vector3 position, Vector3 euler, float fov)
    {
        var o = scene.Create(name);
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = fov;
        camera.FarClip = 100f;
        return camera;
    }

    public static GameObject Solid(Scene scene, string name, Mesh mesh, Material material)
    {
        var o = scene.Create(name);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return o;
    }

    public static GameObject Slot(Scene scene, string name, Mesh mesh, Material material, Vector3 at)
    {
        var o = Solid(scene, name, mesh, material);
        o.GetComponent<MeshRenderer>()!.Style = RenderStyle.SlotGhost;
        o.AddComponent<BoxCollider>();
        o.Transform.Position = at;
        o.Transform.LocalScale = new Vector3(0.45f);
        return o;
    }
}
