using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Shows a fixed-size UI object's local scale in its drawn size. UI is laid out and drawn from
/// rectangles alone, so a behaviour that shrinks a picture through its transform's scale (the pointer
/// marker) would otherwise change nothing on screen. The rectangle's size as built is the size at scale 1.
/// </summary>
public sealed class ScaledRectSize : Behaviour
{
    RectTransform? _rect;
    Vector2 _unscaled;

    protected override void Awake()
    {
        _rect = GameObject.GetComponent<RectTransform>();
        if (_rect is not null) _unscaled = _rect.SizeDelta;
    }

    // The scale may have changed while the object was hidden; the first frame back must not show the old size.
    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    void Apply()
    {
        if (_rect is null) return;
        var s = Transform.LocalScale;
        _rect.SizeDelta = _unscaled * new Vector2(s.X, s.Y);
    }
}
