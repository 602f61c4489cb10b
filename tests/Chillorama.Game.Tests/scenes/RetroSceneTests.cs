/*
 * Tests the two bonus fridges as built scenes and in play. BonusScene loads a fridge by name and
 * gives the tests its controller (Retro), its design, the logged errors and a Sim that feeds
 * pointer input. The wiring test compares the scene with the design, while the button and strip
 * tests open the product strip directly, without a container coming out. The last test takes its
 * input from AutoplayBot and steps the runtime until another scene is active.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The two bonus fridges as the game builds them: wiring, buttons, the strip, and a full play by the bot.</summary>
public class RetroSceneTests
{
    public static TheoryData<string> Fridges => [SceneNames.Retro, SceneNames.Bear];

    [Theory]
    [MemberData(nameof(Fridges))]
    public void Every_container_registers_with_all_its_slots_open_and_counted(string name)
    {
        var b = new BonusScene(name);
        var containers = b.Containers();

        Assert.Equal(b.Design.Containers.Count, b.Retro.containerCount);
        // Both id lists are sorted, so the order of registration doesn't matter, but a missing,
        // extra or doubled id still fails.
        Assert.Equal(b.Design.Containers.Select(c => c.Id).Order(), containers.Select(c => c.id).Order());
        Assert.Single(containers, c => c.id == GameControllerRetroFrigde.SideDoorId);
        foreach (var c in containers)
        {
            var design = b.Design.Containers.Single(d => d.Id == c.id);
            Assert.Equal(design.SlotCount, c.productCount);
            Assert.All(BonusScene.Slots(c), s =>
            {
                Assert.Equal("Hitbox", s.Tag);
                Assert.True(s.GetComponent<BoxCollider>()!.Enabled);
            });
        }
        var r = b.Retro;
        Assert.NotNull(r.floorMaterial);
        Assert.NotNull(r.fakeFlareMaterial);
        Assert.Equal(0f, r.fakeFlareMaterial!.Color.A);
        Assert.False(r.nextButton.ActiveSelf);
        Assert.False(r.scrollUI.ActiveSelf);
        Assert.Equal(b.Design.Groceries.Count, r.productListSideDoor.Length);
        Assert.Equal(b.Design.Groceries.Count, r.productsSideDoorUI.Transform.ChildCount);
        Assert.Empty(b.Errors);
    }

    [Theory]
    [MemberData(nameof(Fridges))]
    public void Each_product_button_chooses_its_own_grocery_and_lights_up(string name)
    {
        var b = new BonusScene(name);
        var r = b.Retro;
        // Opens the strip by hand, then runs a frame before any button's rectangle is read.
        r.activateProductSelectUI();
        r.scrollUI.SetActive(true);
        b.Sim.Step();
        var panel = r.productsSideDoorUI.Transform;
        for (var i = 0; i < panel.ChildCount; i++)
        {
            var button = panel.GetChild(i).GameObject;
            // The row is wider than the screen: bring the button into view first, by dragging the strip.
            var rect = button.GetComponent<RectTransform>()!.ScreenRect;
            var w = b.Runtime.Screen.Width;
            // ScreenRect holds left, top, width and height in X, Y, Z and W, so X + Z is the right
            // edge. On a screen 540 wide, a right edge at 700 gives a drag from 432 to 232: the
            // 160 that stick out and 40 to spare. Near the row's end the strip may stop sooner.
            if (rect.X + rect.Z > w)
            {
                var y = rect.Y + rect.W / 2;
                b.Sim.Press(new Vector2(w * 0.8f, y));
                b.Sim.DragTo(new Vector2(w * 0.8f - (rect.X + rect.Z - w) - 40, y), 5);
                b.Sim.Release();
                // The drag has moved the button, so the rectangle read before it would send the
                // tap to the wrong place.
                rect = button.GetComponent<RectTransform>()!.ScreenRect;
            }
            b.Sim.Tap(new Vector2(rect.X + rect.Z / 2, rect.Y + rect.W / 2));
            // One index ties the panel's children, productListSideDoor and the design's groceries
            // together; a change of order in one of them alone fails here.
            Assert.Same(r.productListSideDoor[i], r.selectedProduct);
            Assert.Equal(GroceryCatalog.Look(b.Design.Groceries[i]).Caption, r.selectedProduct!.Name);
            Assert.Equal("SelectedButton", button.Tag);
            // From the second button on, this also proves that the button chosen before has lost
            // its tag.
            Assert.Equal(1, panel.Children.Count(c => c.GameObject.Tag == "SelectedButton"));
            Assert.Same(GroceryCatalog.Look(b.Design.Groceries[i]).Icon.Selected, button.GetComponent<Image>()!.Sprite);
        }
    }

    [Fact]
    public void The_first_hint_shows_until_a_container_has_come_out()
    {
        var b = new BonusScene(SceneNames.Retro);
        var hint = b.Scene.Find("Hint")!;
        b.Sim.Steps(30);
        Assert.True(hint.ActiveSelf);

        // Showing the strip for one frame and hiding it again stands for a container that came out
        // and went back. The step between them gives the scene a frame in which the strip is
        // active.
        b.Retro.scrollUI.SetActive(true);
        b.Sim.Step();
        b.Retro.scrollUI.SetActive(false);
        b.Sim.Steps(5);
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void The_product_strip_drags_and_wheels_only_as_far_as_its_two_ends()
    {
        var b = new BonusScene(SceneNames.Retro);
        var r = b.Retro;
        r.activateProductSelectUI();
        r.scrollUI.SetActive(true);
        b.Sim.Step();
        var row = r.productsSideDoorUI.GetComponent<RectTransform>()!;
        var view = r.scrollUI.GetComponent<RectTransform>()!;
        var y = view.ScreenRect.Y + view.ScreenRect.W / 2;
        var w = b.Runtime.Screen.Width;

        b.Sim.Press(new Vector2(w * 0.9f, y));
        // The drag goes 3.9 screen widths to the left, meant to overshoot the row's end, where the
        // right edges of row and view must meet to one decimal.
        b.Sim.DragTo(new Vector2(-3 * w, y), 10);
        b.Sim.Release();
        var rowRect = row.ScreenRect;
        var viewRect = view.ScreenRect;
        Assert.Equal(viewRect.X + viewRect.Z, rowRect.X + rowRect.Z, 1);

        b.Sim.Press(new Vector2(w * 0.1f, y));
        b.Sim.DragTo(new Vector2(4 * w, y), 10);
        b.Sim.Release();
        Assert.Equal(viewRect.X, row.ScreenRect.X, 1);

        // The mouse wheel over the strip runs along the same row, and stops at the same two ends.
        b.Sim.MoveTo(new Vector2(w * 0.5f, y));
        // The row rests at its left end after the last drag, so a single notch has room to move
        // it.
        b.Sim.Wheel(-1);
        b.Sim.Step();
        Assert.True(row.ScreenRect.X < viewRect.X - 1, "a notch toward the player brings on the buttons to the right");
        for (var i = 0; i < 40; i++) b.Sim.Wheel(-1);
        b.Sim.Step();
        Assert.Equal(viewRect.X + viewRect.Z, row.ScreenRect.X + row.ScreenRect.Z, 1);
        for (var i = 0; i < 40; i++) b.Sim.Wheel(1);
        b.Sim.Step();
        Assert.Equal(viewRect.X, row.ScreenRect.X, 1);
    }

    /// <summary>
    /// The arguments are x, rest, content, view and the expected result. A row of 300 in a view of
    /// 500 stands at (500 - 300) / 2 = 100 whatever x is. A row of 1300 in 1080 may lie from 1080 -
    /// 1300 = -220 to 0, so -400 becomes -220 and 50 becomes 0. With equal widths the row goes to
    /// rest, here 30.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 300f, 500f, 100f)]     // a row that fits stands in the middle
    [InlineData(-80f, 0f, 300f, 500f, 100f)]
    [InlineData(0f, 30f, 1100f, 1100f, 30f)]
    [InlineData(-80f, 0f, 1300f, 1080f, -80f)]   // wider: free between its two ends
    [InlineData(-400f, 0f, 1300f, 1080f, -220f)]
    [InlineData(50f, 0f, 1300f, 1080f, 0f)]
    public void The_strip_clamp_keeps_the_row_between_its_ends(float x, float rest, float content, float view, float expected) =>
        Assert.Equal(expected, ScrollViewClamp.Clamped(x, rest, content, view));

    [Theory]
    [InlineData(SceneNames.Retro, SceneNames.Bear)]
    [InlineData(SceneNames.Bear, SceneNames.Level1)]
    public void The_bot_fills_every_slot_and_Next_leads_on(string name, string next)
    {
        var b = new BonusScene(name);
        var bot = new AutoplayBot(b.Runtime);
        // Fetched before play, because the fridge is no longer the active scene when its slots are
        // checked below.
        var containers = b.Containers();
        var orderShown = false;
        // The limit of 300 seconds of game time ends the loop if the bot gets stuck; the check of
        // the scene name then fails instead of the test hanging.
        while (b.Runtime.ActiveScene!.Name == name && b.Runtime.Time.Time < 300f)
        {
            b.Runtime.Input.Feed(bot.Next(b.Runtime));
            b.Runtime.Step(Simulation.DefaultFrameTime);
            // The step may just have changed scenes, so the name is checked again before the
            // fridge's controller is read.
            if (b.Runtime.ActiveScene.Name == name && b.Retro.orderUI.ActiveSelf) orderShown = true;
        }

        Assert.Equal(next, b.Runtime.ActiveScene!.Name);
        // A slot starts with the tag "Hitbox" and must lose it when filled, while productCount
        // runs down from the slot count to zero.
        Assert.All(containers, c => Assert.All(BonusScene.Slots(c), s => Assert.Equal("Untagged", s.Tag)));
        Assert.All(containers, c => Assert.Equal(0, c.productCount));
        // Works both ways: the order must have been seen on the bear fridge and must not have
        // appeared on the other.
        Assert.Equal(b.Design.Body == RetroBody.Bear, orderShown);
        Assert.Empty(b.Errors);
    }
}
