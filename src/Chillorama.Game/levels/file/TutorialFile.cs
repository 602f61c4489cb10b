namespace Chillorama.Game;

/// <summary>
/// The tutorial's containers in a level file, by id: the drawer filled first, the box opened next, the
/// other box, and the drawers and door shelves kept shut until the lesson ends.
/// </summary>
internal sealed class TutorialFile
{
    public string? Drawer { get; set; }
    public string? Box { get; set; }
    public string? OtherBox { get; set; }
    public List<string?>? LockedOut { get; set; }
}
