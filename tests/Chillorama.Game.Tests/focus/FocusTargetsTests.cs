/*
 * Checks where the focus ring lands, and what the act button then does, when real scenes are
 * played by keys or pad. Each test builds a Play, which owns one runtime with GameFocusTargets as
 * its focus source, feeds it nav input, steps frames, and reads back the focused object or the
 * game's state. Nothing happens between steps, so a key press is always an input followed by
 * enough frames for its effect to settle. Several tests press R first because the ring is hidden
 * until a key is used.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The focus over the real scenes, moved by keys and a pad as a player would.</summary>
public sealed class FocusTargetsTests
{
    /// <summary>
    /// A scene under test with its own runtime and preferences, so one test's menu, door or
    /// tutorial state does not reach the next.
    /// </summary>
    sealed class Play
    {
        public readonly GameRuntime Runtime;

        public Play(string scene, int tutorial)
        {
            // The fixed seed and the 540 x 960 screen make a run repeatable. The bonus strip test
            // counts on the 540 width when it checks that an item is in view.
            Runtime = new GameRuntime(new RuntimeOptions { Seed = 3, ScreenWidth = 540, ScreenHeight = 960 });
            // The tutorial flag, the build list and the focus source are set before the load, so
            // the scene finds them in place from its first frame.
            Runtime.Prefs.SetInt(PrefKeys.Tutorial, tutorial);
            Runtime.Scenes.SetBuildList(BuildList.Scenes(), BuildList.NamedScenes());
            Runtime.Focus.Source = new GameFocusTargets();
            Runtime.Scenes.Load(scene);
            // Gives the scene time to start before a test looks up its objects or sends a key.
            Frames(20);
        }

        /// <summary>
        /// Feeds the nav input once, ahead of the first step, and then steps on without feeding
        /// more. A button that must stay down therefore has to be fed again for each frame, as Hold
        /// does.
        /// </summary>
        public void Frames(int count, NavInput first = default)
        {
            Runtime.Focus.Feed(first);
            for (var i = 0; i < count; i++)
            {
                // The pointer rests on one spot with its button up. If it moved, the game would
                // take the mouse as the device in use and drop the ring in the middle of a key
                // test.
                Runtime.Input.Feed(new InputSample(new Vector2(5, 5), false));
                Runtime.Step(Simulation.DefaultFrameTime);
            }
        }

        /// <summary>The act button pressed and held for <paramref name="frames"/> frames, then let go.</summary>
        public void Hold(int frames)
        {
            // ActPressed marks the press and is sent in the first frame only; the frames after it
            // carry ActDown alone. The release takes a frame of its own, so Hold(40) steps 41
            // frames.
            Frames(1, new NavInput(InputDevice.Keyboard, ActDown: true, ActPressed: true));
            for (var i = 1; i < frames; i++) Frames(1, new NavInput(InputDevice.Keyboard, ActDown: true));
            Frames(1, new NavInput(InputDevice.Keyboard, ActReleased: true));
        }

        /// <summary>
        /// Sends one key and steps 18 frames so that its effect has settled before the next key or
        /// check. "A" carries press and release in one input, which makes it a tap, unlike Hold. An
        /// unknown key throws, so a misspelt one in the test data cannot pass as a key that does
        /// nothing.
        /// </summary>
        public void Press(string key) => Frames(18, key switch
        {
            "U" => new NavInput(InputDevice.Keyboard, FocusDirection.Up),
            "D" => new NavInput(InputDevice.Keyboard, FocusDirection.Down),
            "L" => new NavInput(InputDevice.Keyboard, FocusDirection.Left),
            "R" => new NavInput(InputDevice.Keyboard, FocusDirection.Right),
            "Tab" => new NavInput(InputDevice.Keyboard, Tab: 1),
            "Start" => new NavInput(InputDevice.Gamepad, Menu: true),
            "B" => new NavInput(InputDevice.Gamepad, Back: true),
            "A" => new NavInput(InputDevice.Gamepad, ActPressed: true, ActReleased: true),
            _ => throw new ArgumentException($"no key {key}"),
        });

        /// <summary>
        /// Null when nothing is focused, and also when the focused target's key is not a game
        /// object.
        /// </summary>
        public string? Focused => (Runtime.Focus.Focused?.Key as GameObject)?.Name;
    }

    // The first key only shows the ring where play stands (a step right, here), as it does in the game.
    [Theory]
    [InlineData(SceneNames.Level1, "", "LockerLock")]
    [InlineData(SceneNames.Level1, "U", "MenuBtn")]
    [InlineData(SceneNames.Level1, "U D", "LockerLock")]
    [InlineData(SceneNames.Level1, "Tab", "MenuBtn")]
    [InlineData(SceneNames.Level1, "Start", "CloseBtn")]
    [InlineData(SceneNames.Level1, "Start D", "ResumeBtn")]
    [InlineData(SceneNames.Level1, "Start D D D", "SkipBtn")]
    [InlineData(SceneNames.Level1, "Start D D D D D D D D D D", "QuitBtn")]
    [InlineData(SceneNames.Level1, "Start D D D U", "RestartBtn")]
    [InlineData(SceneNames.Level1, "Start B", "LockerLock")]
    [InlineData(SceneNames.Level1, "U A", "CloseBtn")]
    [InlineData(SceneNames.Retro, "", "Bin_SideDoor")]
    [InlineData(SceneNames.Retro, "Start D D", "RestartBtn")]
    public void Keys_and_pad_move_the_focus_over_the_scene_and_its_menu(string scene, string keys, string expected)
    {
        // An empty key list leaves just the first R, so those cases check where the ring appears.
        // "Start D D D U" opens the menu on CloseBtn, goes down through ResumeBtn and RestartBtn
        // to SkipBtn, then up again to RestartBtn.
        var play = new Play(scene, tutorial: 1);
        play.Press("R");
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries)) play.Press(key);
        Assert.Equal(expected, play.Focused);
    }

    [Fact]
    public void B_closes_the_menu_and_never_opens_it_and_Start_opens_and_closes_it()
    {
        var play = new Play(SceneNames.Level1, tutorial: 1);
        var menu = play.Runtime.ActiveScene!.FindObjectOfType<LevelMenu>()!;
        // B comes first while the menu is shut, which tells a plain close from a toggle.
        play.Press("B");
        Assert.False(menu.IsOpen);
        play.Press("Start");
        Assert.True(menu.IsOpen);
        play.Press("B");
        Assert.False(menu.IsOpen);
        // The menu is shut here and Start has just been seen to open it, so ending shut means the
        // second Start closed it.
        play.Press("Start");
        play.Press("Start");
        Assert.False(menu.IsOpen);
    }

    [Fact]
    public void The_hints_name_the_input_last_used_and_the_tutorial_hand_points_at_the_focused_target()
    {
        // Tutorial 0 leaves the lesson still to run, which brings up the hold hand that is checked
        // below.
        var play = new Play(SceneNames.Level1, tutorial: 0);
        var gc = play.Runtime.ActiveScene!.FindWithTag(Tags.GameController)!.GetComponent<GameController>()!;
        var words = gc.openText.GetComponentInChildren<Text>()!;
        Assert.Equal("Hold to open", words.Value);

        play.Press("R");
        Assert.Equal("Hold Return to open", words.Value);
        var hand = gc.HoldHand.Transform.Position;
        // The hand must stand exactly on the focused target's point; its depth is left out of the
        // comparison.
        Assert.Equal(play.Runtime.Focus.Focused!.Value.Point, new Vector2(hand.X, hand.Y));

        // With the menu shut B closes nothing, but it comes from the pad, and that is enough to
        // change the hint from Return to A.
        play.Press("B");
        Assert.Equal("Hold A to open", words.Value);

        // The mouse moves: the hint speaks to the pointer again and the ring goes.
        play.Runtime.Input.Feed(new InputSample(new Vector2(300, 300), false));
        // Stepped directly, because Frames would feed the pointer's resting spot over the move
        // before any frame had seen it.
        play.Runtime.Step(Simulation.DefaultFrameTime);
        play.Frames(2);
        Assert.Equal("Hold to open", words.Value);
        Assert.Null(play.Runtime.Focus.Focused);
    }

    [Fact]
    public void Stepping_along_the_bonus_strip_reaches_every_grocery_and_scrolls_it_into_view()
    {
        var play = new Play(SceneNames.Retro, tutorial: 1);
        var retro = play.Runtime.ActiveScene!.FindWithTag(Tags.GameController)!.GetComponent<GameControllerRetroFrigde>()!;
        play.Press("R");
        // The first R put the ring on the bin. Holding the act button there is what brings up the
        // product strip, and the frames after it let the strip arrive.
        play.Hold(40); // the bin
        play.Frames(180);
        var strip = retro.curActiveProductsUI!.Transform;
        Assert.True(strip.ChildCount > 5, "a strip wider than the window");
        for (var i = 0; i < 6; i++) play.Press("D");
        // As many steps left as there are items is enough to reach the first one from anywhere on
        // the strip. It also shows that the focus stops at that end: if it wrapped round, it would
        // be back where it started.
        for (var i = 0; i < strip.ChildCount; i++) play.Press("L");
        Assert.Equal(strip.GetChild(0).GameObject.Name, play.Focused);

        for (var i = 1; i < strip.ChildCount; i++)
        {
            play.Press("R");
            Assert.Equal(strip.GetChild(i).GameObject.Name, play.Focused);
            var r = strip.GetChild(i).GameObject.GetComponent<RectTransform>()!.ScreenRect;
            // X is the left edge and Z the width, so the whole item must lie within the 540 wide
            // window, with half a pixel of slack. An item 100 wide may have its left edge from
            // -0.5 to 440.5.
            Assert.InRange(r.X, -0.5f, 540.5f - r.Z);
        }
        // The loop ended on the last item, so the tap must select that one.
        play.Press("A");
        Assert.Equal(Tags.SelectedButton, strip.GetChild(strip.ChildCount - 1).GameObject.Tag);
    }

    [Fact]
    public void Holding_the_act_button_while_stepping_sweeps_across_the_slots_as_a_finger_does()
    {
        var play = new Play(SceneNames.Level1, tutorial: 1);
        var gc = play.Runtime.ActiveScene!.FindWithTag(Tags.GameController)!.GetComponent<GameController>()!;
        play.Press("R");
        play.Hold(75);
        Assert.True(gc.isDoorOpen);
        // Waits up to 600 frames for the focus to reach the containers once the door is open.
        // Running out raises no error here; the later steps would then fail.
        for (var i = 0; i < 60 && play.Runtime.Focus.Focused is not { Group: GameFocusTargets.ContainerGroup }; i++) play.Frames(10);
        play.Press("A");
        for (var i = 0; i < 60 && play.Runtime.Focus.Focused is not { Group: GameFocusTargets.SlotGroup }; i++) play.Frames(10);
        var container = gc.SelectedContainer!;
        var before = container.TotalProduct;

        // The press fills the focused slot. Each step right then keeps ActDown set and sends no
        // release, so the button counts as held and the next slot fills on arrival: one placement
        // and two more make the three checked below.
        play.Frames(1, new NavInput(InputDevice.Keyboard, ActDown: true, ActPressed: true));
        for (var step = 0; step < 2; step++)
        {
            play.Frames(1, new NavInput(InputDevice.Keyboard, FocusDirection.Right, ActDown: true));
            for (var f = 0; f < 15; f++) play.Frames(1, new NavInput(InputDevice.Keyboard, ActDown: true));
        }
        play.Frames(20, new NavInput(InputDevice.Keyboard, ActReleased: true));

        Assert.Equal(before - 3, container.TotalProduct);
    }

    // The ring moves on to the next open slot after each placement, frame after frame of play: that
    // must not cost the frame an allocation, whichever device plays.
    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void Filling_slots_by_keys_or_pad_allocates_nothing(InputDevice device)
    {
        var play = new Play(SceneNames.Level1, tutorial: 1);
        var gc = play.Runtime.ActiveScene!.FindWithTag(Tags.GameController)!.GetComponent<GameController>()!;
        // Log lines that are kept would allocate during the measured placements.
        play.Runtime.Log.KeepLines = false;
        play.Press("R");
        play.Hold(75);
        for (var i = 0; i < 60 && play.Runtime.Focus.Focused is not { Group: GameFocusTargets.ContainerGroup }; i++) play.Frames(10);
        play.Press("A");
        for (var i = 0; i < 60 && play.Runtime.Focus.Focused is not { Group: GameFocusTargets.SlotGroup }; i++) play.Frames(10);
        var container = gc.SelectedContainer!;
        // Only the placements use the device under test; the way to the slots is the same in both
        // cases.
        var tap = new NavInput(device, ActDown: true, ActPressed: true);
        void Place()
        {
            play.Frames(1, tap);
            play.Frames(30, new NavInput(device, ActReleased: true));
        }
        // Warm: the first placement and the first move on fill the pools and compile the code.
        Place();
        Place();
        // Taken after the two warm-up placements, so the three rounds of two account for exactly
        // six.
        var before = container.TotalProduct;

        // Three rounds of two placements, each inside the first layer (a layer's banner is a change of text).
        var least = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var start = GC.GetAllocatedBytesForCurrentThread();
            Place();
            Place();
            // Keeping the smallest round lets a stray one-off allocation pass, while one made at
            // each placement shows in all three rounds and fails the test.
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - start);
        }

        Assert.Equal(before - 6, container.TotalProduct);
        Assert.Equal(GameFocusTargets.SlotGroup, play.Runtime.Focus.Focused?.Group);
        Assert.Equal(0, least);
    }

    [Fact]
    public void In_the_settings_left_and_right_step_a_focused_slider_and_B_goes_back_to_the_card()
    {
        var play = new Play(SceneNames.Level1, tutorial: 1);
        var menu = play.Runtime.ActiveScene!.FindObjectOfType<LevelMenu>()!;
        play.Press("Start");
        for (var i = 0; i < 6; i++) play.Press("D");
        Assert.Equal("SettingsBtn", play.Focused);
        play.Press("A");
        Assert.True(menu.SettingsOpen);

        Slider? slider = null;
        // Looks at the focus before each Tab, so a slider that is focused from the start is not
        // stepped over.
        for (var i = 0; i < 20 && slider is null; i++)
        {
            slider = (play.Runtime.Focus.Focused?.Key as GameObject)?.GetComponent<Slider>();
            if (slider is null) play.Press("Tab");
        }
        Assert.NotNull(slider);
        var before = slider.Value;
        var focused = play.Focused;
        play.Press("L");
        play.Press("L");
        play.Press("R");
        // Two notches down and one up leave the value one notch lower: with 10 notches, 0.8 goes
        // to 0.7, 0.6 and back to 0.7.
        Assert.Equal(before - 1f / slider.Notches, slider.Value, 3);
        Assert.Equal(focused, play.Focused); // left and right stay on the slider

        // B backs out one layer at a time, so the settings close and the menu card under them
        // stays open.
        play.Press("B");
        Assert.False(menu.SettingsOpen);
        Assert.True(menu.IsOpen);
    }
}
