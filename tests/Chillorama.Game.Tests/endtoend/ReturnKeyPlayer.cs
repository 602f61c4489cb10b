using Chillorama.Engine;

namespace Chillorama.Game.Tests;

/// <summary>
/// A player with one key: Return. They look at the focus ring and press, holding the key for a second and a
/// bit where the target asks for a hold (and on their very first press, before the ring shows), tapping
/// it elsewhere, and waiting a moment between presses as a person does. Nothing else reaches the game.
/// </summary>
internal sealed class ReturnKeyPlayer(GameRuntime runtime)
{
    const float HoldSeconds = 1.3f;
    const float TapSeconds = 0.08f;
    const float PauseSeconds = 0.45f;

    float _releaseAt = -1;
    float _nextPressAt;

    public int Presses { get; private set; }

    public void Frame()
    {
        var now = runtime.Time.Time;
        var focus = runtime.Focus;
        if (_releaseAt >= 0)
        {
            var up = now >= _releaseAt;
            focus.Feed(new NavInput(InputDevice.Keyboard, ActDown: !up, ActReleased: up));
            if (up)
            {
                _releaseAt = -1;
                _nextPressAt = now + PauseSeconds;
            }
        }
        else if (now >= _nextPressAt && (!focus.Active || focus.Focused is not null))
        {
            var hold = !focus.Active || focus.Focused is { NeedsHold: true };
            focus.Feed(new NavInput(InputDevice.Keyboard, ActDown: true, ActPressed: true));
            _releaseAt = now + (hold ? HoldSeconds : TapSeconds);
            Presses++;
        }
        // The mouse lies still where it was left.
        runtime.Input.Feed(new InputSample(new(10, 10), false));
        runtime.Step(Simulation.DefaultFrameTime);
    }
}
