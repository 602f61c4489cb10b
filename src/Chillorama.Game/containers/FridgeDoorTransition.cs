using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>On a fridge door hinge: every frame turns the door toward its current view, its own pose
/// until the level closes it.</summary>
public class FridgeDoorTransition : Behaviour
{
    public Transform? doorEndPos;
    public float transitionSpeed;
    public Transform? currentView;

    const float ArrivalDegrees = 1f;

    protected override void Start() => currentView = Transform;

    protected override void Update()
    {
        if (currentView is null || currentView == Transform) return;
        Approach.StepRotation(Transform, currentView.EulerAngles, Approach.Factor(Time.DeltaTime, transitionSpeed));
    }

    public void transitionDoorToClose()
    {
        if (doorEndPos is null)
        {
            Log.Error($"{GameObject.Name}: no closed-door pose set; the door stays");
            return;
        }
        currentView = doorEndPos;
    }

    /// <summary>The door's Y angle is within a degree of its view's, measured the short way round: a door
    /// closing from the 359° side onto a closed Y just above 0 reports about 359.99, and must still count
    /// as shut, or a level waiting on it would never end.</summary>
    public bool doorReachedDestination() =>
        currentView is null || MathF.Abs(Angles.Delta(Transform.EulerAngles.Y, currentView.EulerAngles.Y)) < ArrivalDegrees;
}
