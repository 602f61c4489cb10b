using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// An on-screen pointer marker: the image follows the pointer, shrinks while the pointer is down, and
/// the marker key (P on the desktop) shows or hides it.
/// Put this behaviour on an object other than the marker (the canvas, or a holder beside the marker):
/// hiding the marker deactivates its object, and a behaviour on it would stop getting frames, so the key
/// could never bring it back.
/// </summary>
public sealed class MousePosition : Behaviour
{
    const float PressedScale = 0.75f;

    /// <summary>The marker, on a screen-space canvas, whose object carries a RectTransform.</summary>
    public Image? pointer;

    /// <summary>The marker's local scale as the scene starts.</summary>
    public Vector3 defaultScale;

    protected override void Start()
    {
        if (pointer is not null) defaultScale = pointer.Transform.LocalScale;
    }

    protected override void Update()
    {
        if (pointer is null) return;
        var marker = pointer.GameObject;
        if (Input.MarkerKeyPressed) marker.SetActive(!marker.ActiveSelf);

        // UI positions are window pixels, like the pointer's; the layout carries this into the
        // marker's anchored position at the end of the frame.
        var p = Input.PointerPosition;
        var t = marker.Transform;
        t.Position = new Vector3(p.X, p.Y, t.Position.Z);

        if (Input.PointerPressed) t.LocalScale *= PressedScale;
        if (Input.PointerReleased) t.LocalScale = defaultScale;
    }
}
