/*
 * Pins down what RenderQueue, RenderRules and CameraOrder decide before anything is drawn: which
 * renderers are kept, how they are grouped and in what order they go. Most tests place meshes in a
 * RenderScene, build a queue from it and read the Opaque batches, the Translucent draws with their
 * runs, or the Culled count. The camera starts at the origin facing +Z, so the Z of a position is
 * its depth in the expected values. The Opaque and Glass materials are static and shared, so a
 * test that needs to change a look must make its own material.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

public sealed class RenderOrderTests
{
    static readonly Material Opaque = new("Opaque", Color.White);
    static readonly Material Glass = new("Glass", new Color(0.5f, 0.8f, 1f, 0.4f)) { Transparent = true };

    [Fact]
    public void See_through_draws_go_back_to_front_after_sorting_by_distance_along_the_view()
    {
        var s = new RenderScene();
        // The sideways offsets separate depth along the view from straight-line distance: "Far" is
        // 12 deep but about 12.01 away. The exact values expected below hold only for depth.
        s.Add("Near", new Vector3(0, 0, 3), Glass);
        s.Add("Far", new Vector3(0.5f, 0, 12), Glass);
        s.Add("Middle", new Vector3(-0.5f, 0, 7), Glass);
        // Faded by alpha alone, without the transparent flag: still see-through.
        s.Add("Faded", new Vector3(0, 0.5f, 9), new Material("Faded", new Color(1, 0, 0, 0.5f)));

        var depths = s.Queue().Translucent.Select(d => d.Depth).ToArray();

        Assert.Equal([12f, 9f, 7f, 3f], depths);
    }

    [Fact]
    public void Draws_at_the_same_depth_keep_the_scene_order()
    {
        var s = new RenderScene();
        var a = new Material("A", Color.White.WithAlpha(0.5f));
        var b = new Material("B", Color.White.WithAlpha(0.5f));
        var c = new Material("C", Color.White.WithAlpha(0.5f));
        // All three are 5 deep, but A and C are about 5.1 away in a straight line. Sorting by that
        // distance would give A, C, B, so the expected order also guards the choice of depth.
        s.Add("A", new Vector3(-1, 0, 5), a);
        s.Add("B", new Vector3(0, 0, 5), b);
        s.Add("C", new Vector3(1, 0, 5), c);

        Assert.Equal([a, b, c], s.Queue().Translucent.Select(d => d.Material));
    }

    [Fact]
    public void Neighbouring_see_through_draws_of_one_look_form_runs_in_back_to_front_order()
    {
        var s = new RenderScene();
        var green = new Material("Green", new Color(0.2f, 0.8f, 0.3f, 0.5f));
        var glossier = green.Clone();
        // The gloss is set on a clone, so the boxes that use green keep their look.
        glossier.Gloss = 0.9f;
        // Back to front: three green boxes, a sphere of the same look, a glossier box, a copy of green, two more.
        s.Add("G1", new Vector3(0, 0, 20), green);
        s.Add("G2", new Vector3(0, 0, 19), green);
        s.Add("G3", new Vector3(0, 0, 18), green);
        s.Add("Ball", new Vector3(0, 0, 17), green, s.Sphere);
        s.Add("Glossy", new Vector3(0, 0, 16), glossier);
        s.Add("Copy", new Vector3(0, 0, 15), green.Clone());
        s.Add("G4", new Vector3(0, 0, 14), green);
        var ghost = s.Add("Ghost", new Vector3(0, 0, 13), green);
        // Mesh and material are the same as for G4, so only the style can keep this draw out of
        // G4's run.
        ghost.Style = RenderStyle.SlotGhost;

        var q = s.Queue();

        // Each run is a start index and a count into Translucent: G1 to G3 at 0, Ball at 3, Glossy
        // at 4, Copy with G4 at 5, Ghost at 7. Copy joins G4 because equal values count as one
        // look, even in separate objects. The green draws are not gathered into one run, since
        // that would break the back-to-front order.
        Assert.Equal([new TranslucentRun(0, 3), new TranslucentRun(3, 1), new TranslucentRun(4, 1), new TranslucentRun(5, 2), new TranslucentRun(7, 1)], q.TranslucentRuns);
        // The model list must run parallel to Translucent, because a run's start and count are
        // used to pick its models from it.
        Assert.Equal(q.Translucent.Select(d => d.Model), q.TranslucentModels.ToArray());
    }

    [Fact]
    public void Opaque_renderers_are_grouped_by_mesh_and_material_and_kept_apart_from_see_through_ones()
    {
        var s = new RenderScene();
        var red = new Material("Red", new Color(1, 0, 0));
        for (var i = 0; i < 5; i++) s.Add("White box", new Vector3(i - 2, 0, 6), Opaque);
        for (var i = 0; i < 3; i++) s.Add("Red box", new Vector3(i - 1, 1, 6), red);
        s.Add("White ball", new Vector3(0, -1, 6), Opaque, s.Sphere);
        s.Add("Glass box", new Vector3(0, 2, 6), Glass);

        var q = s.Queue();

        // Sorted by name because this test is about grouping alone; the draw order has tests of
        // its own.
        var groups = q.Opaque.Select(b => (b.Mesh.Name, b.Material.Name, b.Models.Count)).OrderBy(g => g.Item1).ThenBy(g => g.Item2).ToArray();
        // The white ball shares its material with the five white boxes but not their mesh, so it
        // forms a third group.
        Assert.Equal([("ShowcaseBox", "Opaque", 5), ("ShowcaseBox", "Red", 3), ("ShowcaseSphere", "Opaque", 1)], groups);
        Assert.Single(q.Translucent);
    }

    [Fact]
    public void Opaque_groups_go_nearest_first_by_their_nearest_copy_and_ties_keep_the_scene_order()
    {
        var s = new RenderScene();
        // Distinct colours: materials with equal values would share one group.
        var far = new Material("Far", new Color(1, 0, 0));
        var split = new Material("Split", new Color(0, 1, 0));
        var tieA = new Material("TieA", new Color(0, 0, 1));
        var tieB = new Material("TieB", new Color(1, 1, 0));
        s.Add("Far", new Vector3(0, 0, 14), far);
        // One copy far, one near: the group counts as near, so its near copy hides what is behind it.
        s.Add("Split far", new Vector3(1, 0, 13), split);
        s.Add("Tie A", new Vector3(-1, 1, 8), tieA);
        s.Add("Tie B", new Vector3(1, 1, 8), tieB);
        s.Add("Split near", new Vector3(-1, 0, 4), split);

        // The nearest copies are 4, 8, 8 and 14 deep. "Far" was added first and still comes last,
        // while the two at 8 fall back on the order in which they were added.
        Assert.Equal([split, tieA, tieB, far], s.Queue().Opaque.Select(b => b.Material));
    }

    [Fact]
    public void A_big_surface_around_the_camera_goes_after_the_small_ones_in_front_of_its_far_side()
    {
        var s = new RenderScene();
        // A floor under the camera: its centre is nearer than the box, its far side much farther.
        var floor = s.Add("Floor", new Vector3(0, -2, 4), new Material("Floor", new Color(0.8f, 0.6f, 0.3f)));
        floor.Transform.LocalScale = new Vector3(40, 0.1f, 40);
        var box = s.Add("Box", new Vector3(0, 0, 8), Opaque);

        // The floor was added first and its centre is at 4 against the box's 8, so neither scene
        // order nor centre depth would give this result. Only the far side puts the floor last.
        Assert.Equal([box.SharedMaterial, floor.SharedMaterial], s.Queue().Opaque.Select(b => b.Material));
    }

    [Fact]
    public void Surfaces_with_a_picture_draw_after_every_solid_one_back_to_front()
    {
        var s = new RenderScene();
        // A picture may carry see-through texels, which must show what lies behind them.
        var label = new Sprite("Label");
        var nearLabel = new Material("Near label", Color.White) { Texture = label };
        // The slightly different colour keeps the two labels in separate groups; with equal values
        // and the same sprite they would share one and there would be no order to check.
        var farLabel = new Material("Far label", new Color(1, 1, 0.9f)) { Texture = label };
        var solidNear = new Material("Solid near", new Color(1, 0, 0));
        var solidFar = new Material("Solid far", new Color(0, 1, 0));
        s.Add("Near label", new Vector3(0, 0, 3), nearLabel);
        s.Add("Solid near", new Vector3(1, 0, 5), solidNear);
        s.Add("Far label", new Vector3(-1, 0, 9), farLabel);
        s.Add("Solid far", new Vector3(0, 1, 12), solidFar);

        var q = s.Queue();

        // The list has two parts sorted in opposite directions: solids near to far (5, 12), then
        // pictures far to near (9, 3). The near label is the nearest of the four and still goes
        // last, so that everything it may reveal is already drawn.
        Assert.Equal([solidNear, solidFar, farLabel, nearLabel], q.Opaque.Select(b => b.Material));
        Assert.Equal([false, false, true, true], q.Opaque.Select(b => b.Blends));
    }

    [Fact]
    public void Copies_of_a_material_with_the_same_values_batch_together_and_a_changed_copy_does_not()
    {
        var s = new RenderScene();
        var gold = new Material("Gold", new Color(0.9f, 0.7f, 0.2f)) { Gloss = 0.9f };
        s.Add("Bar 1", new Vector3(-1, 0, 6), gold);
        // A clone is a separate object with the same values, so a batch has to be keyed by values
        // and not by reference.
        s.Add("Bar 2", new Vector3(0, 0, 6), gold.Clone());
        var duller = s.Add("Bar 3", new Vector3(1, 0, 6), gold);
        duller.Materials[0].Gloss = 0.1f;

        // The counts are sorted so that the check rests on the group sizes and not on which group
        // is drawn first.
        var counts = s.Queue().Opaque.Select(b => b.Models.Count).Order().ToArray();

        Assert.Equal([1, 2], counts);
    }

    [Fact]
    public void A_rebuilt_queue_starts_empty_and_drops_groups_that_are_gone()
    {
        var s = new RenderScene();
        var box = s.Add("Box", new Vector3(0, 0, 5), Opaque);
        // One queue is kept for all three builds, as Queue() makes a new one per call and could
        // not show leftovers.
        var q = new RenderQueue();
        q.Build(s.Scene, s.Camera, s.Camera.Aspect);
        box.Enabled = false;
        q.Build(s.Scene, s.Camera, s.Camera.Aspect);
        Assert.Empty(q.Opaque);
        box.Enabled = true;
        q.Build(s.Scene, s.Camera, s.Camera.Aspect);
        // Exactly one group with one model: anything left over from the first build would show up
        // as a second model or a second group.
        Assert.Single(Assert.Single(q.Opaque).Models);
    }

    [Fact]
    public void What_the_camera_cannot_see_is_left_out()
    {
        var s = new RenderScene();
        s.Add("Ahead", new Vector3(0, 0, 10), Opaque);
        s.Add("Behind", new Vector3(0, 0, -10), Opaque);
        s.Add("Far off to the side", new Vector3(60, 0, 10), Opaque);
        s.Add("Past the far clip", new Vector3(0, 0, 500), Opaque);
        s.Add("Inactive", new Vector3(0, 1, 10), Opaque).GameObject.SetActive(false);
        s.Add("Disabled", new Vector3(0, 2, 10), Opaque).Enabled = false;
        var otherLayer = s.Add("Other layer", new Vector3(0, 3, 10), Opaque);
        otherLayer.GameObject.Layer = 5;
        // Clears bit 5 of the mask, so that only objects on layer 5 are hidden from this camera.
        s.Camera.CullingMask = ~(1u << 5);
        s.Add("No mesh", new Vector3(0, 4, 10), Opaque).Mesh = null;

        var q = s.Queue();

        Assert.Single(Assert.Single(q.Opaque).Models);
        // Only the three active renderers outside the view count as culled: behind, off to the
        // side and past the far clip. The inactive, disabled, masked and meshless ones are dropped
        // without being counted.
        Assert.Equal(3, q.Culled);
    }

    [Fact]
    public void A_box_straddling_the_edge_of_the_view_is_still_drawn()
    {
        var s = new RenderScene();
        // Its centre is outside the view to the right, but its left half reaches in.
        var half = MathF.Tan(30 * MathF.PI / 180) * s.Camera.Aspect * 10;
        // At depth 10 the view's half width is tan 30° times the aspect times 10. The centre lies
        // 0.5 beyond that, so a visibility test on the centre alone would drop the box.
        var big = s.Add("Edge", new Vector3(half + 0.5f, 0, 10), Opaque);
        big.Transform.LocalScale = new Vector3(2, 1, 1);
        Assert.Single(s.Queue().Opaque);
    }

    // Children on the slot, its collider: whether the ghost shows.
    public static TheoryData<bool, bool?, bool> Ghosts => new()
    {
        { false, null, true },
        { false, true, true },
        { false, false, false },
        { true, true, false },
        { true, null, false },
    };

    [Theory]
    [MemberData(nameof(Ghosts))]
    public void A_slot_ghost_shows_by_the_game_s_rule_only_while_empty_and_open(bool hasChild, bool? colliderEnabled, bool shows)
    {
        var s = new RenderScene();
        var slot = s.Add("Slot", new Vector3(0, 0, 5), new Material("Slot", new Color(0.2f, 0.8f, 0.3f)));
        slot.Style = RenderStyle.SlotGhost;
        // Fetched before the collider and the child are added, so the answer below has to follow
        // the slot's state at the time Classify is called.
        var rule = SceneVisibility.Of(s.Scene);
        // Null means no collider at all, which counts as open; only a collider that is present and
        // disabled closes the slot.
        if (colliderEnabled is { } enabled) slot.GameObject.AddComponent<BoxCollider>().Enabled = enabled;
        if (hasChild) s.Scene.Create("Product", slot.Transform);

        var q = s.Queue();

        Assert.Equal(shows ? DrawKind.Ghost : DrawKind.Skip, RenderRules.Classify(slot, rule));
        Assert.Equal(shows ? 1 : 0, q.Translucent.Count);
        // The slot's own colour has full alpha, so a hidden ghost must be skipped outright and not
        // fall back to being drawn as a solid.
        Assert.Empty(q.Opaque);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.02f, 1)]
    public void A_see_through_surface_faded_to_no_alpha_is_not_drawn(float alpha, int drawn)
    {
        var s = new RenderScene();
        var flare = s.Add("Flare", new Vector3(0, 0, 5), new Material("Flare", new Color(1, 1, 1, alpha)) { Transparent = true });

        var q = s.Queue();

        // Classify and the queue are checked side by side, so that the rule and the list built
        // from it cannot drift apart. Alpha 0 is skipped although the material is flagged
        // transparent, while 0.02 is still drawn.
        Assert.Equal(drawn == 0 ? DrawKind.Skip : DrawKind.Translucent, RenderRules.Classify(flare, null));
        Assert.Equal(drawn, q.Translucent.Count);
    }

    [Fact]
    public void A_ghost_is_its_colour_a_touch_brighter_at_under_half_its_alpha()
    {
        var c = RenderRules.GhostColor(new Color(0.2f, 0.4f, 0.6f));
        Assert.InRange(c.A, 0.4f, 0.5f);
        Assert.True(c.R > 0.2f && c.G > 0.4f && c.B > 0.6f);
        // Brightening must stop short of full in each channel, or the ghost would lose its hue.
        Assert.True(c.R < 1 && c.G < 1 && c.B < 1);
        // Halving the input's alpha halves the accepted range from 0.4–0.5 to 0.2–0.25: the
        // ghost's alpha scales with the material's and is not a fixed value.
        Assert.InRange(RenderRules.GhostColor(new Color(1, 1, 1, 0.5f)).A, 0.2f, 0.25f);
    }

    /// <summary>Over a placed piece of its own kind a ghost at the usual alpha made the piece look see-through.</summary>
    [Fact]
    public void A_ghost_over_a_placed_piece_draws_see_through_at_about_half_a_ghost_s_alpha()
    {
        var s = new RenderScene();
        var material = new Material("Slot", new Color(0.9f, 0.75f, 0.2f));
        var slot = s.Add("Upper slot", new Vector3(0, 0, 5), material);
        slot.Style = RenderStyle.SlotGhostOnPiece;

        var q = s.Queue();

        Assert.Equal(DrawKind.GhostOnPiece, RenderRules.Classify(slot, null));
        var drawn = Assert.Single(q.Translucent);
        Assert.InRange(drawn.Color.A, 0.15f, 0.3f);
        // The limit is relative as well as absolute. With a usual ghost at 0.4 to 0.5 alpha, this
        // one must stay below 0.24 to 0.3.
        Assert.True(drawn.Color.A < RenderRules.GhostColor(material.Color).A * 0.6f);
        Assert.Empty(q.Opaque);
    }

    [Theory]
    [InlineData(0xDCE3EA)]  // silver
    [InlineData(0xEAF2F8)]  // platinum
    [InlineData(0xFFFFFF)]
    public void A_ghost_of_a_pale_grey_product_stands_out_on_a_pale_drawer_floor(int hex)
    {
        // The pale floors a ghost lies on: a drawer's liner lit from above, a fridge's inside.
        foreach (var floor in new[] { Color.FromHex(0xE3ECF3), Color.FromHex(0xC9D5E0) })
        {
            var g = RenderRules.GhostColor(Color.FromHex((uint)hex));
            // Works out the colour that reaches the screen: the floor mixed towards the ghost's
            // colour by the ghost's alpha.
            var seen = Color.Lerp(floor, g with { A = 1 }, g.A);
            // Straight-line distance in RGB with channels from 0 to 1. Plain white at 0.45 alpha
            // over the first floor would be only about 0.06 apart, so merely brightening a pale
            // colour cannot pass the 0.15 limit.
            var apart = MathF.Sqrt((seen.R - floor.R) * (seen.R - floor.R) + (seen.G - floor.G) * (seen.G - floor.G) + (seen.B - floor.B) * (seen.B - floor.B));
            Assert.True(apart > 0.15f, $"ghost {g} on {floor} is only {apart:0.000} apart");
        }
    }

    [Fact]
    public void Cameras_draw_in_increasing_depth_keeping_scene_order_for_equal_depths_and_skipping_inactive_ones()
    {
        var s = new RenderScene();
        s.Camera.Depth = 0;
        Camera Add(string name, float depth, bool active = true)
        {
            var c = s.Scene.Create(name).AddComponent<Camera>();
            c.Depth = depth;
            if (!active) c.GameObject.SetActive(false);
            return c;
        }
        var overlay = Add("Overlay", 5);
        var under = Add("Under", -1);
        var sameA = Add("Same A", 2);
        // Its depth of 1 would place it in the middle of the result, so a failure to skip inactive
        // cameras is plain to see.
        Add("Off", 1, active: false);
        var sameB = Add("Same B", 2);

        var order = new List<Camera>();
        // The sorted cameras are written into the list passed in.
        CameraOrder.Sort(s.Scene.Cameras, order);

        // Depths -1, 0, 2, 2, 5. The scene's own camera was created first but comes second, and
        // Same A stays ahead of Same B as created.
        Assert.Equal([under, s.Camera, sameA, sameB, overlay], order);
    }
}
