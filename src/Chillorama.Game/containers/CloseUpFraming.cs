using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// On a container's close-up camera pose: frames the container's slot area for the window as it is, and
/// again whenever the window changes shape. In a landscape window the picture keeps the portrait
/// reference's height, so a pose framed for the phone would leave a drawer small in the middle; framed
/// for the window it comes as near as the height between the top bar and the tray strip allows (see
/// <see cref="Poses.Framing"/> for narrower windows). The movers read the pose live, so a camera on its
/// way follows a refit, and a camera at rest on it is taken along by its mover.
/// </summary>
public sealed class CloseUpFraming : Behaviour
{
    public Vector3 centre;
    public Vector3 normal = Vector3.UnitZ;
    /// <summary>The area that must show: across and high, in the camera's frame.</summary>
    public Vector2 area = Vector2.One;
    public float raise = 0.18f;

    (int Width, int Height) _fittedTo;

    /// <summary>A close-up pose marker framing <paramref name="area"/> round <paramref name="centre"/>.</summary>
    public static GameObject Marker(Scene scene, string name, Vector3 centre, Vector3 normal, Vector2 area, float raise)
    {
        var (position, euler) = Poses.Framing(centre, normal, area.X, area.Y, raise);
        var marker = Poses.Marker(scene, name, position, euler);
        var framing = marker.AddComponent<CloseUpFraming>();
        (framing.centre, framing.normal, framing.area, framing.raise) = (centre, normal, area, raise);
        return marker;
    }

    protected override void Awake() => Fit();

    protected override void Update() => Fit();

    void Fit()
    {
        var screen = Runtime.Screen;
        // A minimised window reports no size: the pose it had stands.
        if (screen.Width <= 0 || screen.Height <= 0 || _fittedTo == (screen.Width, screen.Height)) return;
        _fittedTo = (screen.Width, screen.Height);
        var (position, _) = Poses.Framing(centre, normal, area.X, area.Y, raise, screenAspect: (float)screen.Width / screen.Height);
        Transform.Position = position;
    }
}
