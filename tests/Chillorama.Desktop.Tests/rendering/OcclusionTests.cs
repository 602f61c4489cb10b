/*
 * Checks which renderers RenderQueue leaves out because a solid wall covers them. Each test sets
 * up a wall and something behind or near it, fills a queue from the camera's view, and reads what
 * remains in the opaque and translucent lists and how many were counted as occluded. Both sides
 * matter: hiding too little only costs time, while hiding too much makes visible things vanish.
 * The last test also builds one queue repeatedly to show that a warm one allocates nothing.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

/// <summary>What a solid wall in front of the camera hides, and what it must still let be drawn.</summary>
public sealed class OcclusionTests
{
    /// <summary>
    /// The tests find a renderer's batch by its material, so the wall and the item need separate
    /// ones.
    /// </summary>
    static readonly Material Wall = new("Wall", new Color(0.8f, 0.8f, 0.8f));
    static readonly Material Item = new("Item", new Color(0.9f, 0.2f, 0.2f));
    static readonly Material Ghost = new("Ghost", new Color(0.2f, 0.9f, 0.2f, 0.5f)) { Transparent = true };
    static readonly Material Labelled = new("Labelled", Color.White) { Texture = new Sprite("Label", 4, 4) };

    // The wall: 4 wide, 4 high, its front face at z = 9.8, ten units ahead of the camera (which sees about
    // ±5.8 high there); the camera's screen is 540 by 960 pixels.
    static readonly Vector3 WallAt = new(0, 0, 10);
    /// <summary>
    /// Half the width over the distance of the front face gives the cover: 2 / 9.8 is about 0.204,
    /// so at z = 12 the wall hides up to about 2.45 on either side of the middle.
    /// </summary>
    static readonly Vector3 WallSize = new(4, 4, 0.4f);

    /// <summary>
    /// Fills a new queue on each call, so counts from an earlier build cannot carry over. The
    /// screen and the size handed to Build have to agree at 540 by 960.
    /// </summary>
    static RenderQueue Build(RenderScene s)
    {
        s.Runtime.Screen.Width = 540;
        s.Runtime.Screen.Height = 960;
        var q = new RenderQueue();
        q.Build(s.Scene, s.Camera, s.Camera.Aspect, 540, 960);
        return q;
    }

    /// <summary>
    /// Position, edge length and whether the wall hides it. The peeking item reaches x = 2.55 at
    /// its near face, z = 11.75, a slope of about 0.217 and so just past the wall's 0.204. The one
    /// reaching through starts at z = 9.65, before the wall's front at 9.8.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> Items => new()
    {
        { "wholly behind the middle", new Vector3(0, 0, 12), 0.5f, true },
        { "just behind the wall's back face", new Vector3(0, 0, 10.5f), 0.2f, true },
        { "in front of the wall", new Vector3(0, 0, 8), 0.5f, false },
        { "reaching through the wall", new Vector3(0, 0, 9.9f), 0.5f, false },
        { "behind but peeking past its edge", new Vector3(2.3f, 0, 12), 0.5f, false },
        { "behind it, seen beside it", new Vector3(4, 0, 14), 0.5f, false },
        { "far behind a corner, within the cover", new Vector3(1.5f, 1.5f, 20), 0.3f, true },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void A_solid_box_hides_only_what_lies_wholly_behind_it(string what, Vector3 at, float size, bool hidden)
    {
        var s = new RenderScene();
        s.Add("Wall", WallAt, Wall, Shapes.Box(WallSize));
        s.Add("Item", at, Item, Shapes.Box(new Vector3(size)));

        var q = Build(s);

        var drawn = q.Opaque.Any(b => b.Material == Item);
        // Exactly one of the two may hold: a hidden item must be missing, and any other must be
        // there.
        Assert.True(drawn != hidden, $"an item {what} should be {(hidden ? "hidden" : "drawn")}");
        // The count tells cover from other causes: an item missing because it lay outside the view
        // would pass the check above but not this one.
        Assert.Equal(hidden ? 1 : 0, q.Occluded);
        Assert.Contains(q.Opaque, b => b.Material == Wall);
    }

    [Fact]
    public void A_bevelled_box_hides_what_lies_behind_it_and_a_see_through_item_behind_it_goes_too()
    {
        var s = new RenderScene();
        s.Add("Door", WallAt, Wall, Shapes.BeveledBox(WallSize, 0.1f));
        s.Add("Behind", new Vector3(0, 0, 12), Item, Shapes.Box(new Vector3(0.5f)));
        s.Add("Ghost behind", new Vector3(1, 1, 11), Ghost, Shapes.Box(new Vector3(0.5f)));

        var q = Build(s);

        // The ghost reaches 1.25 off the middle at z = 10.75, well within the cover, so it counts
        // along with the solid item.
        Assert.Equal(2, q.Occluded);
        Assert.Empty(q.Translucent);
        Assert.Single(q.Opaque);
    }

    /// <summary>
    /// Each name picks an arm of the switch below; "flat sheet" is taken by the default arm, as
    /// would be a misspelt name.
    /// </summary>
    public static TheoryData<string> NoCover => new() { "textured", "see-through", "open mesh", "flat sheet" };

    [Theory]
    [MemberData(nameof(NoCover))]
    public void Surfaces_that_may_not_cover_every_pixel_hide_nothing(string wall)
    {
        var s = new RenderScene();
        _ = wall switch
        {
            "textured" => s.Add("Wall", WallAt, Labelled, Shapes.Box(WallSize)),
            "see-through" => s.Add("Wall", WallAt, Ghost, Shapes.Box(WallSize)),
            "open mesh" => s.Add("Wall", WallAt, Wall, Shapes.OpenBox(WallSize, 0.05f)),
            _ => Turned(s.Add("Wall", WallAt, Wall, Shapes.Plane(4, 4)), new Vector3(90, 0, 0)),
        };
        s.Add("Behind", new Vector3(0, 0, 12), Item, Shapes.Box(new Vector3(0.5f)));

        var q = Build(s);

        Assert.Equal(0, q.Occluded);
        Assert.Contains(q.Opaque, b => b.Material == Item);
    }

    /// <summary>
    /// Hands the renderer back so that a switch arm can add and turn it in one expression.
    /// </summary>
    static MeshRenderer Turned(MeshRenderer r, Vector3 euler)
    {
        r.Transform.LocalEulerAngles = euler;
        return r;
    }

    [Fact]
    public void Without_the_viewport_size_nothing_is_left_out_for_cover()
    {
        var s = new RenderScene();
        s.Add("Wall", WallAt, Wall, Shapes.Box(WallSize));
        s.Add("Behind", new Vector3(0, 0, 12), Item, Shapes.Box(new Vector3(0.5f)));

        // Wall and item differ in material and so make two entries; had the item been hidden,
        // there would be one.
        Assert.Equal(2, s.Queue().Opaque.Count);
    }

    [Fact]
    public void A_turned_and_scaled_solid_hides_by_where_its_faces_really_are()
    {
        var s = new RenderScene();
        // A unit cube stretched by its transform, so the mesh alone does not tell how much it
        // covers.
        var wall = s.Add("Wall", WallAt, Wall, Shapes.Box(Vector3.One));
        wall.Transform.LocalScale = new Vector3(4, 4, 0.4f);
        // Turned a quarter about Y, the wall shows its thin side: 0.4 wide, so a box behind peeks past it.
        wall.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        s.Add("Behind", new Vector3(0, 0, 14), Item, Shapes.Box(new Vector3(0.5f)));

        var q = Build(s);

        Assert.Equal(0, q.Occluded);
        wall.Transform.LocalEulerAngles = new Vector3(0, 20, 0);
        // At 20 degrees the wall still spans about 1.9 on either side of the middle, far more than
        // the item's 0.25.
        Assert.Equal(1, Build(s).Occluded);
    }

    [Fact]
    public void Sorting_a_warm_view_with_cover_and_see_through_runs_allocates_nothing()
    {
        var s = new RenderScene();
        s.Add("Wall", WallAt, Wall, Shapes.BeveledBox(WallSize, 0.1f));
        for (var i = 0; i < 6; i++)
        {
            s.Add("Behind", new Vector3(i * 0.2f - 0.5f, 0, 12), Item, Shapes.Box(new Vector3(0.1f)));
            // At z = 8 these stand in front of the wall, so they must all stay, while the six
            // items at z = 12 go.
            s.Add("Ghost", new Vector3(i * 0.5f - 1.2f, -3, 8), Ghost, Shapes.Box(new Vector3(0.2f)));
        }
        s.Runtime.Screen.Width = 540;
        s.Runtime.Screen.Height = 960;
        var q = new RenderQueue();
        // This first build is not measured, since it may grow the queue's lists; the rounds below
        // reuse the same queue.
        q.Build(s.Scene, s.Camera, s.Camera.Aspect, 540, 960);

        // The runtime now and then allocates a little for itself on any thread: the least of three rounds counts.
        var least = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            q.Build(s.Scene, s.Camera, s.Camera.Aspect, 540, 960);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
        Assert.Equal(6, q.Occluded);
        // The six ghosts have to come out as a single run, not one run each.
        Assert.Equal([new TranslucentRun(0, 6)], q.TranslucentRuns);
    }
}
