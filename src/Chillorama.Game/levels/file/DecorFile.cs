namespace Chillorama.Game;

/// <summary>A prop on a shelf in a level file.</summary>
internal sealed class DecorFile
{
    public string? Kind { get; set; }
    public float? X { get; set; }
    public float? Y { get; set; }
    /// <summary>From the front; absent: the props' usual depth.</summary>
    public float? Z { get; set; }
}
