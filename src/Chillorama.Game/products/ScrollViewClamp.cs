using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Keeps a horizontal scroll view's content within reach: a row of buttons wider than the view can be
/// dragged only until its first or last button meets the view's edge, and a row that fits stands in the
/// middle of the view (in a landscape window the strip is far wider than its row). Runs after the frame's
/// drags, before the layout.
/// </summary>
public sealed class ScrollViewClamp : Behaviour
{
    /// <summary>The content's anchored X as laid out, with its left end at the view's: its leftmost scroll.</summary>
    public float restX;

    protected override void LateUpdate()
    {
        if (GameObject.GetComponent<ScrollRect>()?.Content is not { } content || GameObject.GetComponent<RectTransform>() is not { } view) return;
        content.AnchoredX = Clamped(content.AnchoredX, restX, content.SizeDelta.X, view.Size.X);
    }

    /// <summary>Scrolls the content to bring <paramref name="item"/>, one of its children, to the middle of the
    /// view, as far as the content's ends allow.</summary>
    public void Reveal(RectTransform? item)
    {
        if (item is null || GameObject.GetComponent<ScrollRect>()?.Content is not { } content || GameObject.GetComponent<RectTransform>() is not { } view) return;
        var centre = item.AnchoredPosition.X + item.SizeDelta.X * (0.5f - item.Pivot.X);
        content.AnchoredX = Clamped(restX + view.Size.X * 0.5f - centre, restX, content.SizeDelta.X, view.Size.X);
    }

    /// <summary>The content's X kept between its rest and the point where its right end meets the view's; a
    /// content narrower than the view is centred in it.</summary>
    public static float Clamped(float x, float restX, float contentWidth, float viewWidth)
    {
        if (contentWidth <= viewWidth) return restX + (viewWidth - contentWidth) * 0.5f;
        var overflow = MathF.Max(0f, contentWidth - viewWidth);
        var min = restX - overflow;
        return x < min ? min : x > restX ? restX : x;
    }
}
