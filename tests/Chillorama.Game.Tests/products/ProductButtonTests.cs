/*
 * Checks how product buttons share a single selection, and how the order picture is drawn at
 * random. Panel.Build turns a string of letters into a canvas with one button for each letter;
 * Click taps a button through the simulated pointer, and State writes tags and pictures back as a
 * short string to compare. The last test needs no panel and builds a small world for each seed.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class ProductButtonTests
{
    static readonly Sprite Active = new("active");
    static readonly Sprite Idle = new("idle");
    /// <summary>
    /// Its name begins with the same letter as Active, so in State an "a" is either of the two and
    /// an "i" is Idle.
    /// </summary>
    static readonly Sprite Authored = new("as-authored");

    sealed class Panel
    {
        public TestWorld World = null!;
        public ProductButtonsManager Manager = null!;
        public List<GameObject> Buttons = [];

        /// <summary>'S' a button tagged selected, 'U' untagged; all start with the authored picture.</summary>
        public static Panel Build(string tags)
        {
            // Created before the world, because the scene callback below stores the manager and
            // the buttons in it.
            var p = new Panel();
            p.World = new TestWorld(scene =>
            {
                var canvas = scene.Create("Canvas");
                canvas.AddComponent<Canvas>();
                canvas.AddComponent<RectTransform>();
                var panel = scene.Create("ProductsPanel", canvas.Transform);
                panel.AddComponent<RectTransform>();
                p.Manager = panel.AddComponent<ProductButtonsManager>();
                for (var i = 0; i < tags.Length; i++)
                {
                    var b = scene.Create("Product" + i, panel.Transform);
                    b.Tag = tags[i] == 'S' ? "SelectedButton" : "Untagged";
                    var rect = b.AddComponent<RectTransform>();
                    rect.SizeDelta = new Vector2(150, 150);
                    // Buttons are 150 wide and 200 apart, at -400, -200, 0 and so on, so they
                    // never overlap and a tap at a centre meets one button.
                    rect.AnchoredPosition = new Vector2(-400 + 200 * i, 0);
                    b.AddComponent<Image>().Sprite = Authored;
                    var click = b.AddComponent<OnProductUIClick>();
                    click.activeImg = Active;
                    click.notActiveImg = Idle;
                    p.Buttons.Add(b);
                }
            });
            p.World.Step();
            return p;
        }

        public void Click(int i)
        {
            // X and Y are a corner of the rectangle, Z and W its width and height, so half of each
            // added to the corner gives the centre.
            var r = Buttons[i].GetComponent<RectTransform>()!.ScreenRect;
            World.Sim.Tap(new Vector2(r.X + r.Z / 2, r.Y + r.W / 2));
        }

        /// <summary>Each button as its tag letter and its picture's first letter: "S:a" selected and active.</summary>
        public string State() => string.Join(" ", Buttons.Select(b =>
            (b.Tag == "SelectedButton" ? "S" : b.Tag == "Untagged" ? "U" : "?") + ":" + b.GetComponent<Image>()!.Sprite!.Name[0]));
    }

    /// <summary>
    /// For "SUU" with a click on 1, button 0 loses its tag and turns idle, button 1 is tagged and
    /// turns active, and button 2 keeps its authored picture.
    /// </summary>
    [Theory]
    [InlineData("SUU", 1, "U:i S:a U:a")]
    [InlineData("UUU", 2, "U:a U:a S:a")]
    [InlineData("SUU", 0, "S:a U:a U:a")]   // the selected button: nothing changes, not even its picture
    [InlineData("SUS", 1, "U:i S:a S:a")]   // only the first selected sibling is deselected
    [InlineData("USU", 2, "U:a U:i S:a")]
    public void A_click_selects_the_button_and_deselects_the_selected_sibling(string tags, int clicked, string expected)
    {
        var p = Panel.Build(tags);
        p.Click(clicked);
        Assert.Equal(expected, p.State());
    }

    /// <summary>
    /// Unlike a click, the reset also repaints buttons that were not selected: in "USU" the last
    /// one turns idle although its tag stays the same.
    /// </summary>
    [Theory]
    [InlineData("USU", "S:a U:i U:i")]
    [InlineData("U", "S:a")]
    [InlineData("SS", "S:a U:i")]
    public void The_panel_reset_selects_the_first_button_only(string tags, string expected)
    {
        var p = Panel.Build(tags);
        p.Manager.setProductButtonsToDefaultState();
        Assert.Equal(expected, p.State());
    }

    /// <summary>
    /// There is no first button to select here, and the reset must cope without logging anything.
    /// </summary>
    [Fact]
    public void An_empty_panel_resets_quietly()
    {
        var p = Panel.Build("");
        p.Manager.setProductButtonsToDefaultState();
        Assert.Empty(p.World.Log);
    }

    [Fact]
    public void The_order_picture_is_drawn_from_the_list()
    {
        Sprite[] orders = [new("a"), new("b"), new("c")];
        var seen = new HashSet<Sprite>();
        // Each world draws one picture from its own seed, so a fresh world is built for seeds 0 to
        // 39. Every draw must come from the list, and together they must show all three, which a
        // fixed choice would fail.
        for (var seed = 0; seed < 40; seed++)
        {
            Image image = null!;
            var world = new TestWorld(scene =>
            {
                var o = scene.Create("Order");
                image = o.AddComponent<Image>();
                o.AddComponent<OrderRandomizer>().spriteList = orders;
            }, new RuntimeOptions { Seed = seed });
            world.Step();
            Assert.Contains(image.Sprite!, orders);
            seen.Add(image.Sprite!);
        }
        Assert.Equal(3, seen.Count);
    }
}
