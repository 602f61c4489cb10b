using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Which products and which tray a container gets, by level, hit box count and container id. A row names
/// a kind of goods; the level controller holds the list of each kind. Each level scene orders its
/// trays itself: the same product may sit on another tray index on another level.
/// </summary>
public static class ProductTable
{
    public static readonly IReadOnlyList<ProductTableRow> Rows =
    [
        new(1, 9, "Documents", ProductKind.Document, 3),
        new(1, 16, "Necklace", ProductKind.Necklace, 5),
        new(1, 18, "Goldbar", ProductKind.Goldbar, 1),
        new(1, 18, "Silverbar", ProductKind.SilverBar, 2),
        new(1, 24, "PlatinumRing", ProductKind.PlatinumRing, 6),
        new(1, 27, "Money", ProductKind.Money, 0),
        new(1, 40, "Files", ProductKind.Files, 9),
        new(1, 48, "EarRing_01", ProductKind.EarRings, 4),
        new(1, 50, "Ring_02", ProductKind.Ring_02, 8),
        new(1, 75, "Ring_01", ProductKind.Ring_01, 7),

        new(2, 8, "Paper", ProductKind.Paper, 3),
        new(2, 10, "Ring_02", ProductKind.Ring_02, 8),
        new(2, 14, "Books", ProductKind.Book, 9),
        new(2, 16, "Necklace", ProductKind.Necklace, 5),
        new(2, 18, "Ring_03", ProductKind.Ring_03, 2),
        new(2, 18, "Goldbar", ProductKind.Goldbar, 1),
        new(2, 24, "PlatinumRing", ProductKind.PlatinumRing, 6),
        new(2, 27, "Money", ProductKind.Money, 0),
        new(2, 48, "EarRing_01", ProductKind.EarRings, 4),
        new(2, 75, "Ring_01", ProductKind.Ring_01, 7),

        new(3, 18, "Goldbar", ProductKind.Goldbar, 1),
        new(3, 18, "Silverbar", ProductKind.SilverBar, 3),
        new(3, 18, "Ring_03", ProductKind.Ring_03, 2),
        new(3, 27, "Money", ProductKind.Money, 0),
        new(3, 27, "Necklace", ProductKind.Necklace, 5),
        new(3, 32, "EarRing_01", ProductKind.EarRings, 4),
        new(3, 48, "PlatinumRing", ProductKind.PlatinumRing, 6),
        new(3, 70, "Ring_01", ProductKind.Ring_01, 7),
    ];

    /// <summary>The lowest and highest level the table covers.</summary>
    public const int FirstLevel = 1;
    public const int LastLevel = 3;

    /// <summary>What the table says for a container. Ids compare exactly, letter case included.</summary>
    public static ProductChoice Choose(int level, int hitBoxCount, string? id)
    {
        if (level is < FirstLevel or > LastLevel) return new(ProductChoiceKind.LevelNotCovered, null);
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
