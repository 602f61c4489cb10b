using Chillorama.Engine;

namespace Chillorama.Benchmarks;

/// <summary>A headless runtime with one scene, its first frame run, and no log lines kept.</summary>
internal static class BenchWorld
{
    public const float Frame = 1f / 60f;

    public static GameRuntime Create(Action<Scene> build)
    {
        var runtime = new GameRuntime(new RuntimeOptions { Seed = 1 });
        runtime.Log.KeepLines = false;
        runtime.Scenes.SetBuildList([new SceneDefinition("Bench", build)]);
        runtime.Scenes.Load(0);
        runtime.Step(Frame);
        return runtime;
    }
}
