namespace Chillorama.Engine;

/// <summary>
/// Which surfaces of a rounded tub (<see cref="Shapes.RoundedBox(System.Numerics.Vector3, System.Numerics.Vector3, int, float, MeshPivot, TubFaces)"/>)
/// a mesh holds. A body and its lining are the same tub, the outside and rim in one material and the
/// inside in another: nothing is drawn twice, and the two always fit.
/// </summary>
[Flags]
public enum TubFaces
{
    Outside = 1,
    Rim = 2,
    Inside = 4,
    All = Outside | Rim | Inside,
}
