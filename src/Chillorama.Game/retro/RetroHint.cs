using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>The bonus fridge's first hint: it shows until the player has brought out a first container.</summary>
public sealed class RetroHint : Behaviour
{
    public GameObject? scrollUI;

    protected override void LateUpdate()
    {
        if (scrollUI is { ActiveSelf: true }) GameObject.SetActive(false);
    }
}
