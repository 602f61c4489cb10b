using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// On the camera's home pose: in a window wider than the phone, moves the pose so that the whole of
/// <see cref="outline"/> (the locker's cage, with the fridge and its open door inside) and of
/// <see cref="aside"/> (the gate, swung open beside the cage) shows, below the top bar, with the cage as
/// near the middle as <see cref="lean"/> lets it be; the camera keeps its turn. The phone's pose, framed by
/// hand for the portrait screen, stands in narrower windows. Refitted when the window changes shape; the
/// camera reads the pose when it next goes home, or is taken along if it stands there.
/// </summary>
public sealed class HomeFraming : WindowFittedPose
{
    /// <summary>The pose for the portrait phone screen.</summary>
    public Vector3 portraitPosition;
    public Vector3[] outline = [];
    public Vector3[] aside = [];
    /// <summary>The lowest the view may show them, from −1 at the window's foot to 1 at its head.</summary>
    public float bottom = LandscapeFrame.HomeBottom;

    /// <summary>How far the view leans toward <see cref="aside"/>, from 0 (the outline in the middle, the view
    /// stepping back until the aside fits on its side as well as the mirror of it would on the other) to 1
    /// (the nearest view of both, the outline wherever that leaves it). The gate swung open is nearly as
    /// wide as the cage and lies nearer the camera: kept in the middle the cage stood small; fitted tight
    /// it stood at the window's left edge and no longer read as the scene's centre.</summary>
    public float lean = 0.5f;

    /// <summary>The home pose marker, framed for the window whenever it is wider than the phone.</summary>
    public static HomeFraming Marker(Scene scene, string name, Vector3 position, Vector3 euler, Vector3[] outline)
    {
        var marker = Poses.Marker(scene, name, position, euler);
        var framing = marker.AddComponent<HomeFraming>();
        framing.portraitPosition = position;
        framing.outline = outline;
        return framing;
    }

    /// <summary>The eight corners of a box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Vector3[] BoxCorners(Vector3 min, Vector3 max)
    {
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++)
            corners[i] = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
        return corners;
    }

    protected override Vector3 PositionFor(float aspect)
    {
        if (outline.Length == 0 || !LandscapeFrame.Applies(aspect)) return portraitPosition;
        var euler = Transform.EulerAngles;
        Vector3 Enclose(IEnumerable<Vector3> points) =>
            Poses.Enclosing(points, euler, bottom, LandscapeFrame.HomeTop, aspect, LandscapeFrame.HomeSide).Position;
        if (aside.Length == 0) return Poses.CentredAcross(outline, Enclose(outline), euler, aspect, LandscapeFrame.HomeSide);
        // Every pose that shows all the points is a solution of the same linear bounds, so a blend of two
        // of them shows all of them too.
        var centred = Enclose([.. outline, .. aside, .. Mirrored(aside, euler)]);
        var tight = Enclose([.. outline, .. aside]);
        return Vector3.Lerp(centred, tight, Math.Clamp(lean, 0f, 1f));
    }

    /// <summary><paramref name="points"/> mirrored across the upright plane through the outline's middle, as
    /// a camera turned to <paramref name="euler"/> sees it: a view that shows both stands square on that
    /// middle.</summary>
    IEnumerable<Vector3> Mirrored(Vector3[] points, Vector3 euler)
    {
        var rotation = Euler.ToQuaternion(euler);
        var toCamera = Quaternion.Inverse(rotation);
        float left = float.MaxValue, right = float.MinValue;
        foreach (var p in outline)
        {
            var x = Vector3.Transform(p, toCamera).X;
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
        }
        var middle = (left + right) * 0.5f;
        foreach (var p in points)
        {
            var c = Vector3.Transform(p, toCamera);
            yield return Vector3.Transform(c with { X = 2 * middle - c.X }, rotation);
        }
    }
}
