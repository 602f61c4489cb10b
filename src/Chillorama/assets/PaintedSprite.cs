namespace Chillorama.Desktop;

/// <summary>A sprite's pixels ready for upload: RGBA bytes of every mipmap level, largest first, back to back.</summary>
internal sealed record PaintedSprite(int Width, int Height, int Levels, byte[] Pixels);
