using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

public sealed partial class GameControllerRetroFrigde
{
    const float PopSeconds = 0.18f;

    /// <summary>A full container goes back at the first press, wherever on the screen it lands, once it has
    /// come all the way out: a mover turned round on its way out would arrive home taken for out, the
    /// product strip up over a fridge already shut. The selection stays until its mover reports it back
    /// in place.</summary>
    void PushBackWhenFull()
    {
        if (!isContainerSelected || containerManager is not { productCount: 0 } || !Input.PointerPressed || MenuIsOpen) return;
        if (selectedContainerMover is { isTransitionAcitve: true }) return;
        selectedContainerMover?.pullIn();
        Log.Info($"container full: {containerManager.getId()}, going back");
        _goingBack = containerManager;
        scrollUI.SetActive(false);
        deactivateProductSelectUI();
        disableOrderImage();
    }

    ContainerManager? _goingBack;

    /// <summary>The container sent back has arrived home (its mover cleared the selection): one line says so.</summary>
    void NoteContainerBack()
    {
        if (_goingBack is null || isContainerSelected) return;
        Log.Info($"container back: {_goingBack.getId()}, {containerCount} to go");
        _goingBack = null;
    }

    void HandleHeldPointer()
    {
        // A press begun on the product strip or a button is the interface's: sweeping off a button must
        // not drop groceries into the slots behind it.
        if (!Input.PointerDown || Input.PressOverUi || MenuIsOpen) return;
        if (!PointerRay(Input.PointerPosition, out var hit)) return;
        var h = hit.GameObject;
        if (h.CompareTag(Tags.Hitbox)) Place(h);
        // A hit box just filled carries the default tag by now, so this never matches it.
        if (h.CompareTag(Tags.Container)) Choose(h);
    }

    /// <summary>
    /// A copy of the chosen product stands on the floor of the hit box, in the container's own frame (so
    /// it leans with a tilted door bin and stays put when the bin tilts back), and the chosen container
    /// counts one slot less. Only the chosen container's own slots take products: before a container is
    /// chosen there is no product and no counter, and a neighbour's slot crossed on the way would be
    /// counted against the wrong container, leaving both short of full for ever.
    /// </summary>
    void Place(GameObject hitBox)
    {
        if (selectedProduct is null || containerManager is null) return;
        if (hitBox.GetComponentInParent<ContainerManager>() != containerManager) return;
        var slot = hitBox.Transform;
        if (slot.Parent is not { } layer) return;

        var product = Scene.PoolOf(selectedProduct).Take();
        var t = product.Transform;
        var localPose = (selectedProduct.Transform.LocalRotation, selectedProduct.Transform.LocalScale);
        t.SetParent(layer, worldPositionStays: true);
        t.LocalRotation = localPose.LocalRotation;
        t.Position = SlotFloor(hitBox);
        // It pops in and settles at the template's own scale.
        t.LocalScale = Vector3.Zero;
        Tweens.Scale(t, localPose.LocalScale, PopSeconds).SetEase(Ease.OutBack);

        containerManager.decProductCount();
        Log.Info($"placed {selectedProduct.Name} in {containerManager.getId()}, {containerManager.productCount} left");
        order?.Placed(selectedProduct, containerManager);
        hitBox.Tag = Tags.Filled;
        // The slot's ghost has done its work; the product stands in its place now.
        if (hitBox.GetComponent<MeshRenderer>() is { } ghost) ghost.Enabled = false;
    }

    /// <summary>The middle of the bottom face of the hit box's collider, in world space.</summary>
    static Vector3 SlotFloor(GameObject hitBox)
    {
        var t = hitBox.Transform;
        if (hitBox.GetComponent<BoxCollider>() is not { } c) return t.Position;
        return t.TransformPoint(c.Center - new Vector3(0, c.Size.Y * 0.5f, 0));
    }

    void Choose(GameObject mover)
    {
        if (!isContainerSelected)
        {
            containerManager = ManagerOfTapped(mover);
            selectedContainerMover = mover.GetComponent<ContainerMover>();
            if (containerManager is null) Log.Error($"{mover.Name}: a container without a counter on itself or its root");
            if (selectedContainerMover is null) Log.Error($"{mover.Name}: a container without a mover");
            selectedContainerMover?.pullOut();
            if (containerManager is not null) Log.Info($"container out: {containerManager.getId()}");
        }
        isContainerSelected = true;
    }
}
