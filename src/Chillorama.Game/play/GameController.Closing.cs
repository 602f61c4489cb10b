using Chillorama.Engine;

namespace Chillorama.Game;

public sealed partial class GameController
{
    const float TrayLowerTime = 0.25f;
    const int TutorialBoxEntry = 8;
    const int OtherBoxEntry = 7;

    void BoxFullTest()
    {
        if (SelectedTray is null || selectedBoxContainerMover is null || LessonHoldsContainer) return;
        if (ContainerOf(selectedBoxContainerMover.GameObject) is not { TotalProduct: 0 } lcm) return;

        selectedBoxContainerMover.ZoomOut();
        DisableColliders(lcm);
        LowerSelectedTray();
        selectedBoxContainerMover = null;
        AfterContainerFull();

        // The tutorial's box stocked without the lesson (it never offered a scroll): the lesson has
        // nothing left to teach with, so the tutorial ends here instead of keeping the fridge locked.
        if (isTutorial) EndTutorial();
        Log.Info("ZOOM OUT");
        HandBackLockedContainers();
    }

    // After the lesson every locked container is handed back: entry 7 is a box, entry 8 (the tutorial's
    // box) already carries its tag, the rest are drawers and door shelves. A tutorial ended with Done
    // before its first drawer closed never unlocked its box: then that one is handed back too.
    void HandBackLockedContainers(bool tutorialBoxToo = false)
    {
        for (var j = 0; j < offContainer.Length; j++)
        {
            if (j == TutorialBoxEntry)
            {
                if (tutorialBoxToo && offContainer[j].CompareTag(Tags.LockedOut)) offContainer[j].Tag = Tags.BoxContainer;
                continue;
            }
            Log.Info("Change Log");
            offContainer[j].Tag = Tags.Container;
            if (j == OtherBoxEntry) offContainer[j].Tag = Tags.BoxContainer;
        }
    }

    void DrawerFullTest()
    {
        if (SelectedTray is null || selectedContainerMover is null || LessonHoldsContainer) return;
        if (ContainerOf(selectedContainerMover.GameObject) is not { TotalProduct: 0 } lcm) return;

        selectedContainerMover.pullIn();
        DisableColliders(lcm);
        for (var i = 0; i < lcm.layers.Length; i++)
        {
            var layer = lcm.layers[i].Transform;
            for (var j = 0; j < layer.ChildCount; j++)
            {
                // A product's first child is the part that would stand out of the shut drawer.
                if (layer.GetChild(j) is { ChildCount: > 0 } hitBox && hitBox.GetChild(0) is { ChildCount: > 0 } product)
                    Scene.Destroy(product.GetChild(0).GameObject);
            }
        }
        LowerSelectedTray();
        selectedContainerMover = null;
        AfterContainerFull();

        if (!isTutorial)
        {
            if (AnyLockedOut()) HandBackLockedContainers(tutorialBoxToo: true);
            return;
        }
        if (offContainer.Length > TutorialBoxEntry) offContainer[TutorialBoxEntry].Tag = Tags.BoxContainer;
        // A scene without the tutorial's box in its list: nothing else would ever unlock what it locked.
        else HandBackLockedContainers();
        StartTouchHand1();
    }

    bool AnyLockedOut()
    {
        foreach (var mover in offContainer)
            if (mover.CompareTag(Tags.LockedOut)) return true;
        return false;
    }

    static void DisableColliders(LayeredContainerManager lcm)
    {
        for (var i = 0; i < lcm.layers.Length; i++)
        {
            var layer = lcm.layers[i].Transform;
            for (var j = 0; j < layer.ChildCount; j++) DisableCollider(layer.GetChild(j));
        }
    }

    static void DisableCollider(Transform hitBox)
    {
        if (hitBox.GameObject.GetComponent<BoxCollider>() is { } collider) collider.Enabled = false;
    }

    // The completion empties SelectedTray whatever it holds by then.
    void LowerSelectedTray() => Tweens.LocalMoveY(SelectedTray!.Transform, 0f, TrayLowerTime).OnComplete(_trayLowered);

    void AfterContainerFull()
    {
        BottomTrayDisable();
        UndoDoneDisable();
        isTrayReady = false;
    }
}
