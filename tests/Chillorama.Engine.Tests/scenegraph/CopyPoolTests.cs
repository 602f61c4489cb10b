/*
 * Takes copies from the pool of a template, uses and destroys them, and compares what the pool
 * hands out next with a fresh copy. Product builds the template, Spoil changes a copy in many
 * ways, and Describe turns a whole copy into lines of text that can be compared. Destroying takes
 * effect in the next frame, so the tests run a frame between Scene.Destroy and any check that the
 * copy is back in the pool. Pools start empty unless Prepare fills them, and Take makes a copy
 * when none is ready.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

/// <summary>
/// A pooled copy must be indistinguishable from a fresh <see cref="Scene.Instantiate"/>: whatever its last
/// use did to it (names, tags, active flags, poses, materials, a tween still running) is gone when it is
/// taken again, and while it waits in the pool it is a destroyed object to everyone.
/// </summary>
public class CopyPoolTests
{
    static readonly Material Gold = new("Gold", Color.White);
    static readonly Material Silver = new("Silver", Color.White);
    static readonly Material Ruby = new("Ruby", Color.White);
    static readonly Mesh Bar = Shapes.Box(Vector3.One);
    /// <summary>
    /// Kept as one array so that the allocation test can assign it again and again without making a
    /// new one.
    /// </summary>
    static readonly Material[] RubyOnly = [Ruby];

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so every test has its
    /// own scene and pools. The materials and the mesh above are shared.
    /// </summary>
    readonly TestGame _game = TestGame.Started();
    Scene Scene => _game.Scene;

    /// <summary>A product: a body with a renderer and collider, a price tag and a gem under it.</summary>
    GameObject Product()
    {
        var root = Scene.Create("Templates");
        // The inactive parent keeps the template out of play while its own active flag stays on,
        // so a copy made outside that parent is active.
        root.SetActive(false);
        var body = Scene.Create("Goldbar_", root.Transform);
        // The tag, layer, pose and scale are given distinct values, so a copy reset to plain
        // defaults instead of to the template would show up.
        body.Tag = "Product";
        body.Layer = 2;
        body.Transform.LocalPosition = new Vector3(1, 2, 3);
        body.Transform.LocalScale = new Vector3(2, 2, 2);
        var r = body.AddComponent<MeshRenderer>();
        r.Mesh = Bar;
        r.SharedMaterials = [Gold];
        var c = body.AddComponent<BoxCollider>();
        c.Size = new Vector3(1, 0.5f, 0.25f);
        var tag = Scene.Create("PriceTag", body.Transform);
        tag.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        tag.AddComponent<MeshRenderer>().SharedMaterials = [Silver];
        var gem = Scene.Create("Gem", body.Transform);
        // Off in the template while the price tag is on, so Spoil can flip one flag each way and
        // both have to be put back.
        gem.SetActive(false);
        gem.AddComponent<MeshRenderer>().SharedMaterials = [Ruby];
        return body;
    }

    /// <summary>Everything a copy's user could tell apart, part by part, in creation order.</summary>
    static List<string> Describe(GameObject o)
    {
        var lines = new List<string>();
        Walk(o, lines);
        return lines;

        static void Walk(GameObject o, List<string> lines)
        {
            var t = o.Transform;
            var r = o.GetComponent<MeshRenderer>();
            var c = o.GetComponent<BoxCollider>();
            // Missing components print as nothing instead of failing, which lets the same line
            // serve parts with no collider. The mesh is told apart by its hash code, materials by
            // name.
            lines.Add(FormattableString.Invariant(
                $"{o.Name} tag={o.Tag} layer={o.Layer} active={o.ActiveSelf}/{o.ActiveInHierarchy} destroyed={o.IsDestroyed} parent={t.Parent?.GameObject.Name} ") +
                $"pos={Round(t.Position)} local={Round(t.LocalPosition)} rot={Round(t.EulerAngles)} scale={Round(t.LocalScale)} " +
                $"renderer={r?.Mesh?.GetHashCode()}/{r?.Enabled}/{r?.Style}/{string.Join(",", r?.SharedMaterials.Select(m => m.Name) ?? [])} " +
                $"collider={c?.Enabled}/{c?.Center}/{c?.Size} children={t.ChildCount}");
            // Goes down depth first in child order, so two copies whose children are ordered
            // differently do not compare equal.
            foreach (var child in t.Children) Walk(child.GameObject, lines);
        }

        // Three decimals hide tiny rounding differences between a pose that was restored and one
        // that was newly set.
        static string Round(Vector3 v) => FormattableString.Invariant($"({v.X:F3},{v.Y:F3},{v.Z:F3})");
    }

    /// <summary>Every use a player could make of a copy, and worse.</summary>
    static void Spoil(GameObject copy, Transform elsewhere)
    {
        copy.Name = "Renamed";
        copy.Tag = "Filled";
        copy.Layer = 7;
        copy.Transform.SetParent(elsewhere, worldPositionStays: true);
        copy.Transform.Position = new Vector3(9, 9, 9);
        copy.Transform.LocalEulerAngles = new Vector3(10, 20, 30);
        copy.Transform.LocalScale = Vector3.Zero;
        var r = copy.GetComponent<MeshRenderer>()!;
        r.SharedMaterials = RubyOnly;
        r.Enabled = false;
        r.Style = RenderStyle.SlotGhost;
        var c = copy.GetComponent<BoxCollider>()!;
        c.Enabled = false;
        c.Center = Vector3.One;
        // Child 0 is the price tag and child 1 the gem, in the order Product creates them.
        var tag = copy.Transform.GetChild(0);
        tag.LocalPosition = new Vector3(5, 5, 5);
        tag.GameObject.SetActive(false);
        tag.GameObject.Tag = "Gone";
        copy.Transform.GetChild(1).GameObject.SetActive(true);
    }

    [Fact]
    public void A_copy_taken_again_after_any_use_equals_a_fresh_copy_and_is_registered_like_one()
    {
        var template = Product();
        var slot = Scene.Create("Slot").Transform;
        slot.LocalPosition = new Vector3(-4, 1, 0);
        var pool = Scene.PoolOf(template);
        pool.Prepare(1);

        var first = pool.Take();
        Spoil(first, slot);
        Scene.Destroy(first);
        // The copy returns to the pool during this frame, not in the Destroy call.
        _game.Frame();
        Assert.Equal(1, pool.Ready);

        var again = pool.Take();
        // Made after the pooled copy was taken, because the positions checked below depend on the
        // two following each other in that order.
        var fresh = Scene.Instantiate(template);

        // Proves that the copy really was reused. Without it, a pool that made a new one each time
        // would pass the comparison.
        Assert.Same(first, again);
        Assert.Equal(Describe(fresh), Describe(again));
        Assert.Equal("Goldbar_(Clone)", again.Name);
        // Registered as a new copy is: at the end, in creation order (three parts, three renderers each).
        var objects = Scene.Objects.ToList();
        Assert.Equal(objects.IndexOf(again) + 3, objects.IndexOf(fresh));
        // The last six objects are the three parts of each copy, so the reused one begins six from
        // the end. Had it kept its old place in the list, it would stand before them.
        Assert.Equal(objects.Count - 6, objects.IndexOf(again));
        var renderers = Scene.Renderers.ToList();
        Assert.Equal(renderers.IndexOf(again.GetComponent<MeshRenderer>()!) + 3, renderers.IndexOf(fresh.GetComponent<MeshRenderer>()!));
        Assert.Contains(again.GetComponent<BoxCollider>()!, Scene.Colliders);
        // Both copies carry this name, and the search must return the earlier one.
        Assert.Same(again, Scene.Find("Goldbar_(Clone)"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_taken_under_a_parent_lands_where_a_fresh_copy_would(bool worldPositionStays)
    {
        var template = Product();
        var parent = Scene.Create("Parent").Transform;
        // The parent is moved and turned, so keeping the world pose and keeping the local pose
        // give different results, and the two cases cannot pass for each other.
        parent.LocalPosition = new Vector3(4, 2, 3);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        var pool = Scene.PoolOf(template);
        pool.Prepare(1);

        var taken = pool.Take(parent, worldPositionStays);
        var fresh = Scene.Instantiate(template, parent, worldPositionStays);

        Assert.Equal(Describe(fresh), Describe(taken));
        // Shows that the pooled copy joins the parent's children at the moment it is taken, before
        // the fresh one.
        Assert.Equal([taken.Transform, fresh.Transform], parent.Children);
    }

    [Fact]
    public void A_copy_in_the_pool_is_destroyed_to_everyone()
    {
        var template = Product();
        var slot = Scene.Create("Slot").Transform;
        var pool = Scene.PoolOf(template);
        var copy = pool.Take(slot);
        var tag = copy.Transform.GetChild(0).GameObject;

        Scene.Destroy(copy);
        // Until the frame runs, the destroyed copy still hangs in its slot.
        Assert.Same(copy.Transform, slot.GetChild(0));
        _game.Frame();

        Assert.True(copy.IsDestroyed);
        Assert.True(tag.IsDestroyed);
        Assert.Equal(0, slot.ChildCount);
        Assert.Null(Scene.Find("Goldbar_(Clone)"));
        Assert.DoesNotContain(copy, Scene.Objects);
        Assert.DoesNotContain(copy.Transform, Scene.Roots);
        // The component can still be fetched from a destroyed copy, which is what lets the test
        // look for it in the scene's lists.
        Assert.DoesNotContain(copy.GetComponent<MeshRenderer>()!, Scene.Renderers);
        Assert.DoesNotContain(copy.GetComponent<BoxCollider>()!, Scene.Colliders);
        // Its parts stay joined for its next use.
        Assert.Same(copy.Transform, tag.Transform.Parent);
        Assert.Equal(1, pool.Ready);
    }

    [Fact]
    public void A_tween_from_a_copys_last_use_neither_moves_it_nor_calls_back_in_its_next()
    {
        var template = Product();
        var pool = Scene.PoolOf(template);
        var copy = pool.Take();
        var completed = 0;
        _game.Tweens.Scale(copy.Transform, new Vector3(5, 5, 5), 1f).OnComplete(() => completed++);
        // One frame lets the tween begin changing the scale, so there is something left over to
        // undo and a running tween to cut off.
        _game.Frame();
        Scene.Destroy(copy);
        _game.Frame();

        var again = pool.Take();
        Assert.Same(copy, again);
        // Runs long after the new take, so a leftover tween would have time to move the scale or
        // call back.
        _game.Frame(90);

        Assert.Equal(0, completed);
        // The copy has no parent, so its local scale has to equal the template's scale in the
        // world.
        Assert.Equal(template.Transform.LossyScale, again.Transform.LocalScale);
        // A tween started in the new life plays as usual.
        _game.Tweens.Scale(again.Transform, Vector3.One, 0.1f).OnComplete(() => completed++);
        _game.Frame(10);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_copy_that_lost_a_part_leaves_the_pool_and_the_next_one_is_whole()
    {
        var template = Product();
        var pool = Scene.PoolOf(template);
        var copy = pool.Take();
        // A drawer's closing takes a product's price tag off.
        Scene.Destroy(copy.Transform.GetChild(0).GameObject);
        // The price tag goes in a frame of its own, so the copy is already incomplete when it is
        // destroyed.
        _game.Frame();
        Scene.Destroy(copy);
        _game.Frame();

        Assert.True(copy.IsDestroyed);
        // The pool does not take an incomplete copy back, which is why the next Take has to give
        // another object.
        Assert.Equal(0, pool.Ready);
        var next = pool.Take();
        Assert.NotSame(copy, next);
        Assert.Equal(Describe(Scene.Instantiate(template)), Describe(next));
    }

    [Fact]
    public void A_copy_changed_in_shape_is_not_handed_out_again()
    {
        var template = Product();
        var pool = Scene.PoolOf(template);
        var copy = pool.Take();
        Scene.Create("Sticker", copy.Transform);
        Scene.Destroy(copy);
        _game.Frame();

        var next = pool.Take();
        Assert.NotSame(copy, next);
        // The tag and the gem, without the sticker.
        Assert.Equal(2, next.Transform.ChildCount);
    }

    [Fact]
    public void Copies_destroyed_with_their_parent_go_back_to_the_pool()
    {
        var template = Product();
        var pool = Scene.PoolOf(template);
        var slot = Scene.Create("Slot");
        // Both come from an empty pool, so they are counted as made on demand, and both are
        // destroyed through the slot without being named.
        pool.Take(slot.Transform);
        pool.Take(slot.Transform);
        Scene.Destroy(slot);
        _game.Frame();

        Assert.Equal(2, pool.Ready);
        Assert.Equal(2, pool.MadeOnDemand);
        // Asking for copies repeatedly leaves a single pool in the scene's list.
        Assert.Equal([pool], Scene.Pools);
    }

    /// <summary>
    /// An empty behaviour is enough, since having one at all is what rules a template out.
    /// </summary>
    sealed class Counter : Behaviour;

    [Fact]
    public void A_template_with_a_behaviour_cannot_be_pooled_and_says_which_part_has_it()
    {
        var template = Product();
        // Put on a child, not on the body, to show that the whole tree is searched. The message
        // must name the template, the part and the behaviour's type.
        template.Transform.GetChild(1).GameObject.AddComponent<Counter>();

        var e = Assert.Throws<ArgumentException>(() => Scene.PoolOf(template));
        Assert.Contains("'Goldbar_'", e.Message);
        Assert.Contains("'Gem'", e.Message);
        Assert.Contains(nameof(Counter), e.Message);
    }

    [Fact]
    public void Placing_and_taking_back_prepared_copies_allocates_nothing()
    {
        var template = Product();
        var pool = Scene.PoolOf(template);
        var slots = new Transform[40];
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = Scene.Create("Slot").Transform;
            // Makes the room for one child beforehand, so that placing a copy does not have to
            // grow the slot's list during the measurement.
            slots[i].EnsureChildCapacity(1);
        }
        pool.Prepare(slots.Length);
        // Each cycle starts 40 tweens at once, which stays within the 64 prepared here.
        _game.Runtime.Tweens.Warm(64);
        Cycle();

        Assert.Equal(0, Allocations.Least(Cycle));
        Assert.Equal(slots.Length, pool.Ready);
        // Still zero after all the cycles: the 40 prepared copies were enough each time.
        Assert.Equal(0, pool.MadeOnDemand);

        // Leaves every slot empty and every copy back in the pool, so it can be run again from the
        // same state. The last frame matters, because without it the copies would not yet be ready
        // for the next cycle.
        void Cycle()
        {
            foreach (var slot in slots)
            {
                var copy = pool.Take(slot);
                copy.GetComponent<MeshRenderer>()!.SharedMaterials = RubyOnly;
                _game.Tweens.Scale(copy.Transform, Vector3.One, 0.05f);
            }
            _game.Frame(5);
            foreach (var slot in slots) Scene.Destroy(slot.GetChild(0).GameObject);
            _game.Frame();
        }
    }
}
