namespace Chillorama.Engine;

/// <summary>
/// Told as each step of a frame ends, for tools that measure a frame piece by piece (what each step
/// costs or allocates). The game never sets one.
/// </summary>
public interface IFrameProbe
{
    void PhaseEnded(FramePhase phase);

    /// <summary>A behaviour's per-frame or after-frame step has just run.</summary>
    void BehaviourStepped(Behaviour behaviour, FramePhase phase);
}
