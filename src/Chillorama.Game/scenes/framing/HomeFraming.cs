using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// On the camera's home pose: in a window wider than the phone, moves the pose so that the whole of
/// <see cref="outline"/> (the locker's cage, with the fridge and its open door inside) stands in the middle
/// of the window, as large as its height allows; the camera keeps its turn. The phone's pose, framed by
/// hand for the portrait screen, stands in narrower windows. Refitted when the window changes shape; the
/// camera reads the pose when it next goes home.
/// </summary>
public sealed class HomeFraming : WindowFittedPose
{
    /// <summary>The pose for the portrait phone screen.</summary>
    public Vector3 portraitPosition;
    public Vector3[] outline = [];

    /// <summary>The home pose marker, framed for the window whenever it is wider than the phone.</summary>
    public static GameObject Marker(Scene scene, string name, Vector3 position, Vector3 euler, Vector3[] outline)
    {
        var marker = Poses.Marker(scene, name, position, euler);
        var framing = marker.AddComponent<HomeFraming>();
        framing.portraitPosition = position;
        framing.outline = outline;
        return marker;
    }

    /// <summary>The eight corners of a box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Vector3[] BoxCorners(Vector3 min, Vector3 max)
    {
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++)
            corners[i] = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
        return corners;
    }

    protected override Vector3 PositionFor(float aspect) =>
        outline.Length > 0 && LandscapeFrame.Applies(aspect)
            ? Poses.Enclosing(outline, Transform.EulerAngles, LandscapeFrame.HomeBottom, LandscapeFrame.HomeTop, aspect, LandscapeFrame.HomeSide).Position
            : portraitPosition;
}
