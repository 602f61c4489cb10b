using System.Numerics;

namespace Chillorama.Game;

/// <summary>
/// One container of a level as the scene data gives it: its id and goods (which with its slot count pick
/// its row of the product table), its tray, its slot grid and where it sits. Drawers and boxes sit in
/// the fridge body at <see cref="At"/> (x of their middle, y of their underside); door shelves at height
/// <see cref="At"/>.Y on the main door, <see cref="At"/>.X from its middle toward its free edge.
/// </summary>
public sealed record ContainerDesign(ContainerStyle Style, string Id, ProductKind Product, int TrayIndex, SlotLayout Slots, Vector2 At, float Width)
{
    public int HitBoxCount => Slots.Count;

    public static ContainerDesign Drawer(string id, ProductKind product, int tray, int columns, int rows, int layers, float x, float y, float width) =>
        new(ContainerStyle.Drawer, id, product, tray, new SlotLayout(columns, rows, layers), new Vector2(x, y), width);

    public static ContainerDesign Box(string id, ProductKind product, int tray, int columns, int rows, int layers, float x, float y) =>
        new(ContainerStyle.Box, id, product, tray, new SlotLayout(columns, rows, layers), new Vector2(x, y), 0);

    public static ContainerDesign DoorShelf(string id, ProductKind product, int tray, int columns, int rows, int layers, float height, float x = 0) =>
        new(ContainerStyle.DoorShelf, id, product, tray, new SlotLayout(columns, rows, layers), new Vector2(x, height), 0);
}
