namespace Chillorama.Engine;

/// <summary>A sequence's children with their start times, and how far playback has got.</summary>
internal sealed class SequenceData
{
    public static readonly List<Tween> NoChildren = [];

    // Room for a burst of a few dozen parts (a coin flight), so that a pooled sequence does not grow in play.
    public readonly List<Tween> Children = new(32);
    public readonly List<float> Starts = new(32);
    public float Cursor;
}
