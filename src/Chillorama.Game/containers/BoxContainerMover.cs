using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A box stays where it stands: tapping it zooms the main camera to the box's close-up pose, and when
/// the box is full the camera zooms home and the box counts as done.
/// </summary>
public class BoxContainerMover : TransitionMover
{
    protected override void Start()
    {
        FindCameraAndHost();
        parentTransform = Transform.Parent;
        startingPos = parentTransform?.Position ?? Vector3.Zero;
    }

    public void ZoomIn()
    {
        MySoundManager.instance?.DrawerInOut();
        cameraDestination = cameraEndPos;
        isTransitionAcitve = true;
    }

    public void ZoomOut()
    {
        MySoundManager.instance?.DrawerInOut();
        cameraDestination = cameraStartPos;
        isTransitionAcitve = true;
    }

    public override bool isTransitionDone() => CameraArrived();

    protected override void Arrive()
    {
        Log.Info("isTransition Done");
        base.Arrive();
    }

    protected override void WentBack()
    {
        Log.Info("SET : ISCONTAINER SELECTED FALSE");
        base.WentBack();
    }
}
