/*
 * Checks SceneStock, which builds scenes on a worker ahead of time, against building the same
 * scenes directly. The first test uses the real game's scenes; the others use Fixture, whose small
 * build list holds one scene that counts its builds and one that throws. Work advances only as a
 * test calls Tick, so the usual path is to tick until Ready reaches a number, Take a scene by
 * definition and index, then look at Builds. Each test makes its own runtime and stock and
 * disposes the stock at the end.
 */
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

public sealed class SceneStockTests
{
    static void TickUntil(SceneStock stock, Func<bool> done, bool mayBuild = true) =>
        Assert.True(Patience.Until(done, () => stock.Tick(mayBuild)), "the stock did not finish building");

    /// <summary>
    /// Flattens a scene to one line per object, so order, names, tags, active flags, local
    /// positions and component types are compared. Rotation, scale and component field values are
    /// not.
    /// </summary>
    static string Shape(Scene scene) => string.Join("\n", scene.Objects.Select(o =>
        $"{o.Name} {o.Tag} {o.ActiveSelf} {o.Transform.LocalPosition} [{string.Join(",", o.Components.Select(c => c.GetType().Name))}]"));

    [Fact]
    public void Every_game_scene_built_ahead_on_a_worker_is_the_scene_a_load_would_build()
    {
        var runtime = new GameRuntime(new RuntimeOptions { Seed = 1 });
        ChilloramaGame.Install(runtime);
        var scenes = runtime.Scenes;
        using var stock = new SceneStock(scenes, runtime.Screen);
        // Both lists are counted, so the wait ends only once the named scenes are ready too; those
        // are taken with index -1 below.
        var all = scenes.BuildList.Count + scenes.NamedScenes.Count;

        TickUntil(stock, () => stock.Ready == all);

        for (var i = 0; i < scenes.BuildList.Count; i++)
        {
            var taken = stock.Take(scenes.BuildList[i], i)!;
            Assert.Equal(Shape(scenes.BuildAhead(scenes.BuildList[i], i)), Shape(taken));
            // What the scene uses was learnt on the worker, for the preloader of the frame that opens it.
            Assert.Equal(ScenePreview.Of(taken).Sprites.Select(s => s.Name), stock.UsesOf(taken)!.Sprites.Select(s => s.Name));
        }
        // Uses belong to the instance the stock handed out: a fresh build of the same definition
        // has none.
        Assert.Null(stock.UsesOf(scenes.BuildAhead(scenes.BuildList[1], 1)));
        foreach (var named in scenes.NamedScenes)
            Assert.Equal(Shape(scenes.BuildAhead(named, -1)), Shape(stock.Take(named, -1)!));
    }

    sealed class Fixture : IDisposable
    {
        public readonly GameRuntime Runtime = new(new RuntimeOptions { Seed = 1 });
        public readonly SceneStock Stock;
        /// <summary>
        /// Raised with Interlocked because the builder runs on a worker. Only Loading counts here;
        /// Broken throws without touching it.
        /// </summary>
        public int Builds;

        public Fixture()
        {
            Runtime.Scenes.SetBuildList(
                [new SceneDefinition("Loading", _ => Interlocked.Increment(ref Builds)),
                 new SceneDefinition("Broken", _ => throw new InvalidOperationException("broken on purpose"))]);
            Stock = new SceneStock(Runtime.Scenes, Runtime.Screen);
        }

        public SceneDefinition Loading => Runtime.Scenes.BuildList[0];
        public SceneDefinition Broken => Runtime.Scenes.BuildList[1];

        public void Dispose() => Stock.Dispose();
    }

    [Fact]
    public void Nothing_is_built_before_the_shared_resources_are_ready_and_a_broken_builder_is_not_tried_again()
    {
        using var f = new Fixture();
        for (var i = 0; i < 50; i++) f.Stock.Tick(mayBuild: false);
        // Gives a build wrongly started on the worker time to show up in Builds.
        Thread.Sleep(20);
        Assert.Equal(0, f.Builds);

        TickUntil(f.Stock, () => f.Stock.Ready == 1);
        // The broken one is given up after its one try; the load builds it on the main thread and says why.
        for (var i = 0; i < 50; i++) f.Stock.Tick(true);
        Assert.Null(f.Stock.Take(f.Broken, 1));
        Assert.Equal(1, f.Builds);
        // A wrong index gets null and leaves the copy in stock, so index 0 still succeeds next.
        // That Take hands the copy over, and the one after finds nothing.
        Assert.Null(f.Stock.Take(f.Loading, 5));
        Assert.NotNull(f.Stock.Take(f.Loading, 0));
        Assert.Null(f.Stock.Take(f.Loading, 0));
    }

    [Fact]
    public void A_taken_scene_is_built_again_only_after_a_while_and_a_copy_for_another_window_size_is_not_handed_out()
    {
        using var f = new Fixture();
        TickUntil(f.Stock, () => f.Stock.Ready == 1);
        Assert.NotNull(f.Stock.Take(f.Loading, 0));

        for (var i = 0; i < SceneStock.RebuildDelayFrames - 2; i++) f.Stock.Tick(true);
        Thread.Sleep(20);
        Assert.Equal(1, f.Builds);
        TickUntil(f.Stock, () => f.Stock.Ready == 1);
        Assert.Equal(2, f.Builds);

        // The ready copy was built for the old width. It may still count in Ready, so the wait
        // below also asks for the third build.
        f.Runtime.Screen.Width = 800;
        Assert.Null(f.Stock.Take(f.Loading, 0));
        // The next tick drops the old copy and builds one for the new size.
        TickUntil(f.Stock, () => f.Builds == 3 && f.Stock.Ready == 1);
        Assert.NotNull(f.Stock.Take(f.Loading, 0));
    }

    [Fact]
    public void Starting_a_build_again_costs_the_frame_no_allocation()
    {
        using var f = new Fixture();
        TickUntil(f.Stock, () => f.Stock.Ready == 1);
        // The smallest of three rounds is kept, so a one-time allocation in one round does not
        // fail the test.
        var least = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            Assert.NotNull(f.Stock.Take(f.Loading, 0));
            for (var i = 0; i < SceneStock.RebuildDelayFrames; i++) f.Stock.Tick(true);
            // The tick that hands the next build to the builder thread.
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The counter covers the calling thread alone, so what the worker allocates while
            // building is left out.
            f.Stock.Tick(true);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            TickUntil(f.Stock, () => f.Stock.Ready == 1);
        }

        Assert.Equal(0, least);
        // One build at the start and one after each of the three takes.
        Assert.Equal(4, f.Builds);
    }
}
