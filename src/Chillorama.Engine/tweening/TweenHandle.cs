using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// Refers to one tween or sequence. Settings chain: <c>tweens.Move(t, p, 1f).SetEase(Ease.Linear).OnComplete(done)</c>.
/// A handle whose tween has ended (or been reused) is inert: its settings and queries do nothing.
/// </summary>
public readonly struct TweenHandle
{
    readonly Tween? _tween;
    readonly int _id;
    readonly TweenManager? _manager;

    internal TweenHandle(TweenManager manager, Tween tween)
    {
        _manager = manager;
        _tween = tween;
        _id = tween.Id;
    }

    internal Tween? Live => _tween is not null && _tween.Id == _id && _tween.Active ? _tween : null;

    /// <summary>Playing, or waiting for its delay or its slot in a sequence.</summary>
    public bool IsActive => Live is not null;

    public float Duration => Live?.Duration ?? 0f;

    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } t) t.Ease = ease;
        return this;
    }

    public TweenHandle SetDelay(float seconds)
    {
        if (Live is { } t) t.Delay = seconds;
        return this;
    }

    /// <summary>Runs when the tween first plays (inside a sequence: when playback reaches it).</summary>
    public TweenHandle OnStart(Action action)
    {
        if (Live is { } t) t.OnStart = action;
        return this;
    }

    /// <summary>Runs once when the tween completes; never when it is killed or its target goes away.</summary>
    public TweenHandle OnComplete(Action action)
    {
        if (Live is { } t) t.OnComplete = action;
        return this;
    }

    /// <summary>Ties a tween without a scene target (an integer, a float) to an object: it dies with it.</summary>
    public TweenHandle SetLink(GameObject obj)
    {
        if (Live is { } t) t.SetLink(obj);
        return this;
    }

    /// <summary>For the catmull-rom path: points computed per segment.</summary>
    public TweenHandle SetResolution(int pointsPerSegment)
    {
        if (Live is { Shape: { } shape, Started: false }) shape.Resolution = Math.Max(1, pointsPerSegment);
        return this;
    }

    /// <summary>For a path: moves its last waypoint, e.g. after a target that moved while it plays. The progress
    /// is kept, so the rest of the way bends toward the new end.</summary>
    public TweenHandle SetPathEnd(Vector3 end)
    {
        if (Live is { Kind: TweenKind.Path or TweenKind.LocalPath } t) _manager!.MovePathEnd(t, end);
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } t) _manager!.Kill(t, complete);
    }

    // ---- sequences ----

    /// <summary>Adds a tween at the end of this sequence.</summary>
    public TweenHandle Append(TweenHandle tween)
    {
        if (Live is { Kind: TweenKind.Sequence } s && tween.Live is { } child) _manager!.AddToSequence(s, child, null);
        return this;
    }

    /// <summary>Adds a tween that starts <paramref name="atSeconds"/> into this sequence; overlaps are allowed.</summary>
    public TweenHandle Insert(float atSeconds, TweenHandle tween)
    {
        if (Live is { Kind: TweenKind.Sequence } s && tween.Live is { } child) _manager!.AddToSequence(s, child, atSeconds);
        return this;
    }

    // A stale handle must not make the interval or callback at all: a callback made and never added would
    // run on its own.
    public TweenHandle AppendInterval(float seconds) => IsSequence ? Append(_manager!.Interval(seconds)) : this;

    public TweenHandle AppendCallback(Action action) => IsSequence ? Append(_manager!.Callback(action)) : this;

    /// <summary>Runs <paramref name="action"/> when playback reaches <paramref name="atSeconds"/>.</summary>
    public TweenHandle InsertCallback(float atSeconds, Action action) => IsSequence ? Insert(atSeconds, _manager!.Callback(action)) : this;

    bool IsSequence => Live is { Kind: TweenKind.Sequence };
}
