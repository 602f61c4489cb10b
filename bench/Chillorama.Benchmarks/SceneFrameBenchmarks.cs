using System.Numerics;
using BenchmarkDotNet.Attributes;
using Chillorama.Engine;

namespace Chillorama.Benchmarks;

/// <summary>One frame of a scene of 2,000 objects with behaviours, in 200 groups of 10 under a parent.</summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    /// <summary>Does what small behaviours do every frame: reads its pose, nudges it, checks a flag.</summary>
    sealed class Bobber : Behaviour
    {
        public float Phase;

        protected internal override void Update()
        {
            Phase += Time.DeltaTime;
            var p = Transform.LocalPosition;
            Transform.LocalPosition = p with { Y = MathF.Sin(Phase) * 0.01f };
            if (Transform.Position.Y > 100f) Enabled = false;
        }

        protected internal override void LateUpdate() => _ = Transform.EulerAngles;
    }

    GameRuntime _runtime = null!;

    [GlobalSetup]
    public void Setup() => _runtime = BenchWorld.Create(s =>
    {
        for (var g = 0; g < 200; g++)
        {
            var group = s.Create("Group " + g);
            group.Transform.LocalPosition = new Vector3(g % 20, g / 20, 0);
            for (var i = 0; i < 10; i++)
            {
                var o = s.Create("Item", group.Transform);
                o.Transform.LocalPosition = new Vector3(0, 0, i * 0.1f);
                o.AddComponent<BoxCollider>();
                o.AddComponent<Bobber>().Phase = i;
            }
        }
    });

    [Benchmark(Description = "frame of 2,000 behaviours")]
    public void Frame() => _runtime.Step(BenchWorld.Frame);
}
