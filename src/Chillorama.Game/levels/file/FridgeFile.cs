namespace Chillorama.Game;

/// <summary>The fridge's look in a level file: enamel colour, freezer door, glass shelves, props, crisper drawers.</summary>
internal sealed class FridgeFile
{
    public string? Enamel { get; set; }
    /// <summary>Height at which a freezer door parts from the main door; absent: one door.</summary>
    public float? FreezerSplit { get; set; }
    public List<float>? Shelves { get; set; }
    public List<DecorFile?>? Decor { get; set; }
    public List<PointFile?>? Crispers { get; set; }
}
