using System.Numerics;
using BenchmarkDotNet.Attributes;
using Chillorama.Engine;

namespace Chillorama.Benchmarks;

/// <summary>One frame with <see cref="Count"/> tweens playing (they last far longer than the run).</summary>
[MemoryDiagnoser]
public class TweenAdvanceBenchmarks
{
    GameRuntime _floats = null!;
    GameRuntime _moves = null!;
    float _value;

    [Params(10_000, 64_000)]
    public int Count;

    [GlobalSetup]
    public void Setup()
    {
        _floats = BenchWorld.Create(s => { });
        _floats.Tweens.Warm(Count);
        // One getter and setter for all, as a benchmark of the tweens themselves (not of closures) should.
        Func<float> get = () => _value;
        Action<float> set = v => _value = v;
        for (var i = 0; i < Count; i++) _floats.Tweens.Float(get, set, 1f, 1e6f);

        _moves = BenchWorld.Create(s => { });
        _moves.Tweens.Warm(Count);
        var scene = _moves.ActiveScene!;
        for (var i = 0; i < Count; i++)
            _moves.Tweens.LocalMove(scene.Create("T").Transform, new Vector3(i, 1, 2), 1e6f);

        // Every tween has begun (read its start value) before the timing starts.
        _floats.Step(BenchWorld.Frame);
        _moves.Step(BenchWorld.Frame);
    }

    [Benchmark(Description = "frame with float tweens")]
    public void AdvanceFloatTweens() => _floats.Step(BenchWorld.Frame);

    [Benchmark(Description = "frame with local move tweens")]
    public void AdvanceMoveTweens() => _moves.Step(BenchWorld.Frame);
}
