using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// A horizontal control for a value from 0 to 1 on its object's rectangle: a press on it sets the value
/// under the pointer and a drag carries it along (the listeners hear every change as it happens, so a
/// volume is heard while dragging); <see cref="Step"/> moves it by one notch, for keys and pads. The
/// optional <see cref="Fill"/> image fills from the left up to the value and the <see cref="Handle"/>
/// stands at it.
/// </summary>
public sealed class Slider : Component, IFocusStep
{
    List<Action<float>> _onChanged = [];
    Action<float>[] _invocation = [];
    float _value;

    public bool Interactable { get; set; } = true;

    /// <summary>How many notches <see cref="Step"/> divides the range into.</summary>
    public int Notches { get; set; } = 20;

    /// <summary>Filled from the left edge to the value, when given.</summary>
    public Image? Fill { get; set; }

    /// <summary>Anchored at the value across the slider's width, when given.</summary>
    public RectTransform? Handle { get; set; }

    public bool IsDragging { get; internal set; }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value as shown without telling the listeners (loading what was stored).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void AddListener(Action<float> onChanged)
    {
        _onChanged.Add(onChanged);
        _invocation = [.. _onChanged];
    }

    /// <summary>One notch right (positive) or left (negative); values between notches snap to the next one.</summary>
    public void Step(int direction)
    {
        if (!Interactable || direction == 0) return;
        var at = _value * Notches;
        var notch = direction > 0 ? MathF.Floor(at + 1e-3f) + 1 : MathF.Ceiling(at - 1e-3f) - 1;
        Value = notch / Notches;
    }

    /// <summary>The value a pointer at <paramref name="screenPoint"/> stands for on this slider.</summary>
    public float ValueAt(Vector2 screenPoint)
    {
        var rect = GameObject.GetComponent<RectTransform>();
        if (rect is null) return _value;
        var r = rect.ScreenRect;
        return r.Z <= 0 ? _value : Math.Clamp((screenPoint.X - r.X) / r.Z, 0f, 1f);
    }

    internal void DragTo(Vector2 screenPoint)
    {
        if (Interactable) Value = ValueAt(screenPoint);
    }

    void Set(float value, bool notify)
    {
        value = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
        var changed = value != _value;
        _value = value;
        ShowValue();
        if (!changed || !notify) return;
        var run = _invocation;
        for (var i = 0; i < run.Length; i++) run[i](value);
    }

    void ShowValue()
    {
        if (Fill is not null) Fill.FillAmount = _value;
        if (Handle is not null)
        {
            Handle.AnchorMin = new Vector2(_value, Handle.AnchorMin.Y);
            Handle.AnchorMax = new Vector2(_value, Handle.AnchorMax.Y);
        }
    }

    protected internal override Component CloneForCopy()
    {
        var copy = (Slider)base.CloneForCopy();
        copy._onChanged = new List<Action<float>>(_onChanged);
        copy._invocation = _invocation;
        return copy;
    }
}
