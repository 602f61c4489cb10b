/*
 * Plays the guided first level through simulated taps, holds and button clicks, and checks at each
 * step which pointing hand is active, which button answers and which tutorial flags are set. A
 * test builds a LevelFixture and then moves time on itself with Step, RunFor or RunUntil, because
 * hands appear after delays and the order of actions decides which one is due. The later tests
 * start from AtTheTutorialBox, stock the box in different ways, and finish through FollowTheLesson
 * and AssertTheLevelLeadsOn, which require that the level can still be played to its end.
 */
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class TutorialTests
{
    /// <summary>
    /// A null StoredTutorial stands for a player with nothing saved. The object is shared by
    /// several tests, so a variation is made with a "with" copy, as AtTheTutorialBox does.
    /// </summary>
    static readonly LevelOptions FirstLaunch = new() { StoredTutorial = null, NecklaceTemplate = "Scroll_" };

    /// <summary>
    /// The buttons slide sideways: 0 is the place where they can be used, 200 is slid away.
    /// </summary>
    static float ButtonX(GameObject button) => button.GetComponent<RectTransform>()!.AnchoredX;

    [Fact]
    public void The_lesson_runs_from_the_locker_hold_to_Done_and_then_hands_the_fridge_back()
    {
        var f = new LevelFixture(FirstLaunch);
        var g = f.Game;
        Assert.True(g.HoldHand.ActiveSelf);

        f.HoldFor(1.05f);
        Assert.False(g.HoldHand.ActiveSelf);
        Assert.False(g.TouchHand.ActiveSelf);
        f.RunFor(3.2f);
        Assert.True(g.TouchHand.ActiveSelf);

        // The drawer, the one container not locked out.
        f.Tap(f.Drawer.Mover);
        Assert.False(g.TouchHand.ActiveSelf);
        // Checking at 0.7 s and again at 0.8 s pins the delay of the hand between the two, so a
        // hand that shows at once fails as well as one that comes late.
        f.RunFor(0.7f);
        Assert.False(g.DownHand.ActiveSelf);
        f.RunFor(0.1f);
        Assert.True(g.DownHand.ActiveSelf);
        Assert.True(f.RunUntil(() => g.isTrayReady, 5f));

        f.Tap(f.Drawer.HitBox(0, 0));
        Assert.False(g.DownHand.ActiveSelf);
        // While the drawer is being taught, a placement does not bring Undo in. The button is
        // still at 200 after 0.3 s, time enough for a slide to finish.
        Assert.False(g.isUndoEnable);
        f.RunFor(0.3f);
        Assert.Equal(200f, ButtonX(g.UndoBtn), 3);

        f.FillLayer(f.Drawer, 0);
        // A slot in the upper layer opens 0.15 s after the one below it is filled, so layer 1 can
        // only be filled after this wait.
        f.RunFor(0.2f);
        f.FillLayer(f.Drawer, 1);
        f.Step();
        // Filling the drawer unlocks the box one frame later, before the drawer has gone back. The
        // shelf is checked only at the end, once the lesson is over.
        Assert.Equal("BoxContainer", f.Box.Mover.Tag);
        Assert.True(f.RunUntil(() => g.TouchHand1.ActiveSelf, 0.8f));
        Assert.True(f.RunUntil(() => !g.isContainerSelected, 10f));

        f.Tap(f.Box.Mover);
        Assert.False(g.TouchHand1.ActiveSelf);
        f.RunFor(0.55f);
        Assert.True(g.RightHand.ActiveSelf);
        Assert.True(f.RunUntil(() => g.isTrayReady, 5f));

        // The box's list holds "Scroll_": releasing after the first pick starts the undo lesson.
        f.Tap(f.Box.HitBox(0, 0));
        Assert.NotNull(f.Box.ProductIn(0, 0));
        Assert.False(g.RightHand.ActiveSelf);
        Assert.True(g.isUndoTutorial);
        // At 0.4 s the Undo button has arrived but its hand has not; at 0.55 s the hand is there
        // too.
        f.RunFor(0.4f);
        Assert.Equal(0f, ButtonX(g.UndoBtn), 3);
        Assert.True(f.UndoButton.Interactable);
        Assert.False(f.DoneButton.Interactable);
        Assert.False(g.TouchHandUndo.ActiveSelf);
        f.RunFor(0.15f);
        Assert.True(g.TouchHandUndo.ActiveSelf);

        // Slot (0, 1) is empty and still refuses a product, since placing is blocked until the
        // lesson has been followed.
        f.Tap(f.Box.HitBox(0, 1));
        Assert.Null(f.Box.ProductIn(0, 1));

        f.ClickUndo();
        Assert.False(g.TouchHandUndo.ActiveSelf);
        Assert.False(f.UndoButton.Interactable);
        Assert.True(f.DoneButton.Interactable);
        f.RunFor(0.55f);
        Assert.True(g.RightHand.ActiveSelf);

        f.Tap(f.Box.HitBox(0, 0));
        // The product taken out is only gone at the end of the frame, so the slot is read after
        // one more step.
        f.Step();
        Assert.Null(f.Box.ProductIn(0, 0));
        Assert.False(g.RightHand.ActiveSelf);
        Assert.True(g.TouchHandOk.ActiveSelf);
        Assert.True(f.DoneButton.Interactable);

        f.ClickDone();
        Assert.False(g.TouchHandOk.ActiveSelf);
        Assert.False(g.isTutorial);
        Assert.False(g.isUndoTutorial);
        // Done stores 1, which records the tutorial as finished.
        Assert.Equal(1, f.Prefs.GetInt("Tutorial"));

        f.FillAll(f.Box);
        Assert.NotNull(f.Box.ProductIn(0, 0));
        Assert.True(f.RunUntil(() => !g.isContainerSelected, 10f));
        Assert.Equal("Container", f.Shelf.Mover.Tag);
        // Drawer and box are already back, so completing the shelf brings the count of open
        // containers to 0.
        f.Complete(f.Shelf);
        Assert.Equal(0, g.containerCount);
    }

    [Fact]
    public void A_product_taken_from_the_top_layer_shows_no_hand_but_one_from_below_points_at_Done()
    {
        // A stored 0 still leaves the tutorial running, just as a missing value does.
        var f = new LevelFixture(new LevelOptions { StoredTutorial = 0 });
        f.OpenLocker();
        f.Complete(f.Drawer);
        f.BringOut(f.Box);
        f.Tap(f.Box.HitBox(0, 0));
        f.RunFor(0.2f);
        f.Tap(f.Box.HitBox(1, 0));
        f.ClickUndo();
        f.RunFor(0.6f);
        Assert.True(f.Game.RightHand.ActiveSelf);
        // Undo has just enabled Done. Switching it off by hand makes the two removals below tell
        // apart: the upper one must leave it off, the lower one must switch it on.
        f.DoneButton.Interactable = false;

        f.Tap(f.Box.HitBox(1, 0));
        f.Step();
        Assert.Null(f.Box.ProductIn(1, 0));
        Assert.False(f.Game.TouchHandOk.ActiveSelf);
        Assert.True(f.Game.RightHand.ActiveSelf);
        Assert.False(f.DoneButton.Interactable);

        f.Tap(f.Box.HitBox(0, 0));
        f.Step();
        Assert.Null(f.Box.ProductIn(0, 0));
        Assert.True(f.Game.TouchHandOk.ActiveSelf);
        Assert.False(f.Game.RightHand.ActiveSelf);
        Assert.True(f.DoneButton.Interactable);
    }

    [Fact]
    public void A_delayed_hand_shows_even_if_it_was_hidden_meanwhile()
    {
        var f = new LevelFixture(FirstLaunch);
        f.OpenLocker();
        f.Tap(f.Drawer.Mover);
        f.RunFor(0.3f);
        // The hand is already scheduled at this point. Hiding the object does not cancel that;
        // only doing the step it points at does, as a later test shows.
        f.Game.DownHand.SetActive(false);

        f.RunFor(0.5f);

        Assert.True(f.Game.DownHand.ActiveSelf);
    }

    [Fact]
    public void Done_ends_the_tutorial_even_outside_undo_mode()
    {
        var f = new LevelFixture(FirstLaunch);
        // Called on the controller directly, with no container out and no Undo before it.
        f.Game.DoneActionActivate();

        Assert.False(f.Game.isTutorial);
        Assert.Equal(1, f.Prefs.GetInt("Tutorial"));
        Assert.False(f.Game.isUndo);
    }

    // ---- every way of stocking the tutorial's box leads on ----

    static LevelFixture AtTheTutorialBox(string boxTemplate)
    {
        var f = new LevelFixture(FirstLaunch with { NecklaceTemplate = boxTemplate });
        f.OpenLocker();
        // The drawer has to be completed first, because the box does not answer until then.
        f.Complete(f.Drawer);
        f.BringOut(f.Box);
        return f;
    }

    /// <summary>One press, then the finger sweeps over every slot of the box, bottom layer first, and lifts.</summary>
    static void SweepAcross(LevelFixture f, LevelContainer c)
    {
        f.Press(c.HitBox(0, 0));
        // Six frames a slot is 0.1 s, so the upper slots have had time to open by the time the
        // sweep leaves the bottom layer.
        for (var layer = 0; layer < c.LayerCount; layer++)
            for (var i = 0; i < c.LayerSize(layer); i++)
                f.DragTo(c.HitBox(layer, i), frames: 6);
        f.Release();
    }

    /// <summary>The box goes back, the containers the lesson kept shut answer again, and the level can end.</summary>
    static void AssertTheLevelLeadsOn(LevelFixture f)
    {
        Assert.True(f.RunUntil(() => !f.Game.isContainerSelected, 10f), "the tutorial's box never went back");
        Assert.False(f.Game.isTutorial);
        Assert.False(f.Game.isUndoTutorial);
        Assert.Equal("Container", f.Shelf.Mover.Tag);
        f.Complete(f.Shelf);
        Assert.Equal(0, f.Game.containerCount);
        Assert.True(f.RunUntil(() => f.Game.isGameOver, 15f));
        Assert.Empty(LevelInvariants.Violations(f.Scene, f.Game));
    }

    /// <summary>Undo, take out the product the lesson asks for (a top one first where the stack is full), Done.</summary>
    static void FollowTheLesson(LevelFixture f)
    {
        f.ClickUndo();
        // A product with another on top cannot be taken out, so the upper one goes first. In a
        // full box the first pass taps (1, 0) and then (0, 0); the loop stops once the hand at
        // Done shows.
        for (var i = 0; i < f.Box.LayerSize(0) && !f.Game.TouchHandOk.ActiveSelf; i++)
        {
            if (f.Box.ProductIn(1, i) is not null) f.Tap(f.Box.HitBox(1, i));
            if (f.Box.ProductIn(0, i) is not null) f.Tap(f.Box.HitBox(0, i));
            f.Step();
        }
        Assert.True(f.Game.TouchHandOk.ActiveSelf);
        f.ClickDone();
    }

    [Fact]
    public void A_sweep_over_the_whole_box_stops_at_the_first_scroll_and_the_lesson_takes_over()
    {
        var f = AtTheTutorialBox("Scroll_");

        SweepAcross(f, f.Box);

        Assert.True(f.Game.isUndoTutorial);
        // TotalProduct counts what is still to be placed, so one less than the number of slots
        // means the sweep placed a single product.
        Assert.Equal(f.Box.HitBoxes().Count() - 1, f.Box.Manager.TotalProduct);
        FollowTheLesson(f);
        SweepAcross(f, f.Box);
        f.FillAll(f.Box);
        AssertTheLevelLeadsOn(f);
    }

    [Fact]
    public void A_box_that_never_receives_a_scroll_goes_back_and_hands_the_fridge_back()
    {
        var f = AtTheTutorialBox("Necklace");

        SweepAcross(f, f.Box);
        // Fills whatever the sweep left empty. No scroll ever arrives, so the tutorial has to end
        // without the undo lesson.
        f.FillAll(f.Box);

        AssertTheLevelLeadsOn(f);
    }

    [Fact]
    public void A_scroll_in_the_last_free_slot_keeps_the_full_box_out_for_the_lesson()
    {
        var f = AtTheTutorialBox("Necklace");
        var last = f.Box.HitBox(1, f.Box.LayerSize(1) - 1);
        foreach (var slot in f.Box.HitBoxes().Where(h => h != last))
        {
            f.Tap(slot);
            f.RunFor(0.2f);
        }
        // Renamed only now, so the product for the last slot is the first to carry the scroll
        // name.
        f.Template("Necklace").Name = "Scroll_";

        f.Tap(last);
        f.RunFor(0.6f);

        // Nothing is left to place, which would normally send the box back; it must stay selected
        // while the lesson needs it.
        Assert.Equal(0, f.Box.Manager.TotalProduct);
        Assert.True(f.Game.isContainerSelected);
        Assert.True(f.Game.TouchHandUndo.ActiveSelf);
        FollowTheLesson(f);
        f.FillAll(f.Box);
        AssertTheLevelLeadsOn(f);
    }

    static GameObject[] Hands(GameController g) => [g.HoldHand, g.TouchHand, g.TouchHand1, g.DownHand, g.RightHand, g.TouchHandUndo, g.TouchHandOk];

    [Fact]
    public void A_hand_whose_step_the_player_has_already_done_does_not_come_back()
    {
        var f = AtTheTutorialBox("Scroll_");
        var g = f.Game;
        f.Tap(f.Box.HitBox(0, 0));
        Assert.True(g.isUndoTutorial);

        // A second tap while placing is blocked asks for the Undo hand again; Undo comes first.
        f.Tap(f.Box.HitBox(0, 1));
        f.ClickUndo();
        // And the product comes out before the hand pointing at the slots is due.
        f.Tap(f.Box.HitBox(0, 0));
        Assert.True(g.TouchHandOk.ActiveSelf);
        // Longer than the delay of either hand, so one still scheduled would have shown by now.
        f.RunFor(0.6f);
        Assert.False(g.TouchHandUndo.ActiveSelf);
        Assert.False(g.RightHand.ActiveSelf);

        f.ClickDone();
        f.RunFor(1f);
        Assert.All(Hands(g), h => Assert.False(h.ActiveSelf, h.Name));
    }

    [Fact]
    public void Done_pressed_before_the_first_drawer_closes_still_gets_the_fridge_handed_back()
    {
        var f = new LevelFixture(FirstLaunch);
        f.OpenLocker();
        f.BringOut(f.Drawer);
        // Ends the tutorial while the box and the shelf are still locked, so their unlocking
        // cannot depend on the tutorial still running when the drawer closes.
        f.ClickDone();

        f.FillAll(f.Drawer);
        Assert.True(f.RunUntil(() => !f.Game.isContainerSelected, 10f));

        Assert.Equal("BoxContainer", f.Box.Mover.Tag);
        Assert.Equal("Container", f.Shelf.Mover.Tag);
        f.Complete(f.Box);
        f.Complete(f.Shelf);
        Assert.Equal(0, f.Game.containerCount);
    }
}
