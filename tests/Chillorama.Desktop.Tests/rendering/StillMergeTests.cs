/*
 * Checks how RenderQueue joins opaque parts of one look, even with different meshes, into one
 * merged draw. Most tests start from the Fridge scene, run Build on it, pick out the merged batch
 * with MergeOf and read its parts with NamesOf. Passing the same queue to Build again matters,
 * because the queue remembers between builds which parts moved and how long they have been still.
 * The materials are static and shared, so a test that changes a look makes its own.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

/// <summary>Which opaque parts the queue merges into one draw, and when a part leaves the merge or comes back.</summary>
public sealed class StillMergeTests
{
    static readonly Material Enamel = new("Enamel", new Color(0.9f, 0.9f, 0.88f));
    static readonly Material Steel = new("Steel", new Color(0.5f, 0.52f, 0.55f)) { Gloss = 0.8f };
    static readonly Material Labelled = new("Labelled", Color.White) { Texture = new Sprite("Label", 4, 4) };
    static readonly Material Glass = new("Glass", new Color(0.8f, 0.9f, 1f, 0.4f)) { Transparent = true };

    // A shell of three different meshes and a door of one look, all ten units ahead of the camera.
    static (RenderScene Scene, MeshRenderer Door) Fridge()
    {
        var s = new RenderScene();
        s.Add("Shell", new Vector3(0, 0, 10), Enamel, Shapes.Box(new Vector3(2, 3, 0.1f)));
        s.Add("Shelf", new Vector3(0, 0.5f, 9.5f), Enamel, Shapes.Box(new Vector3(1.8f, 0.05f, 0.8f)));
        s.Add("Foot", new Vector3(0, -1.6f, 9.5f), Enamel, s.Sphere);
        var door = s.Add("Door", new Vector3(1, 0, 9), Enamel, Shapes.Box(new Vector3(0.1f, 3, 1)));
        s.Add("Bar", new Vector3(-1, 0, 8), Steel, Shapes.Box(new Vector3(0.05f, 3, 0.05f)));
        s.Add("Bar", new Vector3(-0.5f, 0, 8), Steel, Shapes.Box(new Vector3(0.05f, 3, 0.05f)));
        s.Add("Label", new Vector3(0, 1, 9), Labelled, Shapes.Box(new Vector3(0.5f, 0.2f, 0.05f)));
        s.Add("Pane", new Vector3(0, -1, 9), Glass, Shapes.Box(new Vector3(1, 0.5f, 0.05f)));
        return (s, door);
    }

    static RenderQueue Build(RenderScene s, RenderQueue? q = null)
    {
        // Without a queue the build starts with no history; with one it continues from that
        // queue's earlier builds.
        q ??= new RenderQueue();
        q.Build(s.Scene, s.Camera, s.Camera.Aspect, 540, 960);
        return q;
    }

    /// <summary>
    /// Fails unless exactly one merged batch has this material, so each use also checks that the
    /// look was not split into several merges.
    /// </summary>
    static RenderBatch MergeOf(RenderQueue q, Material m) => Assert.Single(q.Opaque, b => b.Merge is not null && b.Material == m);

    /// <summary>
    /// Parts are known only by mesh, so this works only while each part's mesh belongs to a single
    /// renderer; Single throws otherwise. The names are sorted to keep draw order out of the
    /// comparison.
    /// </summary>
    static string[] NamesOf(RenderScene s, RenderBatch merged) =>
        [.. merged.Parts.Select(p => s.Scene.Renderers.Single(r => r.Mesh == p).GameObject.Name).Order()];

    [Fact]
    public void Still_parts_of_one_solid_look_are_one_draw_of_exactly_their_placed_geometry()
    {
        var (s, _) = Fridge();

        // One build is enough: parts seen for the first time are merged at once, and only a part
        // that has moved must wait.
        var q = Build(s);

        var enamel = MergeOf(q, Enamel);
        Assert.Equal(["Door", "Foot", "Shelf", "Shell"], NamesOf(s, enamel));
        Assert.Equal(2, MergeOf(q, Steel).Parts.Count);
        // A picture or a see-through look is drawn as before.
        Assert.Contains(q.Opaque, b => b.Merge is null && b.Material == Labelled);
        Assert.Single(q.Translucent);
        var merge = enamel.Merge!;
        var parts = s.Scene.Renderers.Where(r => r.SharedMaterial == Enamel).ToArray();
        // Equal totals show that no part's triangles were lost or added twice; the vertex check
        // below cannot show that by itself.
        Assert.Equal(parts.Sum(r => r.Mesh!.TriangleCount), merge.TriangleCount);
        // The parts' vertices are taken to world space, because the merge stores its positions
        // already placed.
        var placed = parts.SelectMany(r => r.Mesh!.Vertices.Select(v => Vector3.Transform(v, r.Transform.LocalToWorldMatrix))).ToHashSet();
        for (var i = 0; i < merge.VertexCount; i++) Assert.Contains(placed, p => Vector3.Distance(p, merge.Positions[i]) < 1e-5f);
    }

    [Fact]
    public void A_part_that_moves_leaves_the_merge_and_comes_back_once_it_has_held_still()
    {
        var (s, door) = Fridge();
        var q = Build(s);
        var version = MergeOf(q, Enamel).Merge!.Version;

        Build(s, q);
        // An unchanged scene must keep its version, which stands for the merged geometry; the move
        // below must change it.
        Assert.Equal(version, MergeOf(q, Enamel).Merge!.Version);

        door.Transform.Position += new Vector3(0, 0, -0.2f);
        Build(s, q);
        Assert.Equal(["Foot", "Shelf", "Shell"], NamesOf(s, MergeOf(q, Enamel)));
        Assert.NotEqual(version, MergeOf(q, Enamel).Merge!.Version);
        var alone = Assert.Single(q.Opaque, b => b.Merge is null && b.Material == Enamel);
        Assert.Equal(door.Mesh, alone.Mesh);

        // Starts at 1, so it runs one build fewer than StillBuilds. The door has then been still
        // for one build too few and must stay out; the single Build after the check completes the
        // count.
        for (var i = 1; i < RenderQueue.StillBuilds; i++) Build(s, q);
        Assert.DoesNotContain(q.Opaque, b => b.Merge is not null && b.Parts.Contains(door.Mesh!));
        Build(s, q);
        Assert.Equal(["Door", "Foot", "Shelf", "Shell"], NamesOf(s, MergeOf(q, Enamel)));
    }

    [Fact]
    public void The_merge_draws_its_nearest_part_first_and_follows_the_camera()
    {
        var (s, _) = Fridge();
        var q = Build(s);
        // The door stands nearest the camera (its far side at 9.5), the shell farthest.
        Assert.Equal("Door", FirstPartDrawn(s, q));

        // Seen from the left, the foot's far side is the nearest.
        s.Camera.Transform.Position = new Vector3(-20, 0, 9.5f);
        // A quarter turn about Y swings the view from +Z to +X, so depth is now measured along X.
        // The far sides of the shelf, shell and door are then at X 0.9, 1 and 1.05.
        s.Camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Build(s, q);

        // Only the camera moved, so no part may leave the merge; just the order inside it changes.
        Assert.Equal(4, MergeOf(q, Enamel).Parts.Count);
        Assert.Equal("Foot", FirstPartDrawn(s, q));
    }

    static string FirstPartDrawn(RenderScene s, RenderQueue q)
    {
        var merged = MergeOf(q, Enamel);
        // The first ordered index names the first corner drawn. Its world position is then matched
        // against each part's placed vertices to find the part it came from.
        var corner = merged.Merge!.Positions[merged.Merge.OrderedIndices[0]];
        return s.Scene.Renderers.Single(r => r.SharedMaterial == Enamel && r.Mesh!.Vertices.Any(v => Vector3.Distance(Vector3.Transform(v, r.Transform.LocalToWorldMatrix), corner) < 1e-5f)).GameObject.Name;
    }

    [Fact]
    public void A_batch_draws_with_the_look_its_parts_have_now()
    {
        // Two copies of one look share a batch; when the first one's colour changes it leaves, and the
        // batch it leaves must not draw the other in the new colour.
        var s = new RenderScene();
        var first = new Material("Paint", new Color(0.8f, 0.2f, 0.2f));
        // Equal values in a separate object: the two share a batch at first, yet one can change
        // without the other.
        var second = first.Clone();
        s.Add("First", new Vector3(-1, 0, 10), first);
        s.Add("Second", new Vector3(1, 0, 10), second);
        var q = Build(s);
        first.Color = new Color(0.2f, 0.2f, 0.8f);

        Build(s, q);

        Assert.Equal(2, q.Opaque.Count);
        // Colour and material are checked together, so the remaining batch must have taken on the
        // second material and not kept the first, whose colour has changed.
        Assert.Contains(q.Opaque, b => b.Material.Color.Equals(new Color(0.8f, 0.2f, 0.2f)) && b.Material == second);
        Assert.Contains(q.Opaque, b => b.Material.Color.Equals(new Color(0.2f, 0.2f, 0.8f)) && b.Material == first);
    }

    [Fact]
    public void What_the_camera_cannot_see_stays_out_of_the_merge()
    {
        var (s, door) = Fridge();
        s.Add("Behind the camera", new Vector3(0, 0, -10), Enamel, Shapes.Box(Vector3.One));
        // The door is switched off before the first build, so this covers a disabled part as well
        // as one outside the view.
        door.Enabled = false;

        var q = Build(s);

        Assert.Equal(["Foot", "Shelf", "Shell"], NamesOf(s, MergeOf(q, Enamel)));
    }

    [Fact]
    public void Building_a_still_scene_again_allocates_nothing()
    {
        var (s, door) = Fridge();
        var q = new RenderQueue();
        // Makes room ahead of time, so that later builds need not grow any storage.
        q.Reserve(s.Scene, s.Camera, 540, 960);
        Build(s, q);
        // Moving the door takes it out of the merge, so the measured builds below include the
        // costly step of merging it again.
        door.Transform.Position += new Vector3(0, 0, -0.2f);
        Build(s, q);

        // Counts this thread only, so tests running in parallel do not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Runs StillBuilds + 1 times: enough for the door to come back, and one more build with
        // nothing left to change.
        for (var i = 0; i <= RenderQueue.StillBuilds; i++) Build(s, q);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Confirms that the door did return, so the zero above covers a re-merge and not only idle
        // builds.
        Assert.Equal(4, MergeOf(q, Enamel).Parts.Count);
    }
}
