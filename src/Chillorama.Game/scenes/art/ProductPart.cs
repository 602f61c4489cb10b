using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>One extra part of a product template, in a material of its own.</summary>
public sealed record ProductPart(string Name, Mesh Mesh, string MaterialName, Color Color, float Gloss = 0.4f);
