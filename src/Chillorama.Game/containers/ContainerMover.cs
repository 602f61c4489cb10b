using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Brings a drawer-like container to the front and back: the container root slides out along world Z and
/// tilts, the main camera goes to the close-up pose. The collider on this object tells at each arrival
/// which way the container went: enabled at home, disabled once out, disabled again for good once back.
/// </summary>
public class ContainerMover : Behaviour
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

    static readonly Vector3 OutTilt = new(45f, 0f, 0f);

    // The slide clears the fridge front by the container's own depth plus this margin.
    const float PullOutMargin = 2f;
    const float ArrivalDistance = 0.1f;
    const float TiltSeconds = 1f;

    TweenHandle _tilt;

    protected override void Start()
    {
        FindCameraAndHost();
        parentTransform = Transform.Parent;
        if (parentTransform is null) Log.Error($"{GameObject.Name}: a container mover must sit under its container root");
        startingPos = parentTransform?.Position ?? Vector3.Zero;
        var renderer = GameObject.GetComponent<MeshRenderer>();
        if (renderer is null) Log.Error($"{GameObject.Name}: a container mover needs a renderer to measure its depth");
        var depth = renderer?.WorldBounds.Size.Z ?? 0f;
        pullOutPos = startingPos + new Vector3(0f, 0f, depth + PullOutMargin);
    }

    /// <summary>The camera, its home pose and the controller, found the same way by every mover.</summary>
    protected void FindCameraAndHost() => (mainCamera, cameraStartPos, gameController) = SceneLookup.MoverTargets(this);

    public void pullOut()
    {
        MySoundManager.instance?.DrawerInOut();
        cameraDestination = cameraEndPos;
        destination = pullOutPos;
        Tilt(OutTilt);
        isTransitionAcitve = true;
    }

    public void pullIn()
    {
        MySoundManager.instance?.DrawerInOut();
        Tilt(Vector3.Zero);
        cameraDestination = cameraStartPos;
        destination = startingPos;
        isTransitionAcitve = true;
    }

    // A new tilt replaces one still turning, so the two never fight over the root's rotation.
    void Tilt(Vector3 localEuler)
    {
        if (parentTransform is null) return;
        _tilt.Kill();
        _tilt = Tweens.LocalRotate(parentTransform, localEuler, TiltSeconds);
    }

    public virtual bool isTransitionDone() =>
        mainCamera is not null && cameraDestination is not null && parentTransform is not null
        && Vector3.Distance(mainCamera.Transform.Position, cameraDestination.Position) < ArrivalDistance
        && Vector3.Distance(parentTransform.Position, destination) < ArrivalDistance;

    /// <summary>One approach step of the camera toward <paramref name="cameraDestination"/>.</summary>
    public void moveCamera(Transform cameraTransform, Transform cameraDestination) =>
        Approach.StepPose(cameraTransform, cameraDestination, StepFactor);

    protected float StepFactor => Approach.Factor(Time.DeltaTime, transitionSpeed);

    /// <summary>Whether a running transition has what it moves; a broken scene stops it with one error line.</summary>
    protected bool CanMove()
    {
        if (mainCamera is not null && cameraDestination is not null) return true;
        Log.Error($"{GameObject.Name}: the transition has no camera or no camera pose to go to; stopped");
        isTransitionAcitve = false;
        return false;
    }

    protected override void Update()
    {
        if (!isTransitionAcitve || !CanMove()) return;
        if (parentTransform is not null) Approach.StepPosition(parentTransform, destination, StepFactor);
        moveCamera(mainCamera!.Transform, cameraDestination!);
        if (isTransitionDone()) EndTransition();
    }

    void EndTransition()
    {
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
            ContainerArrival.WentBack(gameController);
            collider.Enabled = false;
        }
    }
}
