using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Plays queued pointer gestures one frame at a time, the way a hand moves: glide to a point with the
/// pointer up, press, hold, drag while down, release, pause.
/// </summary>
internal sealed class GesturePlayer
{
    enum Kind { Glide, Press, Hold, Drag, Release, Pause }

    readonly record struct Gesture(Kind Kind, Vector2 To, float Seconds);

    readonly Queue<Gesture> _queue = new();
    Gesture _current;
    bool _hasCurrent;
    float _elapsed;
    Vector2 _from;

    public Vector2 Position { get; private set; }
    public bool Down { get; private set; }
    public bool Busy => _hasCurrent || _queue.Count > 0;

    public GesturePlayer(Vector2 start) => Position = start;

    public GesturePlayer Glide(Vector2 to, float seconds) => Add(Kind.Glide, to, seconds);
    public GesturePlayer Press() => Add(Kind.Press, default, 0);
    public GesturePlayer Hold(float seconds) => Add(Kind.Hold, default, seconds);
    public GesturePlayer Drag(Vector2 to, float seconds) => Add(Kind.Drag, to, seconds);
    public GesturePlayer Release() => Add(Kind.Release, default, 0);
    public GesturePlayer Pause(float seconds) => Add(Kind.Pause, default, seconds);

    /// <summary>Drops what is queued and lifts the pointer where it is.</summary>
    public void Cancel()
    {
        _queue.Clear();
        _hasCurrent = false;
        Down = false;
    }

    GesturePlayer Add(Kind kind, Vector2 to, float seconds)
    {
        _queue.Enqueue(new Gesture(kind, to, seconds));
        return this;
    }

    /// <summary>Advances by one frame of <paramref name="dt"/> seconds and gives the frame's input.</summary>
    public InputSample Next(float dt)
    {
        if (!_hasCurrent && !TakeNext()) return new InputSample(Position, Down);
        _elapsed += dt;
        switch (_current.Kind)
        {
            case Kind.Glide:
            case Kind.Drag:
                var t = _current.Seconds <= 0 ? 1f : Math.Min(1f, _elapsed / _current.Seconds);
                // Ease in and out like a hand does.
                var s = t * t * (3f - 2f * t);
                Position = Vector2.Lerp(_from, _current.To, s);
                if (t >= 1f) _hasCurrent = false;
                break;
            case Kind.Press:
                Down = true;
                _hasCurrent = false;
                break;
            case Kind.Release:
                Down = false;
                _hasCurrent = false;
                break;
            default:
                if (_elapsed >= _current.Seconds) _hasCurrent = false;
                break;
        }
        return new InputSample(Position, Down);
    }

    bool TakeNext()
    {
        if (_queue.Count == 0) return false;
        _current = _queue.Dequeue();
        _hasCurrent = true;
        _elapsed = 0;
        _from = Position;
        return true;
    }
}
