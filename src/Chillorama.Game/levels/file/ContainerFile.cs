namespace Chillorama.Game;

/// <summary>One container in a level file; see <see cref="ContainerDesign"/> for what x and y mean per kind.</summary>
internal sealed class ContainerFile
{
    public string? Id { get; set; }
    public string? Kind { get; set; }
    public string? Product { get; set; }
    public int? Tray { get; set; }
    public SlotsFile? Slots { get; set; }
    public float? X { get; set; }
    public float? Y { get; set; }
    /// <summary>Drawers only.</summary>
    public float? Width { get; set; }
}
