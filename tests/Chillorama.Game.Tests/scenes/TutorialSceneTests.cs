namespace Chillorama.Game.Tests;

/// <summary>What the tutorial needs of a level's scene: a first drawer it leaves open, nine locked-out
/// movers with boxes at entries 7 and 8, and a layered box (on the tutorial level offering a "Scroll_" for
/// the undo lesson).</summary>
public class TutorialSceneTests
{
    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void The_lock_out_list_leaves_one_drawer_open_and_ends_with_two_boxes(int level)
    {
        // Level 1 is the tutorial level; a tutorial left unfinished there runs again on the next level
        // played, so the other levels meet the same needs.
        var s = new GameScene(level);
        var off = s.Game.offContainer;
        Assert.True(off.Length >= 9);
        Assert.All(off, m => Assert.Equal("NA", m.Tag));
        Assert.NotNull(off[7].GetComponent<BoxContainerMover>());
        Assert.NotNull(off[8].GetComponent<BoxContainerMover>());
        Assert.NotSame(off[7], off[8]);
        Assert.All(off.Take(7), m => Assert.NotNull(m.GetComponent<ContainerMover>()));

        var movers = s.Containers.Select(c => c.Transform.GetChild(0).GameObject).ToList();
        var open = movers.Where(m => !off.Contains(m)).ToList();
        // Exactly the drawer the tutorial starts with stays tappable, and it is a drawer.
        var first = Assert.Single(open);
        Assert.Equal("Container", first.Tag);
        Assert.NotNull(first.GetComponent<ContainerMover>());
        Assert.True(GameScene.IsUnder(s.Game.TouchHand.GetComponent<ScreenAnchor>()!.target!, first.Transform.Parent!));
    }

    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void The_second_box_is_layered(int level)
    {
        var s = new GameScene(level);
        var box = s.Game.offContainer[8].Transform.Parent!.GameObject.GetComponent<LayeredContainerManager>()!;
        Assert.True(box.layers.Length >= 2);
    }

    // Only the tutorial level's box holds scrolls (among its documents); a tutorial run again on a later
    // level ends when its box is stocked, without the undo lesson.
    [Fact]
    public void The_tutorial_level_s_second_box_offers_a_scroll_but_does_not_start_with_one()
    {
        var s = new GameScene(1);
        var box = s.Game.offContainer[8].Transform.Parent!.GameObject.GetComponent<LayeredContainerManager>()!;
        var list = s.RowOf(box).List(s.Game);
        Assert.Contains(list, t => t.Name == "Scroll_");
        // The list's first product is in force before any placement: were it the scroll, the lesson would
        // start before there is anything to take back out.
        Assert.NotEqual("Scroll_", list[0].Name);
    }

    [Fact]
    public void Level_one_shows_the_hold_hint_on_a_first_start_and_not_once_the_tutorial_is_done()
    {
        Assert.True(new GameScene(1).Game.HoldHand.ActiveSelf);
        Assert.False(new GameScene(1, storedTutorial: 1).Game.HoldHand.ActiveSelf);
    }
}
