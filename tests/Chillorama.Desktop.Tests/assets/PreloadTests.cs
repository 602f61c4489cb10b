/*
 * Checks what ScenePreview.Build gathers from scene definitions without playing them: sprites,
 * meshes and text sizes. Two tests run it over the installed game's own scenes, and one over two
 * small made-up scenes, the first of which throws.
 */
using Chillorama.Engine;

namespace Chillorama.Desktop.Tests;

public sealed class PreloadTests
{
    [Fact]
    public void A_preview_of_the_game_s_scenes_finds_the_pictures_of_hidden_panels_and_runs_no_behaviour()
    {
        var runtime = new GameRuntime(new RuntimeOptions { Seed = 1 });
        ChilloramaGame.Install(runtime);
        var before = MySoundManager.instance;

        var preview = ScenePreview.Build(runtime.Scenes.BuildList.Concat(runtime.Scenes.NamedScenes), 540, 960);

        var names = preview.Sprites.Select(s => s.Name).ToHashSet();
        // The level-complete panel starts hidden; the loading bar lives in the loading scene.
        Assert.Contains(GameSprites.CompletePanel.Name, names);
        Assert.Contains(GameSprites.BarFill.Name, names);
        // The set of names is as large as the sprite list, so no two collected sprites share a
        // name.
        Assert.Equal(names.Count, preview.Sprites.Count);
        Assert.NotEmpty(preview.Meshes);
        Assert.NotEmpty(preview.TextSizes);
        // A sound manager that woke up during the preview would have replaced the instance noted
        // before it.
        Assert.Same(before, MySoundManager.instance);
    }

    [Fact]
    public void A_scene_that_fails_to_build_is_left_out_of_the_preview_and_the_others_still_count()
    {
        var picture = new Sprite("Only");
        // The broken scene comes first, so a preview that stopped at the first failure would come
        // back without the picture.
        var preview = ScenePreview.Build(
        [
            new SceneDefinition("Broken", static _ => throw new InvalidOperationException("broken on purpose")),
            new SceneDefinition("Fine", s => Ui.Image(s, "Picture", Ui.Canvas(s).Transform, picture, Ui.Centre, Ui.Centre, default, new(10, 10))),
        ], 540, 960);

        Assert.Equal([picture], preview.Sprites);
    }

    [Fact]
    public void A_preview_finds_the_pictures_that_behaviours_hold_to_show_later()
    {
        var runtime = new GameRuntime(new RuntimeOptions { Seed = 1 });
        ChilloramaGame.Install(runtime);
        var scenes = runtime.Scenes.BuildList.Concat(runtime.Scenes.NamedScenes).ToArray();

        var preview = ScenePreview.Build(scenes, 540, 960);

        var names = preview.Sprites.Select(s => s.Name).ToHashSet();
        var held = new List<string>();
        foreach (var definition in scenes)
        {
            // Builds each scene again directly, to read the sprites its behaviours hold in their
            // fields and compare them by name with the preview's.
            var scene = new Scene(runtime, definition.Name, -1);
            definition.Build(scene);
            foreach (var o in scene.Objects)
            {
                if (o.GetComponent<OrderRandomizer>() is { } order) held.AddRange(order.spriteList.Select(s => s.Name));
                // Either image may be null; OfType drops those.
                if (o.GetComponent<OnProductUIClick>() is { } button)
                    held.AddRange(new[] { button.activeImg, button.notActiveImg }.OfType<Sprite>().Select(s => s.Name));
            }
        }
        // Assert.All passes on an empty list, so this makes sure there was something to check.
        Assert.NotEmpty(held);
        Assert.All(held, name => Assert.Contains(name, names));
    }
}
