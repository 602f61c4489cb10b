/*
 * Gives the rendering tests a small scene: a test places renderers with Add, adjusts them or the
 * camera, then calls Queue to see what would be drawn.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

/// <summary>A scene with one camera at the origin looking along +Z, and helpers to place renderers.</summary>
internal sealed class RenderScene
{
    public RenderScene()
    {
        Runtime = new GameRuntime(new RuntimeOptions { Seed = 1 });
        Scene = new Scene(Runtime, "Render", 0);
        Camera = Scene.Create("Camera").AddComponent<Camera>();
        Camera.GameObject.Tag = Camera.MainCameraTag;
    }

    public GameRuntime Runtime { get; }
    public Scene Scene { get; }
    public Camera Camera { get; }
    public Mesh Box { get; } = ShowcaseMeshes.Box();
    public Mesh Sphere { get; } = ShowcaseMeshes.Sphere(4, 6);

    public MeshRenderer Add(string name, Vector3 position, Material material, Mesh? mesh = null)
    {
        var o = Scene.Create(name);
        o.Transform.Position = position;
        var r = o.AddComponent<MeshRenderer>();
        // Renderers added without a mesh share this one Box instance, which lets them batch
        // together.
        r.Mesh = mesh ?? Box;
        r.SharedMaterial = material;
        return r;
    }

    public RenderQueue Queue(Camera? camera = null)
    {
        // A new queue on each call, so nothing carries over from an earlier build.
        var q = new RenderQueue();
        camera ??= Camera;
        q.Build(Scene, camera, camera.Aspect);
        return q;
    }
}
