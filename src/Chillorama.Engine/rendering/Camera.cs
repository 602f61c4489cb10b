using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// A perspective camera looking along its object's +Z. Screen points are pixels with the origin at the
/// bottom left of the window; <see cref="Viewport"/> is the part of the window it draws into (0 to 1).
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 200f;

    /// <summary>Cameras draw in increasing depth order.</summary>
    public float Depth { get; set; }

    /// <summary>x, y, width, height as fractions of the window, origin bottom left.</summary>
    public Vector4 Viewport { get; set; } = new(0, 0, 1, 1);
    public CameraClear Clear { get; set; } = CameraClear.Sky;
    public Color Background { get; set; } = new(0.2f, 0.22f, 0.28f);

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public uint CullingMask { get; set; } = uint.MaxValue;

    public bool Sees(GameObject obj) => (CullingMask & (1u << obj.Layer)) != 0;

    /// <summary>The viewport in window pixels: x, y (bottom left), width, height.</summary>
    public Vector4 PixelRect
    {
        get
        {
            var s = Runtime.Screen;
            return new Vector4(Viewport.X * s.Width, Viewport.Y * s.Height, Viewport.Z * s.Width, Viewport.W * s.Height);
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.W <= 0 ? 1f : r.Z / r.W;
        }
    }

    /// <summary>A ray from the camera through a window pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var dir = Vector3.Normalize(Vector3.Transform(ViewDirection(screen), Transform.Rotation));
        return new Ray(Transform.Position, dir);
    }

    /// <summary>The world point at <paramref name="screen"/>.Z units in front of the camera under pixel (x, y).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var view = ViewDirection(new Vector2(screen.X, screen.Y)) * screen.Z;
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    /// <summary>Window pixels (x, y) and the depth along the camera's forward axis (z).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var r = PixelRect;
        var tan = MathF.Tan(FieldOfView * 0.5f * Angles.Deg2Rad);
        if (MathF.Abs(local.Z) < 1e-6f) return new Vector3(r.X + r.Z * 0.5f, r.Y + r.W * 0.5f, 0);
        var ndcX = local.X / (local.Z * tan * Aspect);
        var ndcY = local.Y / (local.Z * tan);
        return new Vector3(r.X + (ndcX + 1f) * 0.5f * r.Z, r.Y + (ndcY + 1f) * 0.5f * r.W, local.Z);
    }

    /// <summary>Camera-space direction (z = 1) through a window pixel.</summary>
    Vector3 ViewDirection(Vector2 screen)
    {
        var r = PixelRect;
        var ndcX = r.Z <= 0 ? 0 : (screen.X - r.X) / r.Z * 2f - 1f;
        var ndcY = r.W <= 0 ? 0 : (screen.Y - r.Y) / r.W * 2f - 1f;
        var tan = MathF.Tan(FieldOfView * 0.5f * Angles.Deg2Rad);
        return new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f);
    }
}
