/*
 * Checks the state the GameController is in once a level has been set up, and the small operations
 * that set-up relies on: sliding the buttons and tray row, setting the order picture and restoring
 * the sky tint. Building a LevelFixture already runs set-up, so stored values and scene choices
 * have to go in through LevelOptions, and most tests assert straight away. Those about slides call
 * the controller's own methods and let the simulation run until the movement has ended.
 */
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

public class GameControllerSetUpTests
{
    /// <summary>
    /// Only a stored 1 without the scene's preset skips the tutorial. An absent key counts as
    /// unfinished, and the preset wins over a stored 1.
    /// </summary>
    [Theory]
    [InlineData(null, false, true)]  // first launch: the key is absent
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]    // finished before
    [InlineData(1, true, true)]      // the scene forces the tutorial
    public void The_tutorial_runs_unless_it_was_finished_or_the_scene_forces_it(int? stored, bool preset, bool runs)
    {
        var f = new LevelFixture(new LevelOptions { StoredTutorial = stored, PresetTutorial = preset });

        Assert.Equal(runs, f.Game.isTutorial);
        Assert.Equal(runs, f.Game.HoldHand.ActiveSelf);
        var tags = f.Game.offContainer.Select(o => o.Tag).ToArray();
        // In the tutorial the whole list is locked as "NA". Otherwise the first seven entries are
        // drawers or shelves tagged "Container" and the last two are tagged "BoxContainer".
        if (runs) Assert.All(tags, t => Assert.Equal("NA", t));
        else Assert.Equal(["Container", "Container", "Container", "Container", "Container", "Container", "Container", "BoxContainer", "BoxContainer"], tags);
    }

    [Theory]
    [InlineData(null, "0")]
    [InlineData(120, "120")]
    public void The_reward_texts_show_the_stored_total_and_the_scene_reward(int? stored, string total)
    {
        // A missing total must read "0", not an empty text.
        var f = new LevelFixture(new LevelOptions { StoredReward = stored, RewardAmount = 35 });

        Assert.Equal(total, f.Game.totalRewardText!.Value);
        Assert.Equal("35", f.Game.rewardText.Value);
    }

    [Fact]
    public void Set_up_starts_the_music_shows_the_prompt_and_takes_the_first_product_of_the_start_list()
    {
        var f = new LevelFixture();

        Assert.False(f.SoundManager.BGMusic!.Mute);
        Assert.True(f.Game.openText.ActiveSelf);
        Assert.True(f.Game.NextBtn.ActiveSelf);
        Assert.Same(f.Game.productList8, f.Game.selectedProductList);
        Assert.Same(f.Template("Start"), f.Game.selectedProduct);
        Assert.Same(f.CameraHome, f.Game.cameraStartPos);
        Assert.Equal(LevelSceneBuilder.SkyTint, f.Game.skyBoxDefaultColor);
        // The count matches the three standard containers of the default options.
        Assert.Equal(3, f.Game.containerCount);
    }

    [Fact]
    public void Set_up_slides_the_buttons_and_the_tray_row_out_keeping_the_row_x()
    {
        var f = new LevelFixture();
        var row = f.Game.TrayParent.Transform;
        // An x other than the default shows whether the slide overwrites it; sliding out may only
        // change y and z.
        row.LocalPosition = row.LocalPosition with { X = 1.5f };
        f.Game.UndoDoneEnable();
        f.Game.BottomTrayEnable();
        // Both slides must have finished coming in, or sliding out would start from a place part
        // of the way there.
        f.RunFor(0.6f);

        f.Game.UndoDoneDisable();
        f.Game.BottomTrayDisable();
        f.RunFor(0.6f);

        Assert.Equal(200f, f.Game.UndoBtn.GetComponent<RectTransform>()!.AnchoredX, 3);
        Assert.Equal(200f, f.Game.DoneBtn.GetComponent<RectTransform>()!.AnchoredX, 3);
        AssertVector.Near(new(1.5f, 0.38f, 6.7f), row.LocalPosition);
    }

    [Fact]
    public void Sliding_the_buttons_in_again_keeps_them_in_and_makes_Done_unusable_again()
    {
        var f = new LevelFixture();
        f.Game.UndoDoneEnable();
        f.RunFor(0.3f);
        // Both flags are set opposite to what sliding in gives, so the asserts below see the
        // second call write them.
        f.DoneButton.Interactable = true;
        f.UndoButton.Interactable = false;

        f.Game.UndoDoneEnable();
        f.RunFor(0.1f);

        Assert.Equal(0f, f.Game.UndoBtn.GetComponent<RectTransform>()!.AnchoredX, 3);
        Assert.False(f.DoneButton.Interactable);
        Assert.True(f.UndoButton.Interactable);
    }

    [Fact]
    public void Leaving_the_level_puts_back_the_sky_tint_found_at_set_up()
    {
        var f = new LevelFixture();
        var sky = f.Scene.RenderSettings.Skybox!;
        // The skybox material is changed during play, so leaving has to write the remembered tint
        // back into it.
        sky.SetColor("_Tint", new Color(1f, 0f, 0f));

        f.LeaveLevel();

        Assert.Equal(LevelSceneBuilder.SkyTint, sky.GetColor("_Tint"));
    }

    [Fact]
    public void The_order_picture_shows_a_sprite_and_ignores_none()
    {
        var f = new LevelFixture();
        var image = f.Game.orderUI.GetComponent<Image>()!;

        // Passing null hides the picture and leaves no sprite; it must not throw or show an empty
        // image.
        f.Game.setOrderImage(null);
        Assert.False(f.Game.orderUI.ActiveSelf);
        Assert.Null(image.Sprite);

        var order = new Sprite("Order");
        f.Game.setOrderImage(order);
        Assert.True(f.Game.orderUI.ActiveSelf);
        Assert.Same(order, image.Sprite);

        f.Game.disableOrderImage();
        Assert.False(f.Game.orderUI.ActiveSelf);
        Assert.Null(image.Sprite);
    }
}
