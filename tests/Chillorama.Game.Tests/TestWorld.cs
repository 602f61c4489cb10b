using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>A runtime with one scene built by the test, driven by a fixed-step simulation.</summary>
internal sealed class TestWorld
{
    public TestWorld(Action<Scene> build, RuntimeOptions? options = null, int levelScenes = 0)
    {
        Runtime = new GameRuntime(options ?? new RuntimeOptions { Seed = 1 });
        var scenes = new List<SceneDefinition> { new("Test", build) };
        for (var i = 1; i <= levelScenes; i++) scenes.Add(new SceneDefinition("Level" + i, static _ => { }));
        Runtime.Scenes.SetBuildList(scenes);
        Runtime.Scenes.Load(0);
        Sim = new Simulation(Runtime);
    }

    public GameRuntime Runtime { get; }
    public Simulation Sim { get; }
    public Scene Scene => Runtime.ActiveScene!;
    /// <summary>What the scene's behaviours logged: the engine's scene-load lines left out.</summary>
    public IReadOnlyList<string> Log => [.. Runtime.Log.Lines.Where(l => !l.StartsWith("scene: ", StringComparison.Ordinal))];

    public void Step() => Sim.Step();

    public void Steps(int frames) => Sim.Steps(frames);

    /// <summary>A mesh whose bounds are a box of the given size around the origin.</summary>
    public static Mesh BoxMesh(Vector3 size)
    {
        var h = size / 2;
        return new Mesh("box", [-h, h], [Vector3.UnitY, Vector3.UnitY], []);
    }

    public static GameObject Pose(Scene scene, string name, Vector3 position, Vector3 euler = default)
    {
        var o = scene.Create(name);
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        return o;
    }
}
