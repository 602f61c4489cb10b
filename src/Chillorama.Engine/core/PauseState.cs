namespace Chillorama.Engine;

/// <summary>
/// Whether the game is paused, and why. A paused frame still runs the scene's steps and its interface (so a
/// menu can be used), but game time, timed routines and tweens stand still and the sounds of the scene are
/// paused where they are; taking the last reason away lets all of them go on from where they stood.
/// Changes take effect at the start of the next frame, never half-way through one.
/// </summary>
public sealed class PauseState
{
    public PauseReason Reasons { get; private set; }
    public bool IsPaused => Reasons != PauseReason.None;

    public void Set(PauseReason reason, bool on) => Reasons = on ? Reasons | reason : Reasons & ~reason;

    public bool Has(PauseReason reason) => (Reasons & reason) != 0;
}
