namespace Chillorama.Game;

/// <summary>A place on the fridge's front in a level file: x across from the middle, y up.</summary>
internal sealed class PointFile
{
    public float? X { get; set; }
    public float? Y { get; set; }
}
