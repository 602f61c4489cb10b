using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// Something a pointer could act on, as the focus sees it: its object (<see cref="Key"/>, stable from frame
/// to frame), the screen rectangle the focus ring draws (window pixels, origin bottom left: x, y, width,
/// height), the point a press lands on, and its group ("slot", "container", "ui"…): when a focused target
/// goes away, the focus moves on to the next one of its group. <see cref="NeedsHold"/> tells hints and
/// players that pressing is not enough; <see cref="Stepper"/> takes left and right while focused.
/// </summary>
public readonly record struct FocusTarget(object Key, Vector4 Rect, Vector2 Point, string Group, bool NeedsHold = false, IFocusStep? Stepper = null)
{
    public const string UiGroup = "ui";

    public Vector2 Centre => new(Rect.X + Rect.Z / 2, Rect.Y + Rect.W / 2);
}
