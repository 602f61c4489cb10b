/*
 * Plays a simulated level through pointer presses, drags and releases, and checks where products
 * land and which slots and containers answer. Slot tests mostly start from DrawerOut and address a
 * slot as (layer, index), layer 0 being the bottom. After a gesture they read the slot's child,
 * its tag and collider, and the game's hitObjectList. Growth, the opening of the slot above and
 * the sliding buttons take simulated time, so those tests run the clock forward before they
 * assert. The closing tests tap containers instead of slots.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class PlacementTests
{
    /// <summary>A level with the locker open and the drawer out, its tray up.</summary>
    static LevelFixture DrawerOut(LevelOptions? options = null)
    {
        var f = new LevelFixture(options);
        f.OpenLocker();
        f.BringOut(f.Drawer);
        return f;
    }

    /// <summary>
    /// A used tray item is switched off, not removed, so the child count stays the same and only
    /// this number drops.
    /// </summary>
    static int ActiveItems(GameObject tray) => tray.Transform.Children.Count(c => c.GameObject.ActiveSelf);

    [Fact]
    public void A_tap_places_one_growing_product_hides_the_last_matching_tray_item_and_opens_the_slot_above()
    {
        var f = DrawerOut();
        var tray = f.Game.SelectedTray!;
        Assert.Same(f.Trays[3], tray);
        var slot = f.Drawer.HitBox(0, 1);
        // Read before the tap, so the later check measures a drop of exactly one.
        var total = f.Drawer.Manager.TotalProduct;

        f.Press(slot);
        // A press that does not move only marks the slot; the product appears on release.
        Assert.Null(f.Drawer.ProductIn(0, 1));
        f.Release();

        var product = f.Drawer.ProductIn(0, 1)!;
        Assert.Equal("Document(Clone)", product.Name);
        // Growth starts from nothing at the release and has reached full size by the last check,
        // 0.22 s later.
        Assert.Equal(Vector3.Zero, product.Transform.LocalScale);
        AssertVector.Near(slot.Transform.Position, product.Transform.Position);
        Assert.Equal(["Documents"], product.GetComponent<MeshRenderer>()!.SharedMaterials.Select(m => m.Name));
        Assert.Equal("Untagged", slot.Tag);
        Assert.Equal(total - 1, f.Drawer.Manager.TotalProduct);
        Assert.Equal([10L], f.Vibrations);
        Assert.Equal(1f + 1f / 15f, f.Played("ProductPut").Single().Pitch, 5);
        // The decoy at the end of the tray does not match: the last matching item goes.
        var count = LevelSceneBuilder.MatchingItemsPerTray;
        Assert.False(tray.Transform.GetChild(count - 1).GameObject.ActiveSelf);
        Assert.True(tray.Transform.GetChild(count).GameObject.ActiveSelf);
        // The tray holds count matching items plus the decoy, count + 1 in all, so hiding one
        // leaves count active.
        Assert.Equal(count, ActiveItems(tray));

        var above = f.Drawer.HitBox(1, 1);
        // The two checks bracket the opening delay: still shut after 0.1 s, open after 0.16 s.
        f.RunFor(0.1f);
        Assert.False(above.GetComponent<BoxCollider>()!.Enabled);
        f.RunFor(0.06f);
        Assert.True(above.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal("Hitbox", above.Tag);
        f.RunFor(0.06f);
        Assert.Equal(Vector3.One, product.Transform.LocalScale);
    }

    [Fact]
    public void The_slot_above_answers_to_the_pointer_once_open()
    {
        var f = DrawerOut();
        f.Tap(f.Drawer.HitBox(0, 0));
        // Outlasts the opening delay; a tap made sooner would find the upper slot's collider still
        // off.
        f.RunFor(0.2f);

        f.Tap(f.Drawer.HitBox(1, 0));

        Assert.NotNull(f.Drawer.ProductIn(1, 0));
        // Still one child, so the second tap went to the upper slot and added nothing to the one
        // below.
        Assert.Single(f.Drawer.HitBox(0, 0).Transform.Children);
    }

    [Theory]
    [InlineData(1, 0)]  // the top layer: nothing lies above
    [InlineData(0, 4)]  // the upper layer is shorter than this one: no slot above index 4
    public void A_slot_with_nothing_above_opens_nothing(int layer, int index)
    {
        var f = DrawerOut();
        // An upper slot opens only after the slot under it is filled, so the (1, 0) case has to
        // fill (0, 0) first.
        if (layer == 1)
        {
            f.Tap(f.Drawer.HitBox(0, index));
            f.RunFor(0.2f);
        }
        // Taken after the setup tap, so the collider which that tap opened counts as already open.
        var before = f.Drawer.HitBoxes().Select(h => h.GetComponent<BoxCollider>()!.Enabled).ToArray();

        f.Tap(f.Drawer.HitBox(layer, index));
        f.RunFor(0.3f);

        Assert.NotNull(f.Drawer.ProductIn(layer, index));
        // Compares the tapped slot too: filling a slot leaves its own collider as it was.
        Assert.Equal(before, f.Drawer.HitBoxes().Select(h => h.GetComponent<BoxCollider>()!.Enabled));
    }

    [Fact]
    public void Moving_more_than_five_pixels_over_a_slot_places_during_the_drag_and_the_release_adds_nothing()
    {
        var f = DrawerOut();
        var slot = f.Drawer.HitBox(0, 4);
        var at = f.ScreenPoint(slot);
        f.Press(at);
        // 4 pixels stays under the five-pixel limit, so this still counts as a resting press; 6
        // pixels from the press point crosses it.
        f.DragTo(at + new Vector2(4f, 0f));
        Assert.Null(f.Drawer.ProductIn(0, 4));

        f.DragTo(at + new Vector2(6f, 0f));
        Assert.NotNull(f.Drawer.ProductIn(0, 4));
        f.Release();

        Assert.Single(slot.Transform.Children);
        Assert.Single(f.Game.hitObjectList);
    }

    [Fact]
    public void A_drag_across_three_slots_fills_each_once()
    {
        var f = DrawerOut();
        f.Press(f.Drawer.HitBox(0, 0));
        f.DragTo(f.Drawer.HitBox(0, 1), frames: 6);
        f.DragTo(f.Drawer.HitBox(0, 2), frames: 6);
        f.Release();

        for (var i = 0; i < 3; i++) Assert.Single(f.Drawer.HitBox(0, i).Transform.Children);
        Assert.Equal(3, f.Game.hitObjectList.Count);
        // The counter starts at the slots of both layers together, so three placements leave it
        // three short. A slot filled twice would take it lower.
        Assert.Equal(f.Drawer.LayerSize(0) + f.Drawer.LayerSize(1) - 3, f.Drawer.Manager.TotalProduct);
    }

    [Fact]
    public void A_press_that_slides_off_into_empty_space_places_into_the_slot_it_began_on()
    {
        var f = DrawerOut();
        f.Press(f.Drawer.HitBox(0, 2));
        // Although this moves far more than five pixels, no slot lies under the pointer, so
        // nothing is placed during the drag. The slot remembered from the press is used at the
        // release.
        f.DragTo(f.EmptySpace, frames: 5);
        Assert.Null(f.Drawer.ProductIn(0, 2));

        f.Release();

        Assert.NotNull(f.Drawer.ProductIn(0, 2));
    }

    [Fact]
    public void A_tap_before_the_tray_is_up_is_kept_and_placed_by_the_next_release_that_hits_nothing()
    {
        var f = new LevelFixture();
        f.OpenLocker();
        f.Tap(f.Drawer.Mover);
        // The mover's collider goes off before the tray is ready. The test needs this gap, in
        // which a slot can be hit but nothing can be placed yet.
        Assert.True(f.RunUntil(() => !f.Drawer.Mover.GetComponent<BoxCollider>()!.Enabled, 5f));
        Assert.False(f.Game.isTrayReady);

        var slot = f.Drawer.HitBox(0, 3);
        f.Tap(slot);
        Assert.Null(f.Drawer.ProductIn(0, 3));
        // The early tap leaves the slot in hitObject, and it stays there until a placement is
        // possible.
        Assert.Same(slot, f.Game.hitObject);

        Assert.True(f.RunUntil(() => f.Game.isTrayReady, 3f));
        // Empty space gives no new hit to replace the remembered slot, so this release places into
        // slot 3.
        f.Sim.Tap(f.EmptySpace);

        Assert.NotNull(f.Drawer.ProductIn(0, 3));
    }

    [Fact]
    public void A_filled_slot_takes_nothing_more_outside_undo_mode()
    {
        var f = DrawerOut();
        f.Tap(f.Drawer.HitBox(0, 0));
        f.Tap(f.Drawer.HitBox(0, 0));

        Assert.Single(f.Drawer.HitBox(0, 0).Transform.Children);
        // The list is checked as well as the child, since the second tap must not be recorded as
        // another placement.
        Assert.Single(f.Game.hitObjectList);
    }

    [Fact]
    public void The_placement_sound_climbs_a_fifteenth_per_product_placed()
    {
        var f = DrawerOut();
        f.FillLayer(f.Drawer, 0);

        var pitches = f.Played("ProductPut").Select(p => p.Pitch).ToArray();
        // Six slots give pitches from 16/15 up to 21/15 = 1.4. The floats are compared without
        // tolerance, so changing how the pitch is computed can break this even if the value is
        // nearly equal.
        Assert.Equal(Enumerable.Range(1, 6).Select(n => 1f + n / 15f), pitches);
    }

    [Fact]
    public void After_a_placement_outside_the_tutorial_Undo_and_Done_slide_in_with_only_Undo_usable()
    {
        var f = DrawerOut();
        // Switched on beforehand, so finding it off at the end shows that the placement turned it
        // off.
        f.DoneButton.Interactable = true;
        f.Tap(f.Drawer.HitBox(0, 0));
        f.RunFor(0.3f);

        Assert.True(f.Game.isUndoEnable);
        Assert.Equal(0f, f.Game.UndoBtn.GetComponent<RectTransform>()!.AnchoredX, 3);
        Assert.True(f.UndoButton.Interactable);
        Assert.False(f.DoneButton.Interactable);
    }

    [Fact]
    public void Each_placement_picks_a_random_template_of_the_list_in_force()
    {
        var f = DrawerOut();
        var second = f.Scene.Instantiate(f.Template("Document"));
        // The clone's name comes from its template, so a different name tells which template was
        // drawn.
        second.Name = "Document B";
        f.Game.selectedProductList = [f.Template("Document"), second];

        f.FillLayer(f.Drawer, 0);

        var names = Enumerable.Range(0, 6).Select(i => f.Drawer.ProductIn(0, i)!.Name).ToHashSet();
        // Both names have to turn up within six draws, so the check depends on the random sequence
        // of the run.
        Assert.Equal(["Document B(Clone)", "Document(Clone)"], names.Order());
        Assert.Contains(f.Game.selectedProduct, f.Game.selectedProductList);
    }

    [Fact]
    public void A_tap_on_another_container_while_one_is_out_only_says_so()
    {
        var f = new LevelFixture();
        f.OpenLocker();
        f.BringOut(f.Box);
        // Kept to show that the refused tap does not turn the shelf.
        var shelfRoot = f.Shelf.Root.Transform.Rotation;

        f.Tap(f.Shelf.Mover);
        f.RunFor(0.5f);

        Assert.Equal(1, f.LogCount("Hit Container..."));
        // The message ending in 1 marks a tap that really takes a container out; the plain one
        // marks a tap refused because another is out.
        Assert.Equal(0, f.LogCount("Hit Container...1"));
        Assert.False(f.Shelf.Mover.GetComponent<ContainerMover>()!.isTransitionAcitve);
        Assert.Equal(shelfRoot, f.Shelf.Root.Transform.Rotation);
        // Null even though the box is out: the reference to the box's mover is no longer held by
        // then, and the refused tap must not set it to the shelf.
        Assert.Null(f.Game.selectedContainerMover);
        Assert.Null(f.Game.hitObject);
    }

    [Fact]
    public void A_container_tap_opens_its_bottom_slots_and_takes_it_out()
    {
        var f = new LevelFixture();
        f.OpenLocker();
        f.Tap(f.Drawer.Mover);

        Assert.Equal(1, f.LogCount("Hit Container...1"));
        Assert.True(f.Game.isContainerSelected);
        Assert.Same(f.Drawer.Mover.GetComponent<ContainerMover>(), f.Game.selectedContainerMover);
        Assert.Same(f.Drawer.Manager, f.Game.containerManager);
        // The whole bottom layer opens with the tap itself, with no wait. The upper slots stay
        // untagged until the slots under them are filled.
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal("Hitbox", f.Drawer.HitBox(0, i).Tag));
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal("Untagged", f.Drawer.HitBox(1, i).Tag));
        Assert.Single(f.Played("DrawerInOut"));
    }

    [Fact]
    public void A_container_locked_out_by_the_tutorial_does_not_answer()
    {
        // A stored value of 0 leaves the tutorial in force, which bars the shelf and the box.
        var f = new LevelFixture(new LevelOptions { StoredTutorial = 0 });
        f.OpenLocker();

        f.Tap(f.Shelf.Mover);
        f.Tap(f.Box.Mover);

        Assert.False(f.Game.isContainerSelected);
        // Not even the refusal message is logged, unlike a tap made while another container is
        // out.
        Assert.Equal(0, f.LogCount("Hit Container..."));
    }
}
