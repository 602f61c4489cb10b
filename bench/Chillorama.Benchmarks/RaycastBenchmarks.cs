/*
 * Times physics ray tests against one fixed scene that Setup builds before the measurements,
 * keeping two ready-made rays so that Hit and Miss measure the ray test alone while FromScreen
 * adds the making of the ray.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Chillorama.Engine;

namespace Chillorama.Benchmarks;

/// <summary>Ray tests through screen pixels against 1,000 box colliders (a 10 × 10 × 10 block, some turned).</summary>
[MemoryDiagnoser]
public class RaycastBenchmarks
{
    GameRuntime _runtime = null!;
    Camera _camera = null!;
    Ray _hitting;
    Ray _missing;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = BenchWorld.Create(s =>
        {
            var cam = s.Create("Main Camera");
            cam.Tag = Camera.MainCameraTag;
            cam.Transform.Position = new Vector3(0, 0, -20);
            cam.AddComponent<Camera>();
            for (var i = 0; i < 1000; i++)
            {
                var o = s.Create("Box " + i);
                // The digits of i give column, row and layer, 1.5 apart and centred in x and y:
                // box 237 lands at (7 - 4.5, 3 - 4.5, 2) * 1.5 = (3.75, -2.25, 3).
                o.Transform.LocalPosition = new Vector3(i % 10 - 4.5f, i / 10 % 10 - 4.5f, i / 100) * 1.5f;
                if (i % 3 == 0) o.Transform.LocalEulerAngles = new Vector3(0, 30, 10);
                o.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.5f);
            }
        });
        _camera = _runtime.ActiveScene!.MainCamera!;
        _hitting = _camera.ScreenPointToRay(new Vector2(280, 470));
        _missing = _camera.ScreenPointToRay(new Vector2(5, 950));
    }

    [Benchmark(Description = "ray test, nearest of several hits")]
    public bool Hit() => _runtime.Physics.Raycast(_hitting, out _);

    [Benchmark(Description = "ray test, miss")]
    public bool Miss() => _runtime.Physics.Raycast(_missing, out _);

    /// <summary>
    /// Uses the same pixel as _hitting, so the difference from Hit is the cost of making the ray.
    /// </summary>
    [Benchmark(Description = "screen point to ray and ray test")]
    public bool FromScreen() => _runtime.Physics.Raycast(_camera.ScreenPointToRay(new Vector2(280, 470)), out _);
}
