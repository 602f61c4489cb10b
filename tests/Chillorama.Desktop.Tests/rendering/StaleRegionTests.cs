/*
 * Checks how ScenePlan works out which part of a kept picture must be drawn again. Each test sets
 * up a stage of fixed pixel size and lets Prepare work out the extents; most then compare the
 * result with mesh corners projected through the camera. The tests about change depend on a fixed
 * order: Prepare, then MarkDrawn to take that state as drawn, then the change, then Prepare again,
 * after which Region holds what to redraw.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

/// <summary>
/// Which pixels of the kept picture a frame redraws: each draw's extent on screen holds every pixel it
/// can fill, and a change redraws where the changed draws were and are, and not the rest.
/// </summary>
public sealed class StaleRegionTests
{
    const int Width = 540, Height = 960;

    static RenderScene Stage()
    {
        var s = new RenderScene();
        // The same size is passed to Prepare, so that projected corners and extents are measured
        // in the same pixels.
        s.Runtime.Screen.Width = Width;
        s.Runtime.Screen.Height = Height;
        return s;
    }

    static readonly Material Paint = new("Paint", new Color(0.8f, 0.2f, 0.2f));

    /// <summary>The window pixels (bottom-left origin) the renderer's mesh corners land on.</summary>
    static (Vector2 Min, Vector2 Max) Projected(Camera camera, MeshRenderer r)
    {
        // The limits start inside out so that the first vertex replaces both. The result is not
        // clipped to the window, and it is meaningful only while the corners are in front of the
        // camera.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in r.Mesh!.Vertices)
        {
            var p = camera.WorldToScreenPoint(Vector3.Transform(v, r.Transform.LocalToWorldMatrix));
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max);
    }

    /// <summary>
    /// Touching edges count as held, so a rectangle that fits the points exactly passes.
    /// </summary>
    static bool Holds(PixelRect rect, (Vector2 Min, Vector2 Max) points) =>
        rect.X <= points.Min.X && rect.Y <= points.Min.Y && rect.X + rect.Width >= points.Max.X && rect.Y + rect.Height >= points.Max.Y;

    public static TheoryData<string, Vector3, Vector3, Vector3, Vector4> Placements => new()
    {
        // what, box position, box turn, camera turn, viewport
        { "straight ahead", new(0, 0, 6), Vector3.Zero, Vector3.Zero, new(0, 0, 1, 1) },
        { "turned, off centre", new(1.5f, -2, 8), new(30, 45, 10), Vector3.Zero, new(0, 0, 1, 1) },
        { "seen by a tilted camera", new(0, -3, 5), new(0, 20, 0), new(35, 0, 0), new(0, 0, 1, 1) },
        { "in a strip viewport", new(0.5f, 0, 4), new(0, 0, 60), Vector3.Zero, new(0, 0, 1, 0.2f) },
        { "half out of the view", new(2f, 0, 6), Vector3.Zero, Vector3.Zero, new(0, 0, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_draws_extent_holds_its_pixels_and_little_more(string what, Vector3 position, Vector3 turn, Vector3 cameraTurn, Vector4 viewport)
    {
        var s = Stage();
        s.Camera.Transform.EulerAngles = cameraTurn;
        s.Camera.Viewport = viewport;
        var box = s.Add("Box", position, Paint);
        box.Transform.EulerAngles = turn;
        var plan = new ScenePlan();
        plan.Prepare(s.Scene, Width, Height);

        var extent = plan.ExtentsOf(0)[0];
        var camera = plan.RectOf(s.Camera);
        var points = Projected(s.Camera, box);
        // The extent is cut to the camera's rectangle, so the projected corners must be cut the
        // same way; otherwise the box that is half out of view would seem to be missed.
        var clipped = (Vector2.Max(points.Min, new Vector2(camera.X, camera.Y)), Vector2.Min(points.Max, new Vector2(camera.X + camera.Width, camera.Y + camera.Height)));
        Assert.True(Holds(extent, clipped), $"{what}: {extent} misses {clipped}");
        // The box around the mesh may reach past its corners a little; a few pixels of slack, no more.
        Assert.True(Holds(new PixelRect((int)clipped.Item1.X - 3, (int)clipped.Item1.Y - 3, (int)(clipped.Item2.X - clipped.Item1.X) + 7, (int)(clipped.Item2.Y - clipped.Item1.Y) + 7), (new Vector2(extent.X, extent.Y), new Vector2(extent.X + extent.Width, extent.Y + extent.Height))), $"{what}: {extent} is loose around {clipped}");
        // A rectangle equals its own intersection only when it lies wholly inside the other, so
        // this shows that the extent never leaves the camera's part of the window.
        Assert.Equal(extent, extent.Intersect(camera));
    }

    [Fact]
    public void A_draw_reaching_behind_the_camera_may_cover_its_whole_view()
    {
        var s = Stage();
        var wall = s.Add("Wall", new Vector3(0, 0, 0.5f), Paint);
        // Scaled up around a point just ahead of the camera, the wall reaches behind it. Such
        // corners have no usable place on screen, so the extent has to widen to the whole window.
        wall.Transform.LocalScale = new Vector3(4, 4, 4);
        var plan = new ScenePlan();
        plan.Prepare(s.Scene, Width, Height);
        Assert.Equal(plan.Window, plan.ExtentsOf(0)[0]);
    }

    [Fact]
    public void A_moved_renderer_redraws_where_it_was_and_where_it_is_and_nothing_far_off()
    {
        var s = Stage();
        var mover = s.Add("Mover", new Vector3(-1.5f, 1, 8), Paint);
        var still = s.Add("Still", new Vector3(1.5f, -3, 8), new Material("Other", new Color(0.2f, 0.5f, 0.2f)));
        var plan = new ScenePlan();
        plan.Prepare(s.Scene, Width, Height);
        // The next Prepare compares against this state. Without it there would be no drawn picture
        // to update in part.
        plan.MarkDrawn();
        // Taken before the move, because afterwards the renderer can only tell where it is now.
        var before = Projected(s.Camera, mover);

        mover.Transform.Position += new Vector3(0.4f, 0.3f, 0);
        Assert.True(plan.Prepare(s.Scene, Width, Height));
        Assert.True(plan.Partial);
        Assert.True(Holds(plan.Region, before));
        Assert.True(Holds(plan.Region, Projected(s.Camera, mover)));
        // The still box is low on the right and the mover high on the left, so a region that
        // reached it would be redrawing too much.
        Assert.False(plan.Region.Overlaps(plan.ExtentsOf(0)[IndexOf(plan, still)]));
    }

    [Fact]
    public void A_copy_that_makes_a_batch_instanced_redraws_every_copy()
    {
        // Instanced and single draws round the normals differently, so the copies that switch must be redrawn too.
        var s = Stage();
        // One copy short of the threshold, so these are still drawn singly.
        for (var i = 0; i < ScenePlan.InstancingThreshold - 1; i++) s.Add($"Can{i}", new Vector3(-2 + i * 1.2f, -2, 9), Paint);
        var plan = new ScenePlan();
        plan.Prepare(s.Scene, Width, Height);
        var first = plan.ExtentsOf(0)[0];
        plan.MarkDrawn();

        s.Add("OneMore", new Vector3(2, 2.5f, 9), Paint);
        Assert.True(plan.Prepare(s.Scene, Width, Height));
        // The cans have not moved, yet each extent must lie wholly inside the region, because the
        // way they are drawn has changed.
        foreach (var extent in plan.ExtentsOf(0)) Assert.Equal(extent, extent.Intersect(plan.Region));
        Assert.Equal(first, first.Intersect(plan.Region));
    }

    [Fact]
    public void A_see_through_draw_passing_in_front_of_another_redraws_their_overlap()
    {
        // Blending depends on the order, and the order on depth: the one behind comes first.
        var s = Stage();
        var front = s.Add("Front", new Vector3(0, 0, 6), new Material("Glass", new Color(0.5f, 0.8f, 1f, 0.4f)) { Transparent = true });
        var back = s.Add("Back", new Vector3(0.3f, 0, 7), new Material("Tinted", new Color(1f, 0.6f, 0.3f, 0.4f)) { Transparent = true });
        var plan = new ScenePlan();
        plan.Prepare(s.Scene, Width, Height);
        plan.MarkDrawn();
        var (frontMin, frontMax) = Projected(s.Camera, front);
        var (backMin, backMax) = Projected(s.Camera, back);
        var overlap = (Vector2.Max(frontMin, backMin), Vector2.Min(frontMax, backMax));

        // Going from 7 to 5.5 takes it past the front one at 6, so the blending order flips. The
        // front draw itself is unchanged, but the pixels they shared are now wrong.
        back.Transform.Position = new Vector3(0.3f, 0, 5.5f);
        Assert.True(plan.Prepare(s.Scene, Width, Height));
        Assert.True(plan.Partial);
        Assert.True(Holds(plan.Region, overlap));
        Assert.True(Holds(plan.Region, Projected(s.Camera, back)));
    }

    /// <summary>
    /// Finds a renderer's place in ExtentsOf(0), which holds one extent per copy in the order of
    /// the opaque batches, by adding up the copies in the batches before its own. It matches on the
    /// material and gives the batch's first copy, so it suits renderers that have a batch to
    /// themselves. A renderer with no opaque batch throws.
    /// </summary>
    static int IndexOf(ScenePlan plan, MeshRenderer r)
    {
        var queue = plan.QueueOf(0);
        var index = 0;
        foreach (var batch in queue.Opaque)
        {
            if (batch.Material == r.SharedMaterial) return index;
            index += batch.Models.Count;
        }
        throw new InvalidOperationException("not drawn");
    }
}
