using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class TutorialTests
{
    static readonly LevelOptions FirstLaunch = new() { StoredTutorial = null, NecklaceTemplate = "Scroll_" };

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
        f.RunFor(0.7f);
        Assert.False(g.DownHand.ActiveSelf);
        f.RunFor(0.1f);
        Assert.True(g.DownHand.ActiveSelf);
        Assert.True(f.RunUntil(() => g.isTrayReady, 5f));

        f.Tap(f.Drawer.HitBox(0, 0));
        Assert.False(g.DownHand.ActiveSelf);
        Assert.False(g.isUndoEnable);
        f.RunFor(0.3f);
        Assert.Equal(200f, ButtonX(g.UndoBtn), 3);

        f.FillLayer(f.Drawer, 0);
        f.RunFor(0.2f);
        f.FillLayer(f.Drawer, 1);
        f.Step();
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
        f.RunFor(0.4f);
        Assert.Equal(0f, ButtonX(g.UndoBtn), 3);
        Assert.True(f.UndoButton.Interactable);
        Assert.False(f.DoneButton.Interactable);
        Assert.False(g.TouchHandUndo.ActiveSelf);
        f.RunFor(0.15f);
        Assert.True(g.TouchHandUndo.ActiveSelf);

        f.Tap(f.Box.HitBox(0, 1));
        Assert.Null(f.Box.ProductIn(0, 1));

        f.ClickUndo();
        Assert.False(g.TouchHandUndo.ActiveSelf);
        Assert.False(f.UndoButton.Interactable);
        Assert.True(f.DoneButton.Interactable);
        f.RunFor(0.55f);
        Assert.True(g.RightHand.ActiveSelf);

        f.Tap(f.Box.HitBox(0, 0));
        f.Step();
        Assert.Null(f.Box.ProductIn(0, 0));
        Assert.False(g.RightHand.ActiveSelf);
        Assert.True(g.TouchHandOk.ActiveSelf);
        Assert.True(f.DoneButton.Interactable);

        f.ClickDone();
        Assert.False(g.TouchHandOk.ActiveSelf);
        Assert.False(g.isTutorial);
        Assert.False(g.isUndoTutorial);
        Assert.Equal(1, f.Prefs.GetInt("Tutorial"));

        f.FillAll(f.Box);
        Assert.NotNull(f.Box.ProductIn(0, 0));
        Assert.True(f.RunUntil(() => !g.isContainerSelected, 10f));
        Assert.Equal("Container", f.Shelf.Mover.Tag);
        f.Complete(f.Shelf);
        Assert.Equal(0, g.containerCount);
    }

    [Fact]
    public void A_product_taken_from_the_top_layer_shows_no_hand_but_one_from_below_points_at_Done()
    {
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
        f.Game.DownHand.SetActive(false);

        f.RunFor(0.5f);

        Assert.True(f.Game.DownHand.ActiveSelf);
    }

    [Fact]
    public void Done_ends_the_tutorial_even_outside_undo_mode()
    {
        var f = new LevelFixture(FirstLaunch);
        f.Game.DoneActionActivate();

        Assert.False(f.Game.isTutorial);
        Assert.Equal(1, f.Prefs.GetInt("Tutorial"));
        Assert.False(f.Game.isUndo);
    }
}
