using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The focus targets of a standard level, step by step: the dial while a hold opens or locks the locker,
/// the containers still to fill while none is out, the open slots of the one being filled, the filled ones
/// in undo mode. In the tutorial the focus goes first where its hand points: Undo, the product the lesson
/// takes out, Done.
/// </summary>
internal static class LevelTargets
{
    public static void Collect(GameFocusTargets source, GameRuntime runtime, GameController gc, FocusTargetList targets)
    {
        if (gc.LevelCompletePanel is { ActiveInHierarchy: true })
        {
            targets.Context = "complete";
            return;
        }
        var lockHolds = (!gc.isDoorOpen && !gc.isGameOver) || (gc.isDoorOpen && gc.isGameOver);
        if (lockHolds)
        {
            targets.Context = gc.isGameOver ? "lock up" : "open";
            if (!GameFocusTargets.AddCollider(runtime, gc.LockerLock, GameFocusTargets.LockGroup, targets, needsHold: true))
                AddLockAnyway(runtime, gc, targets);
            return;
        }
        if (gc.isUndo)
        {
            targets.Context = "undo";
            AddFilledSlots(runtime, gc, targets);
            if (gc.isTutorial)
                targets.Preferred = gc.TouchHandOk is { ActiveInHierarchy: true } ? gc.DoneBtn : UndoLessonTarget.Find(runtime, gc)?.HitBox;
            return;
        }
        if (gc.isUndoTutorial)
        {
            targets.Context = "undo lesson";
            targets.Preferred = gc.UndoBtn;
            return;
        }
        if (gc.isContainerSelected)
        {
            targets.Context = gc.isTrayReady ? "slots" : "container moving";
            targets.Waiting = !gc.isTrayReady;
            if (gc.isTrayReady && gc.SelectedContainer is { } container) GameFocusTargets.AddOpenSlots(runtime, container.layers, targets);
            return;
        }
        targets.Context = "containers";
        targets.Waiting = gc.containerCount == 0;
        source.AddTagged(runtime, Tags.Container, GameFocusTargets.ContainerGroup, targets);
        source.AddTagged(runtime, Tags.BoxContainer, GameFocusTargets.ContainerGroup, targets);
    }

    /// <summary>A hold counts wherever it is pressed: a dial the ray cannot reach (a window cut short) is
    /// still held where it is drawn.</summary>
    static void AddLockAnyway(GameRuntime runtime, GameController gc, FocusTargetList targets)
    {
        if (gc.LockerLock.GetComponent<BoxCollider>() is not { } col || runtime.ActiveScene?.MainCamera is not { } cam) return;
        if (!ScreenProbe.TryProject(cam, col, out var min, out var max)) return;
        var size = max - min;
        targets.Add(new FocusTarget(gc.LockerLock, new(min.X, min.Y, size.X, size.Y), (min + max) / 2, GameFocusTargets.LockGroup, NeedsHold: true));
    }

    static void AddFilledSlots(GameRuntime runtime, GameController gc, FocusTargetList targets)
    {
        var layers = gc.SelectedContainer?.layers ?? [];
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = layers[i].Transform;
            for (var j = 0; j < layer.ChildCount; j++)
            {
                var slot = layer.GetChild(j).GameObject;
                if (slot.Transform.ChildCount > 0) GameFocusTargets.AddCollider(runtime, slot, GameFocusTargets.SlotGroup, targets);
            }
        }
    }
}
