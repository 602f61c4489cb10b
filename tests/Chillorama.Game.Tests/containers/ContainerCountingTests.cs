/*
 * Pins how containers count their free slots. Layered.Build makes a scene with a FakeHost and one
 * or more LayeredContainerManagers, steps it once so that the hit box counters have reported, and
 * the tests then call decProductCount as if products were being placed. Two totals are kept apart:
 * productCount, which falls with each placement, and TotalProduct, which the controller uses and
 * which stays put. The last tests cover the plain ContainerManager and a scene with no controller.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class ContainerCountingTests
{
    /// <summary>A layered container whose layers hold the given numbers of hit boxes (with counters) and
    /// of plain children (without).</summary>
    sealed class Layered
    {
        public TestWorld World = null!;
        public FakeHost Host = null!;
        public LayeredContainerManager Container = null!;
        public GameObject[] Layers = [];
        /// <summary>
        /// Stays at -1 if the probe never ran, which no real count of containers would match.
        /// </summary>
        public int HostCountAtItsStart = -1;

        /// <summary>
        /// Each container gets the same layers, but only the first is exposed through Container and
        /// Layers. plainChildren, when given, needs an entry for each layer; null means none.
        /// sceneTotal is the TotalProduct a container carries before it has counted anything.
        /// </summary>
        public static Layered Build(int[] hitBoxes, int[]? plainChildren = null, int sceneTotal = 0, int containers = 1)
        {
            var l = new Layered();
            l.World = new TestWorld(scene =>
            {
                l.Host = FakeHost.AddTo(scene);
                // The host and its probe are created ahead of the containers, so the count the
                // probe sees at Start includes only containers that registered earlier than that.
                l.Host.GameObject.AddComponent<StartProbe>().Seen = () => l.HostCountAtItsStart = l.Host.containerCount;
                for (var c = 0; c < containers; c++)
                {
                    var root = scene.Create("Container" + c);
                    var mgr = root.AddComponent<LayeredContainerManager>();
                    mgr.TotalProduct = sceneTotal;
                    var layers = new GameObject[hitBoxes.Length];
                    for (var i = 0; i < layers.Length; i++)
                    {
                        layers[i] = scene.Create("Layer" + i, root.Transform);
                        for (var j = 0; j < hitBoxes[i]; j++)
                        {
                            var hb = scene.Create($"Hitbox{i}.{j}", layers[i].Transform);
                            hb.Tag = "Hitbox";
                            // Only the bottom layer starts with live colliders; the slots above
                            // are still counted.
                            hb.AddComponent<BoxCollider>().Enabled = i == 0;
                            var counter = hb.AddComponent<HitBoxLayeredCounter>();
                            counter.container = mgr;
                            counter.layerId = i;
                        }
                        for (var j = 0; j < (plainChildren?[i] ?? 0); j++) scene.Create($"Plain{i}.{j}", layers[i].Transform);
                    }
                    mgr.layers = layers;
                    if (c == 0)
                    {
                        l.Container = mgr;
                        l.Layers = layers;
                    }
                }
            });
            // The counts are read only after this frame; a test that looked earlier could find
            // them unfilled.
            l.World.Step();
            return l;
        }
    }

    /// <summary>
    /// Runs a callback from its own Start, to capture state at that point of the scene's start-up.
    /// </summary>
    sealed class StartProbe : Behaviour
    {
        public Action? Seen;
        protected override void Start() => Seen?.Invoke();
    }

    [Fact]
    public void Two_layers_of_four_fill_bottom_up()
    {
        var l = Layered.Build([4, 4]);
        var c = l.Container;
        Assert.Equal(8, c.productCount);
        Assert.Equal([4, 4], c.layerProductCountList);
        Assert.Equal(8, c.TotalProduct);
        Assert.Equal(0, c.curLayerId);
        Assert.False(c.isEnableNextLayer);

        // The fourth call empties layer 0, and that same call moves on to layer 1 and raises the
        // flag.
        for (var i = 0; i < 4; i++) c.decProductCount();
        Assert.Equal(4, c.productCount);
        Assert.Equal([0, 4], c.layerProductCountList);
        Assert.Equal(1, c.curLayerId);
        Assert.Same(l.Layers[1].Transform, c.curLayerTransform);
        Assert.True(c.isEnableNextLayer);

        for (var i = 0; i < 4; i++) c.decProductCount();
        Assert.Equal(0, c.productCount);
        Assert.Equal([0, 0], c.layerProductCountList);
        // The index runs one past the last layer once the container is full, while the transform
        // stays on the last layer. Code that indexes layers by curLayerId must allow for this.
        Assert.Equal(2, c.curLayerId);
        Assert.Same(l.Layers[1].Transform, c.curLayerTransform);
        // The level controller keeps its own count of the container.
        Assert.Equal(8, c.TotalProduct);
    }

    [Fact]
    public void An_empty_layer_becomes_current_and_absorbs_one_count_before_passing_on()
    {
        var l = Layered.Build([2, 0, 3]);
        var c = l.Container;
        c.decProductCount();
        c.decProductCount();
        Assert.Equal(1, c.curLayerId);
        Assert.Same(l.Layers[1].Transform, c.curLayerTransform);

        // A layer is left only by a decrement made while it is current. The empty layer 1
        // therefore takes the third call, goes from 0 to -1 and passes on to layer 2, whose 3
        // slots are untouched.
        c.decProductCount();
        Assert.Equal([0, -1, 3], c.layerProductCountList);
        Assert.Equal(2, c.curLayerId);
        Assert.Same(l.Layers[2].Transform, c.curLayerTransform);
    }

    /// <summary>
    /// productCount comes from the hit box counters, TotalProduct from the layers' children plus
    /// the scene's value. In the first row 3 + 2 counters give 5 and one more plain child gives 6;
    /// in the last row 3 + 2 gives 5.
    /// </summary>
    [Theory]
    // hit boxes per layer, plain children per layer, scene value of TotalProduct, expected productCount, expected TotalProduct
    [InlineData(new[] { 3, 2 }, new[] { 1, 0 }, 0, 5, 6)]    // a child without a counter is a slot to the controller only
    [InlineData(new int[0], new int[0], 0, 0, 0)]          // no layers: full at once
    [InlineData(new int[0], new int[0], 5, 0, 5)]          // no layers keep the scene's value
    [InlineData(new[] { 2 }, new[] { 0 }, 3, 2, 5)]          // the scene's value is added to
    public void Counts_slots_for_the_container_and_for_the_controller(int[] hitBoxes, int[] plain, int sceneTotal, int productCount, int total)
    {
        var l = Layered.Build(hitBoxes, plain, sceneTotal);
        Assert.Equal(productCount, l.Container.productCount);
        Assert.Equal(total, l.Container.TotalProduct);
        Assert.Equal(hitBoxes, l.Container.layerProductCountList);
    }

    [Fact]
    public void The_next_layer_flag_holds_until_the_pointer_is_released()
    {
        var l = Layered.Build([1, 1]);
        l.Container.decProductCount();
        Assert.True(l.Container.isEnableNextLayer);
        // Neither time passing nor a press clears the flag; only the release does.
        l.World.Steps(30);
        Assert.True(l.Container.isEnableNextLayer);
        l.World.Sim.Press(new Vector2(10, 10));
        l.World.Steps(5);
        Assert.True(l.Container.isEnableNextLayer);
        l.World.Sim.Release();
        Assert.False(l.Container.isEnableNextLayer);
    }

    [Fact]
    public void Counting_past_the_last_layer_only_lowers_the_free_count()
    {
        var l = Layered.Build([1]);
        l.Container.decProductCount();
        // The second call finds no layer left: productCount drops from 0 to -1, but the index
        // stays at 1 and the layer's own count stays at 0.
        l.Container.decProductCount();
        Assert.Equal(-1, l.Container.productCount);
        Assert.Equal(1, l.Container.curLayerId);
        Assert.Equal([0], l.Container.layerProductCountList);
    }

    [Fact]
    public void Every_container_registers_while_the_scene_is_created()
    {
        var l = Layered.Build([2], containers: 3);
        Assert.Equal(3, l.HostCountAtItsStart);
        Assert.Equal(3, l.Host.containerCount);
        Assert.Same(l.Host, l.Container.gameController);
    }

    [Fact]
    public void A_hit_box_naming_a_layer_the_container_lacks_is_reported_not_counted()
    {
        var l = Layered.Build([2]);
        // The container has one layer, so index 3 is out of range. An error is logged and the
        // count stays at the 2 real hit boxes.
        l.Container.incProductCount(3);
        Assert.Equal(2, l.Container.productCount);
        Assert.Contains(l.World.Log, line => line.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal));
    }

    [Fact]
    public void A_plain_container_counts_only_what_its_callers_tell_it()
    {
        ContainerManager plain = null!;
        FakeHost host = null!;
        var world = new TestWorld(scene =>
        {
            host = FakeHost.AddTo(scene);
            var root = scene.Create("Plain");
            plain = root.AddComponent<ContainerManager>();
            plain.id = "Goldbar";
            var hb = scene.Create("Hitbox", root.Transform);
            hb.AddComponent<HitBoxCounter>().container = plain;
        });
        world.Step();
        // Unlike the layered counter, a HitBoxCounter adds nothing by itself, so the count is
        // still 0 after the first frame. Two increments and one decrement then leave 1.
        Assert.Equal(0, plain.productCount);
        Assert.Equal(1, host.containerCount);
        Assert.Equal("Goldbar", plain.getId());
        plain.incProductCount();
        plain.incProductCount();
        plain.decProductCount();
        Assert.Equal(1, plain.productCount);
    }

    [Fact]
    public void Without_a_controller_the_container_is_reported_and_the_scene_runs_on()
    {
        LayeredContainerManager c = null!;
        var world = new TestWorld(scene =>
        {
            var root = scene.Create("Lonely");
            c = root.AddComponent<LayeredContainerManager>();
            c.layers = [scene.Create("Layer", root.Transform)];
        });
        world.Step();
        Assert.Null(c.gameController);
        Assert.Contains(world.Log, line => line.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal));
        // Further frames show that the container without a controller does not throw later on
        // either.
        world.Steps(3);
    }
}
