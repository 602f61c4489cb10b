namespace Chillorama.Engine;

/// <summary>What a timed routine waits for before its next step: <c>yield return Wait.Seconds(0.5f);</c>.</summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Seconds_;
    internal readonly TweenHandle Tween;

    Wait(WaitKind kind, float seconds, TweenHandle tween)
    {
        Kind = kind;
        Seconds_ = seconds;
        Tween = tween;
    }

    /// <summary>Waits this many seconds of game time.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds, default);

    /// <summary>Resumes on the next frame.</summary>
    public static Wait NextFrame => new(WaitKind.Frame, 0, default);

    /// <summary>Resumes once the tween or sequence has completed or been killed.</summary>
    public static Wait ForCompletion(TweenHandle tween) => new(WaitKind.Tween, 0, tween);
}

internal enum WaitKind { Frame, Seconds, Tween }
