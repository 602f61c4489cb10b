using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>A level's fridge: its enamel, whether a freezer door sits above the main door (and where the
/// split is), the glass shelves' heights and the props that make it a lived-in fridge.</summary>
public sealed record FridgeLook(Color Enamel, float? FreezerSplit, IReadOnlyList<float> Shelves, IReadOnlyList<Decor> Decor, IReadOnlyList<System.Numerics.Vector2> CrisperAt);

/// <summary>A prop on a shelf: what it is and where (x of its middle, y it stands on, z from the front).</summary>
public sealed record Decor(DecorKind Kind, float X, float Y, float Z = -0.75f);

public enum DecorKind { MilkBottle, JamJar, Cheese, Eggs, Cans, Apples, IceCream, Cake }
