using System.Numerics;

namespace Chillorama.Desktop;

/// <summary>A rectangle of whole window pixels with its origin at the bottom left, as OpenGL counts them.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>A camera viewport (fractions of the window, bottom left) in pixels, clipped to the window.</summary>
    public static PixelRect FromViewport(Vector4 viewport, int screenWidth, int screenHeight)
    {
        var x0 = Math.Clamp((int)MathF.Round(viewport.X * screenWidth), 0, screenWidth);
        var y0 = Math.Clamp((int)MathF.Round(viewport.Y * screenHeight), 0, screenHeight);
        var x1 = Math.Clamp((int)MathF.Round((viewport.X + viewport.Z) * screenWidth), 0, screenWidth);
        var y1 = Math.Clamp((int)MathF.Round((viewport.Y + viewport.W) * screenHeight), 0, screenHeight);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    public PixelRect Intersect(PixelRect other)
    {
        var x0 = Math.Max(X, other.X);
        var y0 = Math.Max(Y, other.Y);
        var x1 = Math.Min(X + Width, other.X + other.Width);
        var y1 = Math.Min(Y + Height, other.Y + other.Height);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The smallest rectangle holding both; an empty one adds nothing.</summary>
    public PixelRect Union(PixelRect other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        var x0 = Math.Min(X, other.X);
        var y0 = Math.Min(Y, other.Y);
        var x1 = Math.Max(X + Width, other.X + other.Width);
        var y1 = Math.Max(Y + Height, other.Y + other.Height);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Widened by <paramref name="margin"/> pixels on every side; an empty one stays empty.</summary>
    public PixelRect Grow(int margin) =>
        IsEmpty ? this : new PixelRect(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    public bool Overlaps(PixelRect other) => !Intersect(other).IsEmpty;

    public long Area => IsEmpty ? 0 : (long)Width * Height;
}
