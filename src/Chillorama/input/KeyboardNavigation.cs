using Chillorama.Engine;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// The keys that play without a mouse: the arrows step the focus (repeating while held, as the desktop
/// repeats keys), Tab and Shift+Tab go through the targets in reading order, Return (or the keypad's
/// Enter) and Space act: pressed and released as a tap, held as a hold.
/// </summary>
internal sealed class KeyboardNavigation(KeyPresses keys)
{
    static readonly KeyboardKey[] ActKeys = [KeyboardKey.Enter, KeyboardKey.KpEnter, KeyboardKey.Space];

    public NavInput Read()
    {
        var move = Step(KeyboardKey.Up, FocusDirection.Up) ?? Step(KeyboardKey.Down, FocusDirection.Down)
            ?? Step(KeyboardKey.Left, FocusDirection.Left) ?? Step(KeyboardKey.Right, FocusDirection.Right) ?? FocusDirection.None;
        var tab = 0;
        if (keys.WasPressed(KeyboardKey.Tab) || Raylib.IsKeyPressedRepeat(KeyboardKey.Tab))
            tab = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? -1 : 1;
        bool down = false, pressed = false, released = false;
        foreach (var key in ActKeys)
        {
            down |= Raylib.IsKeyDown(key);
            pressed |= keys.WasPressed(key);
            released |= Raylib.IsKeyReleased(key);
        }
        return new NavInput(InputDevice.Keyboard, move, tab, down, pressed, released);
    }

    FocusDirection? Step(KeyboardKey key, FocusDirection direction) =>
        keys.WasPressed(key) || Raylib.IsKeyPressedRepeat(key) ? direction : null;
}
