/*
 * Checks undo mode: Undo shuts the empty slots and lets products be tapped out, and Done reopens
 * the slots that may be filled. Most tests get a level from Out, with one container out and chosen
 * slots stocked, then click, tap and step time forward. They read the result from slot colliders
 * and tags, from TotalProduct, which counts the products still to be placed, and from log lines,
 * sounds and button positions. Behind many of them stands one rule: an upper slot is open only
 * while the slot below it holds a product. Since that opening comes with a delay, several tests
 * place, undo and refill inside it.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class UndoDoneTests
{
    /// <summary>
    /// The container is picked by a function because the fixture it belongs to is created in here.
    /// Slots are filled in the order given, so a lower slot must be listed before the one above it.
    /// </summary>
    static LevelFixture Out(Func<LevelFixture, LevelContainer> which, params (int Layer, int Index)[] filled)
    {
        var f = new LevelFixture();
        f.OpenLocker();
        var c = which(f);
        f.BringOut(c);
        foreach (var (layer, index) in filled)
        {
            f.Tap(c.HitBox(layer, index));
            // Longer than the 0.15 s an upper slot takes to open, so the next pair may name the
            // slot just above.
            f.RunFor(0.2f);
        }
        return f;
    }

    /// <summary>
    /// A slot takes taps only while its collider is enabled, so this is what open and shut mean in
    /// these tests.
    /// </summary>
    static bool Enabled(LevelContainer c, int layer, int index) => c.ColliderOf(layer, index).Enabled;

    [Fact]
    public void Undo_with_a_box_out_closes_its_empty_slots_and_wobbles_the_filled_ones_until_Done()
    {
        var f = Out(f => f.Box, (0, 0), (0, 2));
        var rest = f.Box.HitBox(0, 0).Transform.LocalRotation;

        f.ClickUndo();

        // Two slots were filled, and Undo logs one line for each slot it shuts.
        var empty = f.Box.LayerSize(0) + f.Box.LayerSize(1) - 2;
        Assert.Equal(empty, f.LogCount("UNDOOO"));
        Assert.All(f.Box.HitBoxes().Where(h => h.Transform.ChildCount == 0), h => Assert.False(h.GetComponent<BoxCollider>()!.Enabled));
        f.RunFor(0.25f);
        Assert.NotEqual(rest, f.Box.HitBox(0, 0).Transform.LocalRotation);
        Assert.NotEqual(rest, f.Box.HitBox(0, 2).Transform.LocalRotation);
        Assert.Equal(rest, f.Box.HitBox(0, 1).Transform.LocalRotation);
        // Still turned away from rest after 0.75 s, so the wobble repeats and is not a single
        // shake.
        f.RunFor(0.5f);
        Assert.NotEqual(rest, f.Box.HitBox(0, 0).Transform.LocalRotation);

        f.ClickDone();
        f.RunFor(0.55f);
        Assert.Equal(rest, f.Box.HitBox(0, 0).Transform.LocalRotation);
        // The rotation is read twice, 0.55 s apart, because a slot that was still wobbling could
        // pass through its rest position at one reading.
        f.RunFor(0.55f);
        Assert.Equal(rest, f.Box.HitBox(0, 0).Transform.LocalRotation);
    }

    [Fact]
    public void Undo_with_a_drawer_out_closes_its_empty_slots_and_wobbles_nothing()
    {
        var f = Out(f => f.Drawer, (0, 0));
        var rest = f.Drawer.HitBox(0, 0).Transform.LocalRotation;

        f.ClickUndo();
        f.RunFor(0.25f);

        // The drawer has nine slots and one is filled, which leaves eight to shut.
        Assert.Equal(8, f.LogCount("UNDOOO"));
        Assert.True(Enabled(f.Drawer, 0, 0));
        Assert.False(Enabled(f.Drawer, 0, 1));
        Assert.False(Enabled(f.Drawer, 1, 0));
        Assert.Equal(rest, f.Drawer.HitBox(0, 0).Transform.LocalRotation);
    }

    [Fact]
    public void Undo_switches_the_buttons_and_a_second_Undo_only_clicks()
    {
        var f = Out(f => f.Drawer, (0, 0));

        f.ClickUndo();
        Assert.True(f.Game.isUndo);
        Assert.False(f.UndoButton.Interactable);
        Assert.True(f.DoneButton.Interactable);
        Assert.Single(f.Played(ClipNames.ButtonClick));

        // Buttons are clicked by code here, so the second press reaches the controller directly.
        f.Game.UndoActionActivate();
        // The count stays at 8, so the second Undo did not go over the slots again; only the click
        // sound is added.
        Assert.Equal(8, f.LogCount("UNDOOO"));
        Assert.Equal(2, f.Played(ClipNames.ButtonClick).Count);
    }

    [Fact]
    public void In_undo_mode_nothing_is_placed()
    {
        var f = Out(f => f.Drawer);
        f.ClickUndo();
        // Undo shut the empty slots; open one again to see that the mode alone blocks placing.
        f.Drawer.ColliderOf(0, 1).Enabled = true;

        f.Tap(f.Drawer.HitBox(0, 1));

        Assert.Null(f.Drawer.ProductIn(0, 1));
    }

    [Fact]
    public void Taking_out_a_bottom_product_with_nothing_on_top_gives_back_its_tray_item_and_shuts_both_slots()
    {
        var f = Out(f => f.Drawer, (0, 0), (0, 1));
        var tray = f.Game.SelectedTray!;
        var total = f.Drawer.Manager.TotalProduct;
        // Two placements have hidden the last two matching items of the tray. This is the earlier
        // of them in child order.
        var hiddenFirst = tray.Transform.GetChild(LevelSceneBuilder.MatchingItemsPerTray - 2).GameObject;
        Assert.True(Enabled(f.Drawer, 1, 0));
        f.ClickUndo();
        // The placements vibrated too; clearing leaves only what the removal adds.
        f.Runtime.Vibration.Clear();

        f.Tap(f.Drawer.HitBox(0, 0));
        f.Step();

        Assert.Null(f.Drawer.ProductIn(0, 0));
        Assert.Equal(1, f.LogCount("UNTAGEED CLICKED"));
        Assert.Equal([1L], f.Vibrations);
        Assert.Equal(1f + 2f / 15f, f.Played("ProductPut")[^1].Pitch, 5);
        // The product has to be placed again, so the number still to place goes up by one.
        Assert.Equal(total + 1, f.Drawer.Manager.TotalProduct);
        // An empty slot carries the tag Hitbox and a filled one Untagged. The tag has to change
        // back or the slot could not be filled again.
        Assert.Equal("Hitbox", f.Drawer.HitBox(0, 0).Tag);
        Assert.False(Enabled(f.Drawer, 0, 0));
        // Slot (1, 0) had been opened by the product below it. With that gone it must shut, or a
        // product could be placed over an empty slot.
        Assert.False(Enabled(f.Drawer, 1, 0));
        // The first hidden item in child order comes back; the other stays hidden.
        Assert.True(hiddenFirst.ActiveSelf);
        Assert.False(tray.Transform.GetChild(LevelSceneBuilder.MatchingItemsPerTray - 1).GameObject.ActiveSelf);
        Assert.Equal(2, f.Game.hitObjectList.Count);
    }

    [Fact]
    public void A_product_with_another_on_top_stays_but_the_tap_is_heard_and_felt()
    {
        var f = Out(f => f.Drawer, (0, 0), (1, 0));
        f.ClickUndo();
        f.Runtime.Vibration.Clear();
        var total = f.Drawer.Manager.TotalProduct;

        // The top product covers the one below from the camera: aim at the lower slot's collider directly.
        f.Drawer.ColliderOf(1, 0).Enabled = false;
        f.Tap(f.Drawer.HitBox(0, 0));
        f.Step();

        Assert.NotNull(f.Drawer.ProductIn(0, 0));
        Assert.Equal(1, f.LogCount("UNTAGEED CLICKED"));
        Assert.Equal([1L], f.Vibrations);
        // The total is unchanged and the slot keeps its filled tag, so the refused tap altered
        // nothing in the container.
        Assert.Equal(total, f.Drawer.Manager.TotalProduct);
        Assert.Equal("Untagged", f.Drawer.HitBox(0, 0).Tag);
    }

    [Fact]
    public void In_undo_mode_a_tap_on_something_other_than_a_slot_takes_nothing_out_and_does_not_fail()
    {
        var f = Out(f => f.Drawer, (0, 0));
        f.ClickUndo();
        var total = f.Drawer.Manager.TotalProduct;

        // Any object with a collider and children carries the default tag, like a filled slot does.
        var shelf = f.Scene.Create("Shelf");
        // Placed over an empty slot, whose collider Undo has shut, so the tap lands on the shelf.
        shelf.Transform.Position = f.Drawer.HitBox(0, 1).Transform.Position;
        shelf.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        f.Scene.Create("Bracket", shelf.Transform);
        f.Tap(shelf);
        f.Step();

        Assert.Equal(1, f.LogCount("UNTAGEED CLICKED"));
        Assert.Equal(total, f.Drawer.Manager.TotalProduct);
        Assert.Equal(1, shelf.Transform.ChildCount);
        Assert.NotNull(f.Drawer.ProductIn(0, 0));
        Assert.Null(f.Game.hitObject);
    }

    [Theory]
    [InlineData(1, 0)]  // the top layer
    [InlineData(0, 4)]  // the layer above is shorter: nothing lies on this one
    public void A_product_with_no_slot_above_comes_out(int layer, int index)
    {
        // A top product needs one beneath it before its slot opens, so the first case fills (0, 0)
        // and then (1, 0). The second fills (0, 4) alone.
        var f = layer == 1 ? Out(f => f.Drawer, (0, index), (1, index)) : Out(f => f.Drawer, (0, index));
        f.ClickUndo();
        var total = f.Drawer.Manager.TotalProduct;

        f.Tap(f.Drawer.HitBox(layer, index));
        f.Step();

        Assert.Null(f.Drawer.ProductIn(layer, index));
        Assert.Equal(total + 1, f.Drawer.Manager.TotalProduct);
        Assert.False(Enabled(f.Drawer, layer, index));
        // Looking for a slot above where there is none must not end in a logged error.
        Assert.DoesNotContain(f.Log, l => l.StartsWith("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void Done_after_taking_out_a_bottom_product_reopens_that_slot_but_not_the_one_above()
    {
        // Slot 4 of the bottom layer is filled too, with no slot above it in the shorter upper layer.
        var f = Out(f => f.Drawer, (0, 0), (0, 1), (0, 4));
        f.ClickUndo();
        f.Tap(f.Drawer.HitBox(0, 0));
        f.Step();

        f.ClickDone();

        // Done goes by what lies below: (0, 0) and (0, 2) are empty bottom slots and open, (1, 1)
        // opens because (0, 1) is filled, and (1, 0) stays shut over the emptied slot.
        Assert.True(Enabled(f.Drawer, 0, 0));
        Assert.False(Enabled(f.Drawer, 1, 0));
        Assert.True(Enabled(f.Drawer, 1, 1));
        Assert.True(Enabled(f.Drawer, 0, 2));
        Assert.False(f.Game.isUndo);
        Assert.False(f.Game.isUndoEnable);
    }

    [Fact]
    public void Done_after_taking_the_top_of_a_stack_reopens_the_emptied_upper_slot()
    {
        var f = Out(f => f.Drawer, (0, 0), (1, 0));
        f.ClickUndo();
        f.Tap(f.Drawer.HitBox(1, 0));
        f.Step();
        // In undo mode even a slot with a product beneath it stays shut once emptied; Done is what
        // reopens it.
        Assert.False(Enabled(f.Drawer, 1, 0));

        f.ClickDone();

        Assert.True(Enabled(f.Drawer, 1, 0));
        Assert.Equal("Hitbox", f.Drawer.HitBox(1, 0).Tag);
        f.Tap(f.Drawer.HitBox(1, 0));
        Assert.NotNull(f.Drawer.ProductIn(1, 0));
    }

    /// <summary>
    /// Looks over the whole scene for broken rules, which catches damage in slots a test does not
    /// name itself.
    /// </summary>
    static void AssertSound(LevelFixture f) =>
        Assert.Empty(LevelInvariants.Violations(f.Scene, f.Game));

    [Fact]
    public void A_product_taken_back_before_the_slot_above_opened_leaves_that_slot_shut()
    {
        var f = Out(f => f.Drawer);
        f.Tap(f.Drawer.HitBox(0, 0));
        f.ClickUndo();
        f.Tap(f.Drawer.HitBox(0, 0));
        Assert.Null(f.Drawer.ProductIn(0, 0));

        // The opening of the slot above was already on its way; it must find the slot below empty.
        f.RunFor(0.2f);
        Assert.False(Enabled(f.Drawer, 1, 0));
        f.ClickDone();
        Assert.False(Enabled(f.Drawer, 1, 0));

        // Aiming at the slot above reaches the empty one under it.
        f.Tap(f.Drawer.HitBox(1, 0));
        Assert.Null(f.Drawer.ProductIn(1, 0));
        Assert.NotNull(f.Drawer.ProductIn(0, 0));
        AssertSound(f);
    }

    // The opening is due 0.15 s after the placement (the ninth frame); a take-back in that very frame must
    // win, though the product it removes is only gone at the end of the frame.
    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void A_product_taken_back_in_the_frame_the_slot_above_opens_leaves_that_slot_shut(int framesAfter)
    {
        var f = Out(f => f.Drawer);
        f.Tap(f.Drawer.HitBox(0, 0));
        f.ClickUndo();
        // One frame fewer is stepped because the press takes up the last one: for 9, eight frames
        // pass and the press falls in the ninth.
        f.Step(framesAfter - 1);
        f.Press(f.Drawer.HitBox(0, 0));
        f.Release();
        f.RunFor(0.2f);

        Assert.Null(f.Drawer.ProductIn(0, 0));
        Assert.False(Enabled(f.Drawer, 1, 0));
        f.ClickDone();
        Assert.False(Enabled(f.Drawer, 1, 0));
        AssertSound(f);
    }

    [Fact]
    public void A_slot_filled_while_a_second_opening_is_on_its_way_takes_no_second_product()
    {
        var f = Out(f => f.Drawer);
        f.Tap(f.Drawer.HitBox(0, 0));
        f.ClickUndo();
        f.Tap(f.Drawer.HitBox(0, 0));
        f.ClickDone();
        f.Tap(f.Drawer.HitBox(0, 0));
        // Two openings of the slot above are due now, a few frames apart: fill it between them.
        Assert.True(f.RunUntil(() => Enabled(f.Drawer, 1, 0), 0.3f));
        f.Tap(f.Drawer.HitBox(1, 0));
        Assert.NotNull(f.Drawer.ProductIn(1, 0));
        f.RunFor(0.2f);

        // If the late opening set the tag back to Hitbox, the next tap would put a second product
        // into the same slot.
        Assert.Equal("Untagged", f.Drawer.HitBox(1, 0).Tag);
        f.Tap(f.Drawer.HitBox(1, 0));
        Assert.Equal(1, f.Drawer.HitBox(1, 0).Transform.ChildCount);
        AssertSound(f);
    }

    [Fact]
    public void Done_slides_the_buttons_out_and_placing_works_again()
    {
        var f = Out(f => f.Drawer, (0, 0));
        f.ClickUndo();
        f.ClickDone();
        f.RunFor(0.3f);

        Assert.Equal(200f, f.Game.UndoBtn.GetComponent<RectTransform>()!.AnchoredX, 3);
        f.Tap(f.Drawer.HitBox(0, 1));
        Assert.NotNull(f.Drawer.ProductIn(0, 1));
        // Done had cleared this flag; the new placement sets it again.
        Assert.True(f.Game.isUndoEnable);
    }

    [Fact]
    public void Undo_and_Done_with_no_container_out_only_switch_the_mode()
    {
        var f = new LevelFixture();
        f.Game.UndoActionActivate();
        Assert.True(f.Game.isUndo);
        // With no container out there are no slots to shut, so nothing is logged, yet the mode
        // changes.
        Assert.Equal(0, f.LogCount("UNDOOO"));

        f.Game.DoneActionActivate();
        Assert.False(f.Game.isUndo);
        Assert.Equal(2, f.Played(ClipNames.ButtonClick).Count);
    }

    [Fact]
    public void Undo_pressed_as_a_full_container_leaves_brings_Done_back_with_the_next_container()
    {
        var f = Out(f => f.Drawer);
        f.FillLayer(f.Drawer, 0);
        f.RunFor(0.2f);
        f.FillLayer(f.Drawer, 1);
        // The last product is in and the buttons are only starting to slide away: Undo still takes a press.
        f.ClickUndo();
        Assert.True(f.RunUntil(() => !f.Game.isContainerSelected, 10f));
        // The mode outlasts the container it was started in, while both buttons are out of reach.
        Assert.True(f.Game.isUndo);
        Assert.Equal(200f, f.Game.DoneBtn.GetComponent<RectTransform>()!.AnchoredX, 3);

        f.Tap(f.Box.Mover);
        f.RunFor(0.3f);

        // Nothing can be placed in undo mode, so Done must be within reach or the level never ends.
        Assert.True(f.Game.isUndo);
        Assert.Equal(0f, f.Game.DoneBtn.GetComponent<RectTransform>()!.AnchoredX, 3);
        Assert.Equal(0f, f.Game.UndoBtn.GetComponent<RectTransform>()!.AnchoredX, 3);
        Assert.True(f.DoneButton.Interactable);
        Assert.False(f.UndoButton.Interactable);

        f.ClickDone();
        // Leaving undo mode is not enough to place a product; the tray of the new container has to
        // be ready as well.
        Assert.True(f.RunUntil(() => f.Game.isTrayReady, 5f));
        f.Tap(f.Box.HitBox(0, 1));
        Assert.NotNull(f.Box.ProductIn(0, 1));
    }

    [Fact]
    public void Done_outside_undo_mode_only_clicks()
    {
        var f = Out(f => f.Drawer, (0, 0));
        // Lets the buttons finish sliding in, so the position checked at the end shows that Done
        // did not send them away.
        f.RunFor(0.3f);

        f.Game.DoneActionActivate();
        f.RunFor(0.3f);

        Assert.Single(f.Played(ClipNames.ButtonClick));
        Assert.True(f.Game.isUndoEnable);
        Assert.Equal(0f, f.Game.UndoBtn.GetComponent<RectTransform>()!.AnchoredX, 3);
    }
}
