using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// The UI's part of the focus list, found the way the pointer finds controls: walking the active canvases
/// in drawing order, every interactable button that does something and every control that steps
/// (<see cref="IFocusStep"/>). A picture that catches the pointer over the whole window (a menu's
/// backdrop, an end panel's shade) covers everything drawn before it, the 3D scene's targets included,
/// and a 3D target whose press point lies under a control that catches the pointer is left out, since a
/// press there would be the control's.
/// </summary>
internal sealed class UiFocusTargets
{
    readonly List<Canvas> _canvases = [];
    readonly List<Vector4> _catchers = [];

    public void Collect(Scene scene, FocusTargetList list)
    {
        _catchers.Clear();
        CanvasOrder.Collect(scene, _canvases);
        var screen = scene.Runtime.Screen;
        for (var i = 0; i < _canvases.Count; i++) Walk(_canvases[i].Transform, list, screen);

        // The game may list controls of its own (a strip of choices): those are the UI, not under it.
        for (var i = list.SceneCount - 1; i >= 0; i--)
            if (list.Items[i].Key is not GameObject { } g || g.GetComponent<RectTransform>() is null)
                if (UnderACatcher(list.Items[i].Point)) list.RemoveSceneTarget(i);
    }

    bool UnderACatcher(Vector2 p)
    {
        for (var i = 0; i < _catchers.Count; i++)
        {
            var r = _catchers[i];
            if (p.X >= r.X && p.X <= r.X + r.Z && p.Y >= r.Y && p.Y <= r.Y + r.W) return true;
        }
        return false;
    }

    void Walk(Transform t, FocusTargetList list, ScreenInfo screen)
    {
        var o = t.GameObject;
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<RectTransform>() is { } rect)
        {
            var r = rect.ScreenRect;
            var catches = o.GetComponent<Image>() is { Enabled: true, RaycastTarget: true };
            if (catches && CoversScreen(r, screen))
            {
                list.CoverAll(o);
                _catchers.Clear();
            }
            else
            {
                if (catches) _catchers.Add(r);
                if (OnScreen(r, screen)) AddControl(o, r, list);
            }
        }
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), list, screen);
    }

    static void AddControl(GameObject o, Vector4 r, FocusTargetList list)
    {
        var centre = new Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IFocusStep step) continue;
            list.Add(new FocusTarget(o, r, centre, FocusTarget.UiGroup, Stepper: step));
            return;
        }
        if (o.GetComponent<Button>() is { Interactable: true, HasListeners: true })
            list.Add(new FocusTarget(o, r, centre, FocusTarget.UiGroup));
    }

    static bool CoversScreen(Vector4 r, ScreenInfo s) =>
        r.X <= 1 && r.Y <= 1 && r.X + r.Z >= s.Width - 1 && r.Y + r.W >= s.Height - 1;

    static bool OnScreen(Vector4 r, ScreenInfo s)
    {
        var cx = r.X + r.Z / 2;
        var cy = r.Y + r.W / 2;
        return r.Z > 0 && r.W > 0 && cx > 0 && cy > 0 && cx < s.Width && cy < s.Height;
    }
}
