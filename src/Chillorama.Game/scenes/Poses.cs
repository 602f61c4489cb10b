using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>Helpers for camera and object poses. Camera poses never roll: yaw and pitch only, which keeps
/// the per-angle camera moves between them straight.</summary>
public static class Poses
{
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
    /// <paramref name="raise"/> of the half-screen above the middle (room for the tray strip below).
    /// </summary>
    public static (Vector3 Position, Vector3 Euler) Framing(Vector3 centre, Vector3 normal, float width, float height, float raise = 0.18f, float minDistance = 1.1f)
    {
        const float tanHalfV = 0.57735f;                // 60° vertical field of view on the reference screen
        const float tanHalfH = tanHalfV * 0.5625f;     // its 9:16 width
        var distance = MathF.Max(width * 0.5f / (tanHalfH * 0.92f), height * 0.5f / (tanHalfV * (0.78f - raise)));
        distance = MathF.Max(distance, minDistance);
        var euler = LookAlong(-normal);
        var rotation = Euler.ToQuaternion(euler);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var position = centre + Vector3.Normalize(normal) * distance - up * (raise * tanHalfV * distance);
        return (position, euler);
    }
}
