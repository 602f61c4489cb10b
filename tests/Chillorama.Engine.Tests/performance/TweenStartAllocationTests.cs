using System.Numerics;

namespace Chillorama.Engine.Tests;

/// <summary>Once the pool has served a kind of tween before, starting another of that kind allocates nothing.</summary>
public class TweenStartAllocationTests
{
    public static TheoryData<string> Kinds() =>
        ["float", "integer", "local move", "rotation", "path", "shake", "fill", "anchored x", "sequence"];

    static void Start(string kind, TweenManager tweens, Transform target, RectTransform rect, Image image, Func<float> get, Action<float> set, Func<int> getInt, Action<int> setInt, Action done)
    {
        switch (kind)
        {
            case "float": tweens.Float(get, set, 1f, 0.1f).OnComplete(done); break;
            case "integer": tweens.Int(getInt, setInt, 10, 0.1f).SetEase(Ease.Linear); break;
            case "local move": tweens.LocalMove(target, Vector3.One, 0.1f).SetDelay(0.05f); break;
            case "rotation": tweens.Rotate(target, new Vector3(0, 90, 0), 0.1f); break;
            case "path": tweens.LocalPath(target, [Vector3.Zero, Vector3.One, new Vector3(2, 0, 1)], 0.1f); break;
            case "shake": tweens.ShakeRotation(target, 0.1f, new Vector3(3, 3, 3), vibrato: 100); break;
            case "fill": tweens.Fill(image, 0f, 0.1f); break;
            case "anchored x": tweens.AnchorX(rect, 10f, 0.1f); break;
            case "sequence":
                tweens.Sequence()
                    .Append(tweens.Scale(target, Vector3.Zero, 0.05f))
                    .Insert(0.02f, tweens.Size(rect, Vector2.One, 0.05f))
                    .AppendCallback(done)
                    .AppendInterval(0.01f);
                break;
        }
    }

    /// <summary>The targets and cached callbacks a tween of <paramref name="kind"/> needs, and a call that starts one.</summary>
    static Action Starter(string kind, TestGame game)
    {
        var target = game.Scene.Create("Target").Transform;
        var ui = game.Scene.Create("UI");
        var rect = ui.AddComponent<RectTransform>();
        var image = ui.AddComponent<Image>();
        var value = 0f;
        var count = 0;
        Func<float> get = () => value;
        Action<float> set = v => value = v;
        Func<int> getInt = () => count;
        Action<int> setInt = v => count = v;
        Action done = () => { };
        return () => Start(kind, game.Tweens, target, rect, image, get, set, getInt, setInt, done);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Starting_a_tween_with_a_warm_pool_allocates_nothing(string kind)
    {
        var game = TestGame.Started();
        var start = Starter(kind, game);
        game.Tweens.Warm(1000);

        // One round to let the pools see this kind, played out to the end so everything goes back.
        for (var i = 0; i < 200; i++) start();
        game.Frame(30);
        Assert.Equal(0, game.Tweens.ActiveCount);

        // Three rounds of 200 starts, each played out before the next; see Allocations.
        var active = new List<int>(3);
        var allocated = Allocations.Least(() =>
        {
            for (var i = 0; i < 200; i++) start();
            active.Add(game.Tweens.ActiveCount);
            game.Frame(30);
        });

        Assert.Equal(0, allocated);
        Assert.Equal([200, 200, 200], active);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Warming_every_pool_lets_even_the_first_tweens_of_a_kind_allocate_nothing(string kind)
    {
        // The code runs once elsewhere first: what a method's first run sets up is not the pools' doing.
        var other = TestGame.Started();
        Starter(kind, other)();
        other.Frame(30);

        // Each round the first tweens of a fresh, warmed manager.
        var games = Enumerable.Range(0, 3).Select(_ => TestGame.Started()).ToList();
        var starts = games.Select(g => Starter(kind, g)).ToList();
        foreach (var g in games) g.Tweens.Warm(200, sequences: 20, shapes: 20, shapePoints: 64);
        var round = 0;
        var allocated = Allocations.Least(() =>
        {
            for (var i = 0; i < 20; i++) starts[round]();
            games[round++].Frame(30);
        });

        Assert.Equal(0, allocated);
        Assert.All(games, g => Assert.Equal(0, g.Tweens.ActiveCount));
    }
}
