using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// Starts and advances every tween (frame step 7). Tweens are pooled: once the pool is warm, starting one
/// allocates nothing, and advancing them never does. A tween reads its start value when it first plays:
/// in the tween step of the frame it was made in (so a one-second tween made during an update ends one
/// second later), after its delay, or when a sequence reaches it. A tween whose target object is destroyed
/// ends quietly, and so does a sequence that reaches such a tween.
/// </summary>
public sealed class TweenManager
{
    readonly List<Tween> _active = new(256);
    readonly Stack<Tween> _pool = new(256);
    readonly BufferPool<Vector3> _points = new();
    readonly BufferPool<float> _lengths = new();
    readonly Stack<List<Tween>> _childLists = new();
    readonly Stack<List<float>> _startLists = new();
    readonly GameRandom _random;
    readonly FrameClock _clock;
    int _nextId;

    // Frame times add up with rounding error; a tween due within this much counts as done.
    const float TimeEpsilon = 1e-5f;

    internal TweenManager(GameRandom random, FrameClock clock)
    {
        _random = random;
        _clock = clock;
    }

    /// <summary>Top-level tweens and sequences still running.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _active.Count; i++)
                if (_active[i] is { Active: true, InSequence: false, Pooled: false }) n++;
            return n;
        }
    }

    /// <summary>Fills the pool ahead of time so the first tweens allocate nothing either.</summary>
    public void Warm(int count)
    {
        for (var i = _pool.Count; i < count; i++) _pool.Push(new Tween { Pooled = true });
        if (_active.Capacity < count) _active.Capacity = count;
    }

    // ---- transforms ----

    public TweenHandle Move(Transform t, Vector3 to, float duration) => Vector(TweenKind.Position, t, to, duration);
    public TweenHandle LocalMove(Transform t, Vector3 to, float duration) => Vector(TweenKind.LocalPosition, t, to, duration);
    public TweenHandle LocalMoveY(Transform t, float y, float duration) => Vector(TweenKind.LocalY, t, new Vector3(y, 0, 0), duration);
    public TweenHandle Scale(Transform t, Vector3 to, float duration) => Vector(TweenKind.LocalScale, t, to, duration);

    /// <summary>World rotation to Euler angles (degrees), the short way.</summary>
    public TweenHandle Rotate(Transform t, Vector3 euler, float duration) => Rotation(TweenKind.Rotation, t, euler, duration);

    /// <summary>Local rotation to Euler angles (degrees), the short way.</summary>
    public TweenHandle LocalRotate(Transform t, Vector3 euler, float duration) => Rotation(TweenKind.LocalRotation, t, euler, duration);

    /// <summary>
    /// World position along a Catmull-Rom curve from where the object is through every waypoint, at an even
    /// speed: the curve's length is measured with <paramref name="resolution"/> samples per segment.
    /// </summary>
    public TweenHandle Path(Transform t, ReadOnlySpan<Vector3> waypoints, float duration, int resolution = 10) =>
        PathTween(TweenKind.Path, t, waypoints, duration, resolution);

    /// <summary>As <see cref="Path"/>, in the parent's space: the local position follows waypoints given locally.</summary>
    public TweenHandle LocalPath(Transform t, ReadOnlySpan<Vector3> waypoints, float duration, int resolution = 10) =>
        PathTween(TweenKind.LocalPath, t, waypoints, duration, resolution);

    TweenHandle PathTween(TweenKind kind, Transform t, ReadOnlySpan<Vector3> waypoints, float duration, int resolution)
    {
        var tw = Rent(kind, duration);
        tw.Transform = t;
        tw.Resolution = Math.Max(1, resolution);
        tw.EnsurePoints(waypoints.Length + 1, _points);
        waypoints.CopyTo(tw.Points.AsSpan(1));
        tw.PointCount = waypoints.Length + 1;
        return new TweenHandle(this, tw);
    }

    /// <summary>
    /// Shakes the local rotation around where it is and comes back to it: <paramref name="vibrato"/> turns per
    /// second, each up to <paramref name="strength"/> degrees per axis in a direction up to
    /// <paramref name="randomness"/> degrees (0 to 180) away from the previous one, fading out if asked.
    /// </summary>
    public TweenHandle ShakeRotation(Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var tw = Rent(TweenKind.ShakeRotation, duration);
        tw.Transform = t;
        tw.ShakeStrength = strength;
        tw.Vibrato = Math.Max(1, vibrato);
        tw.Randomness = Math.Clamp(randomness, 0f, 180f);
        tw.FadeOut = fadeOut;
        tw.Ease = Ease.Linear;
        return new TweenHandle(this, tw);
    }

    // ---- controls ----

    public TweenHandle Fill(Image image, float to, float duration)
    {
        var tw = Rent(TweenKind.FillAmount, duration);
        tw.Control = image;
        tw.To = new Vector3(to, 0, 0);
        return new TweenHandle(this, tw);
    }

    public TweenHandle AnchorX(RectTransform rect, float to, float duration)
    {
        var tw = Rent(TweenKind.AnchoredX, duration);
        tw.Control = rect;
        tw.To = new Vector3(to, 0, 0);
        return new TweenHandle(this, tw);
    }

    public TweenHandle Size(RectTransform rect, Vector2 to, float duration)
    {
        var tw = Rent(TweenKind.SizeDelta, duration);
        tw.Control = rect;
        tw.To = new Vector3(to, 0);
        return new TweenHandle(this, tw);
    }

    // ---- values ----

    /// <summary>An integer through a getter and a setter, rounded to the nearest whole number each step.</summary>
    public TweenHandle Int(Func<int> getter, Action<int> setter, int to, float duration)
    {
        var tw = Rent(TweenKind.Int, duration);
        tw.IntGetter = getter;
        tw.IntSetter = setter;
        tw.To = new Vector3(to, 0, 0);
        return new TweenHandle(this, tw);
    }

    public TweenHandle Float(Func<float> getter, Action<float> setter, float to, float duration)
    {
        var tw = Rent(TweenKind.Float, duration);
        tw.FloatGetter = getter;
        tw.FloatSetter = setter;
        tw.To = new Vector3(to, 0, 0);
        return new TweenHandle(this, tw);
    }

    // ---- sequences ----

    /// <summary>An empty sequence; it plays by itself and completes when its last child does.</summary>
    public TweenHandle Sequence()
    {
        var s = Rent(TweenKind.Sequence, 0);
        s.Children = _childLists.Count > 0 ? _childLists.Pop() : new List<Tween>(8);
        s.ChildStart = _startLists.Count > 0 ? _startLists.Pop() : new List<float>(8);
        return new(this, s);
    }

    internal TweenHandle Interval(float seconds) => new(this, Rent(TweenKind.Interval, seconds));

    internal TweenHandle Callback(Action action)
    {
        var tw = Rent(TweenKind.Callback, 0);
        tw.OnComplete = action;
        return new TweenHandle(this, tw);
    }

    internal void AddToSequence(Tween sequence, Tween child, float? at)
    {
        if (child.InSequence || child.Started || Holds(child, sequence)) return;
        var start = at ?? sequence.Duration;
        // The child now keeps time inside the sequence; the manager's list drops it at the end of its pass.
        child.InSequence = true;
        child.Elapsed = 0;
        sequence.Children.Add(child);
        sequence.ChildStart.Add(start);
        sequence.Duration = Math.Max(sequence.Duration, start + EndTime(child));
    }

    static bool Holds(Tween outer, Tween inner)
    {
        if (outer == inner) return true;
        for (var i = 0; i < outer.Children.Count; i++)
            if (Holds(outer.Children[i], inner)) return true;
        return false;
    }

    /// <summary>Kills every tween on this transform (not those inside sequences).</summary>
    public int KillAll(Transform t, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var tw = _active[i];
            if (tw.Transform == t && tw is { Active: true, InSequence: false, Pooled: false })
            {
                Kill(tw, complete);
                n++;
            }
        }
        return n;
    }

    /// <summary>Ends every tween at once without callbacks (a scene is being replaced).</summary>
    public void Clear()
    {
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (!t.InSequence && !t.Pooled) Release(t);
        }
        _active.Clear();
    }

    internal void Kill(Tween t, bool complete)
    {
        if (!t.Active) return;
        if (complete && !t.TargetGone)
        {
            if (t.Kind == TweenKind.Sequence)
            {
                // Play through to the end, so that every callback inside fires, in time order.
                if (!t.Started) Begin(t);
                t.Elapsed = Math.Max(t.Elapsed, EndTime(t));
                if (t.Active) TickSequence(t);
            }
            else
            {
                if (!t.Started) Begin(t);
                if (t.Active)
                {
                    Apply(t, 1f);
                    t.Active = false;
                    t.OnComplete?.Invoke();
                }
            }
        }
        Deactivate(t);
    }

    static void Deactivate(Tween t)
    {
        t.Active = false;
        for (var i = 0; i < t.Children.Count; i++) Deactivate(t.Children[i]);
    }

    /// <summary>Frame step 7.</summary>
    internal void Advance(float dt)
    {
        var frame = _clock.FrameCount;
        var before = _active.Count;
        // Tweens made by callbacks during this pass join the end of the list and start playing in it. One that
        // would also end at once waits for the next pass, so callbacks cannot chain forever within one frame.
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (!t.Active || t.InSequence) continue;
            if (i >= before && EndTime(t) <= 0f) continue;
            Tick(t, t.BornFrame == frame ? 0f : dt);
        }
        Compact();
    }

    /// <summary>Drops ended tweens and those now owned by a sequence, keeping the order of the rest.</summary>
    void Compact()
    {
        var w = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.InSequence || t.Pooled) continue;
            if (!t.Active)
            {
                Release(t);
                continue;
            }
            _active[w++] = t;
        }
        _active.RemoveRange(w, _active.Count - w);
    }

    /// <summary>Advances one tween by <paramref name="dt"/>.</summary>
    void Tick(Tween t, float dt)
    {
        if (t.TargetGone)
        {
            t.Vanished = true;
            Deactivate(t);
            return;
        }
        t.Elapsed += dt;
        var local = t.Elapsed - t.Delay;
        if (local < 0) return;
        if (!t.Started)
        {
            Begin(t);
            if (!t.Active) return;
        }
        if (t.Kind == TweenKind.Sequence)
        {
            TickSequence(t);
            return;
        }
        var done = local >= t.Duration - TimeEpsilon;
        Apply(t, done ? 1f : local / t.Duration);
        if (!done || !t.Active) return;
        t.Active = false;
        t.OnComplete?.Invoke();
    }

    /// <summary>
    /// Brings a sequence's children up to the sequence's time. A long frame may cross the starts and ends of
    /// several children: playback stops at each of those moments in turn, so that starts, completions and
    /// callbacks happen in time order, whatever order the children were added in.
    /// </summary>
    void TickSequence(Tween s)
    {
        var target = s.Elapsed - s.Delay;
        var now = s.Cursor;
        // First whatever is due right where playback stands (the children at 0 on the first pass).
        if (!PlayChildrenTo(s, now)) return;
        while (true)
        {
            var next = target;
            for (var i = 0; i < s.Children.Count; i++)
            {
                var c = s.Children[i];
                if (!c.Active) continue;
                var begin = s.ChildStart[i] + c.Delay;
                var end = s.ChildStart[i] + EndTime(c);
                if (begin > now && begin < next) next = begin;
                if (end > now && end < next) next = end;
            }
            if (!PlayChildrenTo(s, next)) return;
            if (next >= target) break;
            now = next;
        }
        s.Cursor = target;
        if (target < s.Duration - TimeEpsilon) return;
        for (var i = 0; i < s.Children.Count; i++)
            if (s.Children[i].Active) return;
        s.Active = false;
        s.OnComplete?.Invoke();
    }

    /// <summary>Plays every child whose slot has come up to <paramref name="time"/>; false if the sequence ended.</summary>
    bool PlayChildrenTo(Tween s, float time)
    {
        for (var i = 0; i < s.Children.Count; i++)
        {
            var c = s.Children[i];
            if (!c.Active) continue;
            var childTime = time - s.ChildStart[i];
            if (childTime < 0) continue;
            var advance = childTime - c.Elapsed;
            if (advance > 0 || !c.Started) Tick(c, Math.Max(0, advance));
            if (c.Vanished)
            {
                // A sequence does not play on past a tween whose object is gone: it ends quietly too.
                s.Vanished = true;
                Deactivate(s);
            }
            if (!s.Active) return false;
        }
        return true;
    }

    /// <summary>When a tween ends, counted from its own start (its delay included).</summary>
    static float EndTime(Tween t)
    {
        if (t.Kind != TweenKind.Sequence) return t.Delay + t.Duration;
        var end = t.Duration;
        for (var i = 0; i < t.Children.Count; i++) end = Math.Max(end, t.ChildStart[i] + EndTime(t.Children[i]));
        return t.Delay + end;
    }

    void Begin(Tween t)
    {
        t.Started = true;
        var tr = t.Transform;
        switch (t.Kind)
        {
            case TweenKind.Position: t.From = tr!.Position; break;
            case TweenKind.LocalPosition: t.From = tr!.LocalPosition; break;
            case TweenKind.LocalY: t.From = new Vector3(tr!.LocalPosition.Y, 0, 0); break;
            case TweenKind.LocalScale: t.From = tr!.LocalScale; break;
            case TweenKind.Rotation: t.FromRotation = tr!.Rotation; break;
            case TweenKind.LocalRotation: t.FromRotation = tr!.LocalRotation; break;
            case TweenKind.Path: t.Points[0] = tr!.Position; MeasurePath(t); break;
            case TweenKind.LocalPath: t.Points[0] = tr!.LocalPosition; MeasurePath(t); break;
            case TweenKind.ShakeRotation: BeginShake(t); break;
            case TweenKind.FillAmount: t.From = new Vector3(((Image)t.Control!).FillAmount, 0, 0); break;
            case TweenKind.AnchoredX: t.From = new Vector3(((RectTransform)t.Control!).AnchoredX, 0, 0); break;
            case TweenKind.SizeDelta: t.From = new Vector3(((RectTransform)t.Control!).SizeDelta, 0); break;
            case TweenKind.Int: t.From = new Vector3(t.IntGetter!(), 0, 0); break;
            case TweenKind.Float: t.From = new Vector3(t.FloatGetter!(), 0, 0); break;
        }
        t.OnStart?.Invoke();
    }

    void Apply(Tween t, float progress)
    {
        var e = progress >= 1f ? 1f : Easing.Evaluate(t.Ease, progress);
        var tr = t.Transform;
        switch (t.Kind)
        {
            case TweenKind.Position: tr!.Position = Vector3.Lerp(t.From, t.To, e); break;
            case TweenKind.LocalPosition: tr!.LocalPosition = Vector3.Lerp(t.From, t.To, e); break;
            case TweenKind.LocalY: tr!.LocalPosition = tr.LocalPosition with { Y = Lerp(t.From.X, t.To.X, e) }; break;
            case TweenKind.LocalScale: tr!.LocalScale = Vector3.Lerp(t.From, t.To, e); break;
            case TweenKind.Rotation: tr!.Rotation = Quaternion.Slerp(t.FromRotation, t.ToRotation, e); break;
            case TweenKind.LocalRotation: tr!.LocalRotation = Quaternion.Slerp(t.FromRotation, t.ToRotation, e); break;
            case TweenKind.Path: tr!.Position = PointAlongPath(t, e); break;
            case TweenKind.LocalPath: tr!.LocalPosition = PointAlongPath(t, e); break;
            case TweenKind.ShakeRotation: ApplyShake(t, e); break;
            case TweenKind.FillAmount: ((Image)t.Control!).FillAmount = Lerp(t.From.X, t.To.X, e); break;
            case TweenKind.AnchoredX: ((RectTransform)t.Control!).AnchoredX = Lerp(t.From.X, t.To.X, e); break;
            case TweenKind.SizeDelta:
                ((RectTransform)t.Control!).SizeDelta = Vector2.Lerp(new Vector2(t.From.X, t.From.Y), new Vector2(t.To.X, t.To.Y), e);
                break;
            case TweenKind.Int: t.IntSetter!((int)MathF.Round(Lerp(t.From.X, t.To.X, e))); break;
            case TweenKind.Float: t.FloatSetter!(Lerp(t.From.X, t.To.X, e)); break;
        }
    }

    /// <summary>Samples the curve and keeps the running length at each sample.</summary>
    void MeasurePath(Tween t)
    {
        var points = t.Points.AsSpan(0, t.PointCount);
        var samples = Math.Max(1, (t.PointCount - 1) * t.Resolution);
        t.EnsureLengths(samples + 1, _lengths);
        t.LengthCount = samples + 1;
        var length = 0f;
        var previous = CatmullRom.Evaluate(points, 0f);
        t.Lengths[0] = 0f;
        for (var k = 1; k <= samples; k++)
        {
            var p = CatmullRom.Evaluate(points, k / (float)samples);
            length += Vector3.Distance(previous, p);
            t.Lengths[k] = length;
            previous = p;
        }
    }

    /// <summary>The point <paramref name="e"/> of the way along the curve by length (a waypoint that repeats costs no time).</summary>
    static Vector3 PointAlongPath(Tween t, float e)
    {
        var points = t.Points.AsSpan(0, t.PointCount);
        var samples = t.LengthCount - 1;
        var total = t.Lengths[samples];
        if (e >= 1f) return points[^1];
        if (total <= 0f || e <= 0f) return CatmullRom.Evaluate(points, 0f);
        var wanted = e * total;
        // The last sample whose running length is at most the wanted length.
        int lo = 0, hi = samples;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (t.Lengths[mid] <= wanted) lo = mid;
            else hi = mid;
        }
        var span = t.Lengths[hi] - t.Lengths[lo];
        var f = span > 0f ? (wanted - t.Lengths[lo]) / span : 0f;
        return CatmullRom.Evaluate(points, (lo + f) / samples);
    }

    void BeginShake(Tween t)
    {
        // Key offsets (Euler angles) at even steps; the last key is the rest pose, so the shake eases back
        // into it instead of jumping there at the end. FromRotation is the rest pose.
        t.FromRotation = t.Transform!.LocalRotation;
        var keys = Math.Max(2, (int)MathF.Round(t.Vibrato * t.Duration));
        t.EnsurePoints(keys + 1, _points);
        t.PointCount = keys + 1;
        var angle = _random.Range(0f, 360f);
        for (var k = 0; k < keys; k++)
        {
            var fade = t.FadeOut ? 1f - k / (float)keys : 1f;
            if (k > 0) angle += 180f + _random.Range(-t.Randomness, t.Randomness);
            var a = angle * Angles.Deg2Rad;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), MathF.Cos(a * 0.7f + 1f));
            t.Points[k] = dir * t.ShakeStrength * fade;
        }
        t.Points[keys] = Vector3.Zero;
    }

    static void ApplyShake(Tween t, float e)
    {
        // PointCount segments: from rest to key 0, key 0 to key 1, ..., the last key to rest.
        var segments = t.PointCount;
        var x = Math.Clamp(e, 0f, 1f) * segments;
        var k = Math.Min((int)x, segments - 1);
        var from = k == 0 ? Vector3.Zero : t.Points[k - 1];
        var offset = Vector3.Lerp(from, t.Points[k], x - k);
        t.Transform!.LocalRotation = t.FromRotation * Euler.ToQuaternion(offset);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    TweenHandle Vector(TweenKind kind, Transform t, Vector3 to, float duration)
    {
        var tw = Rent(kind, duration);
        tw.Transform = t;
        tw.To = to;
        return new TweenHandle(this, tw);
    }

    TweenHandle Rotation(TweenKind kind, Transform t, Vector3 euler, float duration)
    {
        var tw = Rent(kind, duration);
        tw.Transform = t;
        tw.ToRotation = Euler.ToQuaternion(euler);
        return new TweenHandle(this, tw);
    }

    Tween Rent(TweenKind kind, float duration)
    {
        // Released tweens were reset then, so a rented one needs only its new values.
        var t = _pool.Count > 0 ? _pool.Pop() : new Tween();
        t.Pooled = false;
        t.Id = ++_nextId;
        t.Kind = kind;
        t.Duration = Math.Max(0f, duration);
        t.Active = true;
        t.BornFrame = _clock.FrameCount;
        _active.Add(t);
        return t;
    }

    void Release(Tween t)
    {
        for (var i = 0; i < t.Children.Count; i++)
        {
            var c = t.Children[i];
            c.Active = false;
            Release(c);
        }
        if (t.Children != Tween.NoChildren)
        {
            t.Children.Clear();
            t.ChildStart.Clear();
            _childLists.Push(t.Children);
            _startLists.Push(t.ChildStart);
            t.Children = Tween.NoChildren;
            t.ChildStart = Tween.NoStarts;
        }
        t.Reset();
        if (t.Points.Length > 0 || t.Lengths.Length > 0) t.ReturnBuffers(_points, _lengths);
        t.Id = ++_nextId;
        t.Pooled = true;
        _pool.Push(t);
    }
}
