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
}
