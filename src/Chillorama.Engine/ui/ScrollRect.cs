using System.Numerics;

namespace Chillorama.Engine;

/// <summary>A scrolling view: its <see cref="Content"/> moves inside the view's rectangle when dragged, or
/// when the mouse wheel turns over it.</summary>
public sealed class ScrollRect : Component
{
    /// <summary>How far one notch of the wheel moves the content, in the canvas's reference units.</summary>
    public const float WheelStep = 120f;

    public RectTransform? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }

    /// <summary>Moves the content by a pointer drag given in window pixels.</summary>
    public void Scroll(Vector2 deltaPixels)
    {
        if (Content is null) return;
        var k = Content.ScaleFactor;
        var d = new Vector2(Horizontal ? deltaPixels.X / k : 0, Vertical ? deltaPixels.Y / k : 0);
        Content.AnchoredPosition += d;
    }

    /// <summary>
    /// Moves the content by wheel notches: turning the wheel toward the player brings on what lies to the
    /// right (or below), as a drag to the left (or up) would.
    /// </summary>
    public void ScrollWheel(float notches)
    {
        if (Content is null) return;
        var step = notches * WheelStep;
        Content.AnchoredPosition += new Vector2(Horizontal ? step : 0, Vertical ? -step : 0);
    }

    /// <summary>Scrolls just far enough that <paramref name="item"/>, a piece of the content, shows whole inside
    /// the view (the keyboard's focus moving along a strip wider than the window).</summary>
    public void Reveal(RectTransform item)
    {
        if (Content is null || GameObject.GetComponent<RectTransform>() is not { } view) return;
        var v = view.ScreenRect;
        var r = item.ScreenRect;
        var d = new Vector2(Into(r.X, r.Z, v.X, v.Z), Into(r.Y, r.W, v.Y, v.W));
        if (d != Vector2.Zero) Scroll(d);
    }

    /// <summary>How far a span must move to lie inside another (as far as it fits).</summary>
    static float Into(float start, float size, float viewStart, float viewSize)
    {
        if (start < viewStart) return viewStart - start;
        var over = start + size - (viewStart + viewSize);
        return over > 0 ? -MathF.Min(over, start - viewStart) : 0;
    }
}
