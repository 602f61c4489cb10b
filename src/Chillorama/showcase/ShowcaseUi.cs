/*
 * Builds a UI tree from the top down: Canvas makes the root, Node hangs rectangles under it or
 * under each other, and Image or Text puts content on an object that already exists. The last two
 * return the new component, so a caller can go on setting it.
 */
using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>Small helpers to lay out showcase UI in reference units (1080 × 1920).</summary>
internal static class ShowcaseUi
{
    public static GameObject Canvas(Scene scene)
    {
        var o = scene.Create("Canvas");
        o.AddComponent<Canvas>();
        var rt = o.AddComponent<RectTransform>();
        // Anchors at opposite corners with no size added make the rectangle fill its whole parent
        // area.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        return o;
    }

    /// <summary>A rectangle anchored at a point of its parent (0..1, bottom left), offset and sized in reference units.</summary>
    public static GameObject Node(Scene scene, GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = scene.Create(name, parent.Transform);
        var rt = o.AddComponent<RectTransform>();
        // With both anchors at one point there is nothing to stretch between, so SizeDelta is the
        // full size.
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return o;
    }

    public static Image Image(GameObject o, Sprite? sprite, Color color)
    {
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    public static Text Text(GameObject o, string value, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Align = align;
        return text;
    }
}
