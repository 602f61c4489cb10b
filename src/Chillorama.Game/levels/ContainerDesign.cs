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
}
