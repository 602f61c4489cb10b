using System.Numerics;
using Chillorama.Engine;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// Reads the primary pointer (first touch, else the mouse with its left button), the pointer marker's
/// key (P) and Escape, and the keys and pad that move the focus. Presses come from the window's event queues where they can be reached, so that nothing
/// quicker than a frame is lost; where not, from the state raylib keeps for the frame.
/// </summary>
internal sealed class RaylibInput
{
    readonly PointerEdgeQueue _edges = new();
    readonly bool _hooked;

    public RaylibInput(Log log)
    {
        _hooked = GlfwPointerHook.TryInstall(_edges, out var why);
        if (!_hooked) log.Detail($"input: the mouse button is read once a frame ({why}); a click quicker than a frame may be missed");
        _keyboard = new KeyboardNavigation(Keys);
        _pad = new RaylibGamepad(log);
    }

    readonly KeyboardNavigation _keyboard;
    readonly RaylibGamepad _pad;
    readonly GamepadMapping _padMapping = new();

    public KeyPresses Keys { get; } = new();

    /// <summary>This frame's navigation from the keyboard and the pad together.</summary>
    public NavInput Navigation(float dt) => _keyboard.Read().Merge(_padMapping.Next(_pad.Read(), dt));

    /// <summary>Call once a frame, before <see cref="Sample"/> and before the keys are read.</summary>
    public void Collect() => Keys.Collect();

    public InputSample Sample(int renderWidth, int renderHeight)
    {
        var touches = Raylib.GetTouchPointCount();
        var position = touches > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var engine = ScreenCoordinates.ToEngine(position,
            new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), new Vector2(renderWidth, renderHeight));
        var marker = Keys.WasPressed(KeyboardKey.P);
        var escape = Keys.WasPressed(KeyboardKey.Escape);
        var wheel = Raylib.GetMouseWheelMove();
        if (_hooked && touches == 0)
        {
            var (down, pressed, released) = _edges.Next();
            return new InputSample(engine, down, marker, pressed, released, escape, wheel);
        }
        return new InputSample(engine, touches > 0 || Raylib.IsMouseButtonDown(MouseButton.Left), marker,
            PressedThisFrame: Raylib.IsMouseButtonPressed(MouseButton.Left),
            ReleasedThisFrame: Raylib.IsMouseButtonReleased(MouseButton.Left),
            EscapePressed: escape, Wheel: wheel);
    }
}
