/*
 * Checks how presses, taps, drags and the wheel reach buttons and scroll views on a canvas.
 * Control builds a picture, usually with a button that writes its name to the shared journal; the
 * simulated pointer then acts in window pixels and the journal shows who was clicked, in order.
 * The window is half the reference size, so one pixel is two layout units. xUnit makes a new
 * instance for each test, so the game, canvas and journal start afresh every time.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

public class ButtonTests
{
    readonly TestGame _game = TestGame.Started(options: new RuntimeOptions { ScreenWidth = 540, ScreenHeight = 960 });
    readonly Journal _journal = new();
    readonly GameObject _canvas;

    public ButtonTests()
    {
        _canvas = _game.Scene.Create("Canvas");
        _canvas.AddComponent<Canvas>();
    }

    /// <summary>A 100 × 100 pixel control with its bottom left corner at (x, y).</summary>
    GameObject Control(string name, float x, float y, bool button = true, Transform? parent = null, GameObject? canvas = null)
    {
        // An explicit parent wins over a canvas, and with neither the control goes on the shared
        // canvas. Siblings created later are drawn above earlier ones, so the order of calls
        // matters to the tests with overlaps.
        var obj = _game.Scene.Create(name, parent ?? (canvas ?? _canvas).Transform);
        var r = obj.AddComponent<RectTransform>();
        r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
        // Pixels to layout units: x = 100 becomes 200, and the size of 200 units below becomes 100
        // pixels.
        r.AnchoredPosition = new Vector2(x, y) * 2f;
        r.SizeDelta = new Vector2(200, 200);
        obj.AddComponent<Image>();
        // This listener is added first, so its entry comes before those of listeners a test adds
        // later.
        if (button) obj.AddComponent<Button>().AddListener(() => _journal.Add(name + " clicked"));
        return obj;
    }

    void Tap(float x, float y) => _game.Sim.Tap(new Vector2(x, y));

    [Fact]
    public void A_press_and_release_inside_an_interactable_button_clicks_it_once()
    {
        var ok = Control("Ok", 100, 100);
        ok.GetComponent<Button>()!.AddListener(() => _journal.Add("second listener"));
        Probe.On(ok, _journal);
        _game.Frame();
        // Throws away what the probe wrote while starting up, so that only the press is judged.
        _journal.Drain();

        _game.Sim.Press(new Vector2(150, 150));
        Assert.True(ok.GetComponent<Button>()!.IsPressed);
        // Still inside the button, which spans 100 to 200 both ways, so the press stays good but
        // nothing may click before the release.
        _game.Sim.DragTo(new Vector2(190, 110), 3);
        Assert.DoesNotContain(_journal.Entries, e => e.Contains("click", StringComparison.OrdinalIgnoreCase));
        _game.Sim.Release();

        // Listeners run in the order they were added, and the probe's own pointer callback comes
        // after them. The probe's update entries are left out because their number depends on the
        // frames stepped.
        Assert.Equal(["Ok clicked", "second listener", "Ok.OnPointerClick"], _journal.Entries.Where(e => !e.Contains("Update")));
        Assert.False(ok.GetComponent<Button>()!.IsPressed);
    }

    [Fact]
    public void Releasing_outside_the_button_does_not_click()
    {
        Control("Ok", 100, 100);
        _game.Sim.Press(new Vector2(150, 150));
        // The button ends at x = 200, so the pointer is 50 pixels past it on release.
        _game.Sim.DragTo(new Vector2(250, 150));
        _game.Sim.Release();
        Assert.Empty(_journal.Entries);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("not interactable when pressed")]
    [InlineData("not interactable when released")]
    [InlineData("switched off")]
    [InlineData("destroyed while held")]
    public void A_button_that_cannot_take_the_whole_press_does_not_click(string how)
    {
        var ok = Control("Ok", 100, 100);
        var button = ok.GetComponent<Button>()!;
        // Both cases begin uninteractable; the second is switched on again after the press, which
        // shows that the state at the moment of pressing counts too.
        if (how is "not interactable" or "not interactable when pressed") button.Interactable = false;
        if (how == "switched off") ok.SetActive(false);

        _game.Sim.Press(new Vector2(150, 150));
        if (how == "not interactable when pressed") button.Interactable = true;
        if (how == "not interactable when released") button.Interactable = false;
        if (how == "destroyed while held") _game.Scene.Destroy(ok);
        // A whole frame passes between the change and the release, so the button meets the release
        // in its new state.
        _game.Frame();
        _game.Sim.Release();

        Assert.Empty(_journal.Entries);
    }

    [Fact]
    public void Clicking_by_code_obeys_interactable_too()
    {
        var button = Control("Ok", 100, 100).GetComponent<Button>()!;
        button.Click();
        button.Interactable = false;
        button.Click();
        Assert.Equal(["Ok clicked"], _journal.Entries);
    }

    [Fact]
    public void A_listener_may_rebind_the_button_it_was_clicked_by()
    {
        var button = Control("Product", 100, 100).GetComponent<Button>()!;
        button.AddListener(() =>
        {
            // Clears the list while it is being called. The click still finishes with the
            // listeners it began with, so the last old one runs and the new one waits for the
            // second tap. Control's own listener goes as well, hence a single entry from that tap.
            button.RemoveAllListeners();
            button.AddListener(() => _journal.Add("new binding"));
            _journal.Add("rebound");
        });
        button.AddListener(() => _journal.Add("last of the old bindings"));

        Tap(150, 150);
        Tap(150, 150);
        Assert.Equal(["Product clicked", "rebound", "last of the old bindings", "new binding"], _journal.Entries);
    }

    [Fact]
    public void The_first_click_of_a_button_bound_at_build_allocates_nothing()
    {
        // Fresh buttons, since only a button's first click could make what later ones reuse.
        var clicks = 0;
        // Made once, outside the measurement, so the delegate itself is not counted.
        Action count = () => clicks++;
        var buttons = Enumerable.Range(0, 3).Select(i =>
        {
            // Built without Control's listener, whose joined string and journal entry would
            // allocate on each click.
            var b = Control("Bound" + i, 0, 0, button: false).AddComponent<Button>();
            b.AddListener(count);
            return b;
        }).ToArray();
        var next = 0;

        // Every run takes the next unclicked button. The three buttons match the three runs that
        // the click count confirms; a fourth run would go past the end of the array.
        Assert.Equal(0, Allocations.Least(() => buttons[next++].Click()));
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void Of_overlapping_controls_the_one_drawn_on_top_takes_the_press()
    {
        Control("Under", 100, 100);
        Control("Over", 150, 150);
        // The squares share 150 to 200, so this point lies in both, while (110, 110) lies in Under
        // alone.
        Tap(175, 175);
        Tap(110, 110);
        Assert.Equal(["Over clicked", "Under clicked"], _journal.Entries);
    }

    [Fact]
    public void A_plain_picture_on_top_blocks_the_button_under_it_unless_it_lets_rays_through()
    {
        Control("Button", 100, 100);
        var panel = Control("Panel", 0, 0, button: false);
        // 1080 units are 540 pixels, so the panel covers the button completely, and being created
        // later it lies on top.
        panel.GetComponent<RectTransform>()!.SizeDelta = new Vector2(1080, 1080);
        Tap(150, 150);
        Assert.Empty(_journal.Entries);

        panel.GetComponent<Image>()!.RaycastTarget = false;
        Tap(150, 150);
        Assert.Equal(["Button clicked"], _journal.Entries);
    }

    [Fact]
    public void A_press_on_a_buttons_label_clicks_the_button()
    {
        var button = Control("Next", 100, 100);
        // Sits in the button's bottom left corner and covers 100 to 150 in window pixels, so the
        // tap at 120 meets the label's picture first and has to be passed up to its parent.
        Control("Label", 0, 0, button: false, parent: button.Transform).GetComponent<RectTransform>()!.SizeDelta = new Vector2(100, 100);
        Tap(120, 120);
        Assert.Equal(["Next clicked"], _journal.Entries);
    }

    [Fact]
    public void A_canvas_sorted_higher_is_on_top_whatever_the_creation_order()
    {
        var front = _game.Scene.Create("Front canvas");
        front.AddComponent<Canvas>().SortOrder = 10;
        var back = _game.Scene.Create("Back canvas");
        back.AddComponent<Canvas>().SortOrder = -1;
        // All three lie on the same spot and Front is created first, so only the sort order can
        // put it on top.
        Control("Front", 100, 100, canvas: front);
        Control("Back", 100, 100, canvas: back);
        Control("Default", 100, 100);

        Tap(150, 150);
        Assert.Equal(["Front clicked"], _journal.Entries);
    }

    [Fact]
    public void Dragging_in_a_scroll_view_moves_its_content_along_its_axis()
    {
        var view = Control("View", 0, 0, button: false);
        var content = Control("Content", 0, 0, button: false, parent: view.Transform).GetComponent<RectTransform>()!;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;

        _game.Sim.Press(new Vector2(50, 50));
        _game.Sim.DragTo(new Vector2(80, 70), 3);
        _game.Sim.Release();

        // The pointer moved 30 pixels right and 20 up. The 30 become 60 layout units; the 20 are
        // dropped because this view scrolls sideways only.
        Approx.Equal(new Vector2(60, 0), content.AnchoredPosition);
    }

    [Theory]
    [InlineData(50, 50, -1f, -ScrollRect.WheelStep)]     // toward the player: what lies to the right comes on
    [InlineData(50, 50, 2f, 2 * ScrollRect.WheelStep)]
    [InlineData(400, 400, -1f, 0f)]                      // the wheel over anything else moves no view
    public void The_mouse_wheel_scrolls_the_view_under_the_pointer(float x, float y, float notches, float expectedX)
    {
        var view = Control("View", 0, 0, button: false);
        var content = Control("Content", 0, 0, button: false, parent: view.Transform).GetComponent<RectTransform>()!;
        view.AddComponent<ScrollRect>().Content = content;

        // The view covers the first 100 pixels each way, so (50, 50) is over it and (400, 400) is
        // not. The notches take effect in the step that follows.
        _game.Sim.MoveTo(new Vector2(x, y));
        _game.Sim.Wheel(notches);
        _game.Sim.Step();

        Approx.Equal(new Vector2(expectedX, 0), content.AnchoredPosition);
    }
}
