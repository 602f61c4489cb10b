using Chillorama.Engine;

namespace Chillorama.Game;

public sealed record ProductPart(string Name, Mesh Mesh, string MaterialName, Color Color, float Gloss = 0.4f);
