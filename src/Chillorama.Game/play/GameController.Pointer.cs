using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

public sealed partial class GameController
{
    static readonly Vector3 LockOpenEuler = new(90f, 90f, 90f);
    static readonly Vector3 LockShutEuler = new(-31.83f, 90f, 90f);
    const float DragThreshold = 5f;
    const float HoldTime = 1f;
    const string UndoLessonProduct = "Scroll_";

    // The second half of the frame. hitObject outlives the frame on purpose: a tap places on release
    // into the hit box the press found, even when the release is over empty space.
    void HandlePointer()
    {
        var input = Input;
        if (input.PointerPressed) lastmouse = input.PointerPosition;

        if (input.PointerReleased && hitObject is { } released && released.CompareTag(HitboxTag)
            && !isUndo && isTrayReady && !isUndoTutorial)
            PlaceProduct(released);

        if (input.PointerDown)
        {
            var position = input.PointerPosition;
            if (Physics.Raycast(mainCamera.ScreenPointToRay(new Vector2(position.X, position.Y)), out var hit))
            {
                hitObject = hit.GameObject;
                ApplyRayRules(position);
            }
            LockerHold();
        }

        // The undo lesson starts with the release after the tutorial box hands out its scroll, and
        // starts again on every such release until the player presses Undo.
        if (input.PointerReleased && isTutorial && selectedProduct.Name == UndoLessonProduct && !isUndo)
        {
            UndoDoneEnable();
            StartRoutine(WaitForTouchHandUndo());
            isUndoTutorial = true;
        }
    }

    // Each rule sees hitObject as the rules before it left it.
    void ApplyRayRules(Vector3 position)
    {
        if (hitObject is { } drag && drag.CompareTag(HitboxTag) && !isUndo && isTrayReady
            && Vector3.Distance(position, lastmouse) > DragThreshold && !isUndoTutorial)
            PlaceProduct(drag);

        if (hitObject is { } filled && filled.CompareTag(FilledTag) && isUndo && filled.Transform.ChildCount > 0)
            RemoveProduct(filled);

        if (hitObject is { } container && container.CompareTag(ContainerTag))
            TakeContainerOut(container);

        if (hitObject is { } box && box.CompareTag(BoxContainerTag))
            TakeBoxOut(box);
    }

    void TakeContainerOut(GameObject mover)
    {
        Log.Info("Hit Container...");
        if (!isContainerSelected)
        {
            Log.Info("Hit Container...1");
            containerManager = ManagerOfTapped(mover);
            selectedContainerMover = mover.GetComponent<ContainerMover>();
            HandCameraToMover();
            selectedContainerMover?.pullOut();
            BottomTrayEnable();
            UndoDoneShowIfUndo();
            OpenBottomLayer(mover);
            if (isTutorial)
            {
                TouchHand.SetActive(false);
                StartRoutine(WaitForDownHand());
            }
        }
        isContainerSelected = true;
        hitObject = null;
    }

    void TakeBoxOut(GameObject mover)
    {
        if (!isContainerSelected)
        {
            containerManager = ManagerOfTapped(mover);
            selectedBoxContainerMover = mover.GetComponent<BoxContainerMover>();
            HandCameraToMover();
            selectedBoxContainerMover?.ZoomIn();
            BottomTrayEnable();
            UndoDoneShowIfUndo();
            OpenBottomLayer(mover);
            if (isTutorial)
            {
                TouchHand1.SetActive(false);
                StartRoutine(WaitForRightHand());
            }
        }
        isContainerSelected = true;
        hitObject = null;
    }

    static ContainerManager? ManagerOfTapped(GameObject mover) =>
        mover.Transform.Parent?.GameObject.GetComponent<ContainerManager>() ?? mover.GetComponent<ContainerManager>();

    static void OpenBottomLayer(GameObject mover)
    {
        if (ContainerOf(mover) is not { layers.Length: > 0 } lcm) return;
        foreach (var hitBox in lcm.layers[0].Transform.Children) hitBox.GameObject.Tag = HitboxTag;
    }

    /// <summary>The counter on a mover's container root (the mover object's parent).</summary>
    static LayeredContainerManager? ContainerOf(GameObject mover) =>
        mover.Transform.Parent?.GameObject.GetComponent<LayeredContainerManager>();

    // Held time adds up over separate presses until it reaches a second; only a finished hold
    // starts the count again. Between the start hold and the end hold nothing is timed.
    void LockerHold()
    {
        if (isDoorOpen && isGameOver)
        {
            Log.Info("LOCK");
            if (!TimeHold()) return;
            HoldOnDoor = false;
            isDoorOpen = false;
            Tweens.Rotate(LockerLock.Transform, LockShutEuler, LockerTurnTime).OnComplete(LockShut);
        }
        else if (!isDoorOpen && !isGameOver)
        {
            if (!TimeHold()) return;
            isDoorOpen = true;
            HoldOnDoor = false;
            Log.Info("Door Open...");
            openText.SetActive(false);
            if (isTutorial) HoldHand.SetActive(false);
            Tweens.Rotate(LockerLock.Transform, LockOpenEuler, LockerTurnTime).OnComplete(LockOpened);
        }
    }

    /// <summary>Adds this frame to the hold; true when the hold has lasted a second.</summary>
    bool TimeHold()
    {
        if (!HoldOnDoor)
        {
            timer = 0f;
            HoldOnDoor = true;
        }
        timer += Time.DeltaTime;
        return timer >= HoldTime;
    }
}
