using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// Pointer handling for screen-space UI (frame step 4) and the layout pass that places UI objects'
/// transforms at their rectangles. The topmost raycast-target image under the pointer takes the press;
/// releasing over the same control clicks it.
/// </summary>
internal sealed class UiEvents
{
    readonly GameRuntime _runtime;
    GameObject? _pressed;
    ScrollRect? _scrolling;
    Slider? _sliding;

    public UiEvents(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Whether the press of the current frame landed on a UI control.</summary>
    public bool PointerOverUi { get; private set; }

    public void Reset()
    {
        _pressed = null;
        _scrolling = null;
        _sliding = null;
    }

    public void Dispatch(Scene scene)
    {
        var input = _runtime.Input;
        var p = new Vector2(input.PointerPosition.X, input.PointerPosition.Y);
        if (input.PointerPressed)
        {
            var top = TopmostTarget(scene, p);
            _pressed = top is null ? null : ClickableFrom(top);
            _scrolling = top?.GetComponentInParent<ScrollRect>();
            PointerOverUi = top is not null;
            input.PressOverUi = PointerOverUi;
            // A button pressed while it cannot be used does not take the press, even if it can be by the release.
            if (_pressed?.GetComponent<Button>() is { } b)
            {
                if (b.Interactable) b.IsPressed = true;
                else _pressed = null;
            }
            if (_pressed?.GetComponent<Slider>() is { Interactable: true } slider)
            {
                _sliding = slider;
                slider.IsDragging = true;
                slider.DragTo(p);
            }
        }
        else if (input.PointerDown && _sliding is not null && !_sliding.GameObject.IsDestroyed && _sliding.GameObject.ActiveInHierarchy)
        {
            if (input.PointerDelta != Vector2.Zero) _sliding.DragTo(p);
        }
        else if (input.PointerDown && _scrolling is not null && input.PointerDelta != Vector2.Zero)
        {
            _scrolling.Scroll(input.PointerDelta);
        }
        // A drag holds its view; otherwise the wheel turns whatever view lies under the pointer.
        if (input.Wheel != 0 && !input.PointerDown && TopmostTarget(scene, p)?.GetComponentInParent<ScrollRect>() is { } view)
            view.ScrollWheel(input.Wheel);

        if (!input.PointerReleased) return;
        var pressed = _pressed;
        _pressed = null;
        _scrolling = null;
        if (_sliding is not null) _sliding.IsDragging = false;
        _sliding = null;
        if (pressed is null || pressed.IsDestroyed) return;
        var button = pressed.GetComponent<Button>();
        if (button is not null) button.IsPressed = false;
        if (!pressed.ActiveInHierarchy) return;
        var rect = pressed.GetComponent<RectTransform>();
        if (rect is null || !rect.Contains(p)) return;
        if (button is not null)
        {
            if (!button.Interactable) return;
            button.Click();
        }
        var components = pressed.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsActiveAndEnabled: true } beh) beh.OnPointerClick();
    }

    static GameObject? ClickableFrom(GameObject hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var o = t.GameObject;
            if (o.GetComponent<Button>() is not null || o.GetComponent<Slider>() is not null || o.GetComponent<Behaviour>() is not null) return o;
            if (o.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    static GameObject? TopmostTarget(Scene scene, Vector2 p)
    {
        GameObject? top = null;
        var topOrder = int.MinValue;
        var canvases = scene.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.GameObject.ActiveInHierarchy) continue;
            GameObject? found = null;
            Walk(canvas.Transform, p, ref found);
            if (found is not null && canvas.SortOrder >= topOrder)
            {
                top = found;
                topOrder = canvas.SortOrder;
            }
        }
        return top;
    }

    // Depth-first in drawing order: a later hit is drawn above an earlier one.
    static void Walk(Transform t, Vector2 p, ref GameObject? found)
    {
        var o = t.GameObject;
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<Image>() is { Enabled: true, RaycastTarget: true } && o.GetComponent<RectTransform>() is { } r && r.Contains(p))
            found = o;
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), p, ref found);
    }

    /// <summary>Places every UI object's transform at its rectangle's pivot, parents first.</summary>
    public static void Layout(Scene scene)
    {
        var canvases = scene.Canvases;
        for (var i = 0; i < canvases.Count; i++) LayoutTree(canvases[i].Transform);
    }

    static void LayoutTree(Transform t)
    {
        t.GameObject.GetComponent<RectTransform>()?.Sync();
        for (var i = 0; i < t.ChildCount; i++) LayoutTree(t.GetChild(i));
    }
}
