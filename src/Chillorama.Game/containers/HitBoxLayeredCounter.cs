using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>A slot of a layered container: registers with its container at its first frame.</summary>
public class HitBoxLayeredCounter : Behaviour
{
    public LayeredContainerManager? container;
    public int layerId;

    protected override void Start()
    {
        if (container is not null) container.incProductCount(layerId);
        else Log.Error($"{GameObject.Name}: a hit box counter names no container");
    }
}
