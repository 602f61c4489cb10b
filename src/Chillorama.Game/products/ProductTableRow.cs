using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>One row: level, hit box count and container id choose a kind of goods and a tray.</summary>
public sealed record ProductTableRow(int Level, int HitBoxCount, string Id, ProductKind Kind, int TrayIndex)
{
    /// <summary>The controller's product list of this row's kind.</summary>
    public GameObject[] List(GameController game) => ProductLists.Get(game, Kind);
}
