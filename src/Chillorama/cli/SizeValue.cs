/*
 * Splits a size text at its one x, in either case, and accepts it only when both sides are plain
 * digits within the limits.
 */
using System.Globalization;

namespace Chillorama.Desktop;

/// <summary>Reads a window size written as WIDTHxHEIGHT, such as 540x960.</summary>
internal static class SizeValue
{
    public const int Min = 64;
    public const int Max = 16384;

    /// <summary>
    /// On false the outs may hold leftovers: 10x960 leaves 10 and 960, so a caller must restore its
    /// own values.
    /// </summary>
    public static bool TryParse(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Trim().ToLowerInvariant().Split('x');
        if (parts.Length != 2) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)) return false;
        return width is >= Min and <= Max && height is >= Min and <= Max;
    }
}
