using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>Helpers for camera and object poses. Camera poses never roll: yaw and pitch only, which keeps
/// the per-angle camera moves between them straight.</summary>
public static class Poses
{
    /// <summary>Width over height of the portrait phone screen the scenes are framed for (9 : 16).</summary>
    public const float ReferenceAspect = 0.5625f;

    /// <summary>Euler angles (pitch down, yaw, no roll) of a camera looking along <paramref name="forward"/>.</summary>
    public static Vector3 LookAlong(Vector3 forward)
    {
        forward = Vector3.Normalize(forward);
        var yaw = MathF.Atan2(forward.X, forward.Z) * Angles.Rad2Deg;
        var pitch = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * Angles.Rad2Deg;
        return new Vector3(Angles.Normalize(pitch), Angles.Normalize(yaw), 0);
    }

    /// <summary>An empty object marking a pose (a camera position, a door's closed turn).</summary>
    public static GameObject Marker(Scene scene, string name, Vector3 position, Vector3 euler, Transform? parent = null)
    {
        var o = scene.Create(name, parent);
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        return o;
    }

    /// <summary>
    /// A camera pose that frames a flat area: it looks along −<paramref name="normal"/> at
    /// <paramref name="centre"/> from far enough for an area <paramref name="width"/> across (camera x) and
    /// <paramref name="height"/> high (camera y) to fit a portrait view, with the area shown
    /// <paramref name="raise"/> of the half-screen above the middle (room for the tray strip below). By
    /// default for the portrait reference screen; a wider <paramref name="screenAspect"/> (width over height:
    /// a landscape window, whose view keeps the reference's 60 degrees of height) frames for that window, and
    /// the area comes nearer to fill its height. A narrower window keeps the reference pose, which its wider
    /// view already shows whole: framed nearer through that wide view, the stacks of a full box hid a slot
    /// left empty at its edge, so that the box could not be finished.
    /// </summary>
    public static (Vector3 Position, Vector3 Euler) Framing(Vector3 centre, Vector3 normal, float width, float height, float raise = 0.18f,
        float minDistance = 1.1f, float screenAspect = ReferenceAspect)
    {
        var aspect = MathF.Max(screenAspect, ReferenceAspect);
        var tanHalfV = MathF.Tan(CameraTransitions.FittedFieldOfView(aspect) * 0.5f * Angles.Deg2Rad);
        var tanHalfH = tanHalfV * aspect;
        // The slots stand up from the flat area toward the camera, so their near sides look wider than it. In
        // a window hardly wider than high (4 : 3) the width binds, and a door bin seen from the side ran
        // off the window's edges at 0.92 of the half-width; the phone's pose keeps its margin.
        var side = aspect > ReferenceAspect + 1e-4f ? 0.84f : 0.92f;
        var distance = MathF.Max(width * 0.5f / (tanHalfH * side), height * 0.5f / (tanHalfV * (0.78f - raise)));
        distance = MathF.Max(distance, minDistance);
        var euler = LookAlong(-normal);
        var rotation = Euler.ToQuaternion(euler);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var position = centre + Vector3.Normalize(normal) * distance - up * (raise * tanHalfV * distance);
        return (position, euler);
    }

    /// <summary>
    /// The nearest camera pose looking along −<paramref name="normal"/> that keeps every one of
    /// <paramref name="points"/> in a portrait view of the reference screen (9 : 16 at 60 degrees), inside
    /// the sides and between <paramref name="bottom"/> and <paramref name="top"/> (heights on the screen from
    /// −1 at its foot to 1 at its head). For a shape no flat area describes, such as a fridge with its
    /// doors swung wide toward the viewer.
    /// </summary>
    public static (Vector3 Position, Vector3 Euler) Enclosing(IEnumerable<Vector3> points, Vector3 normal, float bottom, float top) =>
        Enclosing(points, LookAlong(-normal), bottom, top, ReferenceAspect, 0.92f);

