using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// One pooled tween or sequence. Game code holds a <see cref="TweenHandle"/>, never this object, because the
/// object is reused once the tween has ended.
/// </summary>
internal sealed class Tween
{
    public int Id;
    public TweenKind Kind;
    public bool Active;
    public bool Started;
    public bool InSequence;
    public bool Fresh;

    public float Duration;
    public float Delay;
    public float Elapsed;
    public Ease Ease = Ease.OutQuad;
    public Action? OnStart;
    public Action? OnComplete;

    // Targets: a transform or a control; Link ties a target-less tween (an integer) to an object's life.
    public Transform? Transform;
    public Component? Control;
    public GameObject? Link;

    // Values. Vectors carry floats in X; rotations use the quaternions.
    public Vector3 From;
    public Vector3 To;
    public Quaternion FromRotation;
    public Quaternion ToRotation;
    public Func<int>? IntGetter;
    public Action<int>? IntSetter;
    public Func<float>? FloatGetter;
    public Action<float>? FloatSetter;

    // Path waypoints (start point first, filled at start) and shake key rotations; buffers are reused.
    public Vector3[] Points = [];
    public int PointCount;
    public int Resolution;
    public Vector3 ShakeStrength;
    public int Vibrato;
    public float Randomness;
    public bool FadeOut;

    // Sequence children, in insertion order, with their start times.
    public readonly List<Tween> Children = [];
    public readonly List<float> ChildStart = [];

    public GameObject? Owner => Transform?.GameObject ?? (Control is { IsAttached: true } c ? c.GameObject : null) ?? Link;

    public bool TargetGone => Owner is { IsDestroyed: true } || (Control is { IsAttached: false });

    public void Reset()
    {
        Kind = TweenKind.Interval;
        Active = Started = InSequence = Fresh = false;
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
        Resolution = 10;
        Children.Clear();
        ChildStart.Clear();
    }

    public void EnsurePoints(int n)
    {
        if (Points.Length < n) Points = new Vector3[Math.Max(n, Points.Length * 2)];
    }
}
