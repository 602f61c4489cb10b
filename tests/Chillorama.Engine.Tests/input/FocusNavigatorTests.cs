/*
 * Drives keyboard and gamepad focus through a running test game and checks which target holds it.
 * A Layout stands as the focus source, and tests edit its fields between frames to make targets
 * come, go or change context. Key feeds one navigation input and then runs one frame, because fed
 * input shows its effect only once a frame has run. FocusedName reads the result back as the
 * target's string key. The last test mixes such string keys with real UI objects, whose keys are
 * GameObjects, so it goes through NameOf instead.
 */
using System.Numerics;

namespace Chillorama.Engine.Tests;

/// <summary>
/// The focus over a scene's targets: a scene is drawn as rows of letters ("ABC|DEF": A to C on the top
/// row, D to F below, '.' an empty cell of 100 × 100 pixels), keys are "U", "D", "L", "R" (arrows), "T"
/// (Tab) and "S" (Shift+Tab).
/// </summary>
public sealed class FocusNavigatorTests
{
    /// <summary>
    /// Side of a grid cell in pixels. Target adds a literal 50, half of this, to find a cell's
    /// middle, so the two change together.
    /// </summary>
    const int Cell = 100;

    /// <summary>Lists its targets as the test sets them, under the step of play the test names.</summary>
    sealed class Layout : IFocusTargetSource
    {
        public readonly List<FocusTarget> Targets = [];
        public string Context = "play";
        /// <summary>
        /// Key of the target that should get the focus when the context changes; null asks for
        /// none.
        /// </summary>
        public object? Preferred;
        /// <summary>
        /// Keys, not targets: an entry has its effect by equalling the key of something in Targets.
        /// </summary>
        public readonly List<object> Background = [];

        /// <summary>
        /// Hands over the fields as they stand at the call, so an edit made between two frames
        /// counts from the next one.
        /// </summary>
        public void Collect(Scene scene, FocusTargetList targets)
        {
            targets.Context = Context;
            targets.Preferred = Preferred;
            foreach (var t in Targets) targets.Add(t);
            foreach (var b in Background) targets.Background(b);
        }

        /// <summary>
        /// Adds targets row by row from the left, each with its letter as a string key.
        /// "A..|..B|.C." gives A at column 0 row 0, B at column 2 row 1 and C at column 1 row 2.
        /// </summary>
        public static Layout Of(string rows, string group = "cell")
        {
            var layout = new Layout();
            var lines = rows.Split('|');
            for (var r = 0; r < lines.Length; r++)
                for (var c = 0; c < lines[r].Length; c++)
                    if (lines[r][c] != '.') layout.Targets.Add(Target(lines[r][c].ToString(), c, r, group));
            return layout;
        }

        public static FocusTarget Target(string name, int column, int row, string group = "cell", bool hold = false)
        {
            // Window y grows upwards while rows are counted downwards, hence the subtraction.
            // Column 1, row 1 gives the rectangle (100, 700, 100, 100) and the tap point (150,
            // 750).
            var rect = new Vector4(column * Cell, 900 - (row + 1) * Cell, Cell, Cell);
            return new FocusTarget(name, rect, new Vector2(rect.X + 50, rect.Y + 50), group, hold);
        }
    }

    /// <summary>
    /// The window is 540 wide, so columns 0 to 4 fit, the last one ending at 500. The source must
    /// be in place before the first key is fed.
    /// </summary>
    static TestGame Game(IFocusTargetSource source)
    {
        var game = TestGame.Started(options: new RuntimeOptions { ScreenWidth = 540, ScreenHeight = 960 });
        game.Runtime.Focus.Source = source;
        return game;
    }

    /// <summary>
    /// One call is one key press lasting one frame. An unknown letter throws, so a typing slip in a
    /// test's key string cannot pass as a key that does nothing.
    /// </summary>
    static void Key(TestGame game, char key)
    {
        var nav = key switch
        {
            'U' => new NavInput(InputDevice.Keyboard, FocusDirection.Up),
            'D' => new NavInput(InputDevice.Keyboard, FocusDirection.Down),
            'L' => new NavInput(InputDevice.Keyboard, FocusDirection.Left),
            'R' => new NavInput(InputDevice.Keyboard, FocusDirection.Right),
            'T' => new NavInput(InputDevice.Keyboard, Tab: 1),
            'S' => new NavInput(InputDevice.Keyboard, Tab: -1),
            _ => throw new ArgumentException($"no key '{key}'"),
        };
        game.Runtime.Focus.Feed(nav);
        game.Frame();
    }

    /// <summary>
    /// Gives null when nothing has the focus, and also when the focused key is a GameObject rather
    /// than a string.
    /// </summary>
    static string? FocusedName(TestGame game) => game.Runtime.Focus.Focused?.Key as string;

