/*
 * Checks how the loading scene, the levels and the bonus fridges are put together once loaded.
 * GameScene takes a build index, 0 for the loading scene and 1 upward for the levels, and gives
 * access to the scene and its level controller (Game). Theories over GameScene.Levels repeat a
 * check for each level listed there, mostly by reading the controller's references. The dial and
 * gate tests use level 1 and turn the objects directly, so they test the geometry and not the play
 * that leads to it.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The build list, the loading scene, and what every level scene hands the level controller:
/// templates, trays and cameras, sounds, the locker and its dial.</summary>
public class SceneWiringTests
{
    [Fact]
    public void The_build_list_is_the_loading_scene_then_the_three_levels()
    {
        Assert.Equal(["Loading", "Chillorama", "Chillorama2", "Chillorama3"], BuildList.Scenes().Select(d => d.Name));
    }

    [Fact]
    public void The_bonus_fridges_load_by_name_outside_the_numbered_levels()
    {
        var runtime = new GameRuntime(new RuntimeOptions { Seed = 3 });
        ChilloramaGame.Install(runtime);
        // Only the loading scene and the three levels count here; the bonus fridges must load by
        // name without adding to the number.
        Assert.Equal(4, runtime.Scenes.SceneCount);
        foreach (var name in new[] { SceneNames.Retro, SceneNames.Bear })
        {
            runtime.Scenes.Load(name);
            // Runs a frame after the load before the active scene is read.
            runtime.Step(Simulation.DefaultFrameTime);
            Assert.Equal(name, runtime.ActiveScene!.Name);
            // A build index of -1 marks the active scene as standing outside the build list.
            Assert.Equal(-1, runtime.Scenes.ActiveBuildIndex);
        }
        Assert.DoesNotContain(runtime.Log.Lines, l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal));
    }

    [Fact]
    public void The_loading_scene_fills_a_horizontal_bar_and_starts_the_sdks()
    {
        var s = new GameScene(0);
        var loader = s.Scene.FindObjectOfType<LoadingManager>()!;
        Assert.NotNull(loader.fillImage);
        Assert.Equal(FillMethod.Horizontal, loader.fillImage!.FillMethod);
        // The tolerance lets the bar have filled by up to a twentieth when it is read.
        Assert.Equal(0, loader.fillImage.FillAmount, 0.05f);
        Assert.NotNull(s.Scene.FindObjectOfType<Analytics_Init>());
        // Must agree with the build list, where the third and last level has index 3.
        Assert.Equal(3, loader.lastLevel);
    }

    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void Product_templates_wait_unseen_and_carry_a_removable_first_child_and_no_collider(int level)
    {
        var s = new GameScene(level);
        // productList8 is added to the lists found by kind, so that its templates are held to the
        // same rules.
        var lists = Enum.GetValues<ProductKind>().Select(k => ProductLists.Get(s.Game, k)).Append(s.Game.productList8).ToList();
        Assert.All(lists, list => Assert.NotEmpty(list));
        foreach (var template in lists.SelectMany(l => l))
        {
            Assert.Equal("Templates", template.Transform.Parent!.GameObject.Name);
            // Inactive in the hierarchy but active in itself means that a parent hides the
            // template. A copy placed under an active parent therefore shows without being
            // switched on.
            Assert.False(template.ActiveInHierarchy);
            Assert.True(template.ActiveSelf, "a copy must come out active");
            Assert.NotNull(template.GetComponent<MeshRenderer>());
            // Checked before GetChild(0), so a template without children fails as a plain
            // assertion.
            Assert.True(template.Transform.ChildCount >= 1);
            Assert.NotNull(template.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>());
            // The whole subtree is searched, since a collider on a nested part would be copied too
            // and could take the pointer from the slots' own boxes.
            Assert.DoesNotContain(GameScene.Subtree(template.Transform), t => t.GameObject.GetComponent<BoxCollider>() is not null);
        }
    }

    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void Only_the_tray_camera_sees_the_trays_in_a_strip_drawn_over_the_bottom_of_the_view(int level)
    {
        var s = new GameScene(level);
        var main = s.Game.mainCamera;
        var tray = s.Game.TrayCamera;
        Assert.Same(main, s.Scene.MainCamera);
        // The tray camera draws later because of its greater depth, and its depth-only clear keeps
        // the main picture around the trays.
        Assert.True(tray.Depth > main.Depth);
        Assert.Equal(0, tray.Viewport.Y);
        // The viewport holds x, y, width and height as fractions of the screen, so W is the
        // strip's height: between a tenth and three tenths, from the bottom edge up.
        Assert.InRange(tray.Viewport.W, 0.1f, 0.3f);
        Assert.Equal(CameraClear.DepthOnly, tray.Clear);
        // Goes through each object below a tray and not just its root, so a single child shown to
        // the wrong camera is caught.
        foreach (var t in s.Game.BottomTray.SelectMany(t => GameScene.Subtree(t.Transform)))
        {
            Assert.True(tray.Sees(t.GameObject) && !main.Sees(t.GameObject), $"{t.GameObject.Name} is seen by the wrong camera");
            Assert.Null(t.GameObject.GetComponent<BoxCollider>());
        }
        // The fridge itself is the main camera's alone.
        Assert.True(main.Sees(s.Game.fridgeHinges) && !tray.Sees(s.Game.fridgeHinges));
        Assert.Same(s.Game.TrayParent.Transform, s.Game.BottomTray[0].Transform.Parent);
    }

    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void The_sound_manager_comes_before_the_level_controller_with_its_clips_and_looping_music(int level)
    {
        var s = new GameScene(level);
        var objects = s.Scene.Objects.ToList();
        var sound = s.Scene.FindObjectOfType<MySoundManager>()!;
        // The position in Scene.Objects stands for the start order here, so moving either object
        // in the scene's construction can break this.
        Assert.True(objects.IndexOf(sound.GameObject) < objects.IndexOf(s.Game.GameObject), "the sound manager must start first");
        Assert.Equal("BGMusic", sound.BGMusic!.Clip!.Name);
        Assert.True(sound.BGMusic.Loop && sound.BGMusic.PlayOnAwake);
        // Music and effects need separate sources, so that the looping music keeps its own clip
        // and settings.
        Assert.NotSame(sound.BGMusic, sound.Sound);
        // Names and fields are paired by position, so two swapped clips fail even though both are
        // present. A new clip must go into both lists at the same place.
        Assert.Equal(
            ["ProductPut", "Victory", "DoorOpen", "DoorClose", "ButtonClick", "DrawerInOut", "LevelDone", "BGMusic"],
            new[] { sound.ProductPutClip, sound.VictoryClip, sound.DoorOpenClip, sound.DoorCloseClip, sound.NormalButtonClip, sound.DrawerInOutClip, sound.LevelDoneClip, sound.BGMusicClip }.Select(c => c!.Name));
        Assert.NotNull(s.Scene.FindObjectOfType<SoundManager>());
    }

    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void The_level_controller_has_every_scene_value_and_its_buttons_are_bound(int level)
    {
        var s = new GameScene(level);
        var g = s.Game;
        // References the controller must have on each level. smallDoor is left out because a level
        // may lack it; it is checked further down only when present.
        object?[] required = [g.mainCamera, g.scrollUI, g.fridgeHinges, g.LockerLock, g.LockerDoor, g.openText, g.closeText, g.WinParticle,
            g.LevelCompletePanel, g.HoldHand, g.TouchHand, g.TouchHand1, g.DownHand, g.RightHand, g.TouchHandUndo, g.TouchHandOk,
            g.orderUI, g.TrayCamera, g.UndoBtn, g.DoneBtn, g.TrayParent, g.NextBtn, g.rewardText, g.totalRewardText, g.CoinSprite,
            g.Earned_Coin_Pos, g.Total_Coin_Pos];
        Assert.All(required, Assert.NotNull);
        Assert.True(g.rewardAmount > 0);
        Assert.NotNull(g.fridgeHinges.GetComponent<FridgeDoorTransition>()!.doorEndPos);
        if (g.smallDoor is { } small) Assert.NotNull(small.GetComponent<FridgeDoorTransition>()!.doorEndPos);
        Assert.NotNull(g.LockerLock.GetComponent<BoxCollider>());
        Assert.NotNull(g.orderUI.GetComponent<Image>());
        Assert.False(g.orderUI.ActiveSelf);
        // The controller and the camera's transition script each hold a reference to the order
        // panel, and both must point to the same object.
        Assert.Same(g.orderUI, g.mainCamera.GameObject.GetComponent<CameraTransitions>()!.orderUI);
        Assert.Equal(Camera.MainCameraTag, g.mainCamera.GameObject.Tag);
        Assert.NotNull(s.Scene.Find("CameraMainPosition"));
        Assert.NotNull(s.Scene.RenderSettings.Skybox?.GetColor("_Tint"));

        // Undo, then Done, as the buttons do it: undo mode on and off again.
        g.UndoBtn.GetComponent<Button>()!.Click();
        Assert.True(g.isUndo);
        // Enabled by hand, so that the check rests on what the click does and not on when play
        // would enable the button.
        g.DoneBtn.GetComponent<Button>()!.Interactable = true;
        g.DoneBtn.GetComponent<Button>()!.Click();
        Assert.False(g.isUndo);
    }

    [Fact]
    public void The_dial_points_at_the_lock_mark_when_locked_and_at_the_open_mark_when_open()
    {
        var s = new GameScene(1);
        var dial = s.Game.LockerLock.Transform;
        var gate = s.Game.LockerDoor.Transform;
        // A quaternion and its negative describe the same rotation, hence the absolute value. A
        // dot product above 0.9999 allows a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(dial.Rotation, Euler.ToQuaternion(-31.83f, 90, 90))) > 0.9999f, "the lock starts locked");
        // Each turn is paired with the mark the pointer must then face, so moving a mark or
        // changing an angle means changing the other with it.
        foreach (var (turn, mark) in new[] { (-31.83f, "LockMark"), (90f, "OpenMark") })
        {
            dial.EulerAngles = new Vector3(turn, 90, 90);
            // The dial faces the room; its pointer (+X) lies in the gate's plane, toward the mark.
            Assert.True(Vector3.Dot(dial.Up, Vector3.UnitZ) > 0.999f);
            var toMark = gate.Children.Single(c => c.GameObject.Name == mark).Position - dial.Position;
            // Z is dropped before normalizing, so a mark lying nearer or farther than the dial
            // doesn't spoil the direction. The limit of 0.99 below allows about 8 degrees.
            toMark = Vector3.Normalize(toMark with { Z = 0 });
            Assert.True(Vector3.Dot(dial.Right, toMark) > 0.99f, $"at {turn} the pointer misses the {mark}");
        }
    }

    [Fact]
    public void The_gate_swings_out_into_the_room_and_round_beside_the_cage()
    {
        var s = new GameScene(1);
        var gate = s.Game.LockerDoor.Transform;
        var latch = gate.Children.Single(c => c.GameObject.Name == "StileLatch");
        // The gate must start unturned, so that the angles set below count from its closed
        // position.
        Assert.Equal(Quaternion.Identity, gate.Rotation);
        gate.EulerAngles = new Vector3(0, -90, 0);
        Assert.True(latch.Position.Z > gate.Position.Z + 4, "half open, the gate must stand out toward the room");
        // The cosine of 167.2 degrees is about -0.975, so a latch that lies 5 from the hinge along
        // X when closed ends at about -4.9, beyond the limit of -4.
        gate.EulerAngles = new Vector3(0, -167.2f, 0);
        Assert.True(latch.Position.X < gate.Position.X - 4, "open, the gate must lie beside the cage, clear of the fridge");
    }
}
