using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The in-level menu of the real level scene, pressed through the pointer and Escape.</summary>
public class LevelMenuTests
{
    static GameScene Level() => new(1, storedTutorial: 1);

    static LevelMenu Menu(GameScene s) => s.Scene.FindObjectOfType<LevelMenu>()!;

    static Vector2 Centre(GameObject control)
    {
        var r = control.GetComponent<RectTransform>()!.ScreenRect;
        return new Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
    }

    static GameObject Control(GameScene s, string name) => GameScene.Subtree(Menu(s).menuPanel.Transform).Single(t => t.GameObject.Name == name).GameObject;

    /// <summary>Window pixels beside the menu's card, over the dimmed level.</summary>
    static readonly Vector2 BesideTheCard = new(20, 480);

    [Fact]
    public void Escape_the_corner_button_the_close_button_and_a_tap_beside_the_card_open_and_close_it()
    {
        var s = Level();
        var menu = Menu(s);
        Assert.False(menu.IsOpen);

        s.Sim.Step(escapePressed: true);
        Assert.True(menu.IsOpen);
        s.Sim.Step(escapePressed: true);
        Assert.False(menu.IsOpen);

        s.Sim.Tap(Centre(menu.menuButton));
        Assert.True(menu.IsOpen);
        // A tap on the card beside its buttons leaves it open.
        var card = Control(s, "Card").GetComponent<RectTransform>()!.ScreenRect;
        s.Sim.Tap(new Vector2(card.X + 15, card.Y + card.W / 2));
        Assert.True(menu.IsOpen);
        s.Sim.Tap(Centre(Control(s, "CloseBtn")));
        Assert.False(menu.IsOpen);

        s.Sim.Tap(Centre(menu.menuButton));
        s.Sim.Tap(BesideTheCard);
        Assert.False(menu.IsOpen);
    }

