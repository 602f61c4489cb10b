using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>A customer's order in a bonus fridge: the groceries wanted, in the note's line order, and the
/// note that lists them.</summary>
public sealed record GroceryOrder(string Name, IReadOnlyList<Grocery> Items)
{
    public Sprite Note { get; } = GrocerySprites.Order(Name, [.. Items.Select(g => GroceryCatalog.Look(g).Caption)]);
}
