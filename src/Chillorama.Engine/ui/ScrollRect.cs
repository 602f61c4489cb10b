using System.Numerics;

namespace Chillorama.Engine;

/// <summary>A scrolling view: its <see cref="Content"/> moves inside the view's rectangle when dragged.</summary>
public sealed class ScrollRect : Component
{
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
}
