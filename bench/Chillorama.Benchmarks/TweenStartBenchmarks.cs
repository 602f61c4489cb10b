using BenchmarkDotNet.Attributes;
using Chillorama.Engine;

namespace Chillorama.Benchmarks;

/// <summary>
/// Starting tweens with a warm pool. Every invocation starts <see cref="Count"/> tweens into an empty manager
/// whose pool already holds enough; the tweens are cleared again between invocations, outside the timing.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class TweenStartBenchmarks
{
    GameRuntime _runtime = null!;
    Transform[] _targets = [];
    float _value;
    Func<float> _get = null!;
    Action<float> _set = null!;

    [Params(10_000, 64_000)]
    public int Count;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = BenchWorld.Create(s => { });
        _targets = new Transform[Count];
        for (var i = 0; i < Count; i++) _targets[i] = _runtime.ActiveScene!.Create("T").Transform;
        _get = () => _value;
        _set = v => _value = v;
        _runtime.Tweens.Warm(Count);
    }

    [IterationCleanup]
    public void Cleanup() => _runtime.Tweens.Clear();

    [Benchmark(Description = "start float tweens")]
    public void StartFloatTweens()
    {
        var tweens = _runtime.Tweens;
        for (var i = 0; i < Count; i++) tweens.Float(_get, _set, 1f, 10f);
    }

    [Benchmark(Description = "start local move tweens")]
    public void StartMoveTweens()
    {
        var tweens = _runtime.Tweens;
        var to = new System.Numerics.Vector3(1, 2, 3);
        for (var i = 0; i < Count; i++) tweens.LocalMove(_targets[i], to, 10f).SetEase(Ease.Linear);
    }
}
