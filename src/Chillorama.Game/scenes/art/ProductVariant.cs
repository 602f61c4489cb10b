using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>One template of a product list: its name, body shape and the extra parts that carry their
/// own materials (a gem, a band, a ribbon).</summary>
public sealed record ProductVariant(string Name, Mesh Mesh, IReadOnlyList<ProductPart> Parts);
