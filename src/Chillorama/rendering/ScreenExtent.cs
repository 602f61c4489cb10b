using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// The window pixels a draw can touch: its mesh's box carried to the screen, rounded outward and widened
/// by a pixel, so that every pixel the rasteriser fills lies inside. A box that reaches behind the camera
/// may cover anything, so it gets the whole viewport.
/// </summary>
internal static class ScreenExtent
{
    // Nearer than this (in clip w) the projection of a corner is no longer trustworthy.
    const float NearestW = 1e-4f;

    /// <param name="localBounds">The mesh's box in the engine's space, as the mesh stores it.</param>
    /// <param name="model">The draw's model matrix, render space, Raylib's layout (as recorded).</param>
    /// <param name="viewProjection">Render-space world to clip, row-vector layout.</param>
    /// <param name="viewport">The camera's pixels.</param>
    public static PixelRect Of(in Bounds localBounds, in Matrix4x4 model, in Matrix4x4 viewProjection, PixelRect viewport)
    {
        var toClip = Matrix4x4.Transpose(model) * viewProjection;
        // Render space flips the engine's Z (see SpaceConversion); the box flips with it.
        var c = localBounds.Center;
        var centre = Vector4.Transform(new Vector4(c.X, c.Y, -c.Z, 1), toClip);
        var e = localBounds.Extents;
        var ax = new Vector4(toClip.M11, toClip.M12, toClip.M13, toClip.M14) * e.X;
        var ay = new Vector4(toClip.M21, toClip.M22, toClip.M23, toClip.M24) * e.Y;
        var az = new Vector4(toClip.M31, toClip.M32, toClip.M33, toClip.M34) * e.Z;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var corner = 0; corner < 8; corner++)
        {
            var p = centre + ((corner & 1) == 0 ? ax : -ax) + ((corner & 2) == 0 ? ay : -ay) + ((corner & 4) == 0 ? az : -az);
            if (!(p.W > NearestW)) return viewport;
            var x = p.X / p.W;
            var y = p.Y / p.W;
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y);
            maxY = MathF.Max(maxY, y);
        }
        // Clamped first, so that a far-off corner cannot overflow the pixel arithmetic.
        var x0 = (int)MathF.Floor(viewport.X + (Math.Clamp(minX, -1f, 1f) * 0.5f + 0.5f) * viewport.Width) - 1;
        var x1 = (int)MathF.Ceiling(viewport.X + (Math.Clamp(maxX, -1f, 1f) * 0.5f + 0.5f) * viewport.Width) + 1;
        var y0 = (int)MathF.Floor(viewport.Y + (Math.Clamp(minY, -1f, 1f) * 0.5f + 0.5f) * viewport.Height) - 1;
        var y1 = (int)MathF.Ceiling(viewport.Y + (Math.Clamp(maxY, -1f, 1f) * 0.5f + 0.5f) * viewport.Height) + 1;
        return new PixelRect(x0, y0, x1 - x0, y1 - y0).Intersect(viewport);
    }
}
