namespace Chillorama.Desktop;

/// <summary>
/// Which pixel size of the font to load for text of a given size. Small text gets its exact size (hinting
/// and sharpness matter most there); large text shares sizes a few pixels apart, drawn a touch smaller.
/// </summary>
internal static class FontSizing
{
    public const int Smallest = 6;
    public const int Largest = 256;
    const int ExactUpTo = 40;
    const int Step = 4;

    public static int Bucket(float pixelSize)
    {
        var px = (int)MathF.Ceiling(pixelSize - 0.01f);
        if (px <= ExactUpTo) return Math.Max(Smallest, px);
        return Math.Min(Largest, (px + Step - 1) / Step * Step);
    }
}
