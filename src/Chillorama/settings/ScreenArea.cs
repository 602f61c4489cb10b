namespace Chillorama.Desktop;

/// <summary>A rectangle on the desktop in screen points: a monitor, or a window.</summary>
internal readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    /// <summary>The area the two have in common, in square points (0 when apart).</summary>
    public long Overlap(ScreenArea other)
    {
        var w = Math.Min(Right, other.Right) - Math.Max(X, other.X);
        var h = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return w <= 0 || h <= 0 ? 0 : (long)w * h;
    }
}
