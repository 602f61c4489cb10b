namespace Chillorama.Engine;

/// <summary>Where a shape's origin sits: at its middle, or in the middle of its underside (so it can stand
/// on a surface, or stack, by its position alone).</summary>
public enum MeshPivot
{
    Center,
    Bottom,
}
