using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>A slot of a plain container. It counts nothing: plain containers are counted by their callers.</summary>
public class HitBoxCounter : Behaviour
{
    public ContainerManager? container;
}
