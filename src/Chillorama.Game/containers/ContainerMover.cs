using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Brings a drawer-like container to the front and back: the container root slides out along world Z and
/// tilts, the main camera goes to the close-up pose.
/// </summary>
public class ContainerMover : TransitionMover
{
    static readonly Vector3 OutTilt = new(45f, 0f, 0f);

    // The slide clears the fridge front by the container's own depth plus this margin.
    const float PullOutMargin = 2f;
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

    public override bool isTransitionDone() =>
        CameraArrived() && parentTransform is not null
        && Vector3.Distance(parentTransform.Position, destination) < ArrivalDistance;

    protected override void StepContainer(float t)
    {
        if (parentTransform is not null) Approach.StepPosition(parentTransform, destination, t);
    }
}
