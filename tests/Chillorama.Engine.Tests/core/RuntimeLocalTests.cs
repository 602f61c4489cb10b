namespace Chillorama.Engine.Tests;

/// <summary>A behaviour that publishes itself behind a static name, as the game's sound manager does,
/// is seen by its own runtime only, however many runtimes run in the process.</summary>
public class RuntimeLocalTests
{
    sealed class Publisher : Behaviour
    {
        public static Publisher? Latest { get => s_latest.Value; set => s_latest.Value = value; }
        static readonly RuntimeLocal<Publisher> s_latest = new();

        protected internal override void Awake() => Latest = this;
    }

    static (TestGame Game, Publisher Publisher) Published()
    {
        Publisher? made = null;
        var game = TestGame.Started(scene => made = scene.Create("Publisher").AddComponent<Publisher>());
        return (game, made!);
    }

    [Fact]
    public void Two_runtimes_stepped_in_turn_each_see_their_own()
    {
        var (a, pa) = Published();
        var (b, pb) = Published();

        for (var i = 0; i < 3; i++)
        {
            a.Frame();
            Assert.Same(pa, Publisher.Latest);
            b.Frame();
            Assert.Same(pb, Publisher.Latest);
        }
    }

    [Fact]
    public void A_component_published_from_outside_a_frame_goes_to_its_own_runtime_not_the_one_stepped_last()
    {
        var (a, pa) = Published();
        var (b, pb) = Published();

        // Made while a's scene runs but b stepped last: created at once, its creation step publishes it.
        var late = a.Scene.Create("Late").AddComponent<Publisher>();
        Assert.Same(pb, Publisher.Latest);
        a.Frame();
        Assert.Same(late, Publisher.Latest);
        Assert.NotSame(pa, late);
    }

    [Fact]
    public void Runtimes_on_threads_of_their_own_at_the_same_time_never_see_each_other()
    {
        const int Threads = 4;
        var wrong = new int[Threads];
        using var start = new Barrier(Threads);
        var workers = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            var (game, mine) = Published();
            start.SignalAndWait();
            for (var i = 0; i < 500; i++)
            {
                game.Frame();
                if (!ReferenceEquals(mine, Publisher.Latest)) wrong[t]++;
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());

        Assert.All(wrong, n => Assert.Equal(0, n));
    }

    [Fact]
    public void Where_no_runtime_has_stepped_there_is_nothing_published_and_nothing_to_clear()
    {
        Published();
        Publisher? seen = new();
        // A flow of its own, as a new test's is: it does not inherit the runtime stepped here.
        using (ExecutionContext.SuppressFlow())
        {
            var fresh = new Thread(() =>
            {
                Publisher.Latest = null;
                seen = Publisher.Latest;
            });
            fresh.Start();
            fresh.Join();
        }

        Assert.Null(seen);
        Assert.NotNull(Publisher.Latest);
    }
}
