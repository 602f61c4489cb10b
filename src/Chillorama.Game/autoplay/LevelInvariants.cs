using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// What must hold in a standard level after every frame, whatever the player did: a slot holds at most
/// one product and never one resting on an empty slot, each container's free count equals its empty
/// slots, and the count of containers left stays between none and all. The monkey checks it after every
/// frame; tests check it after the moves that used to break it.
/// </summary>
public static class LevelInvariants
{
    /// <summary>Each broken rule as one readable line; none when the level is sound.</summary>
    public static List<string> Violations(Scene scene, GameController game) => Violations([.. Containers(scene)], game);

    /// <summary>The same for a scene whose containers are known (the monkey looks them up once per scene).</summary>
    public static List<string> Violations(IReadOnlyList<LayeredContainerManager> containers, GameController game)
    {
        var found = new List<string>();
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
        if (game.containerCount < 0 || game.containerCount > containers.Count)
            found.Add($"{game.containerCount} containers left of {containers.Count}");
        return found;
    }

    /// <summary>The layered containers of a scene, in scene order.</summary>
    public static IEnumerable<LayeredContainerManager> Containers(Scene scene)
    {
        foreach (var o in scene.Objects)
            if (o.GetComponent<LayeredContainerManager>() is { } lcm)
                yield return lcm;
    }
}
