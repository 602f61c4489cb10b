using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// Drives a runtime at a fixed frame time with a scripted pointer: what tests, the headless mode and the
/// autoplay bot use. Pointer positions are window pixels, origin bottom left.
/// </summary>
public sealed class Simulation
{
    public const float DefaultFrameTime = 1f / 60f;

    Vector2 _pointer;
    bool _down;

    public Simulation(GameRuntime runtime, float frameTime = DefaultFrameTime)
    {
        Runtime = runtime;
        FrameTime = frameTime;
    }

    public GameRuntime Runtime { get; }
    public float FrameTime { get; set; }
    public Vector2 Pointer => _pointer;
    public bool IsDown => _down;

    /// <summary>Runs one frame with the pointer as it is now, and the keys given pressed in it.</summary>
    public void Step(bool markerKeyPressed = false, bool escapePressed = false)
    {
        Runtime.Input.Feed(new InputSample(_pointer, _down, markerKeyPressed, EscapePressed: escapePressed));
        Runtime.Step(FrameTime);
    }

    public void Steps(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void RunFor(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        Steps(frames);
    }

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="timeoutSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds = 30f)
    {
        var limit = (int)MathF.Ceiling(timeoutSeconds / FrameTime);
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Runs one frame in which the mouse wheel turns by <paramref name="notches"/> (positive away from the player).</summary>
    public void Wheel(float notches)
    {
        Runtime.Input.Feed(new InputSample(_pointer, _down, Wheel: notches));
        Runtime.Step(FrameTime);
    }

    /// <summary>Moves the pointer; the next frame sees it there.</summary>
    public void MoveTo(Vector2 screen) => _pointer = screen;

    /// <summary>Puts the pointer down at a point and runs the frame of the press.</summary>
    public void Press(Vector2 screen)
    {
        _pointer = screen;
        _down = true;
        Step();
    }

    /// <summary>Moves the held pointer to a point in <paramref name="frames"/> even steps, one frame each.</summary>
    public void DragTo(Vector2 screen, int frames = 1)
    {
        var from = _pointer;
        for (var i = 1; i <= frames; i++)
        {
            _pointer = Vector2.Lerp(from, screen, i / (float)frames);
            Step();
        }
    }

    /// <summary>Lifts the pointer and runs the frame of the release.</summary>
    public void Release()
    {
        _down = false;
        Step();
    }

    /// <summary>Press and release at one point, one frame apart.</summary>
    public void Tap(Vector2 screen)
    {
        Press(screen);
        Release();
    }

    /// <summary>Holds the pointer down at a point for some seconds, then releases.</summary>
    public void Hold(Vector2 screen, float seconds)
    {
        Press(screen);
        RunFor(seconds);
        Release();
    }
}
