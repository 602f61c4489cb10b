using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>How one grocery looks: a body and the parts in their own colours (a cap, a label, a lid), each
/// standing on the slot's floor at the origin, and its button's caption and picture.</summary>
public sealed record GroceryLook(Grocery Kind, string Caption, IReadOnlyList<GroceryPart> Parts, GroceryIcon Icon);

/// <summary>One part of a grocery; a printed part (a carton's front) carries its picture.</summary>
public sealed record GroceryPart(string Name, Mesh Mesh, string MaterialName, Color Color, float Gloss = 0.3f, Sprite? Print = null);
