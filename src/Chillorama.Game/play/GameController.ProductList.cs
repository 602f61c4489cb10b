using Chillorama.Engine;

namespace Chillorama.Game;

public sealed partial class GameController
{
    const float TrayPanTime = 1f;
    const float TrayLiftTime = 0.25f;
    const float TrayLiftY = 0.5f;

    /// <summary>
    /// A container's opening move has ended: the product table chooses its products and tray, the tray
    /// camera pans over and the tray rises; placing is allowed from the start of the rise.
    /// </summary>
    public override void activateProductSelectUI()
    {
        // Keyed by the scene being played rather than the stored "CurrentLevel": they agree in the normal
        // flow, but a finished level that is reloaded (or a level loaded by name) finds the stored number
        // already moved on, and would miss its containers' rows and never end.
        var level = Scene.BuildIndex;
        var manager = containerManager!;
        var count = manager.productCount;
        switch (level)
        {
            case 1:
                if (count == 27) Log.Info("MONEY");
                break;
            case 2:
                Log.Info("LEVEL 2");
                Log.Info(NumberText.Of(count));
                break;
            case 3:
                Log.Info("LEVEL 3");
                Log.Info(NumberText.Of(count));
                break;
        }

        var choice = productTable.Choose(level, count, manager.getId());
        if (choice.Kind == ProductChoiceKind.Row)
        {
            var row = choice.Row!;
            selectedProductList = row.List(this);
            var tray = BottomTray[row.TrayIndex];
            SelectedTray = tray;
            PanTrayCameraTo(tray);
        }
        else if (choice.Kind == ProductChoiceKind.Fallback)
        {
            selectedProductList = ProductTable.FallbackList(this, level);
        }
        selectedProduct = selectedProductList[0];
    }

    void PanTrayCameraTo(GameObject tray)
    {
        var cam = TrayCamera.Transform;
        var target = new System.Numerics.Vector3(tray.Transform.Position.X, cam.Position.Y, cam.Position.Z);
        _panTo = tray;
        Tweens.LocalMove(cam, target, TrayPanTime).OnComplete(_trayReached);
    }

    // The tray the camera pans to; one pan at a time, since a container is filled before the next comes out.
    GameObject? _panTo;
    readonly Action _trayReached;

    void TrayReached()
    {
        Tweens.LocalMoveY(_panTo!.Transform, TrayLiftY, TrayLiftTime);
        isTrayReady = true;
    }
}
