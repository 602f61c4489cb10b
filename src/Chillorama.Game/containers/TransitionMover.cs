using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// What every container mover shares: the scene references, the camera's approach to its destination pose,
/// and the arrival step. At each arrival the mover's arrival collider tells which way the container went:
/// enabled at home, disabled once out, disabled again for good once back. The controller hears of both
/// through <see cref="IContainerHost"/>.
/// </summary>
public abstract class TransitionMover : Behaviour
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

    /// <summary>Positions closer than this (strictly) have arrived.</summary>
    protected const float ArrivalDistance = 0.1f;

    /// <summary>The camera, its home pose and the controller, found the same way by every mover.</summary>
    protected void FindCameraAndHost() => (mainCamera, cameraStartPos, gameController) = SceneLookup.MoverTargets(this);

    /// <summary>One approach step of the camera toward <paramref name="cameraDestination"/>.</summary>
    public void moveCamera(Transform cameraTransform, Transform cameraDestination) =>
        Approach.StepPose(cameraTransform, cameraDestination, StepFactor);

    /// <summary>The completion test of the running transition.</summary>
    public abstract bool isTransitionDone();

    protected float StepFactor => Approach.Factor(Time.DeltaTime, transitionSpeed);

    /// <summary>The camera is within <see cref="ArrivalDistance"/> of the pose it goes to.</summary>
    protected bool CameraArrived() =>
        mainCamera is not null && cameraDestination is not null
        && Vector3.Distance(mainCamera.Transform.Position, cameraDestination.Position) < ArrivalDistance;

    /// <summary>Moves the camera one step of the running transition: one approach step unless a mover goes its own way.</summary>
    protected virtual void StepCamera(Transform camera, Transform destination) => moveCamera(camera, destination);

    /// <summary>Moves what this mover moves besides the camera, by one approach step of factor <paramref name="t"/>.</summary>
    protected virtual void StepContainer(float t)
    {
    }

    protected override void Update()
    {
        if (!isTransitionAcitve)
        {
            FollowMovedPose();
            return;
        }
        _restingOn = null;
        if (!CanMove()) return;
        StepContainer(StepFactor);
        StepCamera(mainCamera!.Transform, cameraDestination!);
        if (!isTransitionDone()) return;
        (_restingOn, _restingAt) = (cameraDestination, cameraDestination!.Position);
        _restingOffset = mainCamera.Transform.Position - _restingAt;
        Arrive();
    }

    // The pose the camera came to rest on with this mover's last arrival, where it stood then, and where the
    // camera stood from it at the end of the last step.
    Transform? _restingOn;
    Vector3 _restingAt;
    Vector3 _restingOffset;

    /// <summary>A close-up pose refitted to a window that changed shape (see <see cref="CloseUpFraming"/>)
    /// takes the camera resting on it along, however near the arrival left it: left behind, a camera framed
    /// for landscape would cut a drawer at the sides of a window turned portrait. At rest on a close-up the
    /// camera also goes on settling onto the pose: the arrival counts at a tenth of a unit, when the camera
    /// may still be a few degrees short of the pose's pitch, which lifts the container against the top bar
    /// and leaves a band of floor over the tray.</summary>
    void FollowMovedPose()
    {
        if (_restingOn is null || mainCamera is null) return;
        var camera = mainCamera.Transform;
        var there = _restingOn.Position + _restingOffset;
        // The camera rests here only while it stands where this mover left it, or where the pose itself took
        // it along (WindowFittedPose): once another mover or the closing move has taken it, a refit of this
        // pose (the home every mover goes back to) must not drag it away from where it is now.
        if (Vector3.DistanceSquared(camera.Position, _restingAt + _restingOffset) > Still * Still && Vector3.DistanceSquared(camera.Position, there) > Still * Still)
        {
            _restingOn = null;
            return;
        }
        if (camera.Position != there) camera.Position = there;
        _restingAt = _restingOn.Position;
        if (_restingOn == cameraEndPos && CameraSettles) Approach.StepPose(camera, _restingOn, StepFactor);
        _restingOffset = camera.Position - _restingAt;
    }

    /// <summary>How far a camera may stand from where it was left and still count as left there.</summary>
    const float Still = 1e-4f;

    /// <summary>Whether the camera goes on settling onto the close-up once the container is out.</summary>
    protected virtual bool CameraSettles => true;

    // A broken scene stops the transition with one error line instead of failing every frame.
    bool CanMove()
    {
        if (mainCamera is not null && cameraDestination is not null) return true;
        Log.Error($"{GameObject.Name}: the transition has no camera or no camera pose to go to; stopped");
        isTransitionAcitve = false;
        return false;
    }

    /// <summary>The end of a transition: the arrival collider flips, and its new state says which way the container went.</summary>
    protected virtual void Arrive()
    {
        isTransitionAcitve = false;
        if (ArrivalCollider() is not { } collider) return;
        collider.Enabled = !collider.Enabled;
        if (!collider.Enabled)
        {
            CameOut();
        }
        else
        {
            WentBack();
            collider.Enabled = false;
        }
    }

    /// <summary>The collider whose state records where the container is; the mover object's own by default.</summary>
    protected virtual BoxCollider? ArrivalCollider() => GameObject.GetComponent<BoxCollider>();

    /// <summary>The container is out: the controller shows the product list.</summary>
    protected virtual void CameOut()
    {
        if (gameController is null) return;
        gameController.ScrollUI?.SetActive(true);
        gameController.activateProductSelectUI();
    }

    /// <summary>The container is back: the controller has one container fewer to fill.</summary>
    protected virtual void WentBack()
    {
        if (gameController is null) return;
        gameController.IsContainerSelected = false;
        gameController.decContainerCount();
    }
}
