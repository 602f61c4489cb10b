/*
 * Checks the setting that lets a tap stand in for holding the pointer down, on opening and on
 * closing the locker. Each test taps the real level and runs simulated time on either side of the
 * hold time, reading isDoorOpen.
 */
using System.Numerics;

namespace Chillorama.Game.Tests;

/// <summary>"Tap instead of hold": a tap starts the locker's hold, which then completes by itself.</summary>
public class HoldOrTapTests
{
    static readonly Vector2 Somewhere = new(270, 300);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_opens_the_locker_after_the_hold_time_only_with_the_setting_on(bool tapForHold)
    {
        var s = new GameScene(1, storedTutorial: 1);
        if (tapForHold) s.Runtime.Settings.SetInt(SettingKeys.HoldOrTap, 1);
        s.Sim.Step();
        Assert.Equal(tapForHold ? "Tap to open" : "Hold to open", s.Game.openText.GetComponentInChildren<Engine.Text>()!.Value);
        s.Sim.Tap(Somewhere);
        // Half a second is too short for the hold; 0.6 more brings it to 1.1 seconds, past its
        // end.
        s.Sim.RunFor(0.5f);
        Assert.False(s.Game.isDoorOpen);
        s.Sim.RunFor(0.6f);
        Assert.Equal(tapForHold, s.Game.isDoorOpen);
    }

    [Fact]
    public void The_closing_hold_completes_from_a_tap_too_and_a_tap_at_any_other_time_starts_nothing()
    {
        var s = new GameScene(1, storedTutorial: 1);
        s.Runtime.Settings.SetInt(SettingKeys.HoldOrTap, 1);
        s.Sim.Tap(Somewhere);
        s.Sim.RunFor(1.2f);
        Assert.True(s.Game.isDoorOpen);
        // Mid-level a tap is a tap: nothing counts on toward the closing hold.
        s.Sim.Tap(new Vector2(5, 5));
        // Zero containers left brings the level to its end without playing it. The door still
        // being open then shows that the earlier tap started no closing hold.
        s.Game.containerCount = 0;
        Assert.True(s.Sim.RunUntil(() => s.Game.isGameOver, 30f));
        Assert.True(s.Game.isDoorOpen);
        s.Sim.Tap(Somewhere);
        s.Sim.RunFor(1.2f);
        Assert.False(s.Game.isDoorOpen);
    }
}
