namespace Chillorama.Engine;

/// <summary>
/// A control that takes left and right while it has the focus instead of passing the focus on: a slider
/// steps its value (−1 or +1 steps). The focus finds any component of an active UI object that implements it.
/// </summary>
public interface IFocusStep
{
    void Step(int direction);
}
