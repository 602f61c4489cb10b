using Chillorama.Game;

namespace Chillorama.Desktop;

/// <summary>The game's icon as pixels, painted from its art: for the window, and as a PNG for the desktop.</summary>
internal static class IconPicture
{
    public static byte[] Rgba(out int width, out int height)
    {
        var canvas = SpritePainting.Paint(IconSprites.Icon, null);
        width = canvas.Width;
        height = canvas.Height;
        return canvas.ToRgba(bleedPasses: 0);
    }
}
