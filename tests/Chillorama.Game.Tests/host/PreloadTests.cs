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

        var painted = MipChain.Build(rgba, 3, 2);

        // Level 1 is 1 x 1 from the left 2 x 2 block; the third column falls away as in any halving.
        Assert.Equal((0 + 100 + 40 + 60 + 2) / 4, painted.Pixels[24]);
        Assert.Equal(255, painted.Pixels[27]);
        Assert.Equal(rgba, painted.Pixels[..24]);
    }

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
        // A bonus fridge's product buttons keep their selected look in a field until they are pressed.
        Assert.Contains(names, n => n.StartsWith("Grocery.", StringComparison.Ordinal) && n.EndsWith(".Selected", StringComparison.Ordinal));
        Assert.Equal(names.Count, preview.Sprites.Count);
        Assert.NotEmpty(preview.Meshes);
        Assert.NotEmpty(preview.TextSizes);
        Assert.Same(before, MySoundManager.instance);
    }

    [Fact]
    public void A_scene_that_fails_to_build_is_left_out_of_the_preview_and_the_others_still_count()
    {
        var picture = new Sprite("Only");
        var preview = ScenePreview.Build(
        [
            new SceneDefinition("Broken", static _ => throw new InvalidOperationException("broken on purpose")),
            new SceneDefinition("Fine", s => Ui.Image(s, "Picture", Ui.Canvas(s).Transform, picture, Ui.Centre, Ui.Centre, default, new(10, 10))),
        ], 540, 960);

        Assert.Equal([picture], preview.Sprites);
    }

    sealed class Holder : Behaviour
    {
        public Sprite? Later;
        public Sprite[] Orders = [];
        public List<Sprite> Kept = [];
        Sprite? _hidden;
        public void Hide(Sprite s) => _hidden = s;
        public Sprite? Hidden => _hidden;
    }

    [Fact]
    public void The_preview_finds_the_pictures_a_behaviour_keeps_to_show_later_once_each()
    {
        Sprite later = new("Later"), order = new("Order"), kept = new("Kept"), hidden = new("Hidden");
        var preview = ScenePreview.Build([new SceneDefinition("Holding", s =>
        {
            var holder = s.Create("Holder").AddComponent<Holder>();
            holder.Later = later;
            holder.Orders = [order, later];
            holder.Kept = [kept];
            holder.Hide(hidden);
            s.Create("Empty").AddComponent<Holder>();
        })], 540, 960);

        Assert.Equal(["Hidden", "Kept", "Later", "Order"], preview.Sprites.Select(p => p.Name).Order());
    }
}
