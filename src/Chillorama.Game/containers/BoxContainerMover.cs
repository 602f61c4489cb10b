using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A box stays where it stands: tapping it zooms the main camera to the box's close-up pose, and when
/// the box is full the camera zooms home and the box counts as done. As with the other movers, the
/// collider on this object tells at arrival which way the zoom went.
/// </summary>
public class BoxContainerMover : Behaviour
{
    public GameObject? mainCamera;
    public float transitionSpeed = 3f;
    public Transform? cameraEndPos;
    public Transform? cameraStartPos;
    public Transform? cameraDestination;
    public bool isTransitionAcitve;
    public Transform? parentTransform;
    public Vector3 destination;
    public Vector3 pullOutPos;
    public Vector3 startingPos;
    public IContainerHost? gameController;
    public Sprite? orderImage;

    const float ArrivalDistance = 0.1f;

    protected override void Start()
    {
        (mainCamera, cameraStartPos, gameController) = SceneLookup.MoverTargets(this);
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

    public bool isTransitionDone() =>
        mainCamera is not null && cameraDestination is not null
        && Vector3.Distance(mainCamera.Transform.Position, cameraDestination.Position) < ArrivalDistance;

    /// <summary>One approach step of the camera toward <paramref name="cameraDestination"/>.</summary>
    public void moveCamera(Transform cameraTransform, Transform cameraDestination) =>
        Approach.StepPose(cameraTransform, cameraDestination, Approach.Factor(Time.DeltaTime, transitionSpeed));

    protected override void Update()
    {
        if (!isTransitionAcitve) return;
        if (mainCamera is null || cameraDestination is null)
        {
            Log.Error($"{GameObject.Name}: the zoom has no camera or no camera pose to go to; stopped");
            isTransitionAcitve = false;
            return;
        }
        moveCamera(mainCamera.Transform, cameraDestination);
        if (!isTransitionDone()) return;

        Log.Info("isTransition Done");
        isTransitionAcitve = false;
        var collider = GameObject.GetComponent<BoxCollider>();
        if (collider is null) return;
        collider.Enabled = !collider.Enabled;
        if (!collider.Enabled)
        {
            ContainerArrival.CameOut(gameController);
        }
        else
        {
            Log.Info("SET : ISCONTAINER SELECTED FALSE");
            ContainerArrival.WentBack(gameController);
            collider.Enabled = false;
        }
    }
}
