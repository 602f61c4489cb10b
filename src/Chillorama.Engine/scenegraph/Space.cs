namespace Chillorama.Engine;

/// <summary>Whether a move or a turn goes along the object's own axes or the world's.</summary>
public enum Space { Self, World }
