using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The game's icon for the window and the desktop: the locked fridge on the menu button's blue.</summary>
public static class IconSprites
{
    public const int Size = 128;

    public static readonly Sprite Icon = new("AppIcon", Size, Size)
    {
        Art = new SpriteArt()
            .Rect(4, 8, 120, 118, Palette.UiShadow, 30)
            .Rect(4, 4, 120, 116, Palette.UiBlueDark, 30)
            .Gradient(4, 2, 120, 110, Color.Lerp(Palette.UiBlue, Color.White, 0.2f), Palette.UiBlue, 30)
            // The fridge: a white body, the freezer's line and two handles.
            .Rect(34, 18, 60, 94, Color.FromHex(0xFFFDF8), 14)
            .Rect(34, 50, 60, 5, Palette.UiBlueDark)
            .Rect(42, 28, 6, 14, Palette.UiBlueDark, 3)
            .Rect(42, 64, 6, 22, Palette.UiBlueDark, 3)
            // The locker's dial, red, on the lower door.
            .Circle(72, 80, 14, Palette.LockRed)
            .Circle(72, 80, 6, Color.White),
    };
}
