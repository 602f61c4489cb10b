namespace Chillorama.Engine;

/// <summary>A sequence's children with their start times, and how far playback has got.</summary>
internal sealed class SequenceData
{
    public static readonly List<Tween> NoChildren = [];

    public readonly List<Tween> Children = new(8);
    public readonly List<float> Starts = new(8);
    public float Cursor;
}
