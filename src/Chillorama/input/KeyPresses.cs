using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// The keys pressed since the last frame, from the window's queue of key presses: a press and release
/// quicker than a frame (a quick tap at 14 frames a second) still counts.
/// </summary>
internal sealed class KeyPresses
{
    readonly HashSet<KeyboardKey> _pressed = [];

    /// <summary>Takes this frame's presses from the window; call once a frame.</summary>
    public void Collect()
    {
        _pressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            _pressed.Add((KeyboardKey)key);
    }

    public bool WasPressed(KeyboardKey key) => _pressed.Contains(key) || Raylib.IsKeyPressed(key);
}
