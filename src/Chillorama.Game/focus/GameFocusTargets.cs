using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The game's part of the keyboard and pad focus: what a pointer could act on in the 3D scene in the step
/// of play the level is in (the dial, the containers still to fill, the open slots, the bonus strip). Every
/// target is found as a person would reach it, with the ray test the pointer uses, so the focus never
/// rests on something hidden behind another. The UI's buttons the engine finds by itself; the corner menu
/// button is only reached by moving the focus there.
/// </summary>
public sealed class GameFocusTargets : IFocusTargetSource
{
    public const string LockGroup = "lock";
    public const string ContainerGroup = "container";
    public const string SlotGroup = "slot";
    public const string StripGroup = "strip";

    readonly List<GameObject> _found = [];

    public void Collect(Scene scene, FocusTargetList targets)
    {
        if (scene.FindWithTag(Tags.GameController) is not { } hub) return;
        if (hub.GetComponent<FridgeController>()?.levelMenu is { } menu) targets.Background(menu.menuButton);
        if (hub.GetComponent<GameController>() is { } gc) LevelTargets.Collect(this, scene.Runtime, gc, targets);
        else if (hub.GetComponent<GameControllerRetroFrigde>() is { } retro) BonusTargets.Collect(this, scene.Runtime, retro, targets);
    }

    /// <summary>Adds an object by its box collider, when a press can reach it now; false if not.</summary>
    internal static bool AddCollider(GameRuntime runtime, GameObject obj, string group, FocusTargetList targets, bool needsHold = false)
    {
        if (obj.GetComponent<BoxCollider>() is not { Enabled: true } col || runtime.ActiveScene?.MainCamera is not { } cam) return false;
        // Every frame, for every slot: the quick probe. What shows only as a sliver between its neighbours
        // is left out (a covered product in undo mode could not come out anyway).
        if (!ScreenProbe.TryFind(runtime, col, out var point, thorough: false) || !ScreenProbe.TryProject(cam, col, out var min, out var max)) return false;
        var size = max - min;
        targets.Add(new FocusTarget(obj, new Vector4(min.X, min.Y, size.X, size.Y), point, group, needsHold));
        return true;
    }

    /// <summary>Adds every object of the scene tagged <paramref name="tag"/> that a press can reach.</summary>
    internal void AddTagged(GameRuntime runtime, string tag, string group, FocusTargetList targets, bool needsHold = false)
    {
        _found.Clear();
        runtime.ActiveScene!.FindAllWithTag(tag, _found);
        for (var i = 0; i < _found.Count; i++) AddCollider(runtime, _found[i], group, targets, needsHold);
    }

    /// <summary>The empty slots of a container's layers that take a product now.</summary>
    internal static void AddOpenSlots(GameRuntime runtime, GameObject[] layers, FocusTargetList targets)
    {
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = layers[i].Transform;
            for (var j = 0; j < layer.ChildCount; j++)
            {
                var slot = layer.GetChild(j).GameObject;
                if (slot.CompareTag(Tags.Hitbox) && slot.Transform.ChildCount == 0) AddCollider(runtime, slot, SlotGroup, targets);
            }
        }
    }
}
