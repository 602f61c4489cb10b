using System.Numerics;

namespace Chillorama.Engine;

/// <summary>A box that pointer rays can hit, in the object's local space.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public bool Enabled { get; set; } = true;

    protected internal override bool Restorable => true;

    protected internal override void RestoreFrom(Component template)
    {
        var t = (BoxCollider)template;
        Center = t.Center;
        Size = t.Size;
        Enabled = t.Enabled;
    }

    /// <summary>The world-axis box around the collider.</summary>
    public Bounds WorldBounds => new Bounds(Center, Size).Transformed(Transform.LocalToWorldMatrix);
}
