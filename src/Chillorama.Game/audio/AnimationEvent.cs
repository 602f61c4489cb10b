using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>Receives the animation events of the stacking animation; the sound itself is played elsewhere.</summary>
public class AnimationEvent : Behaviour
{
    public void playStackingSound() { }
}
