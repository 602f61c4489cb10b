using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>Small drawing recipes on top of <see cref="SpriteArt"/>'s shapes: arcs, soft buttons, outlined
/// text, stars. Coordinates are sprite pixels, origin top left.</summary>
public static class ArtKit
{
    /// <summary>A thick arc from <paramref name="fromDeg"/> to <paramref name="toDeg"/> (0° = up, clockwise).</summary>
    public static SpriteArt Arc(this SpriteArt art, float cx, float cy, float radius, float fromDeg, float toDeg, float thickness, Color color, int steps = 14)
    {
        var prev = Point(cx, cy, radius, fromDeg);
        for (var i = 1; i <= steps; i++)
        {
            var next = Point(cx, cy, radius, fromDeg + (toDeg - fromDeg) * i / steps);
            art.Line(prev.X, prev.Y, next.X, next.Y, thickness, color);
            art.Circle(next.X, next.Y, thickness * 0.5f, color);
            prev = next;
        }
        return art;
    }

    public static Vector2 Point(float cx, float cy, float radius, float deg)
    {
        var a = deg * Angles.Deg2Rad;
        return new Vector2(cx + MathF.Sin(a) * radius, cy - MathF.Cos(a) * radius);
    }

    /// <summary>A chunky rounded button face: a darker lip below, the face, and a soft shine on top.</summary>
    public static SpriteArt ButtonFace(this SpriteArt art, float w, float h, Color face, Color lip, float radius)
    {
        var lipH = h * 0.1f;
        art.Rect(0, lipH, w, h - lipH, Palette.UiShadow, radius);
        art.Rect(0, lipH * 0.6f, w, h - lipH * 0.6f, lip, radius);
        art.Gradient(0, 0, w, h - lipH, Color.Lerp(face, Color.White, 0.18f), face, radius);
        art.Rect(radius * 0.6f, h * 0.1f, w - radius * 1.2f, h * 0.2f, Color.White.WithAlpha(0.28f), h * 0.1f);
        return art;
    }

    /// <summary>
    /// A cream card with a soft shadow and edge, <paramref name="w"/> wide and <paramref name="h"/> high
    /// inside a sprite 20 wider and 50 higher, for the panels that float over the game.
    /// </summary>
    public static SpriteArt Card(this SpriteArt art, float w, float h)
    {
        art.Rect(10, 40, w, h, Palette.UiShadow, 70);
        art.Rect(0, 20, w, h, Palette.UiPanelEdge, 70);
        return art.Gradient(18, 36, w - 36, h - 40, Color.FromHex(0xFFFDF8), Palette.UiPanel, 56);
    }

    /// <summary>
    /// A ribbon across a card's top, from <paramref name="x"/> for <paramref name="w"/>, with folded tails
    /// poking out below both ends, in <paramref name="face"/> over a darker <paramref name="dark"/> lip.
    /// </summary>
    public static SpriteArt Ribbon(this SpriteArt art, float x, float w, float h, Color face, Color dark)
    {
        art.Polygon(dark, new Vector2(x - 50, 110), new Vector2(x + 30, 110), new Vector2(x + 30, 230), new Vector2(x - 10, 200), new Vector2(x - 50, 230));
        var right = x + w;
        art.Polygon(dark, new Vector2(right - 30, 110), new Vector2(right + 50, 110), new Vector2(right + 50, 230), new Vector2(right + 10, 200), new Vector2(right - 30, 230));
        art.Rect(x, 92, w, h, dark, 30);
        return art.Rect(x, 80, w, h, face, 30);
    }

    /// <summary>Text with a dark outline (eight offset copies) and a drop shadow, for titles over anything.</summary>
    public static SpriteArt OutlinedText(this SpriteArt art, string text, float cx, float cy, float size, Color fill, Color outline, float width)
    {
        art.Text(text, cx + width * 0.6f, cy + width * 1.4f, size, Palette.UiShadow);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            art.Text(text, cx + MathF.Cos(a) * width, cy + MathF.Sin(a) * width, size, outline);
        }
        return art.Text(text, cx, cy, size, fill);
    }

    /// <summary>A five-pointed star as five triangles round a pentagon (each piece convex, as polygons must be).</summary>
    public static SpriteArt Star(this SpriteArt art, float cx, float cy, float outer, Color color)
    {
        var inner = outer * 0.42f;
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++) pts[i] = Point(cx, cy, i % 2 == 0 ? outer : inner, i * 36f);
        art.Polygon(color, pts[1], pts[3], pts[5], pts[7], pts[9]);
        for (var i = 0; i < 10; i += 2) art.Polygon(color, pts[(i + 9) % 10], pts[i], pts[i + 1]);
        return art;
    }
}
