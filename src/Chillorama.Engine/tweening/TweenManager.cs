using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// Starts and advances every tween (frame step 7). Tweens are pooled: once the pool is warm, starting one
/// allocates nothing, and advancing them never does. A tween reads its start value when it first plays:
/// in the tween step of the frame it was made in (so a one-second tween made during an update ends one
/// second later), after its delay, or when a sequence reaches it. A tween whose target object is destroyed
/// ends quietly, and so does a sequence that reaches such a tween.
/// </summary>
public sealed partial class TweenManager
{
    readonly List<Tween> _active = new(256);
    readonly Stack<Tween> _pool = new(256);
    readonly Stack<TweenShape> _shapes = new();
    readonly Stack<SequenceData> _sequences = new();
    readonly BufferPool<Vector3> _points = new();
    readonly BufferPool<float> _lengths = new();
    readonly GameRandom _random;
    readonly FrameClock _clock;
    int _nextId;

    // Set when a tween ends or joins a sequence: only then does the list need sweeping after a pass.
    bool _needsCompact;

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

    /// <summary>Fills the pools ahead of time so the first tweens allocate nothing either: plain tweens,
    /// sequences, and the side objects of paths and shakes with their buffers of up to
    /// <paramref name="shapePoints"/> points.</summary>
    public void Warm(int count, int sequences = 0, int shapes = 0, int shapePoints = 0)
    {
        for (var i = _pool.Count; i < count; i++) _pool.Push(new Tween { Pooled = true });
        if (_active.Capacity < count) _active.Capacity = count;
        for (var i = _sequences.Count; i < sequences; i++) _sequences.Push(new SequenceData());
        for (var i = _shapes.Count; i < shapes; i++) _shapes.Push(new TweenShape());
        if (shapes <= 0 || shapePoints <= 0) return;
        _points.Warm(shapePoints, shapes);
        _lengths.Warm(shapePoints, shapes);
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
        tw.SetTarget(t);
        var shape = RentShape(tw);
        shape.Resolution = Math.Max(1, resolution);
        EnsurePoints(shape, waypoints.Length + 1);
        waypoints.CopyTo(shape.Points.AsSpan(1));
        shape.PointCount = waypoints.Length + 1;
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
        tw.SetTarget(t);
        var shape = RentShape(tw);
        shape.Strength = strength;
        shape.Vibrato = Math.Max(1, vibrato);
        shape.Randomness = Math.Clamp(randomness, 0f, 180f);
        shape.FadeOut = fadeOut;
        tw.Ease = Ease.Linear;
        return new TweenHandle(this, tw);
    }

    // ---- controls ----

    public TweenHandle Fill(Image image, float to, float duration) => Control(TweenKind.FillAmount, image, new Vector4(to, 0, 0, 0), duration);

    public TweenHandle AnchorX(RectTransform rect, float to, float duration) => Control(TweenKind.AnchoredX, rect, new Vector4(to, 0, 0, 0), duration);

    public TweenHandle Size(RectTransform rect, Vector2 to, float duration) => Control(TweenKind.SizeDelta, rect, new Vector4(to.X, to.Y, 0, 0), duration);

    // ---- values ----

    /// <summary>An integer through a getter and a setter, rounded to the nearest whole number each step.</summary>
    public TweenHandle Int(Func<int> getter, Action<int> setter, int to, float duration) => Value(TweenKind.Int, getter, setter, to, duration);

    public TweenHandle Float(Func<float> getter, Action<float> setter, float to, float duration) => Value(TweenKind.Float, getter, setter, to, duration);

    // ---- sequences ----

    /// <summary>An empty sequence; it plays by itself and completes when its last child does.</summary>
    public TweenHandle Sequence()
    {
        var s = Rent(TweenKind.Sequence, 0);
        s.Sequence = _sequences.Count > 0 ? _sequences.Pop() : new SequenceData();
        return new(this, s);
    }

    internal TweenHandle Interval(float seconds) => new(this, Rent(TweenKind.Interval, seconds));

    internal TweenHandle Callback(Action action)
    {
        var tw = Rent(TweenKind.Callback, 0);
        tw.OnComplete = action;
        return new TweenHandle(this, tw);
    }

    internal void MovePathEnd(Tween path, Vector3 end)
    {
        var shape = path.Shape!;
        shape.Points[shape.PointCount - 1] = end;
        // A path measures itself when it starts; one under way is measured again, so it keeps its even speed.
        if (path.Started) MeasurePath(shape);
    }

    internal void AddToSequence(Tween sequence, Tween child, float? at)
    {
        if (child.InSequence || child.Started || Holds(child, sequence)) return;
        var data = sequence.Sequence!;
        var start = at ?? sequence.Duration;
        // The child now keeps time inside the sequence; the manager's list drops it at the end of its pass.
        child.InSequence = true;
        child.Elapsed = 0;
        _needsCompact = true;
        data.Children.Add(child);
        data.Starts.Add(start);
        sequence.Duration = Math.Max(sequence.Duration, start + EndTime(child));
    }

    static bool Holds(Tween outer, Tween inner)
    {
        if (outer == inner) return true;
        var children = outer.Children;
        for (var i = 0; i < children.Count; i++)
            if (Holds(children[i], inner)) return true;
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
        _needsCompact = false;
    }

    TweenHandle Vector(TweenKind kind, Transform t, Vector3 to, float duration)
    {
        var tw = Rent(kind, duration);
        tw.SetTarget(t);
        tw.To = new Vector4(to, 0);
        return new TweenHandle(this, tw);
    }

    TweenHandle Rotation(TweenKind kind, Transform t, Vector3 euler, float duration)
    {
        var tw = Rent(kind, duration);
        tw.SetTarget(t);
        tw.ToRotation = Euler.ToQuaternion(euler);
        return new TweenHandle(this, tw);
    }

    TweenHandle Control(TweenKind kind, Component control, Vector4 to, float duration)
    {
        var tw = Rent(kind, duration);
        tw.Control = control;
        tw.To = to;
        return new TweenHandle(this, tw);
    }

    TweenHandle Value(TweenKind kind, Delegate getter, Delegate setter, float to, float duration)
    {
        var tw = Rent(kind, duration);
        tw.Getter = getter;
        tw.Setter = setter;
        tw.To = new Vector4(to, 0, 0, 0);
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

    TweenShape RentShape(Tween t) => t.Shape = _shapes.Count > 0 ? _shapes.Pop() : new TweenShape();

    void EnsurePoints(TweenShape shape, int n)
    {
        if (shape.Points.Length >= n) return;
        _points.Return(shape.Points);
        shape.Points = _points.Rent(n);
    }

    void Release(Tween t)
    {
        if (t.Sequence is { } data)
        {
            for (var i = 0; i < data.Children.Count; i++)
            {
                var c = data.Children[i];
                c.Active = false;
                Release(c);
            }
            data.Children.Clear();
            data.Starts.Clear();
            data.Cursor = 0;
            _sequences.Push(data);
        }
        if (t.Shape is { } shape)
        {
            // Arrays go back by size, not with the shape: a shape is next used for a path or a shake alike.
            _points.Return(shape.Points);
            _lengths.Return(shape.Lengths);
            shape.Points = [];
            shape.Lengths = [];
            shape.PointCount = shape.LengthCount = 0;
            shape.Resolution = 10;
            _shapes.Push(shape);
        }
        t.Reset();
        t.Id = ++_nextId;
        t.Pooled = true;
        _pool.Push(t);
    }
}
