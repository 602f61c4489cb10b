/*
 * Checks a slider driven by the pointer and by single steps. The constructor builds one on a
 * canvas and collects every value its listener hears in _heard, so tests can tell a change that
 * was announced from one that was not. SetValueWithoutNotify sets the starting value without
 * adding to that list.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

public class SliderTests
{
    readonly TestGame _game = TestGame.Started(options: new RuntimeOptions { ScreenWidth = 540, ScreenHeight = 960 });
    readonly List<float> _heard = [];
    readonly Slider _slider;
    readonly Image _fill;

    /// <summary>A slider 200 pixels wide from x = 100, y = 100 to 140, with a fill and a handle.</summary>
    public SliderTests()
    {
        var canvas = _game.Scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var o = _game.Scene.Create("Volume", canvas.Transform);
        var r = o.AddComponent<RectTransform>();
        r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
        r.AnchoredPosition = new Vector2(200, 200);
        r.SizeDelta = new Vector2(400, 80);
        o.AddComponent<Image>();
        _slider = o.AddComponent<Slider>();
        var fill = _game.Scene.Create("Fill", o.Transform);
        fill.AddComponent<RectTransform>();
        _fill = fill.AddComponent<Image>();
        // The fill lies over the slider's own picture; letting rays through leaves the press to
        // the slider.
        _fill.RaycastTarget = false;
        _slider.Fill = _fill;
        _slider.AddListener(_heard.Add);
        _game.Frame();
    }

    [Fact]
    public void A_press_sets_the_value_under_the_pointer_and_a_drag_is_heard_all_the_way()
    {
        _game.Sim.Press(new Vector2(150, 120));
        Assert.True(_slider.IsDragging);
        // The track runs from 100 to 300, so x = 150 is 50 / 200 of the way.
        Assert.Equal(0.25f, _slider.Value, 1e-4f);
        _game.Sim.DragTo(new Vector2(250, 120), 4);
        // Past the end it stays at the end.
        _game.Sim.DragTo(new Vector2(400, 120), 2);
        _game.Sim.Release();

        Assert.False(_slider.IsDragging);
        Assert.Equal(1f, _slider.Value);
        Assert.Equal(1f, _fill.FillAmount);
        // The press and the four drag steps up to x = 250 each bring a new value; reaching the end
        // adds more.
        Assert.True(_heard.Count >= 5, string.Join(", ", _heard));
        // The pointer only moved right, so no value heard may be lower than the one before.
        Assert.Equal(_heard.Order(), _heard);
        Assert.Equal(1f, _heard[^1]);
    }

    [Theory]
    [InlineData(0.5f, 1, 0.55f)]
    [InlineData(0.5f, -1, 0.45f)]
    // Between notches a step snaps to the next one that way.
    [InlineData(0.52f, 1, 0.55f)]
    [InlineData(0.52f, -1, 0.5f)]
    [InlineData(1f, 1, 1f)]
    [InlineData(0f, -1, 0f)]
    public void A_step_moves_one_notch_of_twenty(float from, int direction, float expected)
    {
        _slider.SetValueWithoutNotify(from);
        // A notch is 0.05. From 0.52 a step up gives 0.55, not 0.57.
        _slider.Step(direction);
        Assert.Equal(expected, _slider.Value, 1e-4f);
        // At either end the value cannot change, so the listener must stay silent.
        Assert.Equal(from == expected ? 0 : 1, _heard.Count);
    }

    [Fact]
    public void A_slider_that_cannot_be_used_keeps_its_value()
    {
        _slider.SetValueWithoutNotify(0.3f);
        _slider.Interactable = false;
        // On a usable slider this tap would give (280 - 100) / 200 = 0.9.
        _game.Sim.Tap(new Vector2(280, 120));
        _slider.Step(1);
        Assert.Equal(0.3f, _slider.Value);
        Assert.Empty(_heard);
    }
}
