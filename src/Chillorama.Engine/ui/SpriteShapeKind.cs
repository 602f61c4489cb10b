namespace Chillorama.Engine;

/// <summary>What a <see cref="SpriteShape"/> paints.</summary>
public enum SpriteShapeKind { Rect, Gradient, Frame, Circle, Ring, Ellipse, Line, Polygon, Text }
