/*
 * Lets the bot play each bonus fridge to the end and checks the run from a callback that
 * PlayWithBot calls after every frame spent in the scene, or from the log afterwards. The callback
 * tests pick out the frames that matter by the controller's flags, and count or mark what they
 * saw, so a run that never reaches those frames fails. The orbit test stands apart: it calls
 * OrbitLeg.PoseAt directly with fixed poses and needs no scene.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The bonus fridges played through by the bot: what the camera shows on the way, where the
/// groceries end up, and what the log tells of it.</summary>
public sealed class BonusPlayThroughTests
{
    /// <summary>
    /// One portrait window and two landscape ones of the same 16:9 shape, for each fridge.
    /// </summary>
    public static TheoryData<string, int, int> FridgesAndWindows => new()
    {
        { SceneNames.Retro, 540, 960 }, { SceneNames.Retro, 1280, 720 }, { SceneNames.Retro, 1920, 1080 },
        { SceneNames.Bear, 540, 960 }, { SceneNames.Bear, 1280, 720 }, { SceneNames.Bear, 1920, 1080 },
    };

    public static TheoryData<string> Fridges => [SceneNames.Retro, SceneNames.Bear];

    // A frame that shows the fridge at all shows the middles of a good many of its parts; looking past it
    // (at sky and floor only) shows none.
    const int FewestPartsInView = 8;

    static bool IsUnder(GameObject o, GameObject root)
    {
        // The walk starts at the object itself, so the root counts as under itself.
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.GameObject == root) return true;
        return false;
    }

    [Theory]
    [MemberData(nameof(FridgesAndWindows))]
    public void No_frame_of_the_camera_moves_looks_past_the_fridge(string name, int w, int h)
    {
        var b = new BonusScene(name, window: (w, h));
        b.Fitted((w, h));
        var fridge = b.Scene.Find("Fridge")!;
        // Collected once before play; parts switched off along the way are left out frame by frame
        // in the count below.
        var parts = b.Scene.Objects.Where(o => IsUnder(o, fridge)).Select(o => o.GetComponent<MeshRenderer>()).OfType<MeshRenderer>().ToList();
        var movers = b.Scene.Objects.Select(o => o.GetComponent<TransitionMover>()).OfType<TransitionMover>().ToList();
        var framesMoving = 0;

        Assert.True(b.PlayWithBot(() =>
        {
            // Only frames with a mover in transition or the camera on its way to the game-over
            // view are judged; resting views are skipped.
            if (!movers.Any(m => m.isTransitionAcitve) && !b.Retro.isCameraToGameOverTransition) return;
            framesMoving++;
            var inView = parts.Count(r =>
            {
                if (!r.GameObject.ActiveInHierarchy) return false;
                var p = b.Camera.WorldToScreenPoint(r.WorldBounds.Center);
                // Z must be positive because a point behind the camera can still project to X and
                // Y inside the window.
                return p.Z > 0 && p.X >= 0 && p.X <= w && p.Y >= 0 && p.Y <= h;
            });
            Assert.True(inView >= FewestPartsInView,
                $"at {b.Runtime.Time.Time:0.00} s only {inView} of the fridge's parts are in view; the camera stands at {b.Camera.Transform.Position}, turned {b.Camera.Transform.EulerAngles}");
        }));
        // Without this a run in which nothing moved would pass, since the check in the callback
        // would never have run.
        Assert.True(framesMoving > 100, "the bot's play moved no camera");
    }

    [Fact]
    public void The_swing_round_the_head_starts_and_ends_on_its_two_poses()
    {
        var from = (Position: new Vector3(1, 5, 10), Forward: Vector3.Normalize(new Vector3(-0.1f, -0.3f, -1f)));
        var to = (Position: new Vector3(0, 8, -3), Forward: Vector3.Normalize(new Vector3(0, -1.2f, 1f)));
        var centre = new Vector3(0, 4.5f, -0.7f);

        var start = OrbitLeg.PoseAt(from.Position, from.Forward, to.Position, to.Forward, centre, 0f);
        var end = OrbitLeg.PoseAt(from.Position, from.Forward, to.Position, to.Forward, centre, 1f);

        AssertVector.Near(from.Position, start.Position, 1e-4f);
        // Angles get a looser tolerance than positions, as they come out of a conversion from a
        // direction.
        AssertVector.Near(Poses.LookAlong(from.Forward), start.Euler, 1e-2f);
        AssertVector.Near(to.Position, end.Position, 1e-4f);
        AssertVector.Near(Poses.LookAlong(to.Forward), end.Euler, 1e-2f);
        // Half-way the camera looks at the head from its side, not past it.
        var mid = OrbitLeg.PoseAt(from.Position, from.Forward, to.Position, to.Forward, centre, 0.5f);
        // Turns the Euler pose back into a look direction by rotating +Z. A dot product above 0.95
        // between unit vectors means the head lies within about 18 degrees of it.
        var look = Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(mid.Euler));
        var toCentre = Vector3.Normalize(centre - mid.Position);
        Assert.True(Vector3.Dot(look, toCentre) > 0.95f, $"half-way the camera looks along {look}, the head is toward {toCentre}");
    }

    /// <summary>The bot's play over, with the fridge closed: every grocery stands on the floor of one slot of
    /// its own, with its template's looks.</summary>
    [Theory]
    [MemberData(nameof(Fridges))]
    public void Placed_groceries_stand_on_their_slots_in_their_own_colours(string name)
    {
        var b = new BonusScene(name);
        var checkedAtEnd = false;
        Assert.True(b.PlayWithBot(() =>
        {
            // Game over lasts many frames, so the flag limits the check to the first of them,
            // while the scene is still loaded.
            if (!b.Retro.isGameOver || checkedAtEnd) return;
            checkedAtEnd = true;
            foreach (var container in b.Containers())
                AssertOnTheirSlots(b, container);
        }));
        // PlayWithBot returning true only says the scene was left; this proves that the slots were
        // looked at.
        Assert.True(checkedAtEnd);
    }

    /// <summary>Each grocery's printed front (its +Z: the carton's name, the label's word) faces the close-up's
    /// camera, so it reads in its slot, whichever way the close-up looks into its container.</summary>
    [Theory]
    [MemberData(nameof(Fridges))]
    public void At_every_close_up_the_groceries_show_their_printed_fronts_to_the_camera(string name)
    {
        var b = new BonusScene(name);
        var seen = new HashSet<string>();
        Assert.True(b.PlayWithBot(() =>
        {
            // The pattern also fails on a null manager or mover, so frames with no container
            // selected are skipped, as are those where the selected one is still moving.
            if (b.Retro is not { scrollUI.ActiveSelf: true, containerManager: LayeredContainerManager container, selectedContainerMover.isTransitionAcitve: false }) return;
            var camera = b.Camera.Transform.Position;
            foreach (var product in container.layers.SelectMany(l => l.Transform.Children).Where(t => t.GameObject.GetComponent<HitBoxLayeredCounter>() is null))
            {
                var toCamera = Vector3.Normalize(camera - product.Position);
                // Both vectors have unit length, so 0.3 allows the front to be turned up to about
                // 72 degrees from the line to the camera.
                Assert.True(Vector3.Dot(product.Forward, toCamera) > 0.3f, $"{container.id}: {product.GameObject.Name} turns its front away from the camera");
                seen.Add(container.id);
            }
        }));
        // The ids form a set, so many frames of one close-up count once, and a container whose
        // close-up was never judged leaves the total short.
        Assert.Equal(b.Design.Containers.Count, seen.Count);
    }

    /// <summary>
    /// Splits each layer's children into slots, which carry a HitBoxLayeredCounter, and groceries,
    /// which do not, then pairs each grocery with its nearest slot floor. Equal counts together
    /// with no slot taken twice make the pairing one to one.
    /// </summary>
    static void AssertOnTheirSlots(BonusScene b, LayeredContainerManager container)
    {
        var templates = b.Retro.productListSideDoor;
        foreach (var layer in container.layers)
        {
            var children = layer.Transform.Children.Select(t => t.GameObject).ToList();
            // The floor is the middle of the collider's underside, worked out in the slot's own
            // space before going to world space: centre Y 0.1 with height 0.2 gives Y 0.
            var floors = children.Where(o => o.GetComponent<HitBoxLayeredCounter>() is not null)
                .ToDictionary(s => s, s => s.Transform.TransformPoint(s.GetComponent<BoxCollider>()!.Center - new Vector3(0, s.GetComponent<BoxCollider>()!.Size.Y * 0.5f, 0)));
            var products = children.Where(o => o.GetComponent<HitBoxLayeredCounter>() is null).ToList();
            Assert.Equal(floors.Count, products.Count);
            var taken = new HashSet<GameObject>();
            foreach (var product in products)
            {
                var (slot, floor) = floors.MinBy(f => Vector3.Distance(f.Value, product.Transform.Position));
                Assert.True(Vector3.Distance(floor, product.Transform.Position) < 1e-3f,
                    $"{container.id}: {product.Name} stands at {product.Transform.Position}, the nearest slot's floor is at {floor}");
                Assert.True(taken.Add(slot), $"{container.id}: two groceries on {slot.Name}");
                // A placed grocery is tied to its template by the clone's name alone, so Single
                // throws if two templates share a name or none fits.
                var template = templates.Single(t => product.Name == t.Name + "(Clone)");
                // Upright on the container's floor, as the template stands on its own.
                Assert.Equal(template.Transform.LocalRotation, product.Transform.LocalRotation);
                // Both lists come from the same depth-first walk, so equal indexes mean the same
                // part as long as the clone keeps its template's child order.
                var looks = Renderers(product).ToList();
                var own = Renderers(template).ToList();
                Assert.Equal(own.Count, looks.Count);
                for (var i = 0; i < own.Count; i++)
                {
                    Assert.Equal(own[i].Style, looks[i].Style);
                    // Compares materials by name and colour, not by reference, so a copied
                    // material still passes while a recoloured one fails.
                    Assert.Equal(own[i].SharedMaterials.Select(m => (m.Name, m.Color)), looks[i].SharedMaterials.Select(m => (m.Name, m.Color)));
                }
            }
        }
    }

    /// <summary>
    /// Yields a parent before its children, and at most one renderer per object.
    /// </summary>
    static IEnumerable<MeshRenderer> Renderers(GameObject root)
    {
        if (root.GetComponent<MeshRenderer>() is { } r) yield return r;
        foreach (var child in root.Transform.Children)
        foreach (var found in Renderers(child.GameObject))
            yield return found;
    }

    /// <summary>The log tells the road inside the fridge as a level's does: each container out, each grocery
    /// placed, full and gone back, then the closing, the end fade, the end card and Next.</summary>
    [Theory]
    [MemberData(nameof(Fridges))]
    public void The_log_tells_every_step_of_the_fridge(string name)
    {
        var b = new BonusScene(name);
        // Containers and order are fetched before the play because Scene and Retro follow the
        // active scene, which is a different one once the bot has left.
        var containers = b.Containers();
        var order = b.Retro.order;
        Assert.True(b.PlayWithBot());
        // Cuts the log to this scene's stretch. TakeWhile drops the line it stops on, so the click
        // is appended again for the order check at the end.
        var lines = b.Runtime.Log.Lines.SkipWhile(l => !l.StartsWith($"scene: {name} ", StringComparison.Ordinal))
            .TakeWhile(l => l != "Next btn Click").Append("Next btn Click").ToList();

        foreach (var c in containers)
        {
            var id = c.id;
            var at = lines.IndexOf($"container out: {id}");
            Assert.True(at >= 0, $"no line for {id} coming out");
            var slots = BonusScene.Slots(c).Count();
            // Counts down as the log does: three slots need lines with 2, 1 and 0 left. Each
            // search starts after the previous hit, so lines in the wrong order fail, and a
            // missing one gives -1, which is never greater than the last position.
            for (var left = slots - 1; left >= 0; left--)
            {
                var placed = lines.FindIndex(at + 1, l => l.StartsWith("placed ", StringComparison.Ordinal) && l.EndsWith($" in {id}, {left} left", StringComparison.Ordinal));
                Assert.True(placed > at, $"no placement line for {id} with {left} left");
                at = placed;
            }
            // The slice begins at the last placement, so a "full" line logged before it does not
            // count.
            BotRun.AssertInOrder(lines[at..], [$"container full: {id}, going back"]);
            Assert.Contains(lines, l => l.StartsWith($"container back: {id}, ", StringComparison.Ordinal));
        }
        // Containers may go back in any order; only the last such line must report that none
        // remain.
        Assert.EndsWith(", 0 to go", lines.Last(l => l.StartsWith("container back: ", StringComparison.Ordinal)));
        // The order is read only for the bear, whose end card line also carries the result.
        var endCard = name == SceneNames.Bear ? $"end card: Next, {BearOrder.Line(order!.Met, 3)}" : "end card: Next";
        BotRun.AssertInOrder(lines, ["Game Over", "CLOSING DOOR", "end fade", endCard, "Next btn Click"]);
        // Each is said once: the end phases last many frames, their lines do not repeat.
        foreach (var once in new[] { "Game Over", "CLOSING DOOR", "end fade", endCard })
            Assert.Single(lines, once);
    }
}
