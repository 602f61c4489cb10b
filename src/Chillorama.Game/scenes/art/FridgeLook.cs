using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>A level's fridge: its enamel, whether a freezer door sits above the main door (and where the
/// split is), the glass shelves' heights and the props that make it a lived-in fridge.</summary>
public sealed record FridgeLook(Color Enamel, float? FreezerSplit, IReadOnlyList<float> Shelves, IReadOnlyList<Decor> Decor, IReadOnlyList<System.Numerics.Vector2> CrisperAt);
