using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Which products and which tray a container gets, by level, hit box count and container id. The rows come
/// from the level designs, one per container: its level, slot count, id, kind of goods and tray, so a level
/// file is the one place they are written. A row names a kind of goods; the level controller holds the list
/// of each kind. Each level orders its trays itself: the same product may sit on another tray index on
/// another level.
/// </summary>
public sealed class ProductTable
{
    public ProductTable(IEnumerable<LevelDesign> levels)
    {
        var rows = new List<ProductTableRow>();
        var last = 0;
        foreach (var level in levels)
        {
            last = Math.Max(last, level.Level);
            foreach (var c in level.Containers.OrderBy(c => c.HitBoxCount))
                rows.Add(new ProductTableRow(level.Level, c.HitBoxCount, c.Id, c.Product, c.TrayIndex));
        }
        Rows = rows;
        LastLevel = last;
    }

    /// <summary>The table of the levels shipped with the game.</summary>
    public static ProductTable Shipped => LevelRoad.Shipped.Table;

    public IReadOnlyList<ProductTableRow> Rows { get; }

    /// <summary>The lowest and highest level the table covers.</summary>
    public int FirstLevel => 1;
    public int LastLevel { get; }

    /// <summary>What the table says for a container. Ids compare exactly, letter case included.</summary>
    public ProductChoice Choose(int level, int hitBoxCount, string? id)
    {
        if (level < FirstLevel || level > LastLevel) return new(ProductChoiceKind.LevelNotCovered, null);
        var countKnown = false;
        for (var i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            if (row.Level != level || row.HitBoxCount != hitBoxCount) continue;
            if (string.Equals(row.Id, id, StringComparison.Ordinal)) return new(ProductChoiceKind.Row, row);
            countKnown = true;
        }
        return new(countKnown ? ProductChoiceKind.UnknownId : ProductChoiceKind.Fallback, null);
    }

    /// <summary>The list a level falls back to for a hit box count it has no row for.</summary>
    public static GameObject[] FallbackList(GameController game, int level) => ProductLists.Get(game, FallbackKind(level));

    /// <summary>The kind of that list.</summary>
    public static ProductKind FallbackKind(int level) => level == 1 ? ProductKind.Money : ProductKind.Ring_03;
}
