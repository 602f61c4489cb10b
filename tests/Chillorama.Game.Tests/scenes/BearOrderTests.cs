using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The bear fridge's order: one order, the same in the thought bubble and on the note, whose lines
/// tick as their groceries go into the head compartment, and whose count the end card shows.</summary>
public sealed class BearOrderTests
{
    static BearOrder OrderOf(BonusScene b) => b.Retro.order!;

    static Vector2 OnScreen(BonusScene b, GameObject o)
    {
        var p = b.Camera.WorldToScreenPoint(o.GetComponent<BoxCollider>()!.WorldBounds.Center);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Holds the container until it is all the way out, its product strip up.</summary>
    static LayeredContainerManager TakeOut(BonusScene b, string id)
    {
        var container = b.Containers().Single(c => c.id == id);
        var mover = b.Scene.Objects.Single(o => o.CompareTag(Tags.Container) && o.GetComponentInParent<LayeredContainerManager>() == container);
        b.Sim.Press(OnScreen(b, mover));
        Assert.True(b.Sim.RunUntil(() => b.Retro.scrollUI.ActiveSelf, 10f), $"{id} never came out");
        b.Sim.Release();
        Assert.True(b.Sim.RunUntil(() => !b.Retro.selectedContainerMover!.isTransitionAcitve, 10f));
        return container;
    }

    /// <summary>Chooses <paramref name="grocery"/> on the strip and taps the next open slot of the container.</summary>
    static void Place(BonusScene b, LayeredContainerManager container, GameObject grocery)
    {
        b.Retro.selectProduct(Array.IndexOf(b.Retro.selectedProductList, grocery));
        var slot = BonusScene.Slots(container).First(s => s.CompareTag(Tags.Hitbox));
        // Where the slot shows: its middle may stand behind a nearer row.
        Assert.True(ScreenProbe.TryFind(b.Runtime, slot.GetComponent<BoxCollider>()!, out var at), $"{slot.Name} is out of reach");
        b.Sim.Tap(at);
        Assert.Equal(Tags.Filled, slot.Tag);
    }

    [Fact]
    public void Over_many_seeds_the_bubble_and_the_note_show_the_same_order()
    {
        var drawn = new HashSet<string>();
        for (var seed = 1; seed <= 30; seed++)
        {
            var b = new BonusScene(SceneNames.Bear, seed);
            var order = OrderOf(b);
            var design = b.Design.Orders.Single(o => o.Note == order.topDoor!.orderImage);
            drawn.Add(design.Name);
            var bubble = order.wishPictures.Where(p => p.GameObject.ActiveSelf).Select(p => p.Sprite).ToList();
            Assert.Equal(design.Items.Select(g => GroceryCatalog.Look(g).Icon.Picture), bubble);

            TakeOut(b, "BearHead");
            Assert.Same(design.Note, b.Retro.orderUI.GetComponent<Image>()!.Sprite);
            // The strip opens on the order's first grocery, its button chosen and within the strip's view.
            var first = Array.IndexOf(b.Retro.selectedProductList, b.Retro.selectedProduct);
            Assert.Equal(design.Items[0], b.Design.Groceries[first]);
            var button = b.Retro.productsSideDoorUI.Transform.GetChild(first).GameObject;
            Assert.Equal(Tags.SelectedButton, button.Tag);
            var strip = b.Retro.scrollUI.GetComponent<RectTransform>()!.ScreenRect;
            var at = button.GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(at.X >= strip.X && at.X + at.Z <= strip.X + strip.Z, $"seed {seed}: the chosen button stands at {at}, the strip at {strip}");
            Assert.Empty(b.Errors);
        }
        // The draw is a real one: every order comes up over the seeds.
        Assert.Equal(BearFridge.Design.Orders.Count, drawn.Count);
    }

    public static TheoryData<string, string[], string[]> Placements => new()
    {
        // What goes in, as lines of the order ("0" its first line, "off" a grocery it does not list), and
        // after each placement the lines ticked ("-" none).
        { "in the note's order", ["0", "1", "2"], ["0", "01", "012"] },
        { "out of order", ["2", "0", "1"], ["2", "02", "012"] },
        { "not on the order", ["off", "off"], ["-", "-"] },
        { "a second copy of a line", ["1", "1", "off", "0"], ["1", "1", "1", "01"] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Each_note_line_ticks_when_its_grocery_goes_into_the_compartment_and_only_then(string _, string[] placed, string[] ticked)
    {
        var b = new BonusScene(SceneNames.Bear);
        var order = OrderOf(b);
        var sheet = order.Current!;
        var off = b.Retro.productListSideDoor.First(g => !sheet.Lines.Contains(g));
        var head = TakeOut(b, "BearHead");

        for (var k = 0; k < placed.Length; k++)
        {
            Place(b, head, placed[k] == "off" ? off : sheet.Lines[int.Parse(placed[k])]);
            var expected = ticked[k] == "-" ? "" : ticked[k];
            var lines = string.Concat(Enumerable.Range(0, sheet.Lines.Length).Where(order.IsMet));
            Assert.Equal(expected, lines);
            var ticksShown = string.Concat(Enumerable.Range(0, order.ticks.Length).Where(i => order.ticks[i].ActiveInHierarchy));
            Assert.Equal(expected, ticksShown);
        }

        // The end card says how much of the order was met.
        b.Retro.isGameOver = true;
        Assert.True(b.Sim.RunUntil(() => b.Retro.nextButton.ActiveSelf, 5f));
        Assert.True(order.endLine!.GameObject.ActiveInHierarchy);
        Assert.Equal($"Order {order.Met}/3", order.endLine.Value);
        Assert.Empty(b.Errors);
    }

    [Fact]
    public void The_bubble_and_the_note_are_drawn_under_the_level_menu()
    {
        var b = new BonusScene(SceneNames.Bear);
        var menu = b.Retro.levelMenu!.menuPanel!.Transform;
        var bubble = OrderOf(b).wishPictures[0].Transform.Parent!;
        foreach (var part in new[] { bubble, b.Retro.orderUI.Transform })
        {
            Assert.Same(menu.Parent, part.Parent);
            Assert.True(part.GetSiblingIndex() < menu.GetSiblingIndex(), $"{part.GameObject.Name} is drawn over the menu");
        }
    }

    [Fact]
    public void An_order_grocery_put_into_another_container_ticks_nothing()
    {
        var b = new BonusScene(SceneNames.Bear);
        var order = OrderOf(b);
        var drawer = TakeOut(b, "HoneyDrawer");
        // Only the compartment opens on the order's grocery; other containers start on the strip's first.
        Assert.Same(b.Retro.selectedProductList[0], b.Retro.selectedProduct);

        foreach (var line in order.Current!.Lines) Place(b, drawer, line);

        Assert.Equal(0, order.Met);
        Assert.All(order.ticks, t => Assert.False(t.ActiveSelf));
    }
}
