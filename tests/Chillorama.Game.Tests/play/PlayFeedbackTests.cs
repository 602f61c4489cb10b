/*
 * Attaches feedback components to a fixture level, points their fields at the game and at newly
 * made labels, images or banners, then plays and reads what those show. The components catch up on
 * a frame, so a test steps or runs the simulation between a change and its check. The last two
 * theories load whole level and bonus scenes instead. There they check that the components are
 * already wired to the right objects and sit low enough among their siblings to be drawn under the
 * panels.
 */
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>What the interface tells the player as they play: how far the level is, how much of a hold is
/// done, that a new layer has opened, that undo mode is on, and what the level menu covers.</summary>
public sealed class PlayFeedbackTests
{
    /// <summary>
    /// The component comes back with its scene references unset; each test fills them in before the
    /// next step.
    /// </summary>
    static T Add<T>(LevelFixture f, string name) where T : Behaviour, new() => f.Scene.Create(name).AddComponent<T>();

    static Text Label(LevelFixture f, string name) => f.Scene.Create(name).AddComponent<Text>();

    [Fact]
    public void The_progress_counts_each_container_once_it_is_back_full_and_never_a_taken_out_one()
    {
        var f = new LevelFixture();
        var progress = Add<LevelProgress>(f, "Progress");
        (progress.host, progress.label) = (f.Game, Label(f, "ProgressText"));
        f.Step();
        // Written out once to pin the wording; the later checks build the text with Caption and so
        // test only the numbers.
        Assert.Equal("Filled 0/3", progress.label.Value);
        f.OpenLocker();
        var done = 0;
        foreach (var c in f.Containers)
        {
            f.BringOut(c);
            // With a container out, the caption must still show the old count, for example 0 of 3
            // while the first one is being filled.
            Assert.Equal(LevelProgress.Caption(done, 3), progress.label.Value);
            f.FillAll(c);
            // A full container goes back without further input; the selection is cleared once it
            // has returned.
            Assert.True(f.RunUntil(() => !f.Game.isContainerSelected, 10f));
            f.Step();
            // Increments before comparing, so the first container back expects 1 of 3.
            Assert.Equal(LevelProgress.Caption(++done, 3), progress.label.Value);
        }
        Assert.Equal(3, progress.Filled);
    }

    [Fact]
    public void The_hold_ring_fills_with_the_held_time_keeps_it_over_a_release_and_goes_once_the_locker_opens()
    {
        var f = new LevelFixture();
        var ring = Add<HoldRing>(f, "HoldRing");
        ring.GameObject.AddComponent<RectTransform>();
        (ring.game, ring.dial) = (f.Game, f.Game.LockerLock.Transform);
        (ring.track, ring.fill) = (f.Scene.Create("Track").AddComponent<Image>(), f.Scene.Create("Fill").AddComponent<Image>());
        f.Step();
        Assert.True(ring.track.Enabled, "the locker waits for a hold, but no ring shows");
        // With no time held yet, the track alone marks where to hold.
        Assert.False(ring.fill.Enabled);

        f.HoldFor(0.5f);
        Assert.InRange(ring.fill.FillAmount, 0.45f, 0.55f);
        // Time passes with the pointer up, and the ring must neither drain nor go on filling.
        f.RunFor(0.5f);
        Assert.InRange(ring.fill.FillAmount, 0.45f, 0.55f);
        Assert.True(ring.fill.Enabled);

        // Opens only because the earlier hold was kept. Half a ring after 0.5 s means about 1 s is
        // needed: 0.5 + 0.6 = 1.1 s is enough, 0.6 s alone is not.
        f.HoldFor(0.6f);
        Assert.True(f.Game.isDoorOpen);
        f.Step();
        Assert.False(ring.track.Enabled || ring.fill.Enabled, "the ring stays after the locker opened");
    }

