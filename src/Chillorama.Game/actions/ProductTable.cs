using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Which products and which tray a container gets, by level, hit box count and container id. The lists
/// are the level controller's own fields, so a row names the field to read. Each level scene orders its
/// trays itself: the same product may sit on another tray index on another level.
/// </summary>
public static class ProductTable
{
    public static readonly IReadOnlyList<ProductTableRow> Rows =
    [
        new(1, 9, "Documents", static g => g.document, 3),
        new(1, 16, "Necklace", static g => g.necklace, 5),
        new(1, 18, "Goldbar", static g => g.Goldbar, 1),
        new(1, 18, "Silverbar", static g => g.SilverBar, 2),
        new(1, 24, "PlatinumRing", static g => g.platinumRing, 6),
        new(1, 27, "Money", static g => g.money, 0),
        new(1, 40, "Files", static g => g.files, 9),
        new(1, 48, "EarRing_01", static g => g.earRings, 4),
        new(1, 50, "Ring_02", static g => g.Ring_02, 8),
        new(1, 75, "Ring_01", static g => g.Ring_01, 7),

        new(2, 8, "Paper", static g => g.paper, 3),
        new(2, 10, "Ring_02", static g => g.Ring_02, 8),
        new(2, 14, "Books", static g => g.book, 9),
        new(2, 16, "Necklace", static g => g.necklace, 5),
        new(2, 18, "Ring_03", static g => g.Ring_03, 2),
        new(2, 18, "Goldbar", static g => g.Goldbar, 1),
        new(2, 24, "PlatinumRing", static g => g.platinumRing, 6),
        new(2, 27, "Money", static g => g.money, 0),
        new(2, 48, "EarRing_01", static g => g.earRings, 4),
        new(2, 75, "Ring_01", static g => g.Ring_01, 7),

        new(3, 18, "Goldbar", static g => g.Goldbar, 1),
        new(3, 18, "Silverbar", static g => g.SilverBar, 3),
        new(3, 18, "Ring_03", static g => g.Ring_03, 2),
        new(3, 27, "Money", static g => g.money, 0),
        new(3, 27, "Necklace", static g => g.necklace, 5),
        new(3, 32, "EarRing_01", static g => g.earRings, 4),
        new(3, 48, "PlatinumRing", static g => g.platinumRing, 6),
        new(3, 70, "Ring_01", static g => g.Ring_01, 7),
    ];

    /// <summary>The lowest and highest level the table covers.</summary>
    public const int FirstLevel = 1;
    public const int LastLevel = 3;

    /// <summary>What the table says for a container. Ids compare exactly, letter case included.</summary>
    public static ProductChoice Choose(int level, int hitBoxCount, string? id)
    {
        if (level is < FirstLevel or > LastLevel) return new(ProductChoiceKind.LevelNotCovered, null);
        var countKnown = false;
        foreach (var row in Rows)
        {
            if (row.Level != level || row.HitBoxCount != hitBoxCount) continue;
            if (string.Equals(row.Id, id, StringComparison.Ordinal)) return new(ProductChoiceKind.Row, row);
            countKnown = true;
        }
        return new(countKnown ? ProductChoiceKind.UnknownId : ProductChoiceKind.Fallback, null);
    }

    /// <summary>The list a level falls back to for a hit box count it has no row for.</summary>
    public static GameObject[] FallbackList(GameController game, int level) => level == 1 ? game.money : game.Ring_03;
}