    [Theory]
    [InlineData("ABC|DEF", "R", "A")]           // the first key shows the first target in reading order, no further
    [InlineData("ABC|DEF", "RR", "B")]
    [InlineData("ABC|DEF", "RRRR", "C")]        // nothing further right: the focus stays
    [InlineData("ABC|DEF", "RD", "D")]
    [InlineData("ABC|DEF", "RRDRU", "B")]
    [InlineData("A..|..B|.C.", "RD", "C")]      // in line below beats nearer but off to the side
    [InlineData("A.B|...|C..", "RD", "C")]
    [InlineData("ABC|DEF", "TTTT", "D")]        // Tab in reading order, row after row
    [InlineData("ABC|DEF", "TS", "F")]          // Shift+Tab from the first comes round to the last
    [InlineData("ABC|DEF", "TTTTTTT", "A")]     // and Tab from the last to the first
    [InlineData(".B|A.", "TT", "A")]            // reading order starts at the top
    public void Keys_move_the_focus_by_direction_and_in_reading_order(string rows, string keys, string expected)
    {
        var game = Game(Layout.Of(rows));
        // Each key gets a frame of its own, so "TS" is two moves: T shows A, then S goes back from
        // A to F.
        foreach (var k in keys) Key(game, k);
        Assert.Equal(expected, FocusedName(game));
    }

    [Fact]
    public void A_focused_target_that_goes_away_passes_the_focus_to_the_next_of_its_group()
    {
        // A slot filled: the next one in its row, then the row below; never to another group.
        var layout = Layout.Of("ABC|DEF");
        // Menu shares the top row and lies 200 pixels from C, nearer than D at about 224. Only the
        // group can explain why D gets the focus once C is gone.
        layout.Targets.Add(Layout.Target("Menu", 4, 0, "ui"));
        var game = Game(layout);
        // T only shows the focus at A; R then moves it to B.
        Key(game, 'T');
        Key(game, 'R');
        Assert.Equal("B", FocusedName(game));

        layout.Targets.RemoveAll(t => (string)t.Key == "B");
        game.Frame();
        Assert.Equal("C", FocusedName(game));
        layout.Targets.RemoveAll(t => (string)t.Key == "C");
        game.Frame();
        Assert.Equal("D", FocusedName(game));
        // With its whole group gone the focus does cross over, as Menu is the one target left.
        layout.Targets.RemoveAll(t => t.Group == "cell");
        game.Frame();
        Assert.Equal("Menu", FocusedName(game));
    }

    [Fact]
    public void A_new_step_of_play_gives_the_focus_to_the_target_it_asks_for_else_its_first_one_but_never_a_background_one()
    {
        var layout = Layout.Of("MB|CD");
        // M comes first in reading order, so without this mark the first Tab would land on it.
        layout.Background.Add("M");
        var game = Game(layout);
        Key(game, 'T');
        Assert.Equal("B", FocusedName(game)); // the corner menu only takes the focus when moved to
        Key(game, 'L');
        Assert.Equal("M", FocusedName(game));

        // The focus rests on M here. The changed context is what takes it away, and it goes to B,
        // the first target that is not in the background.
        layout.Context = "next step";
        game.Frame();
        Assert.Equal("B", FocusedName(game));

        layout.Context = "a step that asks";
        // Set together with a new context: D wins although B comes before it in reading order.
        layout.Preferred = "D";
        game.Frame();
        Assert.Equal("D", FocusedName(game));
    }

    [Fact]
    public void Return_taps_at_the_focused_target_and_a_held_key_holds_there_while_the_focus_moves_on_by_itself()
    {
        var layout = Layout.Of("AB");
        var game = Game(layout);
        var input = game.Runtime.Input;
        // Taken now because A is removed further down, while the pointer must stay at this point.
        var a = layout.Targets[0].Point;

        // Press and release arrive in one input. They still come out as two frames, the press in
        // the first and the release in the next, which gets no new key input.
        game.Runtime.Focus.Feed(new NavInput(InputDevice.Keyboard, ActPressed: true, ActReleased: true));
        game.Frame();
        Assert.True(input.PointerPressed);
        Assert.Equal(a, new Vector2(input.PointerPosition.X, input.PointerPosition.Y));
        game.Frame();
        Assert.True(input.PointerReleased);

        game.Runtime.Focus.Feed(new NavInput(InputDevice.Keyboard, ActDown: true, ActPressed: true));
        game.Frame();
        layout.Targets.RemoveAt(0);
        // A is gone during these five frames, yet the pointer must stay down at A's old point, or
        // the hold would slide over to B.
        for (var i = 0; i < 5; i++)
        {
            game.Runtime.Focus.Feed(new NavInput(InputDevice.Keyboard, ActDown: true));
            game.Frame();
            Assert.True(input.PointerDown);
            Assert.Equal(a, new Vector2(input.PointerPosition.X, input.PointerPosition.Y));
        }
        Assert.True(game.Runtime.Focus.Holding);
        game.Runtime.Focus.Feed(new NavInput(InputDevice.Keyboard, ActReleased: true));
        game.Frame();
        Assert.True(input.PointerReleased);
        Assert.Equal("B", FocusedName(game));
    }

