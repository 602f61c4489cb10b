namespace Chillorama.Game;

/// <summary>A container's slot grid in a level file.</summary>
internal sealed class SlotsFile
{
    public int? Columns { get; set; }
    public int? Rows { get; set; }
    public int? Layers { get; set; }
}
