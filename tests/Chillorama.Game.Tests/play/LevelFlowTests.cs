/*
 * Follows a level from the first hold on the locker to the panel at its end, mostly by timing what
 * the player would see. Holding for a second in all opens the locker, which sets off the lock's
 * turn, the door's swing, the camera's trip home and the tray row one after another. When no
 * containers are left the camera moves to its last pose, the doors close and a second hold locks
 * the locker. Lines in the fixture's log serve as frame counters, so the exact counts depend on
 * 1/60 s frames.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class LevelFlowTests
{
    /// <summary>
    /// With no container to fill the level is over on its first frame, which lets a test reach the
    /// ending without playing.
    /// </summary>
    static readonly LevelOptions NoContainers = new() { Containers = [] };

    [Fact]
    public void Separate_presses_add_up_and_the_locker_opens_during_the_fourth_of_three_tenths()
    {
        var f = new LevelFixture();
        // Three holds make 0.9 s, just under the second needed. The fourth gets there after about
        // 0.1 s, so the time held must survive each release.
        for (var i = 0; i < 3; i++)
        {
            f.HoldFor(0.3f);
            Assert.False(f.Game.isDoorOpen);
        }

        f.Press(f.EmptySpace);
        Assert.True(f.RunUntil(() => f.Game.isDoorOpen, 0.3f));
        f.Release();

        Assert.Equal(1, f.LogCount("Door Open..."));
        Assert.False(f.Game.openText.ActiveSelf);
        Assert.False(f.Game.HoldOnDoor);
    }

    [Fact]
    public void The_opened_lock_turns_then_the_door_swings_then_the_camera_goes_home_and_the_tray_row_comes_in()
    {
        var f = new LevelFixture();
        f.Press(f.EmptySpace);
        Assert.True(f.RunUntil(() => f.Game.isDoorOpen, 1.1f));
        // The door's sound waits for the lock: nothing is heard when the locker opens, and the
        // sound has played once a second later.
        Assert.Empty(f.Played("DoorOpen"));

        f.RunFor(1f);
        AssertVector.RotationNear(new(90f, 90f, 90f), f.Game.LockerLock.Transform.Rotation);
        Assert.Single(f.Played("DoorOpen"));
        f.Release();

        f.RunFor(1f);
        AssertVector.RotationNear(new(0f, -167.2f, 0f), f.Game.LockerDoor.Transform.Rotation);
        // The door has finished its swing while the camera is still at least half a unit from
        // home, so the two moves overlap or follow on, but don't end together.
        Assert.InRange(f.Camera.Position.Z, LevelSceneBuilder.CameraHome.Z + 0.5f, LevelSceneBuilder.CameraStart.Z);

        f.RunFor(0.55f);
        AssertVector.Near(LevelSceneBuilder.CameraHome, f.Camera.Position);

        f.RunFor(0.55f);
        AssertVector.Near(new(0f, 0.99f, 4.41f), f.Game.TrayParent.Transform.LocalPosition);
    }

    [Fact]
    public void The_level_ends_once_and_goes_on_saying_so_every_frame()
    {
        var f = new LevelFixture(NoContainers);
        f.Step(10);

        // Ten steps plus the frame the fixture runs while being built. The message repeats on each
        // frame, but the level number, the sound and the camera move must happen once.
        Assert.Equal(11, f.LogCount("Game Over"));
        Assert.Equal(2, f.Prefs.GetInt("CurrentLevel"));
        Assert.Equal(1, f.LogCount("currentLevel : 2"));
        Assert.Single(f.Played("LevelDone"));
        Assert.Same(f.GameOverPose, f.CameraMoves.currentView);
        Assert.True(f.Game.isCameraToGameOverTransition || f.Game.isFridgeDoorClosingTransition);
    }

    [Fact]
    public void The_level_number_stored_is_the_one_after_the_level_played_whatever_was_stored_before()
    {
        // A level opened out of turn (--scene, the menu) leads on to the level after it.
        var f = new LevelFixture(NoContainers with { StoredLevel = 4 });
        f.Step(5);

        Assert.Equal(2, f.Prefs.GetInt("CurrentLevel"));
        Assert.Equal(1, f.LogCount("currentLevel : 2"));
    }

    /// <summary>
    /// Run with and without the small door, because the ending has to work in a fridge that lacks
    /// one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_the_camera_has_arrived_the_doors_close_and_the_locker_door_shuts_a_second_later(bool smallDoor)
    {
        var f = new LevelFixture(NoContainers with { SmallDoor = smallDoor });
        // Switched off first, so that finding it on later proves the ending enabled it; the
        // closing hold needs the lock to be touchable.
        f.Game.LockerLock.GetComponent<Chillorama.Engine.BoxCollider>()!.Enabled = false;
        Assert.True(f.RunUntil(() => f.Game.isFridgeDoorClosingTransition, 5f));
        Assert.True(f.CameraMoves.cameraReachedDestination());
        var hinge = f.FridgeHinge.GetComponent<FridgeDoorTransition>()!;
        Assert.Same(hinge.doorEndPos, hinge.currentView);
        // The pattern matches only if the small door exists and has a transition; otherwise there
        // is nothing to check.
        if (f.SmallDoor?.GetComponent<FridgeDoorTransition>() is { } small) Assert.Same(small.doorEndPos, small.currentView);

        f.Step();
        var closingFrames = f.LogCount("CLOSING DOOR");
        Assert.True(closingFrames >= 1);
        Assert.Single(f.Played("DoorClose"));
        Assert.True(f.Game.WinParticle.ActiveSelf);
        Assert.True(f.Game.closeText.ActiveSelf);
        Assert.True(f.Game.LockerLock.GetComponent<Chillorama.Engine.BoxCollider>()!.Enabled);

        // Not over after 0.9 s but over by 1.05 s: the closing hold only counts once the locker
        // door has had its second to shut.
        f.RunFor(0.9f);
        Assert.False(f.Game.isGameOver);
        f.RunFor(0.15f);
        Assert.True(f.Game.isGameOver);
        AssertVector.RotationNear(Vector3.Zero, f.Game.LockerDoor.Transform.Rotation, 1f);

        f.Step(20);
        // 0.9 s is 54 frames and 0.15 s is 9, which makes 63, and 20 single steps follow. The line
        // is logged on each frame, while the door sound stays at one.
        Assert.Equal(closingFrames + 63 + 20, f.LogCount("CLOSING DOOR"));
        Assert.Single(f.Played("DoorClose"));
        Assert.DoesNotContain(f.Log, l => l.StartsWith("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void The_end_hold_locks_the_locker_and_shows_the_panel_a_second_later()
    {
        var f = new LevelFixture();
        f.OpenLocker();
        foreach (var c in f.Containers) f.Complete(c);
        Assert.True(f.RunUntil(() => f.Game.isGameOver, 10f));
        Assert.Equal(2, f.Prefs.GetInt("CurrentLevel"));

        // Counted from here, so that lines logged earlier don't matter.
        var before = f.LogCount("LOCK");
        f.HoldFor(1.05f);
        // One line per held frame up to the one that completes the hold; sixty 1/60 s frames fall a
        // hair short of a second in floats, so the sixty-first completes it.
        Assert.Equal(before + 61, f.LogCount("LOCK"));
        Assert.False(f.Game.isDoorOpen);
        Assert.False(f.Game.LevelCompletePanel.ActiveSelf);

        // The panel waits for the lock to turn back, so it is still hidden when the hold completes
        // and shown about a second later, along with the victory sound and the muted music.
        f.RunFor(1.05f);
        AssertVector.RotationNear(new(-31.83f, 90f, 90f), f.Game.LockerLock.Transform.Rotation);
        Assert.Equal(1, f.LogCount("LevelPanel"));
        Assert.True(f.Game.LevelCompletePanel.ActiveSelf);
        Assert.False(f.Game.closeText.ActiveSelf);
        Assert.True(f.SoundManager.BGMusic!.Mute);
        Assert.Single(f.Played("Victory"));

        // Locked for good: later holds time nothing.
        f.HoldFor(1.05f);
        Assert.Equal(before + 61, f.LogCount("LOCK"));
        Assert.Equal(2, f.Prefs.GetInt("CurrentLevel"));
    }

    [Fact]
    public void Between_the_two_holds_holding_times_nothing()
    {
        var f = new LevelFixture();
        f.OpenLocker();
        // Twice the time a hold needs, yet the locker is already open and the level not over, so
        // no time is added up.
        f.HoldFor(2f);

        Assert.False(f.Game.HoldOnDoor);
        Assert.Equal(0, f.LogCount("LOCK"));
    }

    [Fact]
    public void While_the_reward_counts_up_the_texts_follow_it_and_keep_their_last_values_after()
    {
        var f = new LevelFixture();
        f.Game.addRewardCoin = true;
        f.Game.TotalReward = 130;
        f.Game.rewardAmount = 12;
        f.Step();
        Assert.Equal("130", f.Game.totalRewardText!.Value);
        Assert.Equal("12", f.Game.rewardText.Value);

        // With the flag off the texts stop following the fields, so the new values 170 and 0 must
        // not appear.
        f.Game.addRewardCoin = false;
        f.Game.TotalReward = 170;
        f.Game.rewardAmount = 0;
        f.Step();
        Assert.Equal("130", f.Game.totalRewardText!.Value);
        Assert.Equal("12", f.Game.rewardText.Value);
    }

    [Fact]
    public void The_level_does_not_end_while_a_container_is_out()
    {
        var f = new LevelFixture(new LevelOptions { Containers = [LevelOptions.StandardContainers[0]] });
        f.OpenLocker();
        f.BringOut(f.Drawer);
        f.FillAll(f.Drawer);
        // The drawer is full but still on its way back, so it still counts; the level may end only
        // when the count reaches 0.
        Assert.Equal(1, f.Game.containerCount);
        Assert.Equal(0, f.LogCount("Game Over"));

        Assert.True(f.RunUntil(() => f.Game.containerCount == 0, 10f));
        f.Step();
        Assert.True(f.LogCount("Game Over") >= 1);
    }

    /// <summary>
    /// Angle between two rotations, from twice the arc cosine of their dot product. Abs is needed
    /// because q and -q are the same rotation, and Min because rounding can push the dot just over
    /// 1, where Acos gives NaN. A dot of 0.7071 gives 2 × 45 = 90 degrees.
    /// </summary>
    static float DegreesApart(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))))) * 180f / MathF.PI;

    [Fact]
    public void The_dial_turns_a_little_as_a_hold_builds_up_keeps_its_turn_between_presses_and_then_opens()
    {
        var f = new LevelFixture();
        var dial = f.Game.LockerLock.Transform;
        var rest = dial.Rotation;

        f.HoldFor(0.5f);
        var turned = DegreesApart(rest, dial.Rotation);
        Assert.InRange(turned, 10f, 60f);
        // Half a second without a press: the dial must neither spring back nor go on turning.
        f.RunFor(0.5f);
        Assert.Equal(turned, DegreesApart(rest, dial.Rotation), 2);

        // The turn goes toward the open mark: the same way the lock then turns open.
        var open = Euler.ToQuaternion(new Vector3(90f, 90f, 90f));
        Assert.True(DegreesApart(dial.Rotation, open) < DegreesApart(rest, open));
        // 0.5 s held before plus 0.6 s now passes the one second needed.
        f.HoldFor(0.6f);
        Assert.True(f.Game.isDoorOpen);
        f.RunFor(1.05f);
        AssertVector.RotationNear(new(90f, 90f, 90f), dial.Rotation);
    }

    [Fact]
    public void The_tray_rail_shows_only_while_a_container_is_out()
    {
        var f = new LevelFixture();
        f.OpenLocker();
        Assert.False(f.Game.ScrollUI.ActiveSelf);

        f.BringOut(f.Drawer);
        Assert.True(f.Game.ScrollUI.ActiveSelf);

        f.FillAll(f.Drawer);
        Assert.True(f.RunUntil(() => !f.Game.isContainerSelected, 10f));
        Assert.False(f.Game.ScrollUI.ActiveSelf);
    }
}
