namespace Chillorama.Engine;

/// <summary>Draws a mesh on its object with one material per draw (the first is used for the whole mesh,
/// the others are kept for rules that compare material lists).</summary>
public sealed class MeshRenderer : Component
{
    Material[] _materials = [];
    bool _ownsMaterials;

    public Mesh? Mesh { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>How the host draws this renderer; a slot ghost is a faint see-through preview.</summary>
    public RenderStyle Style { get; set; } = RenderStyle.Normal;

    /// <summary>The shared materials. Setting copies the array, never the materials (into the renderer's own
    /// array when it has the length already, so a copy given its slot's materials allocates nothing).</summary>
    public Material[] SharedMaterials
    {
        get => _materials;
        set
        {
            if (value.Length == _materials.Length && value.Length > 0) Array.Copy(value, _materials, value.Length);
            else _materials = (Material[])value.Clone();
            _ownsMaterials = false;
        }
    }

    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set { _materials = value is null ? [] : [value]; _ownsMaterials = false; }
    }

    /// <summary>This renderer's own copies of its materials, made on first use, so that changing them
    /// (a fade, a tint) touches no other renderer.</summary>
    public Material[] Materials
    {
        get
        {
            if (!_ownsMaterials)
            {
                _materials = Array.ConvertAll(_materials, m => m.Clone());
                _ownsMaterials = true;
            }
            return _materials;
        }
    }

    public Material? Material => Materials.Length > 0 ? Materials[0] : null;

    /// <summary>The world-axis box around the mesh.</summary>
    public Bounds WorldBounds => Mesh is null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);

    protected internal override bool Restorable => true;

    protected internal override void RestoreFrom(Component template)
    {
        var t = (MeshRenderer)template;
        Mesh = t.Mesh;
        Enabled = t.Enabled;
        Style = t.Style;
        SharedMaterials = t._materials;
    }

    protected internal override Component CloneForCopy()
    {
        var copy = (MeshRenderer)base.CloneForCopy();
        copy._materials = (Material[])_materials.Clone();
        copy._ownsMaterials = false;
        return copy;
    }
}
