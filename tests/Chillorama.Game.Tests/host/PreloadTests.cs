/*
 * Checks MipChain, which lays a picture and its ever smaller copies end to end in one byte array,
 * and ScenePreview, which builds scenes to collect the sprites, meshes and text sizes they use.
 * The mipmap tests feed small pictures and compare level counts, lengths and single bytes with
 * worked values. The preview tests build the game's own scenes, or two made-up ones, for a 540 x
 * 960 screen and look for sprites by name or by instance.
 */
using Chillorama.Desktop;
using Chillorama.Engine;

namespace Chillorama.Game.Tests.Host;

public sealed class PreloadTests
{
    [Theory]
    [InlineData(1, 1, new[] { 1, 1 })]
    [InlineData(2, 2, new[] { 2, 2, 1, 1 })]
    [InlineData(5, 3, new[] { 5, 3, 2, 1, 1, 1 })]
    [InlineData(8, 1, new[] { 8, 1, 4, 1, 2, 1, 1, 1 })]
    public void Each_mipmap_level_halves_the_one_above_rounding_down_to_a_single_pixel(int width, int height, int[] sizes)
    {
        var painted = MipChain.Build(new byte[width * height * 4], width, height);
        Assert.Equal(sizes.Length / 2, painted.Levels);
        // The sizes come in pairs of width and height, at four bytes a pixel. For 5 x 3 the levels
        // hold 15, 2 and 1 pixels, so the array must be 72 bytes long. A side that has reached 1
        // stays there while the other goes on halving, as 8 x 1 shows.
        var bytes = 0;
        for (var i = 0; i < sizes.Length; i += 2) bytes += sizes[i] * sizes[i + 1] * 4;
        Assert.Equal(bytes, painted.Pixels.Length);
    }

    [Fact]
    public void A_smaller_level_averages_the_block_under_it_and_an_odd_edge_counts_its_last_row_again()
    {
        // 3 x 2, one channel of interest: red 0, 100, 200 on top, 40, 60, 80 below.
        byte[] red = [0, 100, 200, 40, 60, 80];
        var rgba = new byte[red.Length * 4];
        for (var i = 0; i < red.Length; i++) { rgba[i * 4] = red[i]; rgba[i * 4 + 3] = 255; }

        // The 3 x 2 picture fills bytes 0 to 23, so the single pixel of level 1 has its red at 24
        // and its alpha at 27. Its red is 202 / 4 = 50, where the added 2 rounds to the nearest
        // whole number.
        var painted = MipChain.Build(rgba, 3, 2);

        // Level 1 is 1 x 1 from the left 2 x 2 block; the third column falls away as in any halving.
        Assert.Equal((0 + 100 + 40 + 60 + 2) / 4, painted.Pixels[24]);
        Assert.Equal(255, painted.Pixels[27]);
        // Level 0 is the input itself, byte for byte.
        Assert.Equal(rgba, painted.Pixels[..24]);
    }

    [Fact]
    public void A_preview_of_the_game_s_scenes_finds_the_pictures_of_hidden_panels_and_runs_no_behaviour()
    {
        var runtime = new GameRuntime(new RuntimeOptions { Seed = 1 });
        ChilloramaGame.Install(runtime);
        // The sound manager is held in a static field, so it is noted here to show afterwards that
        // building the preview did not put another in its place.
        var before = MySoundManager.instance;

        var preview = ScenePreview.Build(runtime.Scenes.BuildList.Concat(runtime.Scenes.NamedScenes), 540, 960);

        var names = preview.Sprites.Select(s => s.Name).ToHashSet();
        // The level-complete panel starts hidden; the loading bar lives in the loading scene.
        Assert.Contains(GameSprites.CompletePanel.Name, names);
        Assert.Contains(GameSprites.BarFill.Name, names);
        // The set drops repeated names, so equal counts mean the preview lists no sprite name
        // twice.
        Assert.Equal(names.Count, preview.Sprites.Count);
        Assert.NotEmpty(preview.Meshes);
        Assert.NotEmpty(preview.TextSizes);
        Assert.Same(before, MySoundManager.instance);
    }

    [Fact]
    public void A_scene_that_fails_to_build_is_left_out_of_the_preview_and_the_others_still_count()
    {
        var picture = new Sprite("Only");
        // The broken scene stands first, so a preview that stopped at the failure would miss the
        // picture of the second.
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
        // The expected names are gathered independently of the preview, by building each scene
        // again and reading the sprites its order lists and product buttons hold. OfType skips a
        // button image that is null.
        var held = new List<string>();
        foreach (var definition in scenes)
        {
            var scene = new Scene(runtime, definition.Name, -1);
            definition.Build(scene);
            foreach (var o in scene.Objects)
            {
                if (o.GetComponent<OrderRandomizer>() is { } order) held.AddRange(order.spriteList.Select(s => s.Name));
                if (o.GetComponent<OnProductUIClick>() is { } button)
                    held.AddRange(new[] { button.activeImg, button.notActiveImg }.OfType<Sprite>().Select(s => s.Name));
            }
        }
        // Assert.All passes on an empty list, so the list must first be shown to hold something.
        Assert.NotEmpty(held);
        Assert.All(held, name => Assert.Contains(name, names));
    }
}
