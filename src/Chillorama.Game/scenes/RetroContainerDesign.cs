using System.Numerics;

namespace Chillorama.Game;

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
