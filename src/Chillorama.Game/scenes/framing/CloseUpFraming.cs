using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// On a container's close-up camera pose: frames the container's slot area for the window as it is, and
/// again whenever the window changes shape. In a landscape window the picture keeps the portrait
/// reference's height, so a pose framed for the phone would leave a drawer small in the middle; framed
/// for the window the whole container (its <see cref="outline"/>) stands in the middle, as large as the room
/// between the top bar, the tray strip and Undo and Done allows (<see cref="LandscapeFrame"/>; see
/// <see cref="Poses.Framing"/> for narrower windows). The movers read the pose live, so a camera on its
/// way follows a refit, and a camera at rest on it is taken along by its mover.
/// </summary>
public sealed class CloseUpFraming : WindowFittedPose
{
    public Vector3 centre;
    public Vector3 normal = Vector3.UnitZ;
    /// <summary>The area that must show: across and high, in the camera's frame.</summary>
    public Vector2 area = Vector2.One;
    public float raise = 0.18f;
    /// <summary>The corners of everything the container is made of, where it stands for the close-up. In a
    /// window wider than the phone the pose frames these instead of the flat area: the drawer's front, a
    /// box's walls and the stacks show whole, as large as the room between the bars allows.</summary>
    public Vector3[]? outline;

    /// <summary>A close-up pose marker framing <paramref name="area"/> round <paramref name="centre"/>.</summary>
    public static GameObject Marker(Scene scene, string name, Vector3 centre, Vector3 normal, Vector2 area, float raise)
    {
        var (position, euler) = Poses.Framing(centre, normal, area.X, area.Y, raise);
        var marker = Poses.Marker(scene, name, position, euler);
        var framing = marker.AddComponent<CloseUpFraming>();
        (framing.centre, framing.normal, framing.area, framing.raise) = (centre, normal, area, raise);
        return marker;
    }

    protected override Vector3 PositionFor(float aspect) =>
        outline is { Length: > 0 } && LandscapeFrame.Applies(aspect)
            ? Landscape(aspect)
            : Poses.Framing(centre, normal, area.X, area.Y, raise, screenAspect: aspect).Position;

    /// <summary>Nearer than this to the slots a box's stacks are seen so much from the side that a full
    /// neighbour hides a slot left empty, and the container could not be finished.</summary>
    public const float MinDistance = 1.1f;

    Vector3 Landscape(float aspect)
    {
        var euler = Poses.LookAlong(-normal);
        var position = Poses.Enclosing(outline!, euler, LandscapeFrame.CloseUpBottom, LandscapeFrame.CloseUpTop, aspect, LandscapeFrame.CloseUpSide(aspect)).Position;
        var forward = -Vector3.Normalize(normal);
        var distance = Vector3.Dot(centre - position, forward);
        return distance < MinDistance ? position - forward * (MinDistance - distance) : position;
    }
}
