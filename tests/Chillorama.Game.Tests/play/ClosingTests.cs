/*
 * Plays containers to completion on a LevelFixture and checks what the GameController does as it
 * sends each one back. The fixture opens the locker, brings a container out and fills its layers
 * by taps; the tests then step the simulation in small spans, because closing spreads over several
 * frames and timed moves. A box and a drawer close differently: the box hands locked containers
 * back and keeps its pieces, while the drawer strips its top pieces and leaves the tags alone
 * outside the tutorial. The last cases cover the tutorial's hints and a container that gets no
 * tray.
 */
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class ClosingTests
{
    [Fact]
    public void A_full_box_shuts_its_slots_lowers_and_drops_its_tray_and_hands_the_locked_containers_back()
    {
        var f = new LevelFixture();
        f.OpenLocker();
        var lockOut = f.Game.offContainer;
        f.BringOut(f.Box);
        // As if the tutorial had locked them: the box's closing hands back all but entry 8.
        foreach (var o in lockOut) o.Tag = "NA";
        var tray = f.Game.SelectedTray!;
        f.RunFor(0.3f);
        // The chosen tray has risen to 0.5 by now, so the return to 0 checked further down is a
        // real move.
        Assert.Equal(0.5f, tray.Transform.LocalPosition.Y, 3);

        f.FillLayer(f.Box, 0);
        f.RunFor(0.2f);
        f.FillLayer(f.Box, 1);
        f.Step();

        // One frame after the last layer is filled the controller has let go of the box and shut
        // its slots, yet it still holds the tray, which has to be lowered first.
        Assert.False(f.Game.isTrayReady);
        Assert.Null(f.Game.selectedBoxContainerMover);
        Assert.All(f.Box.HitBoxes(), h => Assert.False(h.GetComponent<BoxCollider>()!.Enabled));
        Assert.Same(tray, f.Game.SelectedTray);
        Assert.Equal(1, f.LogCount("ZOOM OUT"));
        // One line for each entry handed back: entries 0 to 7 of the nine.
        Assert.Equal(8, f.LogCount("Change Log"));
        Assert.Equal(["Container", "Container", "Container", "Container", "Container", "Container", "Container", "BoxContainer", "NA"],
            lockOut.Select(o => o.Tag));
        // The box keeps what it holds: only a drawer's closing takes pieces off.
        Assert.All(f.Box.HitBoxes(), h => Assert.Single(h.Transform.GetChild(0).Children));

        f.RunFor(0.27f);
        Assert.Null(f.Game.SelectedTray);
        Assert.Equal(0f, tray.Transform.LocalPosition.Y, 3);

        // containerCount drops from 3 to 2 by the time the box has travelled home and
        // isContainerSelected clears. The tray row is back at its resting place by then.
        Assert.True(f.RunUntil(() => !f.Game.isContainerSelected, 10f));
        AssertVector.Near(new(0f, 0.38f, 6.7f), f.Game.TrayParent.Transform.LocalPosition);
        Assert.Equal(2, f.Game.containerCount);
        Assert.Equal(1, f.LogCount("SET : ISCONTAINER SELECTED FALSE"));
    }

    [Fact]
    public void A_full_drawer_goes_back_taking_the_top_piece_off_every_product_that_has_one()
    {
        var f = new LevelFixture();
        f.OpenLocker();
        f.BringOut(f.Drawer);
        f.FillLayer(f.Drawer, 0);
        f.RunFor(0.2f);
        f.Tap(f.Drawer.HitBox(1, 0));
        f.Tap(f.Drawer.HitBox(1, 1));
        // One product without a top piece: the closing must leave it alone.
        var bare = f.Drawer.ProductIn(0, 3)!;
        f.Scene.Destroy(bare.Transform.GetChild(0).GameObject);
        f.Step();
        // ToArray takes a snapshot. A lazy query would read the tags again at the comparison and
        // so compare them with themselves.
        var lockOut = f.Game.offContainer.Select(o => o.Tag).ToArray();

        // The third tap on layer 1 completes the drawer. The mover is released on the next frame,
        // and the slots and pieces are checked one frame later still.
        f.Tap(f.Drawer.HitBox(1, 2));
        f.Step();
        Assert.Null(f.Game.selectedContainerMover);
        Assert.False(f.Game.isTrayReady);
        f.Step();

        Assert.All(f.Drawer.HitBoxes(), h =>
        {
            Assert.False(h.GetComponent<BoxCollider>()!.Enabled);
            Assert.Empty(h.Transform.GetChild(0).Children);
        });
        // The product whose piece was already gone survives: closing removes pieces, not the
        // products that carried them.
        Assert.False(bare.IsDestroyed);
        Assert.Equal(lockOut, f.Game.offContainer.Select(o => o.Tag));
        Assert.True(f.Drawer.Mover.GetComponent<ContainerMover>()!.isTransitionAcitve);

        Assert.True(f.RunUntil(() => !f.Game.isContainerSelected, 10f));
        Assert.Equal(2, f.Game.containerCount);
        AssertVector.RotationNear(default, f.Drawer.Root.Transform.LocalRotation, 0.5f);
    }

    [Fact]
    public void The_tutorial_s_first_drawer_unlocks_the_box_and_points_at_it_a_little_later()
    {
        // A stored 0 means the tutorial is unfinished, so this level starts with its containers
        // locked under the tag "NA".
        var f = new LevelFixture(new LevelOptions { StoredTutorial = 0 });
        f.OpenLocker();
        f.BringOut(f.Drawer);
        f.FillAll(f.Drawer);

        Assert.Equal("BoxContainer", f.Box.Mover.Tag);
        Assert.Equal("NA", f.Shelf.Mover.Tag);
        Assert.False(f.Game.TouchHand1.ActiveSelf);
        // Brackets the delay: the hand is still hidden 0.55 s after the drawer is filled and shows
        // by 0.65 s.
        f.RunFor(0.55f);
        Assert.False(f.Game.TouchHand1.ActiveSelf);
        f.RunFor(0.1f);
        Assert.True(f.Game.TouchHand1.ActiveSelf);
    }

    [Fact]
    public void A_tutorial_level_without_the_lock_out_list_closes_its_drawer_all_the_same()
    {
        var f = new LevelFixture(new LevelOptions { StoredTutorial = 0, TutorialLockOut = false });
        f.OpenLocker();
        // With no lock-out list there are no tags to hand back, and the count and the hand must
        // still follow.
        f.Complete(f.Drawer);

        Assert.Equal(2, f.Game.containerCount);
        f.RunFor(0.8f);
        Assert.True(f.Game.TouchHand1.ActiveSelf);
    }

    [Fact]
    public void A_container_is_not_closed_before_its_tray_is_chosen()
    {
        var f = new LevelFixture(new LevelOptions { Containers = [new("Empty", ContainerKind.Drawer, "Documents", [], new(0f, 0f, 0f))] });
        f.OpenLocker();
        f.Tap(f.Container("Empty").Mover);
        f.Step();

        // No rows for an empty drawer: it never gets a tray, so it is never sent back.
        f.RunFor(3f);
        Assert.True(f.Game.isContainerSelected);
        Assert.NotNull(f.Game.selectedContainerMover);
    }
}
