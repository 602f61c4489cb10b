using Chillorama.Game;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>The game's icon as pixels, painted from its art: for the window, and as a PNG for the desktop.</summary>
internal static class IconPicture
{
    public static byte[] Rgba(out int width, out int height)
    {
        // At the reference scale: the icon is the same whatever the window.
        var canvas = SpritePainting.Paint(IconSprites.Icon, null, windowScale: 1f);
        width = canvas.Width;
        height = canvas.Height;
        return canvas.ToRgba(bleedPasses: 0);
    }

    /// <summary>Writes the icon as a PNG (no window needed); 0, or 1 with a line saying why not.</summary>
    public static unsafe int Export(string path, TextWriter output, TextWriter error)
    {
        var pixels = Rgba(out var w, out var h);
        // raylib would say on standard output that it saved the file, besides the line below.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var folder = Path.GetDirectoryName(path);
        bool written;
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            fixed (byte* data = pixels)
            {
                var image = new Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                written = Raylib.ExportImage(image, path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            written = false;
        }
        if (!written)
        {
            error.WriteLine($"chillorama: cannot write the icon to {path}");
            return 1;
        }
        output.WriteLine($"icon written to {path} ({w}x{h})");
        return 0;
    }
}
