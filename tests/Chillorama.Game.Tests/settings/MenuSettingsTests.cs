/*
 * Drives the level menu and its settings panel by simulated taps, drags and Escape, and checks
 * what reaches the pause, settings, saved progress and audio. Controls are found by name under the
 * menu panel and tapped at their centre on screen, so a test must first open the menu, and then
 * the panel, before it presses anything there. Each test makes its own GameScene with the tutorial
 * stored as 1.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The level menu's Resume, Settings and Quit, the pause it holds, and the settings panel, pressed
/// through the pointer and Escape on the real level scene.</summary>
public class MenuSettingsTests
{
    static LevelMenu Menu(GameScene s) => s.Scene.FindObjectOfType<LevelMenu>()!;

    /// <summary>
    /// Finds inactive controls too, which the checks on a hidden card rely on. Single throws when
    /// the name is missing or occurs twice, so names under the menu panel that tests use must be
    /// unique.
    /// </summary>
    static GameObject Control(GameScene s, string name) =>
        GameScene.Subtree(Menu(s).menuPanel.Transform).Single(t => t.GameObject.Name == name).GameObject;

    static Vector2 Centre(GameObject control)
    {
        // Z and W of the rect are its width and height.
        var r = control.GetComponent<RectTransform>()!.ScreenRect;
        return new Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
    }

    static void TapControl(GameScene s, string name) => s.Sim.Tap(Centre(Control(s, name)));

    [Fact]
    public void The_open_menu_holds_the_game_and_Resume_goes_on_where_it_stood()
    {
        var s = new GameScene(1, storedTutorial: 1);
        var game = s.Game;
        // The locker opens: the lock turns, the door swings, the camera steps back.
        s.Sim.Hold(new Vector2(270, 300), 1.1f);
        // Leaves the lock, door and camera in mid-movement, so a pause that failed to hold them
        // would show in their poses.
        s.Sim.RunFor(0.2f);
        var moving = new[] { game.LockerLock.Transform, game.LockerDoor.Transform, game.mainCamera.Transform };
        (Vector3, Quaternion)[] Poses() => [.. moving.Select(t => (t.Position, t.Rotation))];
        var time = s.Runtime.Time.Time;

        s.Sim.Step(escapePressed: true);
        Assert.True(s.Runtime.Pause.IsPaused);
        // The frame that opened it ran before the pause took hold.
        Assert.Equal(time + 1f / 60f, s.Runtime.Time.Time, 1e-4f);
        // Taken after the frame that opened the menu, because that frame still moved things.
        var stood = Poses();
        s.Sim.RunFor(2f);
        Assert.Equal(time + 1f / 60f, s.Runtime.Time.Time, 1e-4f);
        Assert.Equal(stood, Poses());

        TapControl(s, "ResumeBtn");
        Assert.False(Menu(s).IsOpen);
        Assert.False(s.Runtime.Pause.IsPaused);
        s.Sim.RunFor(1f);
        // The movement goes on after Resume, and the next check sees it through to an open door.
        Assert.NotEqual(stood, Poses());
        Assert.True(s.Sim.RunUntil(() => game.isDoorOpen && game.LockerDoor.Transform.EulerAngles != Vector3.Zero, 10f));
    }

    // The panel refreshes every frame it shows (M and F11 may change a switch under it): that must cost
    // nothing, as the rest of the paused frame does, with the pointer wandering over the card.
    [Fact]
    public void The_open_menu_and_its_settings_panel_allocate_nothing_frame_after_frame()
    {
        var s = new GameScene(1, storedTutorial: 1);
        // Log lines kept in memory could show up as allocations in the count.
        s.Runtime.Log.KeepLines = false;
        long Least()
        {
            var least = long.MaxValue;
            // The least of three rounds of 100 frames drops a one-time allocation that falls in
            // one round. A steady one stays: 24 bytes a frame would give at least 2400 in each
            // round.
            for (var round = 0; round < 3; round++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var i = 0; i < 100; i++)
                {
                    s.Sim.MoveTo(new Vector2(200 + i, 400 + i));
                    s.Sim.Step();
                }
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            return least;
        }

        s.Sim.Step(escapePressed: true);
        // Thirty frames first, so that what is set up on opening is not measured.
        s.Sim.Steps(30);
        Assert.Equal(0, Least());
        TapControl(s, "SettingsBtn");
        s.Sim.Steps(30);
        Assert.True(Menu(s).settingsPanel!.IsOpen);
        Assert.Equal(0, Least());
    }

    [Fact]
    public void Settings_takes_the_cards_place_Escape_goes_back_to_it_and_then_closes_the_menu()
    {
        var s = new GameScene(1, storedTutorial: 1);
        s.Sim.Step(escapePressed: true);
        TapControl(s, "SettingsBtn");
        var panel = Menu(s).settingsPanel!;
        Assert.True(panel.IsOpen);
        Assert.False(Control(s, "Card").ActiveSelf);

        // Escape goes back one level at a time: panel to card, then card to game.
        s.Sim.Step(escapePressed: true);
        Assert.False(panel.IsOpen);
        Assert.True(Control(s, "Card").ActiveSelf);
        Assert.True(Menu(s).IsOpen);
        s.Sim.Step(escapePressed: true);
        Assert.False(Menu(s).IsOpen);
        Assert.False(s.Runtime.Pause.IsPaused);

        // Back and the panel's own close button lead to the card as well.
        s.Sim.Step(escapePressed: true);
        // The menu stays open through the loop, and each way back must leave the card up for the
        // next tap on Settings, and at last for Quit.
        foreach (var back in new[] { "BackBtn", "SettingsCloseBtn" })
        {
            TapControl(s, "SettingsBtn");
            TapControl(s, back);
            Assert.False(panel.IsOpen);
            Assert.True(Control(s, "Card").ActiveSelf);
        }

        TapControl(s, "QuitBtn");
        Assert.True(s.Runtime.App.QuitRequested);
    }

    [Theory]
    [InlineData(SettingKeys.Mute)]
    [InlineData(SettingKeys.Fullscreen)]
    [InlineData(SettingKeys.ReducedMotion)]
    [InlineData(SettingKeys.HoldOrTap)]
    [InlineData(SettingKeys.RunInBackground)]
    public void A_switch_row_flips_its_setting_and_shows_it(string key)
    {
        var s = new GameScene(1, storedTutorial: 1);
        s.Sim.Step(escapePressed: true);
        TapControl(s, "SettingsBtn");
        var row = Control(s, key + "Btn");
        // On first, then off: the row must start switched off for this order to hold.
        foreach (var on in new[] { true, false })
        {
            TapControl(s, key + "Btn");
            Assert.Equal(on ? 1 : 0, s.Runtime.Settings.GetInt(key));
            // The switch picture is the last Image in the row's subtree; an image added after it
            // would be picked instead.
            var shown = GameScene.Subtree(row.Transform).Select(t => t.GameObject.GetComponent<Image>()).Last(i => i is not null)!;
            Assert.Equal(on ? SettingsSprites.SwitchOn : SettingsSprites.SwitchOff, shown.Sprite);
            // Mute must also reach the audio at once, not just the stored setting.
            if (key == SettingKeys.Mute) Assert.Equal(on, s.Runtime.Audio.MasterMute);
        }
    }

    [Fact]
    public void Dragging_a_volume_sets_it_as_the_pointer_goes_and_stores_it()
    {
        var s = new GameScene(1, storedTutorial: 1);
        s.Sim.Step(escapePressed: true);
        TapControl(s, "SettingsBtn");
        var slider = Control(s, SettingKeys.EffectsVolume + "Slider");
        var r = slider.GetComponent<RectTransform>()!.ScreenRect;
        var y = r.Y + r.W / 2;
        // Clears sounds from the taps so far, so the count below covers the drag alone.
        s.Runtime.Audio.ClearPlayed();

        // Pressed at 90 % of the width and dragged to 30 % in ten steps; the range of 29 to 31
        // leaves room for rounding.
        s.Sim.Press(new Vector2(r.X + r.Z * 0.9f, y));
        s.Sim.DragTo(new Vector2(r.X + r.Z * 0.3f, y), 10);
        s.Sim.Release();

        Assert.InRange(s.Runtime.Settings.GetInt(SettingKeys.EffectsVolume), 29, 31);
        Assert.Equal(0.3f, s.Runtime.Audio.EffectsVolume, 0.011f);
        Assert.Equal("30 %", GameScene.Subtree(Menu(s).settingsPanel!.Transform).Single(t => t.GameObject.Name == SettingKeys.EffectsVolume + "Value").GameObject.GetComponent<Text>()!.Value);
        // Heard while dragging: the effects click now and then, not once a frame.
        Assert.InRange(s.Runtime.Audio.Played.Count, 2, 9);

        // A step of a key or a pad moves it one notch.
        slider.GetComponent<Slider>()!.Step(1);
        // One notch is five points, from the 30 shown above to 35.
        Assert.Equal(35, s.Runtime.Settings.GetInt(SettingKeys.EffectsVolume));
    }

    [Fact]
    public void Reset_progress_asks_first_naming_the_level_and_the_coins_and_keeps_the_settings()
    {
        var s = new GameScene(2, storedTutorial: 1);
        var prefs = s.Runtime.Prefs;
        prefs.SetInt(PrefKeys.CurrentLevel, 2);
        prefs.SetInt(PrefKeys.Reward, 450);
        // A value that the reset must leave alone, checked at the end.
        s.Runtime.Settings.SetInt(SettingKeys.MusicVolume, 40);
        s.Sim.Step(escapePressed: true);
        TapControl(s, "SettingsBtn");

        TapControl(s, "ResetBtn");
        var what = Control(s, "What").GetComponent<Text>()!.Value;
        Assert.Contains("level 2", what);
        Assert.Contains("450 coins", what);
        // Escape, the cancel button: nothing is lost.
        s.Sim.Step(escapePressed: true);
        Assert.False(Control(s, "ResetConfirm").ActiveSelf);
        Assert.True(Menu(s).settingsPanel!.IsOpen);
        TapControl(s, "ResetBtn");
        TapControl(s, "ConfirmCancelBtn");
        Assert.Equal(450, prefs.GetInt(PrefKeys.Reward));

        TapControl(s, "ResetBtn");
        TapControl(s, "ConfirmResetBtn");
        // The reset loads level 1, and a step lets the scene change happen before its name is
        // read.
        s.Sim.Step();
        Assert.Equal(SceneNames.Level1, s.Scene.Name);
        Assert.Equal(1, prefs.GetInt(PrefKeys.CurrentLevel));
        Assert.Equal(0, prefs.GetInt(PrefKeys.Reward));
        // The tutorial was stored as 1, so 0 shows that the reset cleared it too.
        Assert.Equal(0, prefs.GetInt(PrefKeys.Tutorial));
        Assert.Equal(40, s.Runtime.Settings.GetInt(SettingKeys.MusicVolume));
        Assert.False(s.Runtime.Pause.IsPaused);
    }

    [Fact]
    public void Show_the_tutorial_again_brings_it_back_on_level_1()
    {
        // Starts on level 2, where the button can only clear the stored mark; its label then says
        // where the tutorial will appear.
        var s = new GameScene(2, storedTutorial: 1);
        s.Sim.Step(escapePressed: true);
        TapControl(s, "SettingsBtn");
        TapControl(s, "TutorialBtn");
        Assert.Equal(0, s.Runtime.Prefs.GetInt(PrefKeys.Tutorial));
        Assert.Equal("Tutorial on at level 1", Control(s, "TutorialBtn").GetComponentInChildren<Text>()!.Value);
    }
}
