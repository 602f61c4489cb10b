namespace Chillorama.Engine;

/// <summary>
/// A picture by name and size in pixels. Its look is <see cref="Art"/>, a list of simple shapes that the host
/// paints into a texture once at start, so the game's pictures live in the game's code, not in image files.
/// </summary>
public sealed record Sprite(string Name, int Width = 256, int Height = 256)
{
    public SpriteArt? Art { get; init; }
    public float Aspect => Height == 0 ? 1f : (float)Width / Height;
}
