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

    /// <summary>The Y angles, each in [0, 360), differ by less than a degree. Deliberately not wrapped.</summary>
    public bool doorReachedDestination() =>
        currentView is null || MathF.Abs(Transform.EulerAngles.Y - currentView.EulerAngles.Y) < ArrivalDegrees;
}
