using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// Hides its object for good the first time <see cref="trigger"/> shows: the bonus fridge's first hint
/// once a first container has come out (its product strip shows), the bear's wish once the end fade's Next
/// shows.
/// </summary>
public sealed class HideOnceShown : Behaviour
{
    public GameObject? trigger;

    protected override void LateUpdate()
    {
        if (trigger is { ActiveSelf: true }) GameObject.SetActive(false);
    }
}
