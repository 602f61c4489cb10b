using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>The level menu in the two bonus fridges: Escape and the corner button open it there as in a level,
/// its entries lead on, and the fridge takes no pointer while it is open.</summary>
public sealed class BonusMenuTests
{
    static LevelMenu Menu(BonusScene b) => b.Retro.levelMenu!;

    static Vector2 Centre(GameObject control)
    {
        var r = control.GetComponent<RectTransform>()!.ScreenRect;
        return new Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
    }

    static GameObject Control(BonusScene b, string name) =>
        GameScene.Subtree(Menu(b).menuPanel.Transform).Single(t => t.GameObject.Name == name).GameObject;

    /// <summary>A fridge, an entry, the scene it opens, and the stored level after it (3 before: only First
    /// level changes it, to the level it opens).</summary>
    public static TheoryData<string, string, string, int> Entries => new()
    {
        { SceneNames.Retro, "RestartBtn", SceneNames.Retro, 3 },
        { SceneNames.Retro, "SkipBtn", SceneNames.Bear, 3 },
        { SceneNames.Retro, "FirstLevelBtn", SceneNames.Level1, 1 },
        { SceneNames.Retro, "BonusBtn", SceneNames.Retro, 3 },
        { SceneNames.Bear, "RestartBtn", SceneNames.Bear, 3 },
        { SceneNames.Bear, "SkipBtn", SceneNames.Level1, 3 },
        { SceneNames.Bear, "FirstLevelBtn", SceneNames.Level1, 1 },
        { SceneNames.Bear, "BonusBtn", SceneNames.Retro, 3 },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Escape_opens_the_menu_and_each_entry_leaves_for_its_scene_with_the_menu_shut_there(string fridge, string button, string scene, int storedAfter)
    {
        var b = new BonusScene(fridge);
        b.Runtime.Prefs.SetInt("CurrentLevel", 3);
        var before = b.Scene;
        b.Sim.Step(escapePressed: true);
        Assert.True(Menu(b).IsOpen);
        b.Sim.Tap(Centre(Control(b, button)));
        b.Sim.Step();

        Assert.NotSame(before, b.Scene);
        Assert.Equal(scene, b.Scene.Name);
        Assert.Equal(storedAfter, b.Runtime.Prefs.GetInt("CurrentLevel"));
        if (b.Scene.FindObjectOfType<LevelMenu>() is { } fresh) Assert.False(fresh.IsOpen);
        Assert.Empty(b.Errors);
    }

    [Theory]
    [InlineData(SceneNames.Retro)]
    [InlineData(SceneNames.Bear)]
    public void While_it_is_open_a_held_pointer_chooses_no_container_and_once_Next_shows_it_stays_shut(string fridge)
    {
        var b = new BonusScene(fridge);
        var mover = b.Scene.Objects.First(o => o.CompareTag(Tags.Container) && o.GetComponent<BoxCollider>() is not null);
        var p = b.Camera.WorldToScreenPoint(mover.GetComponent<BoxCollider>()!.WorldBounds.Center);
        var onContainer = new Vector2(p.X, p.Y);

        // Escape opens the menu under a held pointer, which then sweeps onto a container: it stays in.
        b.Sim.Press(new Vector2(10, 10));
        b.Sim.Step(escapePressed: true);
        b.Sim.DragTo(onContainer, frames: 10);
        b.Sim.RunFor(1f);
        Assert.False(b.Retro.IsContainerSelected);
        b.Sim.Release();
        Assert.True(Menu(b).IsOpen, "a hold begun under the menu does not close it");
        b.Sim.Step(escapePressed: true);
        Assert.False(Menu(b).IsOpen);

        b.Sim.Tap(Centre(Menu(b).menuButton));
        Assert.True(Menu(b).IsOpen);
        b.Sim.Step(escapePressed: true);
        b.Sim.Hold(onContainer, 1f);
        Assert.True(b.Retro.IsContainerSelected, "closed again, the menu lets the fridge have the pointer back");

        b.Retro.isGameOver = true;
        Assert.True(b.Sim.RunUntil(() => b.Retro.nextButton.ActiveSelf, 5f));
        b.Sim.Step(escapePressed: true);
        Assert.False(Menu(b).IsOpen);
        Assert.Empty(b.Errors);
    }
}
