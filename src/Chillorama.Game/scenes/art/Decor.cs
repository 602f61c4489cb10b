namespace Chillorama.Game;

/// <summary>A prop on a shelf: what it is and where (x of its middle, y it stands on, z from the front).</summary>
public sealed record Decor(DecorKind Kind, float X, float Y, float Z = -0.75f);
