using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>What was started for the first scene before the window opened: its pictures being painted and
/// its font sizes' letters being drawn, for the texture and font caches to take over.</summary>
internal sealed record FirstSceneAhead(
    (Sprite Sprite, Task<PaintedSprite> Painting)[] Paintings,
    (int Size, Task<FontCache.Rasterised?> Letters)[] Letters);
