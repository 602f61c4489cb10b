using System.Numerics;

namespace Chillorama.Engine;

/// <summary>One frame's input: the pointer position (window pixels, origin bottom left), whether it is down,
/// edges that happened between frames (a quick tap inside one frame), the keys pressed and the wheel's notches.</summary>
public readonly record struct InputSample(Vector2 Position, bool Down, bool MarkerKeyPressed = false, bool PressedThisFrame = false, bool ReleasedThisFrame = false, bool EscapePressed = false, float Wheel = 0, bool BackPressed = false);
