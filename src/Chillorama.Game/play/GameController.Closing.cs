using Chillorama.Engine;

namespace Chillorama.Game;

public sealed partial class GameController
{
    const float TrayLowerTime = 0.25f;
    const int TutorialBoxEntry = 8;
    const int OtherBoxEntry = 7;

    void BoxFullTest()
    {
        if (SelectedTray is null || selectedBoxContainerMover is null) return;
        if (ContainerOf(selectedBoxContainerMover.GameObject) is not { TotalProduct: 0 } lcm) return;

        selectedBoxContainerMover.ZoomOut();
        foreach (var hitBox in HitBoxesOf(lcm)) DisableCollider(hitBox);
        LowerSelectedTray();
        selectedBoxContainerMover = null;
        AfterContainerFull();

        if (isTutorial) return;
        Log.Info("ZOOM OUT");
        // After the lesson every locked container is handed back: entry 7 is a box, entry 8 (the
        // tutorial's box) already carries its tag, the rest are drawers and door shelves.
        for (var j = 0; j < offContainer.Length; j++)
        {
            if (j == TutorialBoxEntry) continue;
            Log.Info("Change Log");
            offContainer[j].Tag = Tags.Container;
            if (j == OtherBoxEntry) offContainer[j].Tag = Tags.BoxContainer;
        }
    }

    void DrawerFullTest()
    {
        if (SelectedTray is null || selectedContainerMover is null) return;
        if (ContainerOf(selectedContainerMover.GameObject) is not { TotalProduct: 0 } lcm) return;

        selectedContainerMover.pullIn();
        foreach (var hitBox in HitBoxesOf(lcm))
        {
            DisableCollider(hitBox);
            // A product's first child is the part that would stand out of the shut drawer.
            if (hitBox.ChildCount > 0 && hitBox.GetChild(0) is { ChildCount: > 0 } product)
                Scene.Destroy(product.GetChild(0).GameObject);
        }
        LowerSelectedTray();
        selectedContainerMover = null;
        AfterContainerFull();

        if (!isTutorial) return;
        // A level that runs the lesson without the tutorial's box simply has nothing to unlock.
        if (offContainer.Length > TutorialBoxEntry) offContainer[TutorialBoxEntry].Tag = Tags.BoxContainer;
        StartRoutine(WaitForTouchHand1());
    }

    static IEnumerable<Transform> HitBoxesOf(LayeredContainerManager lcm)
    {
        foreach (var layer in lcm.layers)
            foreach (var hitBox in layer.Transform.Children)
                yield return hitBox;
    }

    static void DisableCollider(Transform hitBox)
    {
        if (hitBox.GameObject.GetComponent<BoxCollider>() is { } collider) collider.Enabled = false;
    }

    // The completion empties SelectedTray whatever it holds by then.
    void LowerSelectedTray() =>
        Tweens.LocalMoveY(SelectedTray!.Transform, 0f, TrayLowerTime).OnComplete(() => SelectedTray = null);

    void AfterContainerFull()
    {
        BottomTrayDisable();
        UndoDoneDisable();
        isTrayReady = false;
    }
}
