/*
 * Carries what a ray struck, how far along and where.
 */
using System.Numerics;

namespace Chillorama.Engine;

public readonly record struct RaycastHit(BoxCollider Collider, float Distance, Vector3 Point)
{
    /// <summary>
    /// After a miss the hit is default, so Collider is null and this throws.
    /// </summary>
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
}
