namespace Chillorama.Desktop;

/// <summary>
/// The mipmap levels of an RGBA picture, made on the CPU (any thread) so that the upload on the render
/// thread is a copy: each level halves the one above (rounding down, at least one pixel) by averaging
/// the 2×2 block under each pixel, the last row or column of an odd size counted once more.
/// </summary>
internal static class MipChain
{
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    public static int TotalBytes(int width, int height)
    {
        var total = 0;
        var levels = LevelCount(width, height);
        for (var i = 0; i < levels; i++)
        {
            total += width * height * 4;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return total;
    }

    /// <summary>Level 0 is <paramref name="rgba"/>; returns all levels in one buffer.</summary>
    public static PaintedSprite Build(byte[] rgba, int width, int height)
    {
        var all = new byte[TotalBytes(width, height)];
        rgba.AsSpan(0, width * height * 4).CopyTo(all);
        return FillLevels(all, width, height);
    }

    /// <summary>The chain of a buffer of <see cref="TotalBytes"/> whose level 0 is written: the levels below are made in place.</summary>
    public static PaintedSprite FillLevels(byte[] all, int width, int height)
    {
        var levels = LevelCount(width, height);
        var from = 0;
        int w = width, h = height;
        for (var level = 1; level < levels; level++)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            var to = from + w * h * 4;
            Halve(all.AsSpan(from, w * h * 4), w, h, all.AsSpan(to, nw * nh * 4), nw, nh);
            from = to;
            w = nw;
            h = nh;
        }
        return new PaintedSprite(width, height, levels, all);
    }

    static void Halve(ReadOnlySpan<byte> src, int w, int h, Span<byte> dst, int nw, int nh)
    {
        for (var y = 0; y < nh; y++)
        {
            var y0 = Math.Min(y * 2, h - 1);
            var y1 = Math.Min(y * 2 + 1, h - 1);
            for (var x = 0; x < nw; x++)
            {
                var x0 = Math.Min(x * 2, w - 1);
                var x1 = Math.Min(x * 2 + 1, w - 1);
                var a = (y0 * w + x0) * 4;
                var b = (y0 * w + x1) * 4;
                var c = (y1 * w + x0) * 4;
                var d = (y1 * w + x1) * 4;
                var o = (y * nw + x) * 4;
                for (var k = 0; k < 4; k++)
                    dst[o + k] = (byte)((src[a + k] + src[b + k] + src[c + k] + src[d + k] + 2) >> 2);
            }
        }
    }
}
