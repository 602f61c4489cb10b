namespace Chillorama.Game;

/// <summary>The table's answer for one container, with the row when one matches.</summary>
public readonly record struct ProductChoice(ProductChoiceKind Kind, ProductTableRow? Row);
