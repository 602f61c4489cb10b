namespace Chillorama.Engine;

/// <summary>
/// A picture by name. The host paints every sprite the game names into a texture at start; the engine
/// and the game only carry the name and the picture's size in pixels.
/// </summary>
public sealed record Sprite(string Name, int Width = 256, int Height = 256)
{
    public float Aspect => Height == 0 ? 1f : (float)Width / Height;
}
