/*
 * Plays the retro scene through a RetroFixture, which is given the containers to build and then
 * driven with simulated presses, drags and frames. A container has to be chosen first, usually by
 * ChooseByHolding; after that, presses on its slots place the selected product and lower its open
 * count. A press on a full container sends it home, which lowers the controller's container count,
 * and at zero the closing sequence runs: camera, doors, fade, Next button. The tests read that
 * progress from the controller's flags, the slots' tags and the materials' colours.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class RetroControllerTests
{
    [Fact]
    public void Containers_register_with_the_retro_controller_and_their_open_slots_count_down_to_full()
    {
        var f = new RetroFixture("SideDoor", "Drawer");
        Assert.Equal(2, f.Retro.containerCount);
        Assert.All(f.Bins, b => Assert.Equal(RetroFixture.SlotsPerContainer, b.Manager.productCount));
        Assert.False(f.Retro.isCameraToGameOverTransition);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_scene_without_containers_starts_to_its_closing_view_at_the_first_frame_and_fades_to_Next()
    {
        var f = new RetroFixture();
        Assert.True(f.Retro.isCameraToGameOverTransition);
        // With no container to fill, the camera is already heading for the closing view before a
        // frame is stepped here.
        Assert.Same(f.CameraMoves.gameOverPos, f.CameraMoves.currentView);

        f.RunUntil(() => f.Retro.isFridgeDoorClosingTransition, "the camera to arrive");
        // The doors get their shut positions as targets only once the camera has arrived.
        Assert.Same(f.BigDoor.doorEndPos, f.BigDoor.currentView);
        Assert.Same(f.SmallDoor.doorEndPos, f.SmallDoor.currentView);
        Assert.False(f.Retro.isGameOver);

        // Only the big door is waited for: the small one may still be turning when the fade starts.
        f.SmallDoor.transitionSpeed = 0f;
        f.RunUntil(() => f.Retro.isGameOver, "the big door to shut");
        // With a speed of zero the small door cannot arrive, so the game over flag must have come
        // without it.
        Assert.False(f.SmallDoor.doorReachedDestination());

        var flare = f.Retro.fakeFlareMaterial!;
        var floor = f.Retro.floorMaterial!;
        var lastFlare = flare.Color.A;
        var lastSky = f.Sky.GetColor("_Tint");
        var framesWithNext = 0;
        // Colours are compared with the previous frame's, so a fade that flickers back fails even
        // if it ends on the right value. More than 500 of the 600 frames must show Next, which
        // leaves the floor at most 99 frames to fade out.
        for (var frame = 0; frame < 600; frame++)
        {
            f.Sim.Step();
            var next = f.Retro.nextButton.ActiveSelf;
            Assert.True(!next || floor.Color.A == 0f, $"Next showed at a floor alpha of {floor.Color.A}");
            if (floor.Color.A > 0f) Assert.False(next);
            if (next) framesWithNext++;
            Assert.True(flare.Color.A >= lastFlare && flare.Color.A <= 1f);
            var sky = f.Sky.GetColor("_Tint");
            // Red may only fall, down to 0.1568; the 1e-6 absorbs float rounding at the end value.
            Assert.True(sky.R <= lastSky.R && sky.R >= 0.1568f - 1e-6f, $"sky red {sky.R}");
            lastFlare = flare.Color.A;
            lastSky = sky;
        }
        Assert.True(framesWithNext > 500, "Next stays shown once it is up");
        Assert.Equal(1f, flare.Color.A);
        Assert.Equal(new Color(0.1568f, 0.1568f, 0.1568f), f.Sky.GetColor("_Tint"));
        // The fades touch the renderer's own material, not the look it was built with.
        Assert.Equal(1f, f.FloorLook.Color.A);
    }

    [Fact]
    public void A_held_pointer_on_a_slot_before_any_container_is_chosen_places_nothing_and_fails_nothing()
    {
        var f = new RetroFixture("SideDoor");
        var bin = f.Bin("SideDoor");
        f.Sim.Press(f.ScreenOf(bin.Slots[1]));
        f.Sim.Steps(5);
        f.Sim.Release();

        Assert.False(f.Retro.isContainerSelected);
        // A filled slot loses its Hitbox tag, so a slot still tagged Hitbox is an open one.
        Assert.All(bin.Slots, s => Assert.Equal("Hitbox", s.Tag));
        Assert.Equal(0, f.ProductsIn(bin));
        Assert.Equal(RetroFixture.SlotsPerContainer, bin.Manager.productCount);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Sweeping_the_held_pointer_fills_each_slot_it_crosses_once_in_successive_frames()
    {
        var f = new RetroFixture("SideDoor");
        var bin = f.Bin("SideDoor");
        f.ChooseByHolding("SideDoor");
        // Choosing the container also selects the first product of its list, so the sweep can
        // place something without a button press.
        Assert.Same(f.SideDoorList[0], f.Retro.selectedProduct);

        f.Sim.Press(f.ScreenOf(bin.Slots[0]));
        Assert.Equal(1, f.ProductsIn(bin));
        f.Sim.Steps(3); // lingering on a filled slot adds nothing
        Assert.Equal(1, f.ProductsIn(bin));
        for (var j = 1; j < 3; j++)
        {
            f.Sim.DragTo(f.ScreenOf(bin.Slots[j]));
            Assert.Equal(j + 1, f.ProductsIn(bin));
            // With four slots, the drag to slot 1 leaves 4 - 1 - 1 = 2 open, and the drag to slot
            // 2 leaves 1.
            Assert.Equal(RetroFixture.SlotsPerContainer - j - 1, bin.Manager.productCount);
        }
        f.Sim.Release();
        f.Sim.RunFor(0.25f); // each grocery pops in and settles at the template's scale

        Assert.Equal(["Untagged", "Untagged", "Untagged", "Hitbox"], bin.Slots.Select(s => s.Tag));
        Assert.Equal(1, bin.Manager.productCount);
        // The slots are the layer's first children and placed products are appended after them, so
        // skipping the slot count leaves the products in the order they were placed.
        var products = bin.Layer.Transform.Children.Skip(RetroFixture.SlotsPerContainer).ToList();
        Assert.All(products, p => Assert.Equal("Milk(Clone)", p.GameObject.Name));
        for (var j = 0; j < 3; j++)
        {
            // Standing on the slot's floor, in the bin's own frame, its ghost put away.
            var slot = bin.Slots[j].Transform;
            // A product sits 0.1 below its slot's own position, which is the floor the slot stands
            // for.
            AssertVector.Near(slot.LocalPosition - new Vector3(0, 0.1f, 0), products[j].LocalPosition);
            AssertVector.RotationNear(Vector3.Zero, products[j].LocalRotation);
            AssertVector.Near(Vector3.One, products[j].LocalScale);
            Assert.False(slot.GameObject.GetComponent<MeshRenderer>()!.Enabled);
        }
    }

    [Fact]
    public void Only_a_press_that_finds_the_container_full_pushes_it_back_and_the_selection_lasts_until_it_is_home()
    {
        var f = new RetroFixture("SideDoor");
        var bin = f.Bin("SideDoor");
        f.ChooseByHolding("SideDoor");
        var mover = bin.Mover.GetComponent<SideDoorContainerMover>()!;
        // Puts an order picture up first, so the checks after the push back can see it hidden and
        // its sprite cleared.
        f.Retro.setOrderImage(new Sprite("order"));
        var sky = new Vector2(20, 950);

        // Fills every slot but the last, so the tap that follows meets a container with one slot
        // open and must not send it back.
        for (var j = 0; j < bin.Slots.Length - 1; j++) f.Sim.Tap(f.ScreenOf(bin.Slots[j]));
        f.Sim.Tap(sky);
        Assert.False(mover.isTransitionAcitve);
        Assert.True(f.Retro.scrollUI.ActiveSelf);

        f.Sim.Tap(f.ScreenOf(bin.Slots[^1]));
        Assert.Equal(0, bin.Manager.productCount);
        Assert.False(mover.isTransitionAcitve, "filling the last slot is not a push back by itself");

        // Only pressed, not released, so the checks below show that the press itself starts the
        // move and hides the panels.
        f.Sim.Press(sky); // anywhere on the screen
        Assert.True(mover.isTransitionAcitve);
        Assert.Same(mover.cameraStartPos, mover.cameraDestination);
        Assert.False(f.Retro.scrollUI.ActiveSelf);
        Assert.False(f.Retro.productsSideDoorUI.ActiveSelf);
        Assert.False(f.Retro.orderUI.ActiveSelf);
        Assert.Null(f.Retro.orderUI.GetComponent<Image>()!.Sprite);
        f.Sim.Release();

        // The container is still travelling here. The selection has to hold until it is home, and
        // the ending must not begin before that.
        Assert.True(f.Retro.isContainerSelected);
        Assert.False(f.Retro.isCameraToGameOverTransition);
        f.RunUntil(() => !f.Retro.isContainerSelected, "the bin to be home");
        Assert.Equal(0, f.Retro.containerCount);
        // The count is already zero; one more frame lets the controller act on it and start the
        // closing view.
        f.Sim.Step();
        Assert.True(f.Retro.isCameraToGameOverTransition);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_chosen_container_takes_no_product_into_a_neighbours_slot()
    {
        var f = new RetroFixture("SideDoor", "Drawer");
        f.ChooseByHolding("SideDoor");
        var other = f.Bin("Drawer");
        // From the side door's close-up the drawer's slots are still in view: a sweep may cross them.
        var at = f.ScreenOf(other.Slots[0]);
        // Makes sure the pointer really meets the drawer's slot; without this the test could pass
        // merely because the press missed.
        Assert.Same(other.Slots[0], f.UnderPointer(at));
        f.Sim.Press(at);
        f.Sim.Release();

        Assert.Equal("Hitbox", other.Slots[0].Tag);
        Assert.Equal(0, f.ProductsIn(other));
        // The press must not count for the chosen container either, so the side door still has all
        // its slots open.
        Assert.Equal(RetroFixture.SlotsPerContainer, f.Bin("SideDoor").Manager.productCount);
    }

    [Fact]
    public void The_side_door_brings_its_own_list_another_container_keeps_the_one_in_use()
    {
        var f = new RetroFixture("SideDoor", "Drawer");
        // A list and panel are already in use here, and the drawer must leave them alone. With
        // none set, the first container brings in the side door's list, as the next test shows.
        f.Retro.selectedProductList = f.OtherList;
        f.Retro.curActiveProductsUI = f.OtherPanel;

        f.ChooseByHolding("Drawer");
        Assert.Same(f.OtherList, f.Retro.selectedProductList);
        Assert.Same(f.OtherPanel, f.Retro.curActiveProductsUI);
        Assert.Same(f.OtherList[0], f.Retro.selectedProduct);
        Assert.True(f.OtherPanel.ActiveSelf);
        // The scroll area's content has to be the active panel's own rectangle, or scrolling would
        // move a different list.
        Assert.Same(f.OtherPanel.GetComponent<RectTransform>(), f.Retro.scrollUI.GetComponent<ScrollRect>()!.Content);
    }

    [Theory]
    [InlineData("Drawer")]   // the first container is not the side door: it gets the side door's list
    [InlineData("SideDoor")]
    public void The_first_container_offers_the_side_door_list_with_its_first_button_selected(string first)
    {
        var f = new RetroFixture("SideDoor", "Drawer");
        // Marks the third button beforehand, so the choice has to move the tag back to the first
        // button rather than find it there.
        f.Buttons[2].Tag = "SelectedButton";

        f.ChooseByHolding(first);

        Assert.Same(f.SideDoorList, f.Retro.selectedProductList);
        Assert.Same(f.Retro.productsSideDoorUI, f.Retro.curActiveProductsUI);
        Assert.Same(f.SideDoorList[0], f.Retro.selectedProduct);
        Assert.True(f.Retro.productsSideDoorUI.ActiveInHierarchy);
        Assert.Equal(["SelectedButton", "Untagged", "Untagged"], f.Buttons.Select(b => b.Tag));
        Assert.Same(f.Retro.productsSideDoorUI.GetComponent<RectTransform>(), f.Retro.scrollUI.GetComponent<ScrollRect>()!.Content);
    }

    [Fact]
    public void A_product_button_selects_itself_and_the_product_the_next_slot_takes()
    {
        var f = new RetroFixture("SideDoor");
        var bin = f.Bin("SideDoor");
        f.ChooseByHolding("SideDoor");

        f.Sim.Tap(f.ScreenOfControl(f.Buttons[2]));
        // Buttons and products share an index: the third button selects the third entry of the
        // list.
        Assert.Same(f.SideDoorList[2], f.Retro.selectedProduct);
        Assert.Equal(["Untagged", "Untagged", "SelectedButton"], f.Buttons.Select(b => b.Tag));

        f.Sim.Tap(f.ScreenOf(bin.Slots[0]));
        // The child at index SlotsPerContainer is the first one after the slots, so it is the
        // product just placed.
        Assert.Equal("Eggs(Clone)", bin.Layer.Transform.GetChild(RetroFixture.SlotsPerContainer).GameObject.Name);

        f.Retro.selectProduct(7); // no such button: the choice stands
        Assert.Same(f.SideDoorList[2], f.Retro.selectedProduct);

        // A button lying over an empty slot takes the press; the slot behind it stays empty.
        var slot = bin.Slots[1];
        // Shows that the slot can be hit at this pixel before the button is moved over it, so that
        // the button alone explains why it stays empty.
        Assert.Same(slot, f.UnderPointer(f.ScreenOf(slot)));
        var rect = f.Buttons[1].GetComponent<RectTransform>()!;
        // The gap between slot and button is in window pixels while AnchoredPosition is in
        // interface units, hence the division. At a scale of 0.5, a gap of 30 pixels moves the
        // button by 60 units.
        rect.AnchoredPosition += (f.ScreenOf(slot) - f.ScreenOfControl(f.Buttons[1])) / rect.ScaleFactor;
        f.Sim.Step();
        f.Sim.Press(f.ScreenOf(slot));
        f.Sim.DragTo(f.ScreenOf(slot) + new Vector2(3, 0), 3);
        f.Sim.Release();
        Assert.Same(f.SideDoorList[1], f.Retro.selectedProduct);
        Assert.Equal("Hitbox", slot.Tag);
    }

    [Fact]
    public void The_order_picture_shows_only_a_picture_it_is_given()
    {
        var f = new RetroFixture();
        var order = f.Retro.orderUI;
        f.Retro.setOrderImage(null);
        Assert.False(order.ActiveSelf);

        var picture = new Sprite("order");
        f.Retro.setOrderImage(picture);
        Assert.True(order.ActiveSelf);
        Assert.Same(picture, order.GetComponent<Image>()!.Sprite);

        f.Retro.disableOrderImage();
        Assert.False(order.ActiveSelf);
        // Hiding also drops the sprite, so no earlier order's picture is left in the image.
        Assert.Null(order.GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// Pairs a way of leaving with the name of the scene that must be active afterwards. The entry
    /// "unload" calls no controller method: it loads another scene directly, so the tint has to
    /// come back through the scene's own end.
    /// </summary>
    public static TheoryData<string, string> Leavings => new()
    {
        { "goToNextLevel", SceneNames.Bear },
        { "goToFirstLevel", SceneNames.Level1 },
        { "ReloadScene", "Retro" },
        { "unload", SceneNames.Level1 },
    };

    [Theory]
    [MemberData(nameof(Leavings))]
    public void Leaving_the_scene_puts_the_sky_tint_back(string how, string nextScene)
    {
        var f = new RetroFixture();
        f.RunUntil(() => f.Retro.isGameOver, "the end fade");
        f.Sim.RunFor(1f);
        // The fade must have changed the tint by now, or finding it restored later would prove
        // nothing.
        Assert.NotEqual(RetroFixture.SkyTint, f.Sky.GetColor("_Tint"));

        switch (how)
        {
            case "goToNextLevel": f.Retro.goToNextLevel(); break;
            case "goToFirstLevel": f.Retro.goToFirstLevel(); break;
            case "ReloadScene": f.Retro.ReloadScene(); break;
            default: f.Runtime.Scenes.Load(SceneNames.Level1); break;
        }
        // The controller's own methods restore the tint at the call, before the step that changes
        // the scene. A plain load restores it only when the scene goes, so that case is checked
        // after the step.
        if (how != "unload") Assert.Equal(RetroFixture.SkyTint, f.Sky.GetColor("_Tint"));
        f.Sim.Step();

        Assert.Equal(nextScene, f.Runtime.ActiveScene!.Name);
        Assert.Equal(RetroFixture.SkyTint, f.Sky.GetColor("_Tint"));
    }
}
