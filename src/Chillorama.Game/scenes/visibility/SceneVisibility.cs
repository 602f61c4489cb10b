using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// What of a scene can be seen, by what the game knows of it: an empty slot shows its preview only while
/// it can still take a product (no child in it, its collider not switched off), and what lies inside a
/// closed box (a fridge with its doors shut) shows only while a door stands open. Every game scene gets
/// one as it loads; prefabs add their enclosures to it.
/// </summary>
public sealed class SceneVisibility : IVisibilityRule
{
    readonly List<Enclosure> _enclosures = [];

    /// <summary>The scene's rule, installed on first use.</summary>
    public static SceneVisibility Of(Scene scene)
    {
        if (scene.RenderSettings.Visibility is SceneVisibility own) return own;
        var rule = new SceneVisibility();
        scene.RenderSettings.Visibility = rule;
        return rule;
    }

    public IReadOnlyList<Enclosure> Enclosures => _enclosures;

    public void Add(Enclosure enclosure) => _enclosures.Add(enclosure);

    public bool Shows(MeshRenderer renderer)
    {
        if (renderer.Style is (RenderStyle.SlotGhost or RenderStyle.SlotGhostOnPiece) && !SlotGhostShows(renderer)) return false;
        if (_enclosures.Count == 0) return true;
        var bounds = renderer.WorldBounds;
        for (var i = 0; i < _enclosures.Count; i++)
            if (_enclosures[i].Hides(bounds)) return false;
        return true;
    }

    /// <summary>A slot's preview shows while the slot is empty and open: once a product sits in it, or
    /// while the slot cannot be filled yet, it would only cloud what is there. A slot of an upper layer
    /// waits until the layer under it is full: shown as soon as the piece under it lands, its see-through
    /// ghost lay over that piece, and placed pieces looked no different from open slots.</summary>
    public static bool SlotGhostShows(MeshRenderer slot) =>
        slot.Transform.ChildCount == 0 && slot.GameObject.GetComponent<BoxCollider>() is not { Enabled: false }
        && (slot.GameObject.GetComponent<HitBoxLayeredCounter>() is not { layerId: > 0, container: { } container } counter
            || counter.layerId > container.layers.Length || container.IsLayerFull(counter.layerId - 1));
}