    [Fact]
    public void A_new_layer_shows_its_slots_and_is_announced_only_once_the_layer_under_it_is_full()
    {
        var f = new LevelFixture();
        var banner = f.Scene.Create("Banner");
        // Starts hidden, so a banner seen later was switched on by the announcer.
        banner.SetActive(false);
        var layers = Add<LayerAnnouncer>(f, "Layers");
        (layers.game, layers.banner, layers.label) = (f.Game, banner, Label(f, "LayerText"));
        f.OpenLocker();
        var box = f.Box;
        f.BringOut(box);
        bool GhostShows(int layer, int index) => SceneVisibility.SlotGhostShows(box.HitBox(layer, index).GetComponent<MeshRenderer>()!);

        // Leaves one slot of the bottom layer empty. That is enough to open the slots above the
        // filled ones, but not to make the layer full.
        for (var i = 0; i < box.LayerSize(0) - 1; i++) f.Tap(box.HitBox(0, i));
        f.RunFor(0.3f);
        // Open to the pointer, yet no ghost over the piece under it: the piece reads as placed.
        Assert.True(box.ColliderOf(1, 0).Enabled);
        Assert.False(GhostShows(1, 0));
        // The one empty slot left still shows its ghost, so the player can see where the next
        // piece goes.
        Assert.True(GhostShows(0, box.LayerSize(0) - 1));
        Assert.False(banner.ActiveSelf);

        f.Tap(box.HitBox(0, box.LayerSize(0) - 1));
        f.RunFor(0.3f);
        Assert.True(GhostShows(1, 0));
        Assert.True(banner.ActiveSelf);
        // Caption counts layers from 1, so layer index 1 of the two-layer box reads as 2 of 2.
        Assert.Equal(LayerAnnouncer.Caption(2, 2), layers.label.Value);
        // The banner takes itself down; no tap is needed.
        f.RunFor(2f);
        Assert.False(banner.ActiveSelf);

        // The last layer full opens nothing more: no banner.
        f.FillLayer(box, 1);
        f.Step();
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void Undo_mode_says_what_it_is_from_Undo_to_Done()
    {
        var f = new LevelFixture();
        var banner = f.Scene.Create("Banner");
        banner.SetActive(false);
        var hint = Add<UndoModeHint>(f, "UndoHint");
        (hint.game, hint.banner) = (f.Game, banner);
        f.OpenLocker();
        f.BringOut(f.Drawer);
        // Undo becomes usable only after a placement, so one product has to go in before the
        // button can be clicked.
        f.Tap(f.Drawer.HitBox(0, 0));
        f.RunFor(0.5f);
        Assert.False(banner.ActiveSelf);
        f.ClickUndo();
        f.Step();
        Assert.True(banner.ActiveSelf);
        f.ClickDone();
        f.Step();
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void The_open_menu_hides_the_prompts_and_gives_them_back_as_the_level_left_them()
    {
        var f = new LevelFixture();
        var prompt = f.Game.openText;
        prompt.SetActive(true);
        var picture = prompt.AddComponent<Image>();
        // Sits on a child object, so the cover has to reach below the prompt itself and not just
        // its own picture.
        var words = f.Scene.Create("Words", prompt.Transform).AddComponent<Text>();
        var cover = f.Game.GameObject.AddComponent<MenuCover>();
        (cover.menu, cover.covered) = (f.Game.levelMenu, [prompt]);
        f.Step();
        Assert.True(picture.Enabled && words.Enabled);

        f.Game.levelMenu!.Open();
        f.Step();
        Assert.False(picture.Enabled || words.Enabled, "the prompt shows round the menu's card");
        // Only the graphics are turned off. The active flag belongs to the level, and were the
        // cover to change it, closing the menu could bring back a prompt the level had since put
        // away.
        Assert.True(prompt.ActiveSelf, "the cover switched the level's own prompt off");

        f.Game.levelMenu.Close();
        f.Step();
        Assert.True(picture.Enabled && words.Enabled);
    }

    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void Every_level_shows_its_feedback_under_the_end_panel_and_the_menu(int level)
    {
        var s = new GameScene(level);
        var gc = s.Game;
        Assert.Same(gc, s.All<HoldRing>().Single().game);
        Assert.Same(gc.LockerLock.Transform, s.All<HoldRing>().Single().dial);
        var progress = s.All<LevelProgress>().Single();
        // Nothing is filled when a scene starts, and the total has to follow that scene's own
        // number of containers.
        Assert.Equal(LevelProgress.Caption(0, s.Containers.Count), progress.label.Value);
        var notice = s.All<NextNotice>().Single();
        Assert.Same(gc.NextBtn, notice.next);
        Assert.Equal(level == 3 ? "Bonus fridge coming" : "Next level coming", notice.caption);
        Assert.Same(gc.levelMenu, s.All<MenuCover>().Single().menu);
        // A sibling with a higher index is drawn later, on top, so each piece of feedback needs a
        // lower index than the panel.
        var panel = gc.LevelCompletePanel.Transform.GetSiblingIndex();
        foreach (var o in new[] { progress.GameObject, s.All<HoldRing>().Single().GameObject, s.Scene.Objects.Single(o => o.Name == "UndoBanner"), s.Scene.Objects.Single(o => o.Name == "LayerBanner") })
            Assert.True(o.Transform.GetSiblingIndex() < panel, $"{o.Name} draws over the level-complete panel");
    }

    [Theory]
    [InlineData(SceneNames.Retro)]
    [InlineData(SceneNames.Bear)]
    public void A_bonus_fridge_counts_its_containers_back_full(string name)
    {
        var b = new BonusScene(name);
        // Fails unless the scene holds exactly one LevelProgress.
        var progress = b.Scene.Objects.Select(o => o.GetComponent<LevelProgress>()).Single(p => p is not null)!;
        b.Sim.Step();
        Assert.Same(b.Retro, progress.host);
        Assert.Equal(LevelProgress.Caption(0, b.Design.Containers.Count), progress.label.Value);
        // The controller counts a container done when its mover reports it back in place.
        b.Retro.decContainerCount();
        b.Sim.Step();
        Assert.Equal(LevelProgress.Caption(1, b.Design.Containers.Count), progress.label.Value);
        Assert.True(progress.Transform.GetSiblingIndex() < b.Retro.levelMenu!.menuPanel.Transform.GetSiblingIndex(), "the count draws over the menu");
    }
}
