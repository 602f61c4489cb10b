namespace Chillorama.Engine;

/// <summary>How a renderer is drawn: as it is, or as an empty slot's faint preview.</summary>
public enum RenderStyle
{
    Normal,
    /// <summary>An empty slot's preview: drawn faint and see-through (the game's visibility rule says while it shows).</summary>
    SlotGhost,
    /// <summary>The preview of a slot that rests on a placed piece (a container's upper layer): fainter
    /// still, so the piece under it still reads as placed.</summary>
    SlotGhostOnPiece,
}
