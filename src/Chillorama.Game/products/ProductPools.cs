using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Makes the product copies a scene will place while it is built, so that a placement takes a ready copy
/// instead of making one (and allocating) mid-game. A template gets as many copies as there are slots that
/// may receive it: every slot of every container whose product list holds it. A product taken back goes
/// back to its pool, so Undo needs no more.
/// </summary>
public static class ProductPools
{
    /// <summary>A standard level: each container's list is the one the product table gives it.</summary>
    public static void Prepare(Scene scene, ProductTable table, IEnumerable<ContainerDesign> containers, IReadOnlyDictionary<ProductKind, GameObject[]> lists)
    {
        var slots = new Dictionary<ProductKind, int>();
        foreach (var c in containers)
        {
            if (KindFor(table, scene.BuildIndex, c) is not { } kind) continue;
            slots[kind] = slots.GetValueOrDefault(kind) + c.HitBoxCount;
        }
        foreach (var (kind, count) in slots)
            if (lists.TryGetValue(kind, out var templates))
                foreach (var t in templates) scene.PoolOf(t).Prepare(count);
    }

    /// <summary>A bonus fridge: the player may put any of its groceries into any slot.</summary>
    public static void Prepare(Scene scene, IEnumerable<RetroContainerDesign> containers, IEnumerable<GameObject> templates)
    {
        var slots = containers.Sum(c => c.SlotCount);
        foreach (var t in templates) scene.PoolOf(t).Prepare(slots);
    }

    // The list the controller will hand a container of this scene when it comes out (see ProductTable).
    static ProductKind? KindFor(ProductTable table, int level, ContainerDesign c)
    {
        var choice = table.Choose(level, c.HitBoxCount, c.Id);
        return choice.Kind switch
        {
            ProductChoiceKind.Row => choice.Row!.Kind,
            ProductChoiceKind.Fallback => ProductTable.FallbackKind(level),
            _ => null,
        };
    }
}
