using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>What building a container gives back to the level builder: its parts to wire and point at.</summary>
public sealed record BuiltContainer(
    ContainerDesign Design,
    GameObject Root,
    LayeredContainerManager Manager,
    GameObject Mover,
    Transform CameraPose,
    Transform SlotCentre,
    Transform Front);
