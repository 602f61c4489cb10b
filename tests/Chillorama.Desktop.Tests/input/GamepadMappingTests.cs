using System.Globalization;
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

public sealed class GamepadMappingTests
{
    // Recorded pad readings, one a frame: the buttons held (U D L R the d-pad, A, B, S Start), "@x,y" the
    // left stick (y down), "-" no pad plugged in. What each frame gives the game: U D L R a step of the
    // focus, a the act button pressed, h held, r released, b Back, m Menu, "." nothing.
    [Theory]
    [InlineData(new[] { "", "A", "A", "" }, ".ahr")]
    [InlineData(new[] { "A", "A", "" }, ".hr")]                        // plugged in with A down: held, not a press
    [InlineData(new[] { "", "A", "-", "-" }, ".ar.")]                  // pulled out mid-hold: the hold lets go once
    [InlineData(new[] { "", "A", "-", "A", "" }, ".ar.r")]             // and plugged back in
    [InlineData(new[] { "", "R", "", "D", "D", "L", "U" }, ".R.D.LU")]
    [InlineData(new[] { "", "@0.3,0", "@0.8,0.1", "@0.8,0.1", "@0.1,-0.9", "@0,0.7" }, "..R.UD")]
    [InlineData(new[] { "", "L@0.9,0" }, ".L")]                        // the d-pad wins over the stick
    [InlineData(new[] { "", "B", "B", "S", "SA" }, ".b.ma")]
    [InlineData(new[] { "-", "-", "" }, "...")]
    public void Recorded_pad_readings_become_focus_steps_and_the_act_button(string[] readings, string expected)
    {
        var mapping = new GamepadMapping();
        var seen = string.Concat(readings.Select(r => Describe(mapping.Next(Parse(r), 1f / 60))));
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_direction_held_repeats_after_a_delay_then_at_a_steady_pace()
    {
        var mapping = new GamepadMapping();
        var frames = Enumerable.Repeat("R", 13).Prepend("").ToArray();
        // Sixteenths of a second: the first repeat at 0.4375 s held, then past each further 0.15 s.
        var seen = string.Concat(frames.Select(r => Describe(mapping.Next(Parse(r), 0.0625f))));
        Assert.Equal(".R......R.R..R", seen);
    }

    [Fact]
    public void A_recorded_pad_opens_the_menu_steps_to_Skip_level_and_presses_it()
    {
        var runtime = new GameRuntime(new RuntimeOptions { Seed = 3 });
        runtime.Prefs.SetInt(PrefKeys.Tutorial, 1);
        ChilloramaGame.Install(runtime);
        var mapping = new GamepadMapping();
        // Ten frames a reading: a pad plugged in, Start (the menu opens on its close button), the d-pad down
        // three times (Resume, Restart, Skip level), A.
        string[] readings = ["", "S", "", "D", "", "D", "", "D", "", "A", "", ""];
        for (var f = 0; f < 240; f++) Frame(runtime, mapping, "");
        Assert.Equal(SceneNames.Level1, runtime.ActiveScene!.Name);
        foreach (var reading in readings)
            for (var f = 0; f < 10; f++) Frame(runtime, mapping, reading);
        for (var f = 0; f < 120; f++) Frame(runtime, mapping, "");
        Assert.Equal(LevelRoad.Shipped.Levels[1].SceneName, runtime.ActiveScene!.Name);
    }

    static void Frame(GameRuntime runtime, GamepadMapping mapping, string reading)
    {
        runtime.Focus.Feed(mapping.Next(Parse(reading), Simulation.DefaultFrameTime));
        runtime.Input.Feed(new InputSample(new Vector2(5, 5), false));
        runtime.Step(Simulation.DefaultFrameTime);
    }

    static GamepadState? Parse(string reading)
    {
        if (reading == "-") return null;
        var at = reading.IndexOf('@');
        var buttons = at < 0 ? reading : reading[..at];
        var stick = Vector2.Zero;
        if (at >= 0)
        {
            var xy = reading[(at + 1)..].Split(',');
            stick = new Vector2(float.Parse(xy[0], CultureInfo.InvariantCulture), float.Parse(xy[1], CultureInfo.InvariantCulture));
        }
        var held = PadButtons.None;
        foreach (var c in buttons)
            held |= c switch
            {
                'U' => PadButtons.Up, 'D' => PadButtons.Down, 'L' => PadButtons.Left, 'R' => PadButtons.Right,
                'A' => PadButtons.A, 'B' => PadButtons.B, 'S' => PadButtons.Start,
                _ => throw new ArgumentException($"no button '{c}'"),
            };
        return new GamepadState(held, stick);
    }

    static string Describe(NavInput nav)
    {
        var s = nav.Move switch
        {
            FocusDirection.Up => "U", FocusDirection.Down => "D", FocusDirection.Left => "L", FocusDirection.Right => "R", _ => "",
        };
        if (nav.ActPressed) s += "a";
        else if (nav.ActDown) s += "h";
        if (nav.ActReleased) s += "r";
        if (nav.Back) s += "b";
        if (nav.Menu) s += "m";
        if (s.Length > 0 && nav.Device != InputDevice.Gamepad) throw new InvalidOperationException("a pad's input not named as the pad's");
        return s.Length == 0 ? "." : s;
    }
}
