using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// One pooled tween or sequence. Game code holds a <see cref="TweenHandle"/>, never this object, because the
/// object is reused once the tween has ended.
/// </summary>
internal sealed class Tween
{
    // The fields every frame touches come first.
    public int Id;
    public TweenKind Kind;
    public bool Active;
    public bool Started;
    public bool InSequence;
    public Ease Ease = Ease.OutQuad;
    public float Duration;
    public float Delay;
    public float Elapsed;
    public Transform? Transform;
    public Component? Control;
    public GameObject? Link;
    public Vector3 From;
    public Vector3 To;

    /// <summary>The frame the tween was made in: it plays from its start in that frame's tween step.</summary>
    public long BornFrame;

    /// <summary>Ended because its target went away; a sequence holding it ends with it.</summary>
    public bool Vanished;

    /// <summary>Back in the pool; a stale entry of the manager's list must not release it twice.</summary>
    public bool Pooled;

    public Action? OnStart;
    public Action? OnComplete;

    public Quaternion FromRotation;
    public Quaternion ToRotation;
    public Func<int>? IntGetter;
    public Action<int>? IntSetter;
    public Func<float>? FloatGetter;
    public Action<float>? FloatSetter;

    // Path waypoints (start point first, filled at start) and shake key rotations, in pooled arrays.
    public Vector3[] Points = [];
    public int PointCount;
    public int Resolution = 10;
    // Path: arc length at each of Resolution samples per segment, so the path is walked at an even speed.
    public float[] Lengths = [];
    public int LengthCount;
    public Vector3 ShakeStrength;
    public int Vibrato;
    public float Randomness;
    public bool FadeOut;

    // Sequence children, in insertion order, with their start times, and how far playback has got. Only a
    // sequence has lists of its own (pooled by the manager); every other tween shares the empty ones.
    public static readonly List<Tween> NoChildren = [];
    public static readonly List<float> NoStarts = [];
    public List<Tween> Children = NoChildren;
    public List<float> ChildStart = NoStarts;
    public float Cursor;

    public GameObject? Owner => Transform?.GameObject ?? (Control is { IsAttached: true } c ? c.GameObject : null) ?? Link;

    public bool TargetGone => Owner is { IsDestroyed: true } || (Control is { IsAttached: false });

    public void Reset()
    {
        Kind = TweenKind.Interval;
        Active = Started = InSequence = Vanished = false;
        Duration = Delay = Elapsed = 0;
        Ease = Ease.OutQuad;
        OnStart = OnComplete = null;
        Transform = null;
        Control = null;
        Link = null;
        IntGetter = null;
        IntSetter = null;
        FloatGetter = null;
        FloatSetter = null;
        PointCount = 0;
        LengthCount = 0;
        Resolution = 10;
        Cursor = 0;
    }

    public void EnsurePoints(int n, BufferPool<Vector3> pool)
    {
        if (Points.Length >= n) return;
        pool.Return(Points);
        Points = pool.Rent(n);
    }

    public void EnsureLengths(int n, BufferPool<float> pool)
    {
        if (Lengths.Length >= n) return;
        pool.Return(Lengths);
        Lengths = pool.Rent(n);
    }

    /// <summary>Hands the arrays back, so a pooled tween object stays small whatever it was last.</summary>
    public void ReturnBuffers(BufferPool<Vector3> points, BufferPool<float> lengths)
    {
        points.Return(Points);
        Points = [];
        lengths.Return(Lengths);
        Lengths = [];
    }
}