    /// <summary>From a level (finished first or not: its end advances the stored number), an entry; the scene it
    /// opens and the stored level then, which is the level the road goes on with.</summary>
    public static TheoryData<int, bool, string, string, int> Entries => new()
    {
        { 1, false, "RestartBtn", "Chillorama", 1 },
        { 1, false, "SkipBtn", "Chillorama2", 2 },
        { 1, false, "FirstLevelBtn", "Chillorama", 1 },
        { 1, false, "BonusBtn", "ChilloramaRetro", 1 },
        // Restarted after its end: played again, it must lead to level 2, not 3.
        { 1, true, "RestartBtn", "Chillorama", 1 },
        // Level 1 opened from level 3: finished, it must lead to level 2, not to the bonus fridge.
        { 3, true, "FirstLevelBtn", "Chillorama", 1 },
        { 2, false, "SkipBtn", "Chillorama3", 3 },
        // After the last level Skip goes where Next goes: the bonus fridge, with level 1 stored after it.
        { 3, false, "SkipBtn", "ChilloramaRetro", 1 },
        { 2, true, "BonusBtn", "ChilloramaRetro", 1 },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Each_entry_leaves_for_its_scene_with_the_menu_shut_there_and_the_road_going_on_from_it(
        int level, bool finished, string button, string scene, int storedAfter)
    {
        var s = new GameScene(level, storedTutorial: 1);
        s.Runtime.Prefs.SetInt("CurrentLevel", level);
        if (finished)
        {
            s.Game.containerCount = 0;
            s.Sim.Step();
            Assert.Equal(level + 1, s.Runtime.Prefs.GetInt("CurrentLevel"));
        }
        var before = s.Scene;
        s.Sim.Step(escapePressed: true);
        s.Sim.Tap(Centre(Control(s, button)));
        s.Sim.Step();

        Assert.NotSame(before, s.Scene);
        Assert.Equal(scene, s.Scene.Name);
        Assert.Equal(storedAfter, s.Runtime.Prefs.GetInt("CurrentLevel"));
        if (s.Scene.FindObjectOfType<LevelMenu>() is { } fresh) Assert.False(fresh.IsOpen);
        if (s.Scene.FindWithTag(Tags.GameController)?.GetComponent<GameController>() is { } game)
        {
            // Played to its end, the opened level hands on to the one after it.
            game.containerCount = 0;
            s.Sim.Step();
            Assert.Equal(s.Scene.BuildIndex + 1, s.Runtime.Prefs.GetInt("CurrentLevel"));
        }
    }

    [Fact]
    public void While_it_is_open_the_level_takes_no_pointer_input_and_pressing_its_button_is_no_locker_hold()
    {
        var s = Level();
        var game = s.Game;
        s.Sim.Step(escapePressed: true);
        // Held beside the card (a tap there would close the menu, a hold only on its release).
        s.Sim.Press(BesideTheCard);
        s.Sim.RunFor(1.3f);
        Assert.False(game.isDoorOpen);
        Assert.True(Menu(s).IsOpen);
        s.Sim.Release();
        Assert.False(Menu(s).IsOpen);

        // Held on the corner button for longer than the hold takes: the press is the button's.
        s.Sim.Hold(Centre(Menu(s).menuButton), 1.3f);
        Assert.False(game.isDoorOpen);
        Assert.True(Menu(s).IsOpen);
        s.Sim.Step(escapePressed: true);

        // A hold begun on the level stops counting once Escape opens the menu over it.
        s.Sim.Press(BesideTheCard);
        s.Sim.Step(escapePressed: true);
        s.Sim.RunFor(1.3f);
        s.Sim.Release();
        Assert.False(game.isDoorOpen);
        s.Sim.Step(escapePressed: true);

        s.Sim.Hold(BesideTheCard, 1.3f);
        Assert.True(game.isDoorOpen);
    }

    [Fact]
    public void Taps_on_the_open_menu_over_a_container_do_not_take_it_out_and_nor_does_the_tap_that_closes_it()
    {
        var s = Level();
        var game = s.Game;
        s.Sim.Hold(BesideTheCard, 1.1f);
        s.Sim.RunFor(3.5f);
        // On the card, clear of its buttons.
        var card = Control(s, "Card").GetComponent<RectTransform>()!;
        var buttons = GameScene.Subtree(card.Transform).Skip(1).Select(t => t.GameObject.GetComponent<RectTransform>()!).ToList();
        var point = ContainerPoint(s, p => card.Contains(p) && !buttons.Any(b => b.Contains(p)));

        s.Sim.Step(escapePressed: true);
        s.Sim.Tap(point);
        s.Sim.Hold(point, 0.5f);
        Assert.True(Menu(s).IsOpen);
        s.Sim.Tap(BesideTheCard);
        Assert.False(Menu(s).IsOpen);
        s.Sim.RunFor(0.5f);
        Assert.False(game.isContainerSelected);

        s.Sim.Tap(point);
        Assert.True(game.isContainerSelected);
    }

    /// <summary>A window pixel where the pointer's ray hits a tappable container, and that <paramref name="where"/> likes.</summary>
    static Vector2 ContainerPoint(GameScene s, Func<Vector2, bool> where)
    {
        var camera = s.Game.mainCamera;
        for (var y = 8f; y < s.Runtime.Screen.Height; y += 16f)
        for (var x = 8f; x < s.Runtime.Screen.Width; x += 16f)
        {
            var p = new Vector2(x, y);
            if (where(p) && s.Runtime.Physics.Raycast(camera.ScreenPointToRay(p), out var hit) && hit.GameObject.Tag == "Container") return p;
        }
        throw new InvalidOperationException("no container shows there at the home view");
    }

    [Fact]
    public void The_level_complete_panel_keeps_the_menu_shut()
    {
        var s = Level();
        s.Sim.Step(escapePressed: true);
        s.Game.LevelCompletePanel.SetActive(true);
        s.Sim.Step();
        Assert.False(Menu(s).IsOpen);
        s.Sim.Step(escapePressed: true);
        Assert.False(Menu(s).IsOpen);
        Menu(s).Open();
        Assert.False(Menu(s).IsOpen);
    }

    [Fact]
    public void The_complete_panel_s_Next_button_is_bound_to_Next_and_answers_once()
    {
        var s = Level();
        s.Game.LevelCompletePanel.SetActive(true);
        s.Sim.Step();
        var next = Centre(s.Game.NextBtn);
        s.Sim.Tap(next);
        // A second, impatient tap finds the button gone: the count-up and the load start once.
        s.Sim.Tap(next);
        Assert.Equal(1, s.Runtime.Log.Lines.Count(l => l == "Next btn Click"));
        Assert.False(s.Game.NextBtn.ActiveSelf);
    }

    [Fact]
    public void The_bot_keeps_its_hands_off_while_someone_has_the_menu_open()
    {
        var s = Level();
        var bot = new AutoplayBot(s.Runtime);
        void Frames(float seconds, bool escapeFirst = false)
        {
            for (var i = 0; i < (int)(seconds * 60); i++)
            {
                var open = Menu(s).IsOpen;
                var sample = bot.Next(s.Runtime);
                if (escapeFirst && i == 0) sample = sample with { EscapePressed = true };
                s.Runtime.Input.Feed(sample);
                s.Runtime.Step(Simulation.DefaultFrameTime);
                if (open) Assert.False(sample.Down, "the bot pressed while the menu was open");
            }
        }

        Frames(0.5f);
        var scene = s.Scene;
        Frames(4f, escapeFirst: true);
        Assert.Same(scene, s.Scene);
        Assert.True(Menu(s).IsOpen);
        Assert.False(s.Game.isDoorOpen);

        Frames(4f, escapeFirst: true);
        Assert.False(Menu(s).IsOpen);
        Assert.True(s.Game.isDoorOpen, $"the bot did not take over again; it was {bot.Activity}");
    }
}
