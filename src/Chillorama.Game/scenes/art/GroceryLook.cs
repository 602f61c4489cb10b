namespace Chillorama.Game;

/// <summary>How one grocery looks: a body and the parts in their own colours (a cap, a label, a lid), each
/// standing on the slot's floor at the origin, and its button's caption and picture.</summary>
public sealed record GroceryLook(Grocery Kind, string Caption, IReadOnlyList<GroceryPart> Parts, GroceryIcon Icon);
