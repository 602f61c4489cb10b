using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>One row: level, hit box count and container id choose a product list and a tray.</summary>
public sealed record ProductTableRow(int Level, int HitBoxCount, string Id, Func<GameController, GameObject[]> List, int TrayIndex);
