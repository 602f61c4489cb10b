using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The focus targets of a bonus fridge: the containers (held until one comes out), then the chosen
/// container's open slots and the groceries on the strip; once it is full, the container itself, which the
/// next press sends back. Next and the menu are the UI's.
/// </summary>
internal static class BonusTargets
{
    public static void Collect(GameFocusTargets source, GameRuntime runtime, GameControllerRetroFrigde retro, FocusTargetList targets)
    {
        if (retro.isGameOver || retro.isFridgeDoorClosingTransition || retro.isCameraToGameOverTransition)
        {
            targets.Context = "end";
            targets.Waiting = !retro.nextButton.ActiveInHierarchy;
            return;
        }
        if (!retro.isContainerSelected)
        {
            targets.Context = "containers";
            source.AddTagged(runtime, Tags.Container, GameFocusTargets.ContainerGroup, targets, needsHold: true);
            return;
        }
        if (retro.containerManager is { productCount: <= 0 })
        {
            targets.Context = "full";
            if (retro.scrollUI.ActiveSelf && retro.selectedContainerMover is { } mover) AddFull(runtime, mover.GameObject, targets);
            return;
        }
        if (!retro.scrollUI.ActiveSelf)
        {
            targets.Context = "container moving";
            targets.Waiting = true;
            return;
        }
        targets.Context = "slots";
        if (retro.containerManager is LayeredContainerManager lcm) GameFocusTargets.AddOpenSlots(runtime, lcm.layers, targets);
        AddStrip(retro, targets);
    }

    /// <summary>The full container: a press anywhere sends it back, so it is pressed where it is drawn.</summary>
    static void AddFull(GameRuntime runtime, GameObject mover, FocusTargetList targets)
    {
        if (GameFocusTargets.AddCollider(runtime, mover, GameFocusTargets.ContainerGroup, targets)) return;
        var s = runtime.Screen;
        var middle = new Vector2(s.Width * 0.5f, s.Height * 0.62f);
        targets.Add(new FocusTarget(mover, new Vector4(middle.X - 40, middle.Y - 40, 80, 80), middle, GameFocusTargets.ContainerGroup));
    }

    /// <summary>The groceries of the strip, those scrolled out of sight too: a step onto one scrolls it in.</summary>
    static void AddStrip(GameControllerRetroFrigde retro, FocusTargetList targets)
    {
        if (retro.curActiveProductsUI is not { ActiveInHierarchy: true } panel) return;
        for (var i = 0; i < panel.Transform.ChildCount; i++)
        {
            var item = panel.Transform.GetChild(i).GameObject;
            if (!item.ActiveInHierarchy || item.GetComponent<OnProductUIClick>() is null || item.GetComponent<RectTransform>() is not { } rect) continue;
            var r = rect.ScreenRect;
            targets.Add(new FocusTarget(item, r, new Vector2(r.X + r.Z / 2, r.Y + r.W / 2), GameFocusTargets.StripGroup));
        }
    }
}
