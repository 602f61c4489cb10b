using System.Numerics;

namespace Chillorama.Engine;

/// <summary>A box that pointer rays can hit, in the object's local space.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public bool Enabled { get; set; } = true;

    /// <summary>The world-axis box around the collider.</summary>
    public Bounds WorldBounds => new Bounds(Center, Size).Transformed(Transform.LocalToWorldMatrix);
}
