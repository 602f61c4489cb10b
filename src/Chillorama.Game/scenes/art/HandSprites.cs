using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The hint hands, pointing up and pointing right.</summary>
public static class HandSprites
{
    /// <summary>A pointing hand, finger up; its fingertip is at (120, 16) of 256.</summary>
    public static readonly Sprite Hand = new("Hand", 256, 256) { Art = HandArt(p => p, false) };

    /// <summary>The same hand turned to point right; its fingertip is at (240, 120).</summary>
    public static readonly Sprite HandRight = new("HandRight", 256, 256) { Art = HandArt(p => new Vector2(256 - p.Y, p.X), true) };

    /// <summary>
    /// The hand from rounded rectangles and ellipses. <paramref name="map"/> turns the picture by quarter
    /// turns only, so rectangles stay rectangles (<paramref name="turned"/> swaps their sides).
    /// </summary>
    static SpriteArt HandArt(Func<Vector2, Vector2> map, bool turned)
    {
        var art = new SpriteArt();
        void Box(float x, float y, float w, float h, Color c, float r)
        {
            var a = map(new Vector2(x, y));
            var b = map(new Vector2(x + w, y + h));
            art.Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y), c, r);
        }
        void Oval(float cx, float cy, float rx, float ry, Color c)
        {
            var p = map(new Vector2(cx, cy));
            art.Ellipse(p.X, p.Y, turned ? ry : rx, turned ? rx : ry, c);
        }
        void Stroke(float x1, float y1, float x2, float y2, float w, Color c)
        {
            var a = map(new Vector2(x1, y1));
            var b = map(new Vector2(x2, y2));
            art.Line(a.X, a.Y, b.X, b.Y, w, c);
        }
        void Shape(float grow, Color palm, Color cuff)
        {
            Box(98 - grow, 16 - grow, 44 + grow * 2, 140 + grow * 2, palm, 22 + grow);      // index finger
            Box(62 - grow, 110 - grow, 132 + grow * 2, 100 + grow * 2, palm, 40 + grow);   // fist
            Box(138 - grow, 104 - grow, 34 + grow * 2, 54 + grow * 2, palm, 17 + grow);    // middle knuckle
            Box(164 - grow, 114 - grow, 30 + grow * 2, 52 + grow * 2, palm, 15 + grow);    // ring knuckle
            Oval(66, 150, 30 + grow, 20 + grow, palm);                                    // thumb
            Box(72 - grow, 200 - grow, 112 + grow * 2, 44 + grow * 2, cuff, 12 + grow);    // cuff
        }
        Shape(9, Palette.Outline, Palette.Outline);
        Shape(0, Palette.Skin, Palette.UiBlue);
        Box(104, 24, 14, 60, Color.White.WithAlpha(0.35f), 7);
        Stroke(142, 118, 142, 150, 4, Palette.SkinShade);
        Stroke(168, 126, 168, 158, 4, Palette.SkinShade);
        Box(82, 208, 92, 10, Color.White.WithAlpha(0.3f), 5);
        return art;
    }
}
