/*
 * Checks how raw pointer samples become the pressed, down and released states that a frame sees.
 * Frame feeds one sample and steps the runtime once, so each call stands for one frame of play.
 * Some tests step without feeding, to see what an earlier sample leaves behind for the next frame.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

public class PointerInputTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no pointer state carries over from
    /// one test to another.
    /// </summary>
    readonly TestGame _game = TestGame.Started();

    PointerInput Input => _game.Runtime.Input;

    void Frame(InputSample sample)
    {
        Input.Feed(sample);
        _game.Runtime.Step(1f / 60f);
    }

    [Fact]
    public void Press_and_release_are_edges_seen_by_one_frame_while_down_lasts()
    {
        var p = new Vector2(10, 20);
        Frame(new InputSample(p, Down: true));
        Assert.Equal((true, true, false), (Input.PointerPressed, Input.PointerDown, Input.PointerReleased));
        // Still down but 5 pixels to the right: the press edge is gone, and the delta is measured
        // from the previous frame's position.
        Frame(new InputSample(p + new Vector2(5, 0), Down: true));
        Assert.Equal((false, true, false), (Input.PointerPressed, Input.PointerDown, Input.PointerReleased));
        Assert.Equal(new Vector2(5, 0), Input.PointerDelta);
        Frame(new InputSample(p, Down: false));
        Assert.Equal((false, false, true), (Input.PointerPressed, Input.PointerDown, Input.PointerReleased));
        Frame(new InputSample(p, Down: false));
        Assert.Equal((false, false, false), (Input.PointerPressed, Input.PointerDown, Input.PointerReleased));
    }

    [Fact]
    public void A_tap_quicker_than_a_frame_is_a_press_held_for_one_frame_then_a_release()
    {
        Frame(new InputSample(new Vector2(1, 1), Down: false, PressedThisFrame: true, ReleasedThisFrame: true));
        Assert.Equal((true, true, false), (Input.PointerPressed, Input.PointerDown, Input.PointerReleased));
        // No new sample is fed. The release was held back from the tap's own frame, so that the
        // frame could see the pointer down.
        _game.Runtime.Step(1f / 60f);
        Assert.Equal((false, false, true), (Input.PointerPressed, Input.PointerDown, Input.PointerReleased));
        _game.Runtime.Step(1f / 60f);
        Assert.Equal((false, false, false), (Input.PointerPressed, Input.PointerDown, Input.PointerReleased));
        // The next press is a press again.
        Frame(new InputSample(new Vector2(1, 1), Down: true));
        Assert.Equal((true, true, false), (Input.PointerPressed, Input.PointerDown, Input.PointerReleased));
    }

    [Fact]
    public void The_space_key_is_seen_by_one_frame_only()
    {
        _game.Sim.Step(markerKeyPressed: true);
        Assert.True(Input.MarkerKeyPressed);
        _game.Runtime.Step(1f / 60f);
        Assert.False(Input.MarkerKeyPressed);
    }

    [Fact]
    public void Positions_are_window_pixels_from_the_bottom_left()
    {
        _game.Sim.MoveTo(new Vector2(12, 950));
        _game.Sim.Step();
        // The y of 950 comes through unflipped, and z is 0.
        Assert.Equal(new Vector3(12, 950, 0), Input.PointerPosition);
    }
}
