using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The level controller's product list field for each kind of goods: the one table the level builders write
/// through and the product table reads through.
/// </summary>
public static class ProductLists
{
    static readonly Dictionary<ProductKind, (Func<GameController, GameObject[]> Get, Action<GameController, GameObject[]> Set)> Fields =
        new()
        {
            [ProductKind.Goldbar] = (static g => g.Goldbar, static (g, l) => g.Goldbar = l),
            [ProductKind.SilverBar] = (static g => g.SilverBar, static (g, l) => g.SilverBar = l),
            [ProductKind.Money] = (static g => g.money, static (g, l) => g.money = l),
            [ProductKind.EarRings] = (static g => g.earRings, static (g, l) => g.earRings = l),
            [ProductKind.Ring_01] = (static g => g.Ring_01, static (g, l) => g.Ring_01 = l),
            [ProductKind.Ring_02] = (static g => g.Ring_02, static (g, l) => g.Ring_02 = l),
            [ProductKind.Ring_03] = (static g => g.Ring_03, static (g, l) => g.Ring_03 = l),
            [ProductKind.Files] = (static g => g.files, static (g, l) => g.files = l),
            [ProductKind.Document] = (static g => g.document, static (g, l) => g.document = l),
            [ProductKind.Book] = (static g => g.book, static (g, l) => g.book = l),
            [ProductKind.Paper] = (static g => g.paper, static (g, l) => g.paper = l),
            [ProductKind.Necklace] = (static g => g.necklace, static (g, l) => g.necklace = l),
            [ProductKind.PlatinumRing] = (static g => g.platinumRing, static (g, l) => g.platinumRing = l),
        };

    /// <summary>The controller's list of <paramref name="kind"/>.</summary>
    public static GameObject[] Get(GameController game, ProductKind kind) => Fields[kind].Get(game);

    /// <summary>Sets the controller's list of <paramref name="kind"/>.</summary>
    public static void Set(GameController game, ProductKind kind, GameObject[] list) => Fields[kind].Set(game, list);
}
