namespace Chillorama.Engine;

public enum SpriteShapeKind { Rect, Gradient, Frame, Circle, Ring, Ellipse, Line, Polygon, Text }
