using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// Opaque draws that share a mesh and a look (see <see cref="SurfaceKey"/>): one material bind, instanced.
/// Or, with a <see cref="Merge"/>, parts of any meshes that share a look and hold still: one draw of them all.
/// </summary>
internal sealed class RenderBatch(Mesh mesh, Material material)
{
    // What a merged batch's Mesh names: it draws its Merge instead.
    static readonly Mesh MergedParts = new("merged", [], [], []);

    /// <summary>A batch that merges the still parts of one look (see <see cref="RenderQueue"/>).</summary>
    public RenderBatch(Material material, MeshMerge merge) : this(MergedParts, material) => Merge = merge;

    /// <summary>The still parts gathered into one mesh, or null for a batch of one mesh's copies.</summary>
    public MeshMerge? Merge { get; }

    /// <summary>A merged batch's parts this frame, in the order of <see cref="Models"/>, and where each stands (engine space).</summary>
    public List<Mesh> Parts { get; } = [];
    public List<Matrix4x4> Placements { get; } = [];

    /// <summary>The view depth of each part's far side this frame: the merge draws its parts nearest first.</summary>
    public List<float> PartDepths { get; } = [];

    /// <summary>The vertices of this frame's <see cref="Parts"/> (while reserving: of all it may take, and their indices).</summary>
    public int PartVertices { get; set; }
    public int PartIndices { get; set; }

    // The parts and models the merge was last made of: while they stay the same, it is kept.
    readonly List<int> _mergedParts = [];
    readonly List<Matrix4x4> _mergedModels = [];
    // The parts' drawing order this frame, and the one the merge's triangles are laid out in.
    int[] _order = [], _laidOut = [];

    /// <summary>Makes the merge anew from this frame's parts if they are not those it holds.</summary>
    public void RefreshMerge()
    {
        if (Merge is not { } merge) return;
        if (!Same()) Remake(merge);
        OrderParts(merge);
    }

    void Remake(MeshMerge merge)
    {
        merge.Clear();
        _mergedParts.Clear();
        _mergedModels.Clear();
        for (var i = 0; i < Parts.Count; i++)
        {
            merge.Add(Parts[i], Placements[i]);
            _mergedParts.Add(Parts[i].Id);
            _mergedModels.Add(Models[i]);
        }
    }

    /// <summary>
    /// Lays the merge's triangles out nearest part first, as separate draws would come (the depth test then
    /// spares the shading of what they hide); ties keep the parts' order. Only a changed order is laid out.
    /// </summary>
    void OrderParts(MeshMerge merge)
    {
        var n = Parts.Count;
        if (_order.Length < n)
        {
            Array.Resize(ref _order, n);
            Array.Resize(ref _laidOut, n);
        }
        for (var i = 0; i < n; i++)
        {
            // Insertion sort: stable, and the parts come nearly in order from frame to frame.
            var depth = PartDepths[i];
            var k = i;
            while (k > 0 && PartDepths[_order[k - 1]] > depth)
            {
                _order[k] = _order[k - 1];
                k--;
            }
            _order[k] = i;
        }
        var changed = merge.OrderVersion != _laidOutVersion || n != _laidOutCount;
        for (var i = 0; i < n && !changed; i++) changed = _order[i] != _laidOut[i];
        if (!changed) return;
        merge.Order(_order.AsSpan(0, n));
        Array.Copy(_order, _laidOut, n);
        _laidOutCount = n;
        _laidOutVersion = merge.OrderVersion;
    }

    int _laidOutCount, _laidOutVersion = -1;

    bool Same()
    {
        if (_mergedParts.Count != Parts.Count) return false;
        for (var i = 0; i < Parts.Count; i++)
            if (_mergedParts[i] != Parts[i].Id || !_mergedModels[i].Equals(Models[i])) return false;
        return true;
    }

    /// <summary>Room for this many parts, so that gathering and merging them allocates nothing.</summary>
    public void ReserveParts(int parts)
    {
        Models.EnsureCapacity(parts);
        Parts.EnsureCapacity(parts);
        Placements.EnsureCapacity(parts);
        _mergedParts.EnsureCapacity(parts);
        _mergedModels.EnsureCapacity(parts);
        PartDepths.EnsureCapacity(parts);
        if (_order.Length < parts)
        {
            _order = new int[parts];
            _laidOut = new int[parts];
        }
        Merge?.ReserveParts(parts);
    }

    /// <summary>Empties this frame's draws.</summary>
    public void Clear()
    {
        Models.Clear();
        Parts.Clear();
        Placements.Clear();
        PartDepths.Clear();
        PartVertices = 0;
        PartIndices = 0;
    }

    /// <summary>The renderers' own mesh, at full detail.</summary>
    public Mesh Full { get; } = mesh;

    /// <summary>What the batch draws this frame: <see cref="Full"/> or one of its coarser levels (see <see cref="DetailLevel"/>).</summary>
    public Mesh Mesh { get; private set; } = mesh;

    /// <summary>
    /// A material of this frame's draws. Copies with the same values share the batch, so it is taken from
    /// this frame's first draw: the batch's first material may have changed its colour since (and left).
    /// </summary>
    public Material Material { get; set; } = material;

    /// <summary>Whether the surface blends with what is behind it (see <see cref="ScenePlan.BlendsOpaque"/>).</summary>
    public bool Blends { get; } = ScenePlan.BlendsOpaque(material);

    /// <summary>Model matrices in render space, already in Raylib's layout.</summary>
    public List<Matrix4x4> Models { get; } = [];

    /// <summary>The view depth of the far side of the copy whose far side is nearest this frame: the drawing order's key.</summary>
    public float Depth { get; set; }

    /// <summary>Where the batch first came up in the scene this frame; keeps ties in a steady order.</summary>
    public int Order { get; set; }

    /// <summary>The most screen pixels a unit of the mesh spans among this frame's copies.</summary>
    public float PixelsPerUnit { get; set; }

    /// <summary>The level of detail drawn; kept from frame to frame, so that the choice can hold still.</summary>
    public int Level { get; private set; }

    /// <summary>
    /// Every copy draws at one level, chosen by the copy seen largest: copies split over two meshes would
    /// cost a draw call more, which on this renderer weighs as much as a hundred triangles.
    /// </summary>
    public void ChooseDetail()
    {
        if (Full.Coarse is null) return;
        Level = DetailLevel.Choose(Full, Level, PixelsPerUnit);
        Mesh = DetailLevel.MeshAt(Full, Level);
    }
}
