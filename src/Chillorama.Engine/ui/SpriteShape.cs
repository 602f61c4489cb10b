using System.Numerics;

namespace Chillorama.Engine;

/// <summary>One shape of a <see cref="SpriteArt"/>; which fields count depends on <see cref="Kind"/>.</summary>
public sealed record SpriteShape(SpriteShapeKind Kind, Color Color)
{
    public float X { get; init; }
    public float Y { get; init; }
    public float W { get; init; }
    public float H { get; init; }
    public float Radius { get; init; }
    public float Thickness { get; init; }
    public Color Color2 { get; init; }
    public Vector2[] Points { get; init; } = [];
    public string Content { get; init; } = "";
}
