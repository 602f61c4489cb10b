using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Building blocks for the screen-space interface, in reference units of the 1080 × 1920 canvas. An anchor
/// is a point of the parent's rectangle (0 to 1 each way, origin bottom left); the pivot is the point of
/// the object's own rectangle that sits at the anchor plus the offset.
/// </summary>
public static class Ui
{
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);

    public static GameObject Canvas(Scene scene, int sortOrder = 0)
    {
        var o = scene.Create("Canvas");
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return o;
    }

    public static GameObject Rect(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size)
    {
        var o = scene.Create(name, parent);
        var r = o.AddComponent<RectTransform>();
        r.AnchorMin = anchor;
        r.AnchorMax = anchor;
        r.Pivot = pivot;
        r.AnchoredPosition = offset;
        r.SizeDelta = size;
        return o;
    }

    /// <summary>A rectangle filling its parent (less a margin all round).</summary>
    public static GameObject Stretch(Scene scene, string name, Transform parent, float margin = 0)
    {
        var o = scene.Create(name, parent);
        var r = o.AddComponent<RectTransform>();
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.SizeDelta = new Vector2(-2 * margin, -2 * margin);
        return o;
    }

    public static Image Picture(GameObject o, Sprite? sprite, Color? tint = null, bool catchesPointer = false)
    {
        var img = o.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = tint ?? Color.White;
        img.PreserveAspect = false;
        img.RaycastTarget = catchesPointer;
        return img;
    }

    public static GameObject Image(Scene scene, string name, Transform parent, Sprite? sprite, Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size, Color? tint = null)
    {
        var o = Rect(scene, name, parent, anchor, pivot, offset, size);
        Picture(o, sprite, tint);
        return o;
    }

    public static Text Label(Scene scene, string name, Transform parent, string value, float fontSize, Color color, Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size, TextAlign align = TextAlign.Center)
    {
        var o = Rect(scene, name, parent, anchor, pivot, offset, size);
        var t = o.AddComponent<Text>();
        t.Value = value;
        t.FontSize = fontSize;
        t.Color = color;
        t.Align = align;
        return t;
    }

    /// <summary>A button whose picture is its sprite (the label painted in); bound to <paramref name="onClick"/> if given.</summary>
    public static GameObject Button(Scene scene, string name, Transform parent, Sprite sprite, Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size, Action? onClick = null)
    {
        var o = Rect(scene, name, parent, anchor, pivot, offset, size);
        Picture(o, sprite, catchesPointer: true);
        var b = o.AddComponent<Button>();
        if (onClick is not null) b.AddListener(onClick);
        return o;
    }
}
