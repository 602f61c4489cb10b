namespace Chillorama.Engine;

/// <summary>
/// Runs timed routines: each is an iterator of <see cref="Wait"/>s owned by a behaviour. A routine's first
/// step runs when it is started; later steps resume once a frame (frame step 6) when their wait is over.
/// Routines started while others resume wait for the next pass. A delayed step (one call after a wait) is
/// a routine of its own kind that needs no iterator, so starting one allocates nothing once the pool is warm.
/// </summary>
public sealed class RoutineManager
{
    sealed class Routine
    {
        public int Id;
        public Behaviour Owner = null!;
        public IEnumerator<Wait>? Steps;
        // A delayed step in place of an iterator: called once with its state when the wait is over.
        public Action<object?>? Delayed;
        public object? State;
        public bool StopWhenDisabled;
        public Wait Waiting;
        public double ResumeAt;
        public long StartedFrame;
        public bool Done;
    }

    readonly List<Routine> _running = [];
    readonly Stack<Routine> _pool = new();
    readonly FrameClock _clock;
    int _nextId;

    internal RoutineManager(FrameClock clock) => _clock = clock;

    public int Count => _running.Count;

    internal RoutineHandle Start(Behaviour owner, IEnumerator<Wait> steps, bool stopWhenDisabled)
    {
        var r = Rent(owner, stopWhenDisabled);
        r.Steps = steps;
        Step(r);
        return new RoutineHandle(this, r.Id);
    }

    /// <summary>As a routine that waits <paramref name="seconds"/> and then calls <paramref name="step"/> with
    /// <paramref name="state"/>: it resumes at the same point of the frame, and stops with its owner the same way.</summary>
    internal RoutineHandle StartDelayed(Behaviour owner, float seconds, Action<object?> step, object? state, bool stopWhenDisabled)
    {
        var r = Rent(owner, stopWhenDisabled);
        r.Delayed = step;
        r.State = state;
        r.Waiting = Wait.Seconds(seconds);
        r.ResumeAt = _clock.TimeAsDouble + seconds;
        return new RoutineHandle(this, r.Id);
    }

    /// <summary>Makes routines ahead, so that up to <paramref name="count"/> of them can run at once
    /// without allocating (at install, where allocating is free).</summary>
    public void Warm(int count)
    {
        _running.EnsureCapacity(count);
        _pool.EnsureCapacity(count);
        while (_pool.Count + _running.Count < count) _pool.Push(new Routine());
    }

    Routine Rent(Behaviour owner, bool stopWhenDisabled)
    {
        var r = _pool.Count > 0 ? _pool.Pop() : new Routine();
        r.Id = ++_nextId;
        r.Owner = owner;
        r.StopWhenDisabled = stopWhenDisabled;
        r.Done = false;
        r.StartedFrame = _clock.FrameCount;
        _running.Add(r);
        return r;
    }

    internal bool IsRunning(int id)
    {
        foreach (var r in _running)
            if (r.Id == id) return !r.Done;
        return false;
    }

    internal void Stop(int id)
    {
        foreach (var r in _running)
            if (r.Id == id) r.Done = true;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _running)
            if (r.Owner == owner) r.Done = true;
    }

    internal void OwnerDisabled(Behaviour owner)
    {
        foreach (var r in _running)
            if (r.Owner == owner && r.StopWhenDisabled) r.Done = true;
    }

    /// <summary>Frame step 6: resumes every routine whose wait is over.</summary>
    internal void Advance()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.Done) continue;
            if (r.Owner.GameObject.IsDestroyed) { r.Done = true; continue; }
            if (IsDue(r)) Step(r);
        }
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var r = _running[i];
            if (!r.Done) continue;
            _running.RemoveAt(i);
            r.Steps = null;
            r.Delayed = null;
            r.State = null;
            r.Owner = null!;
            _pool.Push(r);
        }
    }

    bool IsDue(Routine r)
    {
        // Whatever it waits for, a routine never resumes in the frame it yielded in: a zero wait or a tween
        // that is already over still lets the rest of that frame run first.
        if (_clock.FrameCount <= r.StartedFrame) return false;
        return r.Waiting.Kind switch
        {
            WaitKind.Seconds => _clock.TimeAsDouble >= r.ResumeAt - 1e-6,
            WaitKind.Tween => !r.Waiting.Tween.IsActive,
            _ => true,
        };
    }

    void Step(Routine r)
    {
        if (r.Delayed is { } delayed)
        {
            r.Done = true;
            delayed(r.State);
            return;
        }
        bool more;
        try
        {
            more = r.Steps!.MoveNext();
        }
        catch
        {
            r.Done = true;
            throw;
        }
        if (!more) { r.Done = true; return; }
        r.Waiting = r.Steps.Current;
        r.StartedFrame = _clock.FrameCount;
        r.ResumeAt = _clock.TimeAsDouble + r.Waiting.Seconds_;
    }
}
