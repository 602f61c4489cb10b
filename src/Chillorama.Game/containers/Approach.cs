using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The per-frame smoothing every mover, the camera and the doors use: each frame closes the fraction
/// t = frame time × speed (at most all) of what is left between an object and its target pose.
/// Positions and angles are world-space; angles go the short way round.
/// </summary>
public static class Approach
{
    /// <summary>The fraction of the remaining way covered this frame, in [0, 1].</summary>
    public static float Factor(float deltaTime, float speed) => Math.Clamp(deltaTime * speed, 0f, 1f);

    public static Vector3 Position(Vector3 current, Vector3 target, float t) => current + (target - current) * t;

    /// <summary>One angle (degrees, as reported in [0, 360)) moved by t of the shortest difference.</summary>
    public static float Angle(float current, float target, float t) => current + Angles.Delta(current, target) * t;

    public static Vector3 EulerAngles(Vector3 current, Vector3 target, float t) =>
        new(Angle(current.X, target.X, t), Angle(current.Y, target.Y, t), Angle(current.Z, target.Z, t));

    /// <summary>One step of a world position toward a point.</summary>
    public static void StepPosition(Transform moving, Vector3 target, float t)
    {
        var current = moving.Position;
        var next = Position(current, target, t);
        // A pose already reached is left untouched, so an object following itself never drifts.
        if (next != current) moving.Position = next;
    }

    /// <summary>One step of the world Euler angles toward a set of angles; the three are written together.</summary>
    public static void StepRotation(Transform moving, Vector3 targetEuler, float t)
    {
        var current = moving.EulerAngles;
        var next = EulerAngles(current, targetEuler, t);
        // Skipping the write keeps the rotation exact: Euler angles and back is not lossless.
        if (next != current) moving.EulerAngles = next;
    }

    /// <summary>One step of position, then of rotation, toward a pose read live from <paramref name="target"/>.</summary>
    public static void StepPose(Transform moving, Transform target, float t)
    {
        StepPosition(moving, target.Position, t);
        StepRotation(moving, target.EulerAngles, t);
    }
}
