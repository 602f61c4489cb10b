using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The bonus fridges' own pictures: the product strip, the wish bubble, the diner floor.</summary>
public static class RetroSprites
{
    /// <summary>The product strip: a cream counter top with a pastel edge.</summary>
    public static readonly Sprite Strip = new("RetroStrip", 1080, 300)
    {
        Art = new SpriteArt()
            .Rect(0, 0, 1080, 300, Color.FromHex(0xFFF6E8, 0.94f))
            .Rect(0, 0, 1080, 18, Color.FromHex(0xFF8FA3))
            .Rect(0, 18, 1080, 8, Color.White.WithAlpha(0.6f))
            .Rect(0, 282, 1080, 18, Color.FromHex(0xA8E6CF)),
    };

    /// <summary>A speech bubble for the bear's wish list, its tail pointing down to the right.</summary>
    public static readonly Sprite WishBubble = new("WishBubble", 300, 260)
    {
        Art = new SpriteArt()
            .Rect(6, 10, 288, 210, Palette.UiShadow, 60)
            .Rect(0, 4, 288, 210, Palette.UiPanel, 60)
            .Polygon(Palette.UiPanel, new Vector2(200, 200), new Vector2(260, 200), new Vector2(270, 256))
            .Frame(0, 4, 288, 210, 6, Palette.UiPanelEdge, 60),
    };

    /// <summary>Black and white diner tiles, set diagonally.</summary>
    public static readonly Sprite Checker = new("RetroChecker", 512, 512) { Art = CheckerArt() };

    static SpriteArt CheckerArt()
    {
        var art = new SpriteArt().Rect(0, 0, 512, 512, Color.FromHex(0xFFF9F0));
        const int n = 40;
        const float s = 512f / n;
        for (var i = 0; i < n; i++)
            for (var j = 0; j < n; j++)
                if ((i + j) % 2 == 0) art.Rect(i * s, j * s, s, s, Color.FromHex(0x3C4E6B));
        return art;
    }
}
