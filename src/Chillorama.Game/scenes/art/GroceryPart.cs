using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>One part of a grocery; a printed part (a carton's front) carries its picture.</summary>
public sealed record GroceryPart(string Name, Mesh Mesh, string MaterialName, Color Color, float Gloss = 0.3f, Sprite? Print = null);
