namespace Chillorama.Game;

/// <summary>A container of a side door: it tilts toward the player but does not slide.</summary>
public class SideDoorContainerMover : ContainerMover
{
    protected override void Start()
    {
        base.Start();
        pullOutPos = startingPos;
    }
}
