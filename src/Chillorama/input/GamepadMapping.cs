using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// Turns successive pad readings into the game's navigation: the d-pad or the left stick steps the focus
/// (once on the push, then again and again while held, as a key repeats), A acts and holds, B goes back,
/// Start opens the menu. A pad pulled out with A held lets go of the hold, so nothing stays pressed for
/// good; a pad plugged in reads from its next frame on, with buttons it already holds taken as held
/// rather than pressed.
/// </summary>
internal sealed class GamepadMapping
{
    public const float StickThreshold = 0.5f;
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.15f;

    PadButtons _held;
    FocusDirection _direction;
    float _directionHeldFor;
    bool _connected;

    public NavInput Next(GamepadState? reading, float dt)
    {
        if (reading is not { } state)
        {
            var wasActing = _connected && (_held & PadButtons.A) != 0;
            _connected = false;
            _held = PadButtons.None;
            _direction = FocusDirection.None;
            return wasActing ? new NavInput(InputDevice.Gamepad, ActReleased: true) : default;
        }
        if (!_connected)
        {
            // Just plugged in (or the first frame): what it holds now is a state, not a press.
            _connected = true;
            _held = state.Held;
            _direction = DirectionOf(state);
            _directionHeldFor = 0;
            return default;
        }
        var pressed = state.Held & ~_held;
        var released = _held & ~state.Held;
        _held = state.Held;

        var move = FocusDirection.None;
        var direction = DirectionOf(state);
        if (direction != _direction)
        {
            _direction = direction;
            _directionHeldFor = 0;
            move = direction;
        }
        else if (direction != FocusDirection.None)
        {
            var before = _directionHeldFor;
            _directionHeldFor += dt;
            if (Repeats(before, _directionHeldFor)) move = direction;
        }

        return new NavInput(InputDevice.Gamepad, move,
            ActDown: (state.Held & PadButtons.A) != 0,
            ActPressed: (pressed & PadButtons.A) != 0,
            ActReleased: (released & PadButtons.A) != 0,
            Back: (pressed & PadButtons.B) != 0,
            Menu: (pressed & PadButtons.Start) != 0);
    }

    /// <summary>Whether a repeat step falls between the two held times.</summary>
    static bool Repeats(float before, float after)
    {
        if (after < RepeatDelay) return false;
        if (before < RepeatDelay) return true;
        return (int)((after - RepeatDelay) / RepeatInterval) > (int)((before - RepeatDelay) / RepeatInterval);
    }

    /// <summary>The d-pad wins over the stick; the stick counts past half its travel, along its stronger axis.</summary>
    static FocusDirection DirectionOf(GamepadState s)
    {
        if ((s.Held & PadButtons.Up) != 0) return FocusDirection.Up;
        if ((s.Held & PadButtons.Down) != 0) return FocusDirection.Down;
        if ((s.Held & PadButtons.Left) != 0) return FocusDirection.Left;
        if ((s.Held & PadButtons.Right) != 0) return FocusDirection.Right;
        var v = s.LeftStick;
        if (MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Y)) < StickThreshold) return FocusDirection.None;
        if (MathF.Abs(v.X) >= MathF.Abs(v.Y)) return v.X > 0 ? FocusDirection.Right : FocusDirection.Left;
        return v.Y > 0 ? FocusDirection.Down : FocusDirection.Up;
    }
}
