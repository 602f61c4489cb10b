using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>
/// The bot plays each level from a first launch, so the tutorial runs on every one of them: it must lead
/// on there too, and every product that lands in a slot must be of the kind its tray showed.
/// </summary>
public sealed class TrayMatchEndToEndTests
{
    [Theory]
    [MemberData(nameof(GameScene.Levels), MemberType = typeof(GameScene))]
    public void Every_product_placed_is_of_a_kind_its_tray_shows_and_the_tutorial_leads_on(int level)
    {
        var runtime = new GameRuntime(new RuntimeOptions { Seed = 11 });
        runtime.Prefs.SetInt(PrefKeys.CurrentLevel, level);
        ChilloramaGame.Install(runtime);
        var bot = new AutoplayBot(runtime);
        var seen = 0;
        var mismatches = new List<string>();

        var panel = BotRun.PlayToPanel(runtime, bot, eachFrame: gc =>
        {
            for (; seen < gc.hitObjectList.Count; seen++)
            {
                var slot = gc.hitObjectList[seen].Transform;
                var shown = gc.SelectedTray?.Transform.Children.Select(BodyMesh).ToHashSet() ?? [];
                if (slot.ChildCount == 1 && !shown.Contains(BodyMesh(slot.GetChild(0))))
                    mismatches.Add($"{slot.GetChild(0).GameObject.Name} on tray {gc.SelectedTray?.Name}");
            }
        });

        Assert.True(panel, $"the bot did not finish the level; it was {bot.Activity} at {runtime.Time.Time:0.0} s");
        Assert.Empty(mismatches);
        Assert.DoesNotContain(runtime.Log.Lines, l => l.StartsWith(Log.ErrorPrefix, StringComparison.Ordinal));
        Assert.Equal(1, runtime.Prefs.GetInt("Tutorial"));
        Assert.Equal(level + 1, runtime.Prefs.GetInt("CurrentLevel"));
    }

    static Mesh? BodyMesh(Transform t) => t.GameObject.GetComponent<MeshRenderer>()?.Mesh;
}
