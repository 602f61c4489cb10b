using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A camera move that swings round a point instead of cutting straight across: distance, height angle and
/// bearing about the point each go their share of the way, and the camera looks at a focus that slides
/// from the start view's to the end view's, so it faces the point the whole way and arrives exactly on the
/// end pose. Moved straight with its yaw turning half a turn (from in front of the bear to behind its head),
/// a camera half-way looks sideways past the fridge, at nothing but sky and floor.
/// </summary>
public struct OrbitLeg
{
    Vector3 _fromPosition;
    Vector3 _fromForward;
    float _progress;

    public Transform? Target { get; private set; }

    /// <summary>A new leg from the camera's pose as it stands toward <paramref name="target"/>.</summary>
    public void Begin(Transform camera, Transform target)
    {
        (_fromPosition, _fromForward, _progress, Target) = (camera.Position, camera.Forward, 0f, target);
    }

    /// <summary>Covers the fraction <paramref name="t"/> of what is left of the leg and puts the camera there.</summary>
    public void Step(Transform camera, Vector3 centre, float t)
    {
        if (Target is null) return;
        _progress += (1f - _progress) * Math.Clamp(t, 0f, 1f);
        var (position, euler) = PoseAt(_fromPosition, _fromForward, Target.Position, Target.Forward, centre, _progress);
        if (camera.Position != position) camera.Position = position;
        if (camera.EulerAngles != euler) camera.EulerAngles = euler;
    }

    /// <summary>Puts the camera on the end pose: the rest of the leg in one step.</summary>
    public readonly void Land(Transform camera)
    {
        if (Target is null) return;
        camera.Position = Target.Position;
        camera.EulerAngles = Target.EulerAngles;
    }

    /// <summary>The camera's pose at <paramref name="progress"/> (0 the start, 1 the end) of a swing round
    /// <paramref name="centre"/> between two views.</summary>
    public static (Vector3 Position, Vector3 Euler) PoseAt(Vector3 fromPosition, Vector3 fromForward, Vector3 toPosition, Vector3 toForward,
        Vector3 centre, float progress)
    {
        var fromFocus = Focus(fromPosition, fromForward, centre);
        var toFocus = Focus(toPosition, toForward, centre);
        var (r0, up0, around0) = Spherical(fromPosition - fromFocus);
        var (r1, up1, around1) = Spherical(toPosition - toFocus);
        var focus = Vector3.Lerp(fromFocus, toFocus, progress);
        var r = r0 + (r1 - r0) * progress;
        var up = (up0 + (up1 - up0) * progress) * Angles.Deg2Rad;
        var around = (around0 + Angles.Delta(around0, around1) * progress) * Angles.Deg2Rad;
        var offset = r * new Vector3(MathF.Cos(up) * MathF.Sin(around), MathF.Sin(up), MathF.Cos(up) * MathF.Cos(around));
        var position = focus + offset;
        return (position, Poses.LookAlong(-offset));
    }

    // The point of a view's line of sight nearest the centre: the camera looks at it, and faces the centre.
    static Vector3 Focus(Vector3 position, Vector3 forward, Vector3 centre) =>
        position + forward * MathF.Max(Vector3.Dot(centre - position, forward), 0.5f);

    static (float Radius, float Up, float Around) Spherical(Vector3 offset)
    {
        var r = offset.Length();
        var up = MathF.Asin(Math.Clamp(offset.Y / r, -1f, 1f)) * Angles.Rad2Deg;
        var around = MathF.Atan2(offset.X, offset.Z) * Angles.Rad2Deg;
        return (r, up, around);
    }
}
