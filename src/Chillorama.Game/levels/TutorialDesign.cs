namespace Chillorama.Game;

/// <summary>
/// The tutorial's containers, by id: the drawer (or door shelf) filled first, the box opened next, the
/// level's other box and the containers kept shut until the lesson ends.
/// </summary>
public sealed record TutorialDesign(string Drawer, string Box, string OtherBox, IReadOnlyList<string> LockedOut)
{
    /// <summary>
    /// The level controller's lock-out list, which its lesson reads by position: entry 7 the other box,
    /// entry 8 the tutorial's box. The shut containers fill the seven entries before them, listed again
    /// from the first when there are fewer (twice listed changes nothing); more go after the boxes.
    /// </summary>
    public IReadOnlyList<string> OffContainers
    {
        get
        {
            var entries = new List<string>(Math.Max(LevelReader.LockedOutEntries, LockedOut.Count) + 2);
            for (var i = 0; i < LevelReader.LockedOutEntries; i++) entries.Add(LockedOut[i % LockedOut.Count]);
            entries.Add(OtherBox);
            entries.Add(Box);
            for (var i = LevelReader.LockedOutEntries; i < LockedOut.Count; i++) entries.Add(LockedOut[i]);
            return entries;
        }
    }
}
