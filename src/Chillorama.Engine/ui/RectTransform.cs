using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// Places a UI object inside its parent's rectangle: anchors (fractions of the parent), a pivot (fraction
/// of its own size), an anchored position and a size delta in reference units. The object's
/// <see cref="Transform"/> position is kept equal to its pivot's window position (pixels, origin bottom left),
/// and moving the transform moves the anchored position with it.
/// </summary>
public sealed class RectTransform : Component
{
    int _syncedVersion = -1;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public float AnchoredX
    {
        get => AnchoredPosition.X;
        set => AnchoredPosition = AnchoredPosition with { X = value };
    }

    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();
    public float ScaleFactor => Canvas?.ScaleFactor ?? 1f;

    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The rectangle in window pixels: x, y of the bottom-left corner, width, height.</summary>
    public Vector4 ScreenRect
    {
        get
        {
            SyncFromTransform();
            var (min, size) = Compute();
            return new Vector4(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>The size in reference units.</summary>
    public Vector2 Size
    {
        get
        {
            var r = ScreenRect;
            var k = ScaleFactor;
            return new Vector2(r.Z / k, r.W / k);
        }
    }

    public bool Contains(Vector2 screenPoint)
    {
        var r = ScreenRect;
        return screenPoint.X >= r.X && screenPoint.X <= r.X + r.Z && screenPoint.Y >= r.Y && screenPoint.Y <= r.Y + r.W;
    }

    /// <summary>
    /// Brings transform and anchors into agreement: a transform moved by someone else (a tween, a flight)
    /// moves the anchored position; otherwise the transform is placed at the pivot.
    /// </summary>
    internal void Sync()
    {
        SyncFromTransform();
        var (min, size) = Compute();
        var pivotPos = min + size * Pivot;
        var pos = Transform.Position;
        if (MathF.Abs(pos.X - pivotPos.X) > 1e-3f || MathF.Abs(pos.Y - pivotPos.Y) > 1e-3f)
            Transform.Position = new Vector3(pivotPos, pos.Z);
        _syncedVersion = Transform.Version;
    }

    void SyncFromTransform()
    {
        if (_syncedVersion < 0 || _syncedVersion == Transform.Version) return;
        // The transform was moved since the last layout: carry the move into the anchored position.
        var (min, size) = Compute();
        var pivotPos = min + size * Pivot;
        var pos = Transform.Position;
        var k = ScaleFactor;
        AnchoredPosition += new Vector2(pos.X - pivotPos.X, pos.Y - pivotPos.Y) / k;
        _syncedVersion = Transform.Version;
    }

    (Vector2 Min, Vector2 Size) Compute()
    {
        // A canvas's own rectangle is the window, whatever its anchors say: it is what the UI is laid out in.
        if (GameObject.GetComponent<Canvas>() is not null)
        {
            var screen = Runtime.Screen;
            return (Vector2.Zero, new Vector2(screen.Width, screen.Height));
        }
        Vector2 pMin, pSize;
        var parent = ParentRect;
        if (parent is not null)
        {
            var r = parent.ScreenRect;
            pMin = new Vector2(r.X, r.Y);
            pSize = new Vector2(r.Z, r.W);
        }
        else
        {
            var s = Runtime.Screen;
            pMin = Vector2.Zero;
            pSize = new Vector2(s.Width, s.Height);
        }
        var k = ScaleFactor;
        var aMin = pMin + AnchorMin * pSize;
        var aMax = pMin + AnchorMax * pSize;
        var size = aMax - aMin + SizeDelta * k;
        var pivotPos = Vector2.Lerp(aMin, aMax, Pivot) + AnchoredPosition * k;
        return (pivotPos - size * Pivot, size);
    }
}
