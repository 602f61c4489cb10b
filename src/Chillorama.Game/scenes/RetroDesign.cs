using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A bonus fridge as data: its shape and colours, its containers, the groceries on its product buttons
/// (the side door's list, in button order), its customer orders (none, or one drawn per visit), the props on its shelves, and where its
/// Next button leads. <see cref="Bonus"/> is what finishing it pays, shown on its end card under
/// <see cref="Praise"/>.
/// </summary>
public sealed record RetroDesign(
    string SceneName,
    string Title,
    RetroBody Body,
    Color Enamel,
    Color Accent,
    IReadOnlyList<RetroContainerDesign> Containers,
    IReadOnlyList<Grocery> Groceries,
    IReadOnlyList<GroceryOrder> Orders,
    IReadOnlyList<Decor> Decor,
    RetroNext Next)
{
    public int Bonus { get; init; } = 250;
    public string Praise { get; init; } = "Well stocked!";
}
