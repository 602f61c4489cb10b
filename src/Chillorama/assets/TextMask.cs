namespace Chillorama.Desktop;

/// <summary>Letters as coverage, one byte a pixel, rows from the top.</summary>
internal sealed record TextMask(int Width, int Height, byte[] Alpha)
{
    public static readonly TextMask Empty = new(0, 0, []);
}
