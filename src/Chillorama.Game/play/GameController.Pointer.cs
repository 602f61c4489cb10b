using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

public sealed partial class GameController
{
    static readonly Vector3 LockOpenEuler = new(90f, 90f, 90f);
    static readonly Vector3 LockShutEuler = new(-31.83f, 90f, 90f);
    const float DragThreshold = 5f;
    const float HoldTime = 1f;

    // The second half of the frame. hitObject outlives the frame on purpose: a tap places on release
    // into the hit box the press found, even when the release is over empty space.
    void HandlePointer()
    {
        var input = Input;
        // A press on a button belongs to the button; with the menu open the level waits underneath.
        if (input.PressOverUi || MenuIsOpen) return;
        if (input.PointerPressed) lastmouse = input.PointerPosition;
        // "Tap instead of hold": a press on the locker while it waits for its hold starts a hold that
        // goes on by itself until it is complete, so no part of a level needs a button held down.
        if (input.PointerPressed && InLockerHold && PlayerSettings.HoldOrTap(Runtime)) _holdFromTap = true;

        if (input.PointerReleased && hitObject is { } released && released.CompareTag(Tags.Hitbox)
            && !isUndo && isTrayReady && !isUndoTutorial)
            PlaceProduct(released);

        if (input.PointerDown)
        {
            var position = input.PointerPosition;
            if (PointerRay(position, out var hit))
            {
                hitObject = hit.GameObject;
                ApplyRayRules(position);
            }
            LockerHold();
        }
        else if (_holdFromTap)
        {
            LockerHold();
        }
        if (!InLockerHold) _holdFromTap = false;

        // The undo lesson starts as the tutorial box hands out its scroll (see PlaceProduct), and again on
        // every release while the scroll is in force until the player presses Undo.
        if (input.PointerReleased && isTutorial && selectedProduct?.Name == SceneNames.ScrollProduct && !isUndo)
            StartUndoLesson();
    }

    // Each rule sees hitObject as the rules before it left it.
    void ApplyRayRules(Vector3 position)
    {
        if (hitObject is { } drag && drag.CompareTag(Tags.Hitbox) && !isUndo && isTrayReady
            && Vector3.Distance(position, lastmouse) > DragThreshold && !isUndoTutorial)
            PlaceProduct(drag);

        if (hitObject is { } filled && filled.CompareTag(Tags.Filled) && isUndo && filled.Transform.ChildCount > 0)
            RemoveProduct(filled);

        if (hitObject is { } container && container.CompareTag(Tags.Container))
            TakeContainerOut(container);

        if (hitObject is { } box && box.CompareTag(Tags.BoxContainer))
            TakeBoxOut(box);
    }

    void TakeContainerOut(GameObject mover)
    {
        Log.Info("Hit Container...");
        if (!isContainerSelected)
        {
            Log.Info("Hit Container...1");
            selectedContainerMover = mover.GetComponent<ContainerMover>();
            HandCameraToMover();
            selectedContainerMover?.pullOut();
            StartFilling(mover, TouchHand, DownHandStep, DownHandDelay);
        }
        isContainerSelected = true;
        hitObject = null;
    }

    void TakeBoxOut(GameObject mover)
    {
        if (!isContainerSelected)
        {
            selectedBoxContainerMover = mover.GetComponent<BoxContainerMover>();
            HandCameraToMover();
            selectedBoxContainerMover?.ZoomIn();
            StartFilling(mover, TouchHand1, RightHandStep, RightHandDelay);
        }
        isContainerSelected = true;
        hitObject = null;
    }

    // What a tap on any container starts once its mover is on the way: the tray, the buttons, the
    // bottom slots, and in the tutorial the next hint in place of the hand that pointed at it.
    void StartFilling(GameObject mover, GameObject tutorialHand, Action<object?> nextHint, float hintDelay)
    {
        containerManager = ManagerOfTapped(mover);
        BottomTrayEnable();
        UndoDoneShowIfUndo();
        OpenBottomLayer(mover);
        if (!isTutorial) return;
        tutorialHand.SetActive(false);
        StartDelayed(hintDelay, nextHint, this);
    }

    static void OpenBottomLayer(GameObject mover)
    {
        if (ContainerOf(mover) is not { layers.Length: > 0 } lcm) return;
        var bottom = lcm.layers[0].Transform;
        for (var i = 0; i < bottom.ChildCount; i++) bottom.GetChild(i).GameObject.Tag = Tags.Hitbox;
    }

    /// <summary>The counter on a mover's container root (the mover object's parent).</summary>
    static LayeredContainerManager? ContainerOf(GameObject mover) =>
        mover.Transform.Parent?.GameObject.GetComponent<LayeredContainerManager>();

    /// <summary>The container being filled: the selected box's or else the selected drawer's or door shelf's; null when none is out.</summary>
    public LayeredContainerManager? SelectedContainer =>
        ((TransitionMover?)selectedBoxContainerMover ?? selectedContainerMover) is { } mover ? ContainerOf(mover.GameObject) : null;

    bool _holdFromTap;

    /// <summary>The locker waits for a hold: to open at the start, or to lock at the end.</summary>
    bool InLockerHold => isDoorOpen == isGameOver;

    // Held time adds up over separate presses until it reaches a second; only a finished hold
    // starts the count again. Between the start hold and the end hold nothing is timed.
    void LockerHold()
    {
        if (isDoorOpen && isGameOver)
        {
            Log.Info("LOCK");
            if (!TimeHold(LockShutEuler)) return;
            HoldOnDoor = false;
            isDoorOpen = false;
            Tweens.Rotate(LockerLock.Transform, LockShutEuler, LockerTurnTime).OnComplete(_lockShut);
        }
        else if (!isDoorOpen && !isGameOver)
        {
            if (!TimeHold(LockOpenEuler)) return;
            isDoorOpen = true;
            HoldOnDoor = false;
            Log.Info("Door Open...");
            openText.SetActive(false);
            if (isTutorial) HoldHand.SetActive(false);
            Tweens.Rotate(LockerLock.Transform, LockOpenEuler, LockerTurnTime).OnComplete(_lockOpened);
        }
    }

    // How far the dial turns toward its next mark while the hold builds up, before the lock itself turns.
    const float DialLeadFraction = 0.3f;
    Quaternion _dialAtHoldStart;

    /// <summary>Adds this frame to the hold; true when the hold has lasted a second. Meanwhile the dial
    /// turns part of the way toward <paramref name="turnTo"/>, so the player sees the hold being counted
    /// (and, since held time adds up over presses, the turn stays where a release left it).</summary>
    bool TimeHold(Vector3 turnTo)
    {
        if (!HoldOnDoor)
        {
            timer = 0f;
            HoldOnDoor = true;
            _dialAtHoldStart = LockerLock.Transform.Rotation;
        }
        timer += Time.DeltaTime;
        var lead = Math.Min(timer / HoldTime, 1f) * DialLeadFraction;
        LockerLock.Transform.Rotation = Quaternion.Slerp(_dialAtHoldStart, Euler.ToQuaternion(turnTo), lead);
        return timer >= HoldTime;
    }
}
