using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The bear fridge's top door: the door itself swings up to an X of −90 degrees while the camera comes in,
/// and once open it hands a randomly picked order picture to the controller. Here
/// <see cref="TransitionMover.startingPos"/>, <see cref="TransitionMover.pullOutPos"/> and
/// <see cref="TransitionMover.destination"/> hold the door's Euler angles, not positions.
/// </summary>
public class BearTopDoorMover : ContainerMover
{
    public Sprite[] orderImages = [];
    public BoxCollider? topDoorCollider;
    /// <summary>What the camera swings round between the home view and the close-up (the compartment); with
    /// none it moves straight, as the other movers' cameras do.</summary>
    public Transform? orbitCentre;

    OrbitLeg _leg;

    // The door's Y is always driven here, out and back: the model's hinge is authored facing away.
    const float DoorY = 180f;
    const float ArrivalDegrees = 1f;
    const float OrbitLead = 1.5f;

    protected override void Start()
    {
        FindCameraAndHost();
        startingPos = Transform.EulerAngles;
        pullOutPos = new Vector3(-90f, 0f, 0f);
        if (orderImages.Length > 0) orderImage = orderImages[Random.Range(0, orderImages.Length)];
        else Log.Error($"{GameObject.Name}: the bear door has no order images to pick from");
    }

    protected override void StepContainer(float t)
    {
        var e = Transform.EulerAngles;
        var turned = new Vector3(
            Approach.Angle(e.X, destination.X, t),
            Approach.Angle(e.Y, DoorY, t),
            Approach.Angle(e.Z, destination.Z, t));
        if (turned != e) Transform.EulerAngles = turned;
    }

    // From the home view in front of the bear to the close-up behind its head the camera turns half round:
    // it swings round the head, keeping it in view, rather than looking sideways past it half-way.
    protected override void StepCamera(Transform camera, Transform destination)
    {
        if (orbitCentre is null)
        {
            base.StepCamera(camera, destination);
            return;
        }
        if (_leg.Target != destination) _leg.Begin(camera, destination);
        _leg.Step(camera, orbitCentre.Position, Approach.Factor(Time.DeltaTime, transitionSpeed * OrbitLead));
    }

    // The door's arrival ends the move; the swing, a little ahead of the door, has all but landed by then
    // and lands now, so the camera rests on its pose (at home the next container's hold waits for it there).
    protected override void Arrive()
    {
        if (mainCamera is not null) _leg.Land(mainCamera.Transform);
        _leg = default;
        base.Arrive();
    }

    /// <summary>The door is within a degree of its target X; the camera stops wherever it has got to.</summary>
    // The door's arrival does not wait for the camera: the camera stops wherever it is when the door is up.
    protected override bool CameraSettles => false;

    public override bool isTransitionDone() =>
        MathF.Abs(Angles.Delta(Transform.EulerAngles.X, destination.X)) < ArrivalDegrees;

    protected override BoxCollider? ArrivalCollider()
    {
        if (topDoorCollider is null) Log.Error($"{GameObject.Name}: the bear door has no top door collider to switch");
        return topDoorCollider;
    }

    protected override void CameOut()
    {
        base.CameOut();
        gameController?.setOrderImage(orderImage);
    }

    // The door is shut for good: the mover object stops answering taps too.
    protected override void WentBack()
    {
        base.WentBack();
        if (GameObject.GetComponent<BoxCollider>() is { } own) own.Enabled = false;
    }
}
