using System.Numerics;

namespace Chillorama.Desktop;

/// <summary>One frame's reading of a pad: the buttons held and the left stick (x right, y down, −1 to 1, as the
/// window library reports it). A pad that is not plugged in reads as null.</summary>
internal readonly record struct GamepadState(PadButtons Held, Vector2 LeftStick);
