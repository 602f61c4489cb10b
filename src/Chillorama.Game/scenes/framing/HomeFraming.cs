using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// On the camera's home pose: in a window wider than the phone, moves the pose so that the whole of
/// <see cref="outline"/> (the locker's cage with the fridge and its open door inside, or a bonus fridge with
/// its doors open) and of <see cref="aside"/> (the gate, swung open beside the cage) shows between the top
/// bar and <see cref="bottom"/>, with <see cref="middle"/> (the fridge's cabinet) in the middle of the
/// window, or else the picture of the whole; the camera keeps its turn. The phone's pose, framed by hand
/// for the portrait screen, stands in narrower windows. Refitted when the window changes shape; the camera
/// reads the pose when it next goes home, or is taken along if it stands there.
/// </summary>
public sealed class HomeFraming : WindowFittedPose
{
    /// <summary>The pose for the portrait phone screen.</summary>
    public Vector3 portraitPosition;
    public Vector3[] outline = [];
    public Vector3[] aside = [];
    /// <summary>What stands square in the middle. The gate swung open is nearly as wide as the cage and lies
    /// nearer the camera: fitted tight, the cage stood at the window's left edge; centred on the cage, the
    /// fridge stood right of the middle and the cage smaller still.</summary>
    public Vector3[] middle = [];
    /// <summary>The lowest the view may show them, from −1 at the window's foot to 1 at its head.</summary>
    public float bottom = LandscapeFrame.HomeBottom;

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
        Vector3[] shown = [.. outline, .. aside];
        Vector3 Enclose(IEnumerable<Vector3> points) =>
            Poses.Enclosing(points, euler, bottom, LandscapeFrame.HomeTop, aspect, LandscapeFrame.HomeSide).Position;
        return middle.Length == 0
            ? Poses.CentredAcross(shown, Enclose(shown), euler, aspect, LandscapeFrame.HomeSide)
            : Enclose([.. shown, .. Mirrored(shown, euler)]);
    }

    /// <summary><paramref name="points"/> mirrored across the upright plane through the middle of
    /// <see cref="middle"/>, as a camera turned to <paramref name="euler"/> sees it: the nearest view that shows
    /// both stands square on that middle.</summary>
    IEnumerable<Vector3> Mirrored(Vector3[] points, Vector3 euler)
    {
        var rotation = Euler.ToQuaternion(euler);
        var toCamera = Quaternion.Inverse(rotation);
        float left = float.MaxValue, right = float.MinValue;
        foreach (var p in middle)
        {
            var x = Vector3.Transform(p, toCamera).X;
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
        }
        var centre = (left + right) * 0.5f;
        foreach (var p in points)
        {
            var c = Vector3.Transform(p, toCamera);
            yield return Vector3.Transform(c with { X = 2 * centre - c.X }, rotation);
        }
    }
}
