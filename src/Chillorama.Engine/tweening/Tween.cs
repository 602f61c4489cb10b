using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// One pooled tween or sequence. Game code holds a <see cref="TweenHandle"/>, never this object, because the
/// object is reused once the tween has ended.
/// The object is kept small, because every frame walks all of them: what only paths, shakes and sequences
/// need lives in pooled side objects, and rotations share the value slots with vectors.
/// </summary>
internal sealed class Tween
{
    public int Id;
    public TweenKind Kind;
    public bool Active;
    public bool Started;
    public bool InSequence;

    /// <summary>Ended because its target went away; a sequence holding it ends with it.</summary>
    public bool Vanished;

    /// <summary>Back in the pool; a stale entry of the manager's list must not release it twice.</summary>
    public bool Pooled;

    public Ease Ease = Ease.OutQuad;
    public float Duration;
    public float Delay;
    public float Elapsed;

    /// <summary>The frame the tween was made in: it plays from its start in that frame's tween step.</summary>
    public long BornFrame;

    // Targets: a transform or a control; Link ties a target-less tween (an integer) to an object's life.
    public Transform? Transform;
    public Component? Control;
    public GameObject? Link;
    // The life of the target's transform when the tween took it: a pooled copy back in use is not its target.
    public int TargetLife;

    public void SetTarget(Transform t)
    {
        Transform = t;
        TargetLife = t.Life;
    }

    public void SetLink(GameObject obj)
    {
        Link = obj;
        TargetLife = obj.Transform.Life;
    }

    // Start and end values: a vector in X, Y, Z, a single value in X, a rotation as a quaternion's X, Y, Z, W.
    public Vector4 From;
    public Vector4 To;

    public Action? OnStart;
    public Action? OnComplete;

    // A value tween's getter and setter: Func<int> and Action<int>, or Func<float> and Action<float>, by Kind.
    public Delegate? Getter;
    public Delegate? Setter;

    public TweenShape? Shape;
    public SequenceData? Sequence;

    public Vector3 From3 => new(From.X, From.Y, From.Z);
    public Vector3 To3 => new(To.X, To.Y, To.Z);

    public Quaternion FromRotation
    {
        get => new(From.X, From.Y, From.Z, From.W);
        set => From = new Vector4(value.X, value.Y, value.Z, value.W);
    }

    public Quaternion ToRotation
    {
        get => new(To.X, To.Y, To.Z, To.W);
        set => To = new Vector4(value.X, value.Y, value.Z, value.W);
    }

    /// <summary>A sequence's children, in insertion order; none for any other tween.</summary>
    public List<Tween> Children => Sequence?.Children ?? SequenceData.NoChildren;

    public GameObject? Owner => Transform?.GameObject ?? (Control is { IsAttached: true } c ? c.GameObject : null) ?? Link;

    public bool TargetGone => Owner is { IsDestroyed: true } || (Control is { IsAttached: false });

    /// <summary>Back to a blank tween; the side objects have been handed back by then.</summary>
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
        Getter = null;
        Setter = null;
        Shape = null;
        Sequence = null;
    }
}
