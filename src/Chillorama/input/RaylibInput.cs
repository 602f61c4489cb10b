using System.Numerics;
using Chillorama.Engine;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>Reads the primary pointer (first touch, else the mouse with its left button), the Space key and Escape.</summary>
internal sealed class RaylibInput
{
    public InputSample Sample(int renderWidth, int renderHeight)
    {
        var touches = Raylib.GetTouchPointCount();
        var position = touches > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var engine = ScreenCoordinates.ToEngine(position,
            new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), new Vector2(renderWidth, renderHeight));
        var down = touches > 0 || Raylib.IsMouseButtonDown(MouseButton.Left);
        var (space, escape) = KeysPressed();
        return new InputSample(engine, down,
            SpacePressed: space,
            // A click shorter than a frame still counts as a press and a release.
            PressedThisFrame: Raylib.IsMouseButtonPressed(MouseButton.Left),
            ReleasedThisFrame: Raylib.IsMouseButtonReleased(MouseButton.Left),
            EscapePressed: escape);
    }

    /// <summary>The game's keys pressed since the last frame. The key state alone misses a key that went down
    /// and up between two slow frames; the window's queue of presses keeps it.</summary>
    static (bool Space, bool Escape) KeysPressed()
    {
        var space = Raylib.IsKeyPressed(KeyboardKey.Space);
        var escape = Raylib.IsKeyPressed(KeyboardKey.Escape);
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (key == (int)KeyboardKey.Space) space = true;
            else if (key == (int)KeyboardKey.Escape) escape = true;
        }
        return (space, escape);
    }
}
