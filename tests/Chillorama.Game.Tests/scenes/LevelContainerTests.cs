using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>Every container of every level answers to its own row of the product table and gets a tray
/// that shows its stock; the slots stack as the level controller's rules read them.</summary>
public class LevelContainerTests
{
    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void Each_level_has_one_container_for_each_row_of_its_level_and_no_other(int level)
    {
        var s = new GameScene(level);
        var found = s.Containers.Select(c => (c.productCount, c.id)).OrderBy(x => x.id).ThenBy(x => x.productCount).ToList();
        var rows = ProductTable.Shipped.Rows.Where(r => r.Level == level).Select(r => (r.HitBoxCount, r.Id)).OrderBy(x => x.Id).ThenBy(x => x.HitBoxCount).ToList();
        Assert.Equal(rows, found);
        // The controller counts containers at creation; all of them registered.
        Assert.Equal(rows.Count, s.Game.containerCount);
        // The slot count the table keys on is also the free count the closing test counts down.
        Assert.All(s.Containers, c => Assert.Equal(c.productCount, c.TotalProduct));
    }

    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void Each_container_finds_a_tray_whose_stock_matches_its_slots_material_for_material(int level)
    {
        var s = new GameScene(level);
        var trays = s.Game.BottomTray;
        Assert.Equal(ProductTable.Shipped.Rows.Where(r => r.Level == level).Max(r => r.TrayIndex) + 1, trays.Length);
        foreach (var c in s.Containers)
        {
            var row = s.RowOf(c);
            var slots = GameScene.HitBoxes(c).Select(h => h.GetComponent<MeshRenderer>()!.SharedMaterials).ToList();
            var tray = trays[row.TrayIndex];
            var stock = tray.Transform.Children.Select(t => t.GameObject.GetComponent<MeshRenderer>()!.SharedMaterials)
                .Where(items => slots.Any(slot => Matches(slot, items))).ToList();
            // One stock item per slot, and every slot finds stock to hide.
            Assert.Equal(c.productCount, stock.Count);
            Assert.All(slots, slot => Assert.Contains(stock, items => Matches(slot, items)));
            // The hit box must have at least as many materials as any tray item it is compared with.
            Assert.All(tray.Transform.Children, t => Assert.True(t.GameObject.GetComponent<MeshRenderer>()!.SharedMaterials.Length <= slots[0].Length));
        }
    }

    // The level controller's rule: the item has n ≥ 1 materials and the names agree index by index.
    static bool Matches(Material[] slot, Material[] item) =>
        item.Length >= 1 && item.Length <= slot.Length && item.Select((m, j) => m.Name == slot[j].Name).All(x => x);

    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void Slots_stack_index_by_index_and_only_the_bottom_layer_answers_at_load(int level)
    {
        var s = new GameScene(level);
        foreach (var c in s.Containers)
        {
            Assert.NotEmpty(c.layers);
            var perLayer = c.layers[0].Transform.ChildCount;
            for (var i = 0; i < c.layers.Length; i++)
            {
                var layer = c.layers[i].Transform;
                Assert.Same(c.Transform, layer.Parent);
                Assert.Equal(perLayer, layer.ChildCount);
                for (var j = 0; j < perLayer; j++)
                {
                    var h = layer.GetChild(j).GameObject;
                    var counter = h.GetComponent<HitBoxLayeredCounter>()!;
                    Assert.Same(c, counter.container);
                    Assert.Equal(i, counter.layerId);
                    Assert.Equal(i == 0, h.GetComponent<BoxCollider>()!.Enabled);
                    Assert.Equal(i == 0 ? RenderStyle.SlotGhost : RenderStyle.SlotGhostOnPiece, h.GetComponent<MeshRenderer>()!.Style);
                    Assert.Equal(0, h.Transform.ChildCount);
                    if (i == 0) continue;
                    // On top of the slot with the same index below: same place across, higher up.
                    var below = c.Transform.InverseTransformPoint(c.layers[i - 1].Transform.GetChild(j).Position);
                    var here = c.Transform.InverseTransformPoint(h.Transform.Position);
                    Assert.True(MathF.Abs(here.X - below.X) < 1e-4f && MathF.Abs(here.Z - below.Z) < 1e-4f, $"{c.id}: slot {j} of layer {i} is not over the one below");
                    Assert.True(here.Y > below.Y, $"{c.id}: layer {i} is not above layer {i - 1}");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void Each_level_has_drawers_boxes_and_door_shelves_each_tagged_and_collidable(int level)
    {
        // Tutorial done: no container is locked out, so every mover shows its own tag.
        var s = new GameScene(level, storedTutorial: 1);
        var movers = s.Containers.Select(c => c.Transform.GetChild(0).GameObject).ToList();
        Assert.Contains(movers, m => m.GetComponent<ContainerMover>() is { } cm && cm is not SideDoorContainerMover);
        Assert.Contains(movers, m => m.GetComponent<SideDoorContainerMover>() is not null);
        Assert.Contains(movers, m => m.GetComponent<BoxContainerMover>() is not null);
        foreach (var m in movers)
        {
            Assert.Equal(m.GetComponent<BoxContainerMover>() is null ? "Container" : "BoxContainer", m.Tag);
            Assert.True(m.GetComponent<BoxCollider>()!.Enabled);
            Assert.NotNull(m.GetComponent<MeshRenderer>());
        }
    }

    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void A_tap_on_a_container_at_home_lands_on_its_mover_not_on_a_slot_inside(int level)
    {
        // The container tap needs the mover's tag; a slot hit first would swallow the tap.
        var s = new GameScene(level);
        foreach (var c in s.Containers)
        {
            var box = c.Transform.GetChild(0).GameObject.GetComponent<BoxCollider>()!.WorldBounds;
            foreach (var h in GameScene.HitBoxes(c))
            {
                var slot = h.GetComponent<BoxCollider>()!.WorldBounds;
                Assert.True(box.Contains(slot.Min) && box.Contains(slot.Max), $"{c.id}: {h.Name} pokes out of the container's collider");
            }
        }
    }

    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void The_close_up_pose_shows_every_slot_above_the_tray_strip(int level)
    {
        var s = new GameScene(level);
        var camera = s.Scene.Create("Probe").AddComponent<Camera>();
        camera.FieldOfView = 60;
        foreach (var c in s.Containers)
        {
            var pose = GameScene.StandOut(c);
            camera.Transform.Position = pose.Position;
            camera.Transform.Rotation = pose.Rotation;
            var w = s.Runtime.Screen.Width;
            var h = s.Runtime.Screen.Height;
            foreach (var slot in GameScene.HitBoxes(c))
            {
                var p = camera.WorldToScreenPoint(slot.Transform.Position);
                Assert.True(p.Z > 0 && p.X > 0 && p.X < w && p.Y > h * TrayPrefab.ViewportHeight && p.Y < h * 0.93f,
                    $"{c.id}: {slot.Name} is at {p} on a {w} x {h} screen");
            }
        }
    }
}
