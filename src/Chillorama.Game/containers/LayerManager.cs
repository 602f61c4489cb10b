using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>A layer object of a layered container, with a link to the layer above it.</summary>
public class LayerManager : Behaviour
{
    public Transform? NextLayer;
}