    [Fact]
    public void The_mouse_takes_the_pointer_back_when_it_moves_and_a_key_takes_it_again()
    {
        var game = Game(Layout.Of("AB"));
        var input = game.Runtime.Input;
        Key(game, 'T');
        Assert.True(game.Runtime.Focus.Active);

        input.Feed(new InputSample(new Vector2(400, 300), false));
        game.Runtime.Step(Simulation.DefaultFrameTime);
        Assert.False(game.Runtime.Focus.Active);
        Assert.Null(game.Runtime.Focus.Focused);
        Assert.Equal(400, input.PointerPosition.X);

        game.Runtime.Focus.Feed(new NavInput(InputDevice.Gamepad, FocusDirection.Right));
        // The mouse reports the same place as before. A resting mouse is no move, so it does not
        // take the pointer back from the gamepad.
        input.Feed(new InputSample(new Vector2(400, 300), false));
        game.Runtime.Step(Simulation.DefaultFrameTime);
        Assert.Equal(InputDevice.Gamepad, game.Runtime.Focus.LastDevice);
        // Losing the focus to the mouse starts it afresh: Right only shows the first target, A,
        // and does not go on to B.
        Assert.Equal("A", FocusedName(game));
    }

    /// <summary>
    /// Adds up the steps it is given, so the total shows both how many arrived and their direction.
    /// </summary>
    sealed class Slider : Component, IFocusStep
    {
        public int Value;
        public void Step(int direction) => Value += direction;
    }

    [Fact]
    public void The_UI_offers_its_buttons_and_steppers_and_a_full_window_backdrop_covers_all_drawn_before_it()
    {
        var layout = Layout.Of("A");
        var game = Game(layout);
        var scene = game.Scene;
        var canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        GameObject Control(string name, Transform parent, Vector2 at, Vector2 size)
        {
            var o = scene.Create(name, parent);
            var r = o.AddComponent<RectTransform>();
            // With anchors and pivot at zero, a position is the control's bottom left corner
            // measured from its parent's. Close at (100, 600) becomes (200, 1200) in reference
            // units.
            r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
            r.AnchoredPosition = at * 2f; // the reference is twice the 540 × 960 window
            r.SizeDelta = size * 2f;
            o.AddComponent<Image>();
            return o;
        }
        var corner = Control("Corner", canvas.Transform, new(400, 850), new(80, 80));
        corner.AddComponent<Button>().AddListener(() => { });
        var face = Control("CardFace", canvas.Transform, new(100, 100), new(80, 80));
        face.AddComponent<Button>(); // catches taps, does nothing: no target
        Key(game, 'T');
        Assert.Equal(["A", "Corner"], game.Runtime.Focus.Targets.Items.Select(t => NameOf(t.Key)));

        // Covers the window from corner to corner. It has a listener like Corner, yet it must drop
        // out of the targets itself along with all drawn before it.
        var menu = Control("Menu", canvas.Transform, Vector2.Zero, new(540, 960));
        menu.AddComponent<Button>().AddListener(() => { });
        var slider = Control("Volume", menu.Transform, new(100, 400), new(300, 60)).AddComponent<Slider>();
        var close = Control("Close", menu.Transform, new(100, 600), new(80, 80));
        close.AddComponent<Button>().AddListener(() => { });
        game.Frame();
        // The list follows creation order, but the focus goes by reading order: Close at y 600
        // lies above Volume at y 400.
        Assert.Equal(["Volume", "Close"], game.Runtime.Focus.Targets.Items.Select(t => NameOf(t.Key)));
        Assert.Equal("Close", NameOf(game.Runtime.Focus.Focused!.Value.Key)); // the panel's first target

        // Down goes from Close to Volume. There Right and Left step the slider instead of moving
        // the focus: 1 + 1 - 1 = 1.
        Key(game, 'D');
        Key(game, 'R');
        Key(game, 'R');
        Key(game, 'L');
        Assert.Equal(1, slider.Value);
        Assert.Equal("Volume", NameOf(game.Runtime.Focus.Focused!.Value.Key));
    }

    /// <summary>
    /// Layout targets have string keys and UI targets have their GameObject; a key of another type
    /// fails the cast.
    /// </summary>
    static string NameOf(object key) => key as string ?? ((GameObject)key).Name;
}
