using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// Starts and advances every tween (frame step 7). Tweens are pooled: once the pool is warm, starting one
/// allocates nothing, and advancing them never does. A tween reads its start value when it first plays,
/// which is in the frame step it was created in (so a one-second tween ends one second later), after its
/// delay, or when a sequence reaches it. A tween whose target object is destroyed ends quietly.
/// </summary>
public sealed class TweenManager
{
    readonly List<Tween> _active = new(256);
    readonly Stack<Tween> _pool = new(256);
    readonly GameRandom _random;
    int _nextId;

    // Frame times add up with rounding error; a tween due within this much counts as done.
    const float TimeEpsilon = 1e-5f;

    internal TweenManager(GameRandom random) => _random = random;

    /// <summary>Top-level tweens and sequences still running.</summary>
    public int ActiveCount => _active.Count;

    /// <summary>Fills the pool ahead of time so the first tweens allocate nothing either.</summary>
    public void Warm(int count)
    {
        for (var i = _pool.Count; i < count; i++) _pool.Push(new Tween());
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

    /// <summary>World position along a Catmull-Rom curve from where the object is through every waypoint.</summary>
    public TweenHandle Path(Transform t, ReadOnlySpan<Vector3> waypoints, float duration, int resolution = 10)
    {
        var tw = Rent(TweenKind.Path, duration);
        tw.Transform = t;
        tw.Resolution = Math.Max(1, resolution);
        tw.EnsurePoints(waypoints.Length + 1);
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
    public TweenHandle Sequence() => new(this, Rent(TweenKind.Sequence, 0));

    internal TweenHandle Interval(float seconds) => new(this, Rent(TweenKind.Interval, seconds));

    internal TweenHandle Callback(Action action)
    {
        var tw = Rent(TweenKind.Callback, 0);
        tw.OnComplete = action;
        return new TweenHandle(this, tw);
    }

    internal void AddToSequence(Tween sequence, Tween child, float? at)
    {
        if (child.InSequence || child.Started || child == sequence) return;
        var start = at ?? sequence.Duration;
        child.InSequence = true;
        _active.Remove(child);
        sequence.Children.Add(child);
        sequence.ChildStart.Add(start);
        sequence.Duration = Math.Max(sequence.Duration, start + child.Delay + child.Duration);
    }

    /// <summary>Kills every tween on this transform (not those inside sequences).</summary>
    public int KillAll(Transform t, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < _active.Count; i++)
            if (_active[i].Transform == t && _active[i].Active) { Kill(_active[i], complete); n++; }
        return n;
    }

    /// <summary>Ends every tween at once without callbacks (a scene is being replaced).</summary>
    public void Clear()
    {
        foreach (var t in _active) Release(t);
        _active.Clear();
    }

    internal void Kill(Tween t, bool complete)
    {
        if (!t.Active) return;
        if (complete && !t.TargetGone)
        {
            if (!t.Started) Begin(t);
            Apply(t, 1f);
            t.Active = false;
            t.OnComplete?.Invoke();
        }
        t.Active = false;
        foreach (var c in t.Children) c.Active = false;
    }

    /// <summary>Frame step 7.</summary>
    internal void Advance(float dt)
    {
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _active[i];
            if (!t.Active) continue;
            // A tween made since the last pass plays from its start now and takes time from the next frame on.
            var step = t.Fresh ? 0f : dt;
            t.Fresh = false;
            Tick(t, step);
        }
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var t = _active[i];
            if (t.Active) continue;
            _active.RemoveAt(i);
            Release(t);
        }
    }

    /// <summary>Advances one tween by <paramref name="dt"/>; returns false once it has ended.</summary>
    bool Tick(Tween t, float dt)
    {
        if (t.TargetGone) { t.Active = false; return false; }
        t.Elapsed += dt;
        var local = t.Elapsed - t.Delay;
        if (local < 0) return true;
        if (!t.Started) Begin(t);
        if (!t.Active) return false;
        if (t.Kind == TweenKind.Sequence) return TickSequence(t);
        var done = local >= t.Duration - TimeEpsilon;
        Apply(t, t.Duration <= 0 ? 1f : Math.Min(1f, local / t.Duration));
        if (!done || !t.Active) return t.Active;
        t.Active = false;
        t.OnComplete?.Invoke();
        return false;
    }

    bool TickSequence(Tween s)
    {
        var local = s.Elapsed - s.Delay;
        for (var i = 0; i < s.Children.Count; i++)
        {
            var c = s.Children[i];
            if (!c.Active) continue;
            var childTime = local - s.ChildStart[i];
            if (childTime < 0) continue;
            // Children keep their own clocks so that one frame can cross several of them in time order.
            var advance = childTime - c.Elapsed;
            if (advance > 0 || !c.Started) Tick(c, Math.Max(0, advance));
            if (!s.Active) return false;
        }
        if (local < s.Duration - TimeEpsilon) return true;
        foreach (var c in s.Children)
            if (c.Active) return true;
        s.Active = false;
        s.OnComplete?.Invoke();
        return false;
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
            case TweenKind.Path: t.Points[0] = tr!.Position; break;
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
        var e = Easing.Evaluate(t.Ease, progress);
        if (progress >= 1f) e = 1f;
        var tr = t.Transform;
        switch (t.Kind)
        {
            case TweenKind.Position: tr!.Position = Vector3.Lerp(t.From, t.To, e); break;
            case TweenKind.LocalPosition: tr!.LocalPosition = Vector3.Lerp(t.From, t.To, e); break;
            case TweenKind.LocalY: tr!.LocalPosition = tr.LocalPosition with { Y = Lerp(t.From.X, t.To.X, e) }; break;
            case TweenKind.LocalScale: tr!.LocalScale = Vector3.Lerp(t.From, t.To, e); break;
            case TweenKind.Rotation: tr!.Rotation = Quaternion.Slerp(t.FromRotation, t.ToRotation, e); break;
            case TweenKind.LocalRotation: tr!.LocalRotation = Quaternion.Slerp(t.FromRotation, t.ToRotation, e); break;
            case TweenKind.Path: tr!.Position = CatmullRom.Evaluate(t.Points.AsSpan(0, t.PointCount), e); break;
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

    void BeginShake(Tween t)
    {
        // Key rotations (Euler offsets) at even steps, ending back at rest; FromRotation is the rest pose.
        t.FromRotation = t.Transform!.LocalRotation;
        var keys = Math.Max(2, (int)MathF.Round(t.Vibrato * t.Duration));
        t.EnsurePoints(keys + 1);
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
        var keys = t.PointCount - 1;
        var x = e * keys;
        var k = Math.Min((int)x, keys - 1);
        var f = x - k;
        var from = k == 0 ? Vector3.Zero : t.Points[k - 1];
        var offset = Vector3.Lerp(from, t.Points[k], f);
        if (e >= 1f) offset = Vector3.Zero;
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
        var t = _pool.Count > 0 ? _pool.Pop() : new Tween();
        t.Reset();
        t.Id = ++_nextId;
        t.Kind = kind;
        t.Duration = Math.Max(0f, duration);
        t.Active = true;
        t.Fresh = true;
        _active.Add(t);
        return t;
    }

    void Release(Tween t)
    {
        foreach (var c in t.Children)
        {
            c.Active = false;
            Release(c);
        }
        t.Reset();
        t.Id = ++_nextId;
        _pool.Push(t);
    }
}
