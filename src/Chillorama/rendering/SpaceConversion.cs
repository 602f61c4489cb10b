using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// The engine is left-handed (Y up, +Z forward); OpenGL is right-handed with the camera looking down -Z.
/// Flipping Z carries one into the other without mirroring the picture: X stays to the right and a
/// camera's +Z forward becomes its -Z. Faces keep their on-screen winding (see <see cref="MeshConversion"/>). Matrices here are System.Numerics row-vector matrices (<c>v * M</c>);
/// <see cref="ToRaylib"/> turns one into the column-major layout Raylib expects.
/// </summary>
internal static class SpaceConversion
{
    public static Vector3 ToRender(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>S·M·S with S = diag(1, 1, −1, 1): the same transform seen in render space.</summary>
    public static Matrix4x4 ToRender(in Matrix4x4 m)
    {
        var r = m;
        r.M13 = -m.M13;
        r.M23 = -m.M23;
        r.M43 = -m.M43;
        r.M31 = -m.M31;
        r.M32 = -m.M32;
        r.M34 = -m.M34;
        return r;
    }

    /// <summary>Raylib's matrices are laid out for column vectors.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>World (render space) to camera space for a camera at an engine pose.</summary>
    public static Matrix4x4 View(Vector3 enginePosition, Quaternion engineRotation)
    {
        var cameraToWorld = ToRender(Matrix4x4.CreateFromQuaternion(engineRotation) * Matrix4x4.CreateTranslation(enginePosition));
        Matrix4x4.Invert(cameraToWorld, out var view);
        return view;
    }

    /// <summary>An OpenGL perspective projection (clip z in [−w, w]) for a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * 0.5f * Angles.Deg2Rad);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>Engine world point to clip space: what the GPU computes for a vertex.</summary>
    public static Matrix4x4 EngineToClip(Camera camera, float aspect)
    {
        var flip = Matrix4x4.CreateScale(1, 1, -1);
        return flip * View(camera.Transform.Position, camera.Transform.Rotation) * Perspective(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
    }
}