    /// <summary>
    /// As <see cref="Enclosing(IEnumerable{Vector3}, Vector3, float, float)"/>, for a camera turned to
    /// <paramref name="euler"/> on a screen of <paramref name="aspect"/> (width over height) with the field of
    /// view the camera fits to it, the points kept within <paramref name="side"/> of the half-width on
    /// either side of the middle: a window's own shape rather than the phone's.
    /// </summary>
    public static (Vector3 Position, Vector3 Euler) Enclosing(IEnumerable<Vector3> points, Vector3 euler, float bottom, float top, float aspect, float side)
    {
        var tanHalfV = MathF.Tan(CameraTransitions.FittedFieldOfView(aspect) * 0.5f * Angles.Deg2Rad);
        var across = tanHalfV * aspect * side;
        var rotation = Euler.ToQuaternion(euler);
        var toCamera = Quaternion.Inverse(rotation);
        // In the camera's frame (x right, y up, z ahead) a point p is in view of a camera at c when
        // |p.x − c.x| ≤ across·(p.z − c.z) and bottom·v ≤ p.y − c.y ≤ top·v with v = tanHalfV·(p.z − c.z):
        // each bound is a half-plane in (c.x, c.z) or (c.y, c.z), so the nearest c.z meets the tightest two.
        float leftMost = float.MinValue, rightMost = float.MaxValue, lowMost = float.MinValue, highMost = float.MaxValue;
        float up = top * tanHalfV, down = -bottom * tanHalfV;
        foreach (var point in points)
        {
            var p = Vector3.Transform(point, toCamera);
            leftMost = MathF.Max(leftMost, p.X - across * p.Z);
            rightMost = MathF.Min(rightMost, p.X + across * p.Z);
            lowMost = MathF.Max(lowMost, p.Y - up * p.Z);
            highMost = MathF.Min(highMost, p.Y + down * p.Z);
        }
        var z = MathF.Min((rightMost - leftMost) / (2 * across), (highMost - lowMost) / (up + down));
        var x = (leftMost + rightMost) * 0.5f;
        var y = (lowMost + up * z + highMost - down * z) * 0.5f;
        return (Vector3.Transform(new Vector3(x, y, z), rotation), euler);
    }

    /// <summary>
    /// <paramref name="position"/>, a camera turned to <paramref name="euler"/> on a screen of
    /// <paramref name="aspect"/>, moved along its own x so that <paramref name="points"/> stand as far from
    /// the left edge as from the right, keeping them within <paramref name="side"/> of the half-width. The
    /// nearest enclosing view of points at different depths, bound by the height, centres its bounds rather
    /// than their picture, and stands a little to one side.
    /// </summary>
    public static Vector3 CentredAcross(IReadOnlyCollection<Vector3> points, Vector3 position, Vector3 euler, float aspect, float side)
    {
        var across = MathF.Tan(CameraTransitions.FittedFieldOfView(aspect) * 0.5f * Angles.Deg2Rad) * aspect * side;
        var rotation = Euler.ToQuaternion(euler);
        var toCamera = Quaternion.Inverse(rotation);
        var c = Vector3.Transform(position, toCamera);
        var local = points.Select(p => Vector3.Transform(p, toCamera)).ToArray();
        // Each point's place across the picture falls as the camera moves right; the camera may go as far
        // either way as keeps every point inside the sides.
        float lo = float.MinValue, hi = float.MaxValue;
        foreach (var p in local)
        {
            lo = MathF.Max(lo, p.X - across * (p.Z - c.Z));
            hi = MathF.Min(hi, p.X + across * (p.Z - c.Z));
        }
        if (lo > hi) return position;
        float Imbalance(float x)
        {
            float left = float.MaxValue, right = float.MinValue;
            foreach (var p in local)
            {
                var at = (p.X - x) / (p.Z - c.Z);
                (left, right) = (MathF.Min(left, at), MathF.Max(right, at));
            }
            return left + right;
        }
        for (var i = 0; i < 40; i++)
        {
            var mid = (lo + hi) * 0.5f;
            if (Imbalance(mid) > 0) lo = mid; else hi = mid;
        }
        return Vector3.Transform(c with { X = (lo + hi) * 0.5f }, rotation);
    }

    /// <summary>The eight corners of every renderer's own box below <paramref name="root"/>, in world space.</summary>
    public static IEnumerable<Vector3> Corners(GameObject root)
    {
        if (root.GetComponent<MeshRenderer>() is { Mesh: { } mesh } renderer)
        {
            var b = mesh.Bounds;
            var toWorld = renderer.Transform.LocalToWorldMatrix;
            for (var i = 0; i < 8; i++)
                yield return Vector3.Transform(new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z), toWorld);
        }
        foreach (var child in root.Transform.Children)
        foreach (var corner in Corners(child.GameObject))
            yield return corner;
    }
}
