using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>The showcase's UI: a painted badge, radial, vertical and horizontal fills, texts with and without
/// shadows, and an enabled and a disabled button.</summary>
internal static class ShowcaseCanvas
{
    static readonly Color Ink = Color.FromHex(0x2B3A55);

    public static void Build(Scene scene)
    {
        var canvas = ShowcaseUi.Canvas(scene);
        var top = new Vector2(0.5f, 1f);

        var title = ShowcaseUi.Node(scene, canvas, "Title", top, new Vector2(0, -70), new Vector2(1000, 100));
        ShowcaseUi.Text(title, "Renderer showcase", 64, Color.White).Shadow = new Color(0, 0, 0, 0.5f);

        var badgeArt = new SpriteArt()
            .Gradient(0, 0, 256, 256, Color.FromHex(0xFFD36E), Color.FromHex(0xE8962E), 56)
            .Ring(128, 128, 84, 100, Color.FromHex(0xFFF1C2))
            .Circle(128, 128, 70, Color.FromHex(0xC9731E))
            .Polygon(Color.FromHex(0xFFF1C2), new Vector2(128, 78), new Vector2(170, 150), new Vector2(86, 150))
            .Line(40, 220, 216, 220, 10, Color.FromHex(0x8A4B12));
        var badge = ShowcaseUi.Node(scene, canvas, "Badge", new Vector2(0, 1), new Vector2(170, -250), new Vector2(220, 220));
        ShowcaseUi.Image(badge, new Sprite("ShowcaseBadge") { Art = badgeArt }, Color.White);

        var radialArt = new SpriteArt().Circle(128, 128, 124, Color.White);
        var radialBack = ShowcaseUi.Node(scene, canvas, "Radial Back", new Vector2(1, 1), new Vector2(-170, -250), new Vector2(200, 200));
        ShowcaseUi.Image(radialBack, new Sprite("ShowcaseDisc") { Art = radialArt }, new Color(0, 0, 0, 0.35f));
        var radial = ShowcaseUi.Node(scene, radialBack, "Radial", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        var radialImage = ShowcaseUi.Image(radial, new Sprite("ShowcaseDisc") { Art = radialArt }, Color.FromHex(0x6EE07A));
        radialImage.FillMethod = FillMethod.Radial360;
        radialImage.FillAmount = 0.7f;
        var radialText = ShowcaseUi.Node(scene, radialBack, "Radial Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80));
        ShowcaseUi.Text(radialText, "70%", 52, Color.White);

        var thermoBack = ShowcaseUi.Node(scene, canvas, "Thermometer", new Vector2(1, 1), new Vector2(-60, -520), new Vector2(50, 200));
        var tube = new Sprite("ShowcaseTube", 32, 128) { Art = new SpriteArt().Rect(0, 0, 32, 128, Color.White, 16) };
        ShowcaseUi.Image(thermoBack, tube, Color.FromHex(0x22304A));
        var thermo = ShowcaseUi.Node(scene, thermoBack, "Thermometer Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 200));
        var thermoFill = ShowcaseUi.Image(thermo, tube, Color.FromHex(0x7FC8FF));
        thermoFill.FillMethod = FillMethod.Vertical;
        thermoFill.FillAmount = 0.4f;

        var barBack = ShowcaseUi.Node(scene, canvas, "Bar", top, new Vector2(0, -420), new Vector2(560, 56));
        ShowcaseUi.Image(barBack, new Sprite("ShowcaseBarBack", 256, 32) { Art = new SpriteArt().Rect(0, 0, 256, 32, Color.FromHex(0x22304A), 16) }, Color.White);
        var barFill = ShowcaseUi.Node(scene, barBack, "Bar Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(548, 44));
        var fill = ShowcaseUi.Image(barFill, new Sprite("ShowcaseBarFill", 256, 32) { Art = new SpriteArt().Gradient(0, 0, 256, 32, Color.FromHex(0x8BF08F), Color.FromHex(0x2FB34A), 16) }, Color.White);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.65f;
        var barText = ShowcaseUi.Node(scene, canvas, "Bar Label", top, new Vector2(0, -350), new Vector2(560, 60));
        ShowcaseUi.Text(barText, "Loading 65%", 40, Color.FromHex(0x1B2840), TextAlign.Left).Shadow = null;

        var note = ShowcaseUi.Node(scene, canvas, "Note", top, new Vector2(0, -530), new Vector2(900, 110));
        ShowcaseUi.Text(note, "Fridge on the left, gold ring on the right; blue mark left, orange right.", 34, Ink).Shadow = new Color(1, 1, 1, 0.6f);

        Button(scene, canvas, "Play Button", new Vector2(-230, 470), "PLAY", interactable: true);
        Button(scene, canvas, "Disabled Button", new Vector2(230, 470), "DISABLED", interactable: false);
    }

    static void Button(Scene scene, GameObject canvas, string name, Vector2 position, string label, bool interactable)
    {
        var art = new SpriteArt()
            .Rect(0, 6, 256, 90, Color.FromHex(0x1F7A3A), 28)
            .Rect(0, 0, 256, 88, Color.FromHex(0x3CC463), 28)
            .Rect(10, 8, 236, 30, new Color(1, 1, 1, 0.25f), 15);
        var node = ShowcaseUi.Node(scene, canvas, name, new Vector2(0.5f, 0), position, new Vector2(400, 150));
        ShowcaseUi.Image(node, new Sprite("ShowcaseButton", 256, 96) { Art = art }, Color.White);
        node.AddComponent<Button>().Interactable = interactable;
        var text = ShowcaseUi.Node(scene, node, name + " Text", new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(380, 100));
        ShowcaseUi.Text(text, label, 54, Color.White);
    }
}
