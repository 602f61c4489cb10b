using System.Numerics;

namespace Chillorama.Engine;

/// <summary>
/// Vector shapes to paint, in order, in sprite pixels with the origin at the top left (as in image files).
/// Built fluently: <c>new SpriteArt().Circle(64, 64, 60, gold).Ring(64, 64, 48, 56, darkGold)</c>.
/// </summary>
public sealed class SpriteArt
{
    readonly List<SpriteShape> _shapes = [];

    public IReadOnlyList<SpriteShape> Shapes => _shapes;

    public SpriteArt Rect(float x, float y, float w, float h, Color color, float cornerRadius = 0) =>
        Add(new SpriteShape(SpriteShapeKind.Rect, color) { X = x, Y = y, W = w, H = h, Radius = cornerRadius });

    /// <summary>A rectangle shaded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public SpriteArt Gradient(float x, float y, float w, float h, Color top, Color bottom, float cornerRadius = 0) =>
        Add(new SpriteShape(SpriteShapeKind.Gradient, top) { X = x, Y = y, W = w, H = h, Radius = cornerRadius, Color2 = bottom });

    /// <summary>A rectangle outline of the given thickness.</summary>
    public SpriteArt Frame(float x, float y, float w, float h, float thickness, Color color, float cornerRadius = 0) =>
        Add(new SpriteShape(SpriteShapeKind.Frame, color) { X = x, Y = y, W = w, H = h, Radius = cornerRadius, Thickness = thickness });

    public SpriteArt Circle(float cx, float cy, float radius, Color color) =>
        Add(new SpriteShape(SpriteShapeKind.Circle, color) { X = cx, Y = cy, Radius = radius });

    public SpriteArt Ring(float cx, float cy, float innerRadius, float outerRadius, Color color) =>
        Add(new SpriteShape(SpriteShapeKind.Ring, color) { X = cx, Y = cy, Radius = outerRadius, Thickness = outerRadius - innerRadius });

    public SpriteArt Ellipse(float cx, float cy, float rx, float ry, Color color) =>
        Add(new SpriteShape(SpriteShapeKind.Ellipse, color) { X = cx, Y = cy, W = rx, H = ry });

    public SpriteArt Line(float x1, float y1, float x2, float y2, float thickness, Color color) =>
        Add(new SpriteShape(SpriteShapeKind.Line, color) { X = x1, Y = y1, W = x2, H = y2, Thickness = thickness });

    /// <summary>A filled convex polygon.</summary>
    public SpriteArt Polygon(Color color, params Vector2[] points) =>
        Add(new SpriteShape(SpriteShapeKind.Polygon, color) { Points = points });

    /// <summary>Text centred on (cx, cy), letter height <paramref name="size"/> pixels, in the game's font.</summary>
    public SpriteArt Text(string text, float cx, float cy, float size, Color color) =>
        Add(new SpriteShape(SpriteShapeKind.Text, color) { X = cx, Y = cy, H = size, Content = text });

    SpriteArt Add(SpriteShape s)
    {
        _shapes.Add(s);
        return this;
    }
}
