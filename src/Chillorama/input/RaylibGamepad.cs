using System.Numerics;
using Chillorama.Engine;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// Reads the first pad the window library knows (through its controller mappings, so buttons are named by
/// their place whatever the make), and says in the log when a pad comes or goes.
/// </summary>
internal sealed class RaylibGamepad(Log log)
{
    const int Slots = 4;
    int _pad = -1;

    public GamepadState? Read()
    {
        if (_pad >= 0 && !Raylib.IsGamepadAvailable(_pad))
        {
            log.Info($"input: gamepad {_pad} unplugged");
            _pad = -1;
        }
        if (_pad < 0)
        {
            for (var i = 0; i < Slots && _pad < 0; i++)
                if (Raylib.IsGamepadAvailable(i)) _pad = i;
            if (_pad < 0) return null;
            log.Info($"input: gamepad {_pad} plugged in ({Raylib.GetGamepadName_(_pad)})");
        }
        var held = PadButtons.None;
        if (Raylib.IsGamepadButtonDown(_pad, GamepadButton.LeftFaceUp)) held |= PadButtons.Up;
        if (Raylib.IsGamepadButtonDown(_pad, GamepadButton.LeftFaceDown)) held |= PadButtons.Down;
        if (Raylib.IsGamepadButtonDown(_pad, GamepadButton.LeftFaceLeft)) held |= PadButtons.Left;
        if (Raylib.IsGamepadButtonDown(_pad, GamepadButton.LeftFaceRight)) held |= PadButtons.Right;
        if (Raylib.IsGamepadButtonDown(_pad, GamepadButton.RightFaceDown)) held |= PadButtons.A;
        if (Raylib.IsGamepadButtonDown(_pad, GamepadButton.RightFaceRight)) held |= PadButtons.B;
        if (Raylib.IsGamepadButtonDown(_pad, GamepadButton.MiddleRight)) held |= PadButtons.Start;
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.LeftY));
        return new GamepadState(held, stick);
    }
}
