using System.Numerics;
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

public enum RetroBody { Retro, Bear }

/// <summary>Which of the retro controller's operations the Next button runs.</summary>
public enum RetroNext { NextLevel, FirstLevel }

/// <summary>
/// One container of a bonus fridge: a bin on the big door's inside (<see cref="At"/>.Y its height), a
/// drawer in the body (<see cref="At"/> the x of its middle and the y of its underside, <see cref="Width"/>
/// its front's width), or the bear's top door over its head compartment. One row of open slots per row.
/// </summary>
public sealed record RetroContainerDesign(RetroContainerStyle Style, string Id, int Columns, int Rows, Vector2 At, float Width = 0)
{
    public int SlotCount => Columns * Rows;

    public static RetroContainerDesign DoorBin(string id, int columns, int rows, float height) =>
        new(RetroContainerStyle.DoorBin, id, columns, rows, new Vector2(0, height));

    public static RetroContainerDesign Drawer(string id, int columns, int rows, float x, float y, float width) =>
        new(RetroContainerStyle.Drawer, id, columns, rows, new Vector2(x, y), width);

    public static RetroContainerDesign TopDoor(string id, int columns, int rows) =>
        new(RetroContainerStyle.TopDoor, id, columns, rows, Vector2.Zero);
}

public enum RetroContainerStyle { DoorBin, Drawer, TopDoor }
