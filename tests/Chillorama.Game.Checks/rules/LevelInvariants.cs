using Chillorama.Engine;

namespace Chillorama.Game.Checks;

/// <summary>
/// What must hold in a fridge level after every frame, whatever the player did: a slot holds at most
/// one product and never one resting on an empty slot, each container's free count equals its empty
/// slots, and the count of containers left stays between none and all. The monkey checks it after every
/// frame; tests check it after the moves that used to break it.
/// </summary>
public static class LevelInvariants
{
    /// <summary>Each broken rule as one readable line; none when the level is sound.</summary>
    public static List<string> Violations(Scene scene, IContainerHost game) => Violations([.. SceneLookup.Containers(scene)], game);

    /// <summary>The same for a scene whose containers are known (the monkey looks them up once per scene).
    /// The standard controller keeps a container's free count in <see cref="LayeredContainerManager.TotalProduct"/>,
    /// the bonus fridges' one in <see cref="ContainerManager.productCount"/>.</summary>
    public static List<string> Violations(IReadOnlyList<LayeredContainerManager> containers, IContainerHost game)
    {
        var found = new List<string>();
        if (game is GameController) StandardContainers(containers, found);
        else BonusContainers(containers, found);
        if (game.containerCount < 0 || game.containerCount > containers.Count)
            found.Add($"{game.containerCount} containers left of {containers.Count}");
        return found;
    }

    // A standard level's product is its slot's child; a slot above rests on the one at its index below.
    static void StandardContainers(IReadOnlyList<LayeredContainerManager> containers, List<string> found)
    {
        foreach (var lcm in containers)
        {
            var empty = 0;
            for (var i = 0; i < lcm.layers.Length; i++)
            {
                var layer = lcm.layers[i].Transform;
                for (var j = 0; j < layer.ChildCount; j++)
                {
                    var products = layer.GetChild(j).ChildCount;
                    if (products == 0) empty++;
                    if (products > 1) found.Add($"{lcm.GameObject.Name}: slot {j} of layer {i} holds {products} products");
                    if (products > 0 && i > 0 && j < lcm.layers[i - 1].Transform.ChildCount && lcm.layers[i - 1].Transform.GetChild(j).ChildCount == 0)
                        found.Add($"{lcm.GameObject.Name}: slot {j} of layer {i} holds a product over an empty slot");
                }
            }
            if (lcm.TotalProduct != empty)
                found.Add($"{lcm.GameObject.Name}: {lcm.TotalProduct} free by its count, {empty} empty slots");
        }
    }

    // A bonus fridge's product stands beside its slot, under the same layer, and the filled slot drops
    // its tag: one product per filled slot, and the count of free slots is the slots still tagged.
    static void BonusContainers(IReadOnlyList<LayeredContainerManager> containers, List<string> found)
    {
        foreach (var lcm in containers)
        {
            int open = 0, filled = 0, products = 0;
            foreach (var layer in lcm.layers)
                foreach (var child in layer.Transform.Children)
                {
                    if (child.GameObject.GetComponent<HitBoxLayeredCounter>() is null) products++;
                    else if (child.GameObject.CompareTag(Tags.Hitbox)) open++;
                    else filled++;
                }
            if (products != filled) found.Add($"{lcm.GameObject.Name}: {products} products in {filled} filled slots");
            if (lcm.productCount != open) found.Add($"{lcm.GameObject.Name}: {lcm.productCount} free by its count, {open} open slots");
        }
    }
}
