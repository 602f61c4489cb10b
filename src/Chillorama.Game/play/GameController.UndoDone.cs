using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

public sealed partial class GameController
{
    const float ShakeTime = 0.5f;
    static readonly Vector3 ShakeStrength = new(3f, 3f, 3f);
    const int ShakeVibrato = 100;
    const float ShakeRandomness = 90f;

    /// <summary>The Undo button: placing stops, empty hit boxes close, a box's filled ones wobble.</summary>
    public void UndoActionActivate()
    {
        Sound?.ButtonClick();
        if (isTutorial)
        {
            TouchHandUndo.SetActive(false);
            SetInteractable(DoneBtn, false);
            StartRightHand();
        }
        if (isUndo) return;

        isUndo = true;
        SetInteractable(UndoBtn, false);
        SetInteractable(DoneBtn, true);

        // Only a box's filled slots wobble; drawer and door shelf slots do not.
        if (SelectedContainer is { } container) CloseEmptyHitBoxes(container, shakeFilled: selectedBoxContainerMover is not null);
    }

    void CloseEmptyHitBoxes(LayeredContainerManager lcm, bool shakeFilled)
    {
        for (var i = 0; i < lcm.layers.Length; i++)
        {
            var layer = lcm.layers[i].Transform;
            for (var j = 0; j < layer.ChildCount; j++)
            {
                var hitBox = layer.GetChild(j);
                if (hitBox.ChildCount == 0)
                {
                    Log.Info("UNDOOO");
                    DisableCollider(hitBox);
                }
                else if (shakeFilled)
                {
                    ShakeObject(lcm, i, j);
                }
            }
        }
    }

    /// <summary>Wobbles hit box <paramref name="j"/> of layer <paramref name="i"/> again and again while undo mode lasts.</summary>
    public void ShakeObject(LayeredContainerManager lcm, int i, int j)
    {
        var shake = _shakes.Count > 0 ? _shakes.Pop() : new SlotShake(this, _shakes);
        shake.Container = lcm;
        shake.Layer = i;
        shake.Index = j;
        Shake(shake);
    }

    internal void Shake(SlotShake shake)
    {
        var hitBox = shake.Container.layers[shake.Layer].Transform.GetChild(shake.Index);
        // Reduced motion: the slots keep still, but the shake still runs its course (and repeats), so undo
        // mode goes on as it does with motion.
        var strength = Motion.Reduced(Runtime) ? Vector3.Zero : ShakeStrength;
        Tweens.ShakeRotation(hitBox, ShakeTime, strength, ShakeVibrato, ShakeRandomness, fadeOut: true).OnComplete(shake.Again);
    }

    readonly Stack<SlotShake> _shakes = new();

    /// <summary>Makes the wobbles of a box of <paramref name="slots"/> hit boxes ahead of time (at scene build).</summary>
    public void PrepareShakes(int slots)
    {
        while (_shakes.Count < slots) _shakes.Push(new SlotShake(this, _shakes));
    }

    /// <summary>The Done button: ends the tutorial if it runs, leaves undo mode and re-opens the slots.</summary>
    public void DoneActionActivate()
    {
        Sound?.ButtonClick();
        if (isTutorial) EndTutorial();
        if (!isUndo) return;

        isUndo = false;
        isUndoEnable = false;
        UndoDoneDisable();

        if (SelectedContainer is { } container) ReopenHitBoxes(container);
    }

    // Every empty slot resting on a filled one, and every empty bottom slot, answers again; empty slots
    // over empty ones stay shut. Tags are left as they are.
    static void ReopenHitBoxes(LayeredContainerManager lcm)
    {
        for (var i = 0; i < lcm.layers.Length - 1; i++)
        {
            var layer = lcm.layers[i].Transform;
            for (var j = 0; j < layer.ChildCount; j++)
                if (layer.GetChild(j).ChildCount > 0 && HitBoxAt(lcm, i + 1, j) is { } above)
                    EnableCollider(above);
        }
        if (lcm.layers.Length == 0) return;
        var bottom = lcm.layers[0].Transform;
        for (var i = 0; i < bottom.ChildCount; i++)
            if (bottom.GetChild(i) is { ChildCount: 0 } hitBox) EnableCollider(hitBox);
    }

    static void EnableCollider(Transform hitBox)
    {
        if (hitBox.GameObject.GetComponent<BoxCollider>() is { } collider) collider.Enabled = true;
    }
}
