using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

/// <summary>
/// Meshes seen small draw a coarser level of detail: chosen by size with hysteresis, one level for all copies
/// of a batch, never without a viewport, and a switch counts as a change of every draw it touches.
/// </summary>
public sealed class DetailLevelTests
{
    const int Width = 540, Height = 960;

    // 12 segments, then 10, 8 and 6.
    static readonly Mesh Ring = Shapes.Torus(0.052f, 0.013f, 12, 4);
    static readonly Material Gold = new("Gold", new Color(0.9f, 0.7f, 0.2f));

    static float DeviationOf(int level) => DetailLevel.MeshAt(Ring, level - 1).Coarse!.Deviation;

    /// <summary>Pixels per unit at which <paramref name="level"/> strays by <paramref name="pixels"/>.</summary>
    static float Seen(int level, float pixels) => pixels / DeviationOf(level);

    public static TheoryData<string, float[], int[]> Walks => new()
    {
        { "far off: the coarsest", [Seen(3, 0.1f)], [3] },
        { "close up: the full mesh", [Seen(1, 3f)], [0] },
        { "without a viewport: the full mesh", [float.PositiveInfinity], [0] },
        { "each level where it strays under the threshold", [Seen(1, DetailLevel.TakePixels), Seen(2, DetailLevel.TakePixels), Seen(3, DetailLevel.TakePixels)], [1, 2, 3] },
        // Past the threshold but inside the band, a level holds; past the band it gives way.
        { "coming nearer, it holds a while", [Seen(3, 0.3f), Seen(3, (DetailLevel.TakePixels + DetailLevel.KeepPixels) / 2), Seen(3, DetailLevel.KeepPixels * 1.05f)], [3, 3, 2] },
        { "going away, it waits for the threshold", [Seen(1, 3f), Seen(1, DetailLevel.TakePixels * 1.05f), Seen(1, DetailLevel.TakePixels * 0.95f)], [0, 0, 1] },
        {
            "hovering at the threshold, it switches once",
            [Seen(2, DetailLevel.TakePixels * 1.02f), Seen(2, DetailLevel.TakePixels * 0.98f), Seen(2, DetailLevel.TakePixels * 1.02f), Seen(2, DetailLevel.TakePixels * 0.98f), Seen(2, DetailLevel.TakePixels * 1.1f)],
            [1, 2, 2, 2, 2]
        },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_level_follows_the_size_on_screen_with_hysteresis(string what, float[] pixelsPerUnit, int[] levels)
    {
        Assert.Equal(3, Ring.CoarseLevels);
        var level = 0;
        var seen = new List<int>();
        foreach (var p in pixelsPerUnit)
        {
            level = DetailLevel.Choose(Ring, level, p);
            seen.Add(level);
            // At rest it settles at once: asked again, it answers the same.
            Assert.Equal(level, DetailLevel.Choose(Ring, level, p));
        }
        Assert.True(levels.SequenceEqual(seen), $"{what}: {string.Join(", ", seen)}");
    }

    static RenderScene Stage()
    {
        var s = new RenderScene();
        s.Runtime.Screen.Width = Width;
        s.Runtime.Screen.Height = Height;
        return s;
    }

    [Fact]
    public void Copies_of_one_look_draw_one_level_chosen_by_the_one_seen_largest()
    {
        var s = Stage();
        s.Add("Far", new Vector3(0.3f, 0, 20), Gold, Ring);
        s.Add("Farther", new Vector3(-0.3f, 0, 24), Gold, Ring);
        var queue = new RenderQueue();
        queue.Build(s.Scene, s.Camera, s.Camera.Aspect, Width, Height);
        var batch = Assert.Single(queue.Opaque);
        Assert.Equal(3, batch.Level);
        Assert.Same(DetailLevel.MeshAt(Ring, 3), batch.Mesh);

        var near = s.Add("Near", new Vector3(0, 0, 1.5f), Gold, Ring);
        queue.Build(s.Scene, s.Camera, s.Camera.Aspect, Width, Height);
        batch = Assert.Single(queue.Opaque);
        Assert.Equal(3, batch.Models.Count);
        Assert.Same(Ring, batch.Mesh);

        // Without the viewport's size nothing tells how small it is.
        near.Enabled = false;
        queue.Build(s.Scene, s.Camera, s.Camera.Aspect);
        Assert.Same(Ring, Assert.Single(queue.Opaque).Mesh);
    }

    [Fact]
    public void A_switch_of_detail_redraws_every_copy_it_changes_and_then_holds_still()
    {
        var s = Stage();
        var moving = s.Add("Moving", new Vector3(0, 0, 1.5f), Gold, Ring);
        s.Add("Resting", new Vector3(0.6f, 0.4f, 20), Gold, Ring);
        var plan = new ScenePlan();
        plan.Prepare(s.Scene, Width, Height);
        plan.MarkDrawn();
        Assert.Same(Ring, plan.QueueOf(0).Opaque[0].Mesh);

        // The near copy goes far off: the whole batch turns coarse, the copy that never moved included.
        moving.Transform.Position = new Vector3(-0.6f, -0.4f, 20);
        Assert.True(plan.Prepare(s.Scene, Width, Height));
        Assert.True(plan.Partial);
        Assert.NotSame(Ring, plan.QueueOf(0).Opaque[0].Mesh);
        var resting = plan.ExtentsOf(0)[1];
        Assert.Equal(resting, plan.Region.Intersect(resting));
        plan.MarkDrawn();

        Assert.False(plan.Prepare(s.Scene, Width, Height));
    }
}
