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
        return new InputSample(engine, down,
            SpacePressed: Raylib.IsKeyPressed(KeyboardKey.Space),
            // A click shorter than a frame still counts as a press and a release.
            PressedThisFrame: Raylib.IsMouseButtonPressed(MouseButton.Left),
            ReleasedThisFrame: Raylib.IsMouseButtonReleased(MouseButton.Left),
            EscapePressed: Raylib.IsKeyPressed(KeyboardKey.Escape));
    }
}
