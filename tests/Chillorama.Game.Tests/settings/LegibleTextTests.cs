/*
 * Measures the height on screen of text in each listed scene, at a landscape and a portrait window
 * size. A scene is loaded and stepped once, then its objects are searched for typed text and for
 * text shapes inside pictures. Whatever is too small is gathered first, so one failure names it
 * all.
 */
using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>Every letter the interface shows, typed or painted into a picture, is at least 12 pixels high
/// on a 1280x800 window and at the default size, in every scene (the menu and settings panel included).</summary>
public class LegibleTextTests
{
    const float SmallestGlyph = 12f;

    public static TheoryData<string, int, int> ScenesAndWindows()
    {
        var data = new TheoryData<string, int, int>();
        string[] scenes = ["Loading", "Chillorama", "Chillorama2", "Chillorama3", SceneNames.Retro, SceneNames.Bear];
        foreach (var scene in scenes)
        {
            data.Add(scene, 1280, 800);
            data.Add(scene, 540, 960);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndWindows))]
    public void No_glyph_is_under_12_pixels(string sceneName, int width, int height)
    {
        var runtime = new GameRuntime(new RuntimeOptions { Seed = 3, ScreenWidth = width, ScreenHeight = height });
        runtime.Scenes.SetBuildList(BuildList.Scenes(), BuildList.NamedScenes());
        runtime.Scenes.Load(sceneName);
        new Simulation(runtime).Step();
        var scene = runtime.ActiveScene!;

        var small = new List<string>();
        foreach (var o in scene.Objects)
        {
            if (o.GetComponent<RectTransform>() is not { } rect) continue;
            // Font size times the rect's scale gives screen pixels: size 20 at scale 0.5 is 10
            // pixels and fails.
            if (o.GetComponent<Text>() is { } text && text.FontSize * rect.ScaleFactor < SmallestGlyph)
                small.Add($"{Path(o)} text '{text.Value}' {text.FontSize * rect.ScaleFactor:F1} px");
            if (o.GetComponent<Image>() is { Sprite.Art: { } art } image)
            {
                var r = rect.ScreenRect;
                // The smaller ratio is the scale at which the whole picture fits its rect. A 100 x
                // 50 picture in a 200 x 75 rect gets 1.5, so a letter 10 high counts as 15 pixels.
                var k = Math.Min(r.Z / image.Sprite.Width, r.W / image.Sprite.Height);
                foreach (var shape in art.Shapes)
                    if (shape.Kind == SpriteShapeKind.Text && shape.H * k < SmallestGlyph)
                        small.Add($"{Path(o)} picture {image.Sprite.Name} '{shape.Content}' {shape.H * k:F1} px");
            }
        }
        Assert.True(small.Count == 0, string.Join("\n", small.Distinct()));
    }

    /// <summary>
    /// Names from the root down, joined by slashes, so that objects of the same name can be told
    /// apart in the failure.
    /// </summary>
    static string Path(GameObject o) => o.Transform.Parent is { } p ? Path(p.GameObject) + "/" + o.Name : o.Name;
}
