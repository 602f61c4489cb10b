namespace Chillorama.Game;

/// <summary>How a container comes to the front: a drawer slides out and tilts, a box stays and the camera
/// zooms in, a door shelf tilts on the open door.</summary>
public enum ContainerStyle
{
    Drawer,
    Box,
    DoorShelf,
}
