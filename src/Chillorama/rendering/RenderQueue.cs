using System.Numerics;
using System.Runtime.InteropServices;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// Sorts one camera's view of a scene into draws: opaque renderers grouped by mesh and look, solid ones
/// nearest first and those with a picture (which blends) after them, then see-through ones (translucent
/// materials and slot ghosts) back to front, neighbours of one look in runs. Renderers outside the view
/// volume, on layers the camera does not see, disabled or inactive, or that the scene's visibility rule
/// says cannot be seen, are left out. The lists are reused
/// from frame to frame so that building them allocates nothing once warm.
/// <para>
/// Opaque parts of one solid look that have held still for <see cref="StillBuilds"/> frames, or since they
/// were first seen (the fridge's
/// shell, shelves and liners, the cage's bars, products that have landed) are merged into one draw
/// (<see cref="RenderBatch.Merge"/>), made anew only when the set of them or a place changes. What moves (a
/// door swinging, a drawer sliding, a product flying in) is drawn on its own until it has held still again.
/// Culling stays per part: the merge holds what this frame shows, so it draws exactly those pixels.
/// Surfaces with a picture (drawn after the solid ones, back to front) and meshes with coarser levels are
/// not merged.
/// </para>
/// </summary>
internal sealed class RenderQueue
{
    static readonly Comparison<DrawItem> BackToFront = static (a, b) =>
    {
        var byDepth = b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
    };

    // Solid surfaces nearest first, so that the depth test throws away hidden pixels before they are shaded:
    // on a software rasteriser the lit fragment stage is most of a frame. The key is the far side of a
    // group's nearest copy along the view: a big surface around the camera (the floor, the wall behind
    // everything) has its centre close to the eye but its far side far away, and drawn early it would be
    // shaded everywhere and then covered. Surfaces that blend go after every solid one, back to front, so
    // that their see-through texels show what lies behind them. Ties keep scene order, so coplanar faces
    // do not flicker.
    static readonly Comparison<RenderBatch> DrawingOrder = static (a, b) =>
    {
        if (a.Blends != b.Blends) return a.Blends ? 1 : -1;
        var byDepth = a.Blends ? b.Depth.CompareTo(a.Depth) : a.Depth.CompareTo(b.Depth);
        return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
    };

    /// <summary>Frames a part must have held still before it is merged with the other still parts of its look.</summary>
    public const int StillBuilds = 30;

    /// <summary>Whether still parts are merged (see above); off, every part draws with its mesh's batch.</summary>
    public bool MergesStill { get; set; } = true;

    readonly Dictionary<SurfaceKey, RenderBatch> _batchByKey = [];
    readonly Dictionary<SurfaceKey, RenderBatch> _mergeByKey = [];
    // Where each opaque renderer stood at the last build, and since which build it has stood there.
    readonly Dictionary<MeshRenderer, (Matrix4x4 World, long Since)> _still = [];
    long _builds;
    readonly List<RenderBatch> _opaque = [];
    List<DrawItem> _translucent = [];
    readonly List<Matrix4x4> _translucentModels = [];
    readonly List<TranslucentRun> _runs = [];
    // Joining see-through draws into runs: each draw's pixels, each run's pixels and members, and the draws reordered.
    readonly List<PixelRect> _extents = [];
    readonly List<PixelRect> _runArea = [];
    readonly List<int> _runFirst = [];
    readonly List<int> _runOf = [];
    List<DrawItem> _ordered = [];
    readonly List<Seen> _seen = [];
    readonly OcclusionMap _occlusion = new();
    Scene? _scene;

    /// <summary>A renderer inside the view volume, waiting for the occlusion test.</summary>
    readonly record struct Seen(int Index, DrawKind Kind, Bounds Bounds, Matrix4x4 World);

    public IReadOnlyList<RenderBatch> Opaque => _opaque;
    public IReadOnlyList<DrawItem> Translucent => _translucent;

    /// <summary>The see-through draws cut into runs of one mesh and look, in drawing order.</summary>
    public IReadOnlyList<TranslucentRun> TranslucentRuns => _runs;

    /// <summary>The see-through draws' model matrices in drawing order, so that a run is one slice.</summary>
    public ReadOnlySpan<Matrix4x4> TranslucentModels => CollectionsMarshal.AsSpan(_translucentModels);
    /// <summary>Renderers left out this frame: outside the view volume or hidden behind solid surfaces.</summary>
    public int Culled { get; private set; }

    /// <summary>The part of <see cref="Culled"/> that solid surfaces hide.</summary>
    public int Occluded { get; private set; }

    /// <summary>Empties the lists, keeping their storage (and the groups) for the next build.</summary>
    public void Clear()
    {
        foreach (var b in _opaque) b.Clear();
        _opaque.Clear();
        _translucent.Clear();
        _translucentModels.Clear();
        _runs.Clear();
        _extents.Clear();
        _seen.Clear();
        Culled = 0;
        Occluded = 0;
    }

    /// <summary>
    /// Sorts what <paramref name="camera"/> sees. Given the viewport's size in pixels, what solid surfaces
    /// surely hide is left out too (see <see cref="OcclusionMap"/>).
    /// </summary>
    public void Build(Scene scene, Camera camera, float aspect, int pixelWidth = 0, int pixelHeight = 0)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            // A new scene brings new meshes and materials; do not keep the old ones alive.
            _batchByKey.Clear();
            _mergeByKey.Clear();
            _still.Clear();
            _scene = scene;
        }
        Clear();
        _builds++;

        var toClip = SpaceConversion.EngineToClip(camera, aspect);
        // Pixels per unit of length at one unit's depth, straight ahead; without a viewport, full detail.
        var focal = pixelHeight > 0 ? pixelHeight * 0.5f / MathF.Tan(camera.FieldOfView * 0.5f * Angles.Deg2Rad) : float.PositiveInfinity;
        var frustum = new Frustum(toClip);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var occlusion = pixelWidth > 0 && pixelHeight > 0;
        var viewProjection = SpaceConversion.View(eye, camera.Transform.Rotation) * SpaceConversion.Perspective(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        var viewport = new PixelRect(0, 0, pixelWidth, pixelHeight);
        if (occlusion) _occlusion.Begin(toClip, camera.NearClip, pixelWidth, pixelHeight);
        var renderers = scene.Renderers;
        var visibility = scene.RenderSettings.Visibility;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!camera.Sees(r.GameObject)) continue;
            var kind = RenderRules.Classify(r, visibility);
            if (kind == DrawKind.Skip) continue;
            var world = r.Transform.LocalToWorldMatrix;
            var mesh = r.Mesh!;
            var bounds = mesh.Bounds.Transformed(world);
            if (!frustum.Intersects(bounds))
            {
                Culled++;
                continue;
            }
            _seen.Add(new Seen(i, kind, bounds, world));
            // Solid colours only: a picture may carry see-through texels, which hide nothing.
            if (occlusion && kind == DrawKind.Opaque && mesh.Solids.Count > 0 && RenderRules.MaterialOf(r).Texture is null)
            {
                var solids = mesh.Solids;
                // An index loop: a foreach over the read-only list would box an enumerator per renderer.
                for (var k = 0; k < solids.Count; k++) _occlusion.AddSolid(solids[k], world, eye);
            }
        }

        foreach (ref readonly var seen in CollectionsMarshal.AsSpan(_seen))
        {
            if (occlusion && _occlusion.Hides(seen.Bounds))
            {
                Culled++;
                Occluded++;
                continue;
            }
            var r = renderers[seen.Index];
            var mesh = r.Mesh!;
            var material = RenderRules.MaterialOf(r);
            var model = SpaceConversion.ToRaylib(SpaceConversion.ToRender(seen.World));
            var depth = Vector3.Dot(seen.Bounds.Center - eye, forward);
            if (seen.Kind == DrawKind.Opaque)
            {
                if (MergesStill && HeldStill(r, seen.World) && TryMerge(seen, mesh, material, model, depth + Reach(seen.Bounds, forward))) continue;
                var key = SurfaceKey.Of(mesh, material);
                if (!_batchByKey.TryGetValue(key, out var batch))
                {
                    batch = new RenderBatch(mesh, material);
                    _batchByKey[key] = batch;
                }
                var pixelsPerUnit = mesh.Coarse is null ? 0f : PixelsPerUnit(seen, eye, forward, focal, camera.NearClip);
                var farSide = depth + Reach(seen.Bounds, forward);
                if (batch.Models.Count == 0)
                {
                    batch.Material = material;
                    batch.Depth = farSide;
                    batch.Order = _opaque.Count;
                    batch.PixelsPerUnit = pixelsPerUnit;
                    _opaque.Add(batch);
                }
                else
                {
                    if (farSide < batch.Depth) batch.Depth = farSide;
                    if (pixelsPerUnit > batch.PixelsPerUnit) batch.PixelsPerUnit = pixelsPerUnit;
                }
                batch.Models.Add(model);
            }
            else
            {
                var color = seen.Kind switch
                {
                    DrawKind.Ghost => RenderRules.GhostColor(material.Color),
                    DrawKind.GhostOnPiece => RenderRules.GhostColor(material.Color, onPiece: true),
                    _ => material.Color,
                };
                _translucent.Add(new DrawItem(mesh, material, color, model, depth, seen.Index));
            }
        }
        foreach (var batch in _opaque)
        {
            batch.ChooseDetail();
            batch.RefreshMerge();
        }
        _opaque.Sort(DrawingOrder);
        _translucent.Sort(BackToFront);
        // Without a viewport nothing is known of where a draw lands: it may touch any pixel.
        foreach (var item in _translucent) _extents.Add(occlusion ? ScreenExtent.Of(item.Mesh.Bounds, item.Model, viewProjection, viewport) : Anywhere);
        CutRuns();
    }

    /// <summary>
    /// Whether the renderer has stood where it stands for <see cref="StillBuilds"/> builds. One seen for the
    /// first time counts as still (a scene opens with nearly everything in place); if it moves, it leaves.
    /// </summary>
    bool HeldStill(MeshRenderer r, in Matrix4x4 world)
    {
        ref var still = ref CollectionsMarshal.GetValueRefOrAddDefault(_still, r, out var known);
        if (!known) still = (world, _builds - StillBuilds);
        else if (!still.World.Equals(world)) still = (world, _builds);
        return _builds - still.Since >= StillBuilds;
    }

    /// <summary>The look's merged batch, if the part may join it: a solid colour, one level of detail, room left.</summary>
    RenderBatch? MergeFor(Mesh mesh, Material material)
    {
        if (material.Texture is not null || mesh.Coarse is not null) return null;
        var key = MergeKey(material);
        if (!_mergeByKey.TryGetValue(key, out var batch))
        {
            batch = new RenderBatch(material, new MeshMerge());
            _mergeByKey[key] = batch;
        }
        return batch;
    }

    static SurfaceKey MergeKey(Material m) => new(0, m.Color, m.Gloss, m.Unlit, null);

    bool TryMerge(in Seen seen, Mesh mesh, Material material, in Matrix4x4 model, float farSide)
    {
        if (MergeFor(mesh, material) is not { } batch || batch.PartVertices + mesh.Vertices.Length > MeshMerge.MaxVertices) return false;
        if (batch.Models.Count == 0)
        {
            batch.Material = material;
            batch.Depth = farSide;
            batch.Order = _opaque.Count;
            _opaque.Add(batch);
        }
        else if (farSide < batch.Depth)
        {
            batch.Depth = farSide;
        }
        batch.Models.Add(model);
        batch.Parts.Add(mesh);
        batch.Placements.Add(seen.World);
        batch.PartDepths.Add(farSide);
        batch.PartVertices += mesh.Vertices.Length;
        return true;
    }

    /// <summary>How far a world box reaches from its centre along <paramref name="direction"/> (a unit vector).</summary>
    static float Reach(in Bounds bounds, Vector3 direction)
    {
        var e = bounds.Extents;
        return MathF.Abs(e.X * direction.X) + MathF.Abs(e.Y * direction.Y) + MathF.Abs(e.Z * direction.Z);
    }

    /// <summary>
    /// The most pixels one unit of a renderer's mesh can span on screen: its nearest depth and its angle
    /// off the view axis (a box seen obliquely grows by 1 / cos) both taken at their worst.
    /// </summary>
    static float PixelsPerUnit(in Seen seen, Vector3 eye, Vector3 forward, float focal, float nearClip)
    {
        var toCentre = seen.Bounds.Center - eye;
        var nearest = Vector3.Dot(toCentre, forward) - seen.Bounds.Extents.Length();
        if (!(nearest > nearClip) || float.IsInfinity(focal)) return float.PositiveInfinity;
        return focal * MeshDetail.LargestScale(seen.World) * toCentre.Length() / (nearest * nearest);
    }

    /// <summary>
    /// Makes a group for every look that <paramref name="camera"/> may show of <paramref name="scene"/>, and
    /// room in every list for all it may show at once: each renderer on a layer the camera sees, hidden or
    /// not, and the copies the scene's pools hold ready. Called where allocating is free (the frame that
    /// opens the scene, or off the main thread on a scene built ahead), so that what comes into view later
    /// (a drawer pulled out, products placed slot after slot) grows nothing; the occlusion test gets room
    /// for a viewport of the size given. A build for another scene drops all of it.
    /// </summary>
    public void Reserve(Scene scene, Camera camera, int pixelWidth, int pixelHeight)
    {
        _batchByKey.Clear();
        _mergeByKey.Clear();
        _still.Clear();
        _occlusion.Reserve(pixelWidth, pixelHeight);
        _scene = scene;
        var renderers = scene.Renderers;
        var most = 0;
        var seeThrough = 0;
        for (var i = 0; i < renderers.Count; i++) most += Count(renderers[i], camera, 1, ref seeThrough);
        foreach (var pool in scene.Pools) most += CountTree(pool.Template, camera, pool.Ready, ref seeThrough);
        MostCopies = 0;
        foreach (var batch in _batchByKey.Values)
        {
            // The count was kept in Order, which every build sets afresh.
            batch.Models.EnsureCapacity(batch.Order);
            MostCopies = Math.Max(MostCopies, batch.Order);
            batch.Order = 0;
        }
        foreach (var batch in _mergeByKey.Values)
        {
            batch.ReserveParts(batch.Order);
            batch.Merge!.Reserve(Math.Min(batch.PartVertices, MeshMerge.MaxVertices), batch.PartIndices);
            batch.Order = 0;
            batch.PartVertices = 0;
            batch.PartIndices = 0;
        }
        // Renderers that come and go (products placed from pools) each keep their place in it: room for twice as many.
        _still.EnsureCapacity(2 * most);
        // See-through draws come in runs of one look, which may be all of them.
        MostCopies = Math.Max(MostCopies, seeThrough);
        _opaque.EnsureCapacity(_batchByKey.Count + _mergeByKey.Count);
        _seen.EnsureCapacity(most);
        _translucent.EnsureCapacity(most);
        _translucentModels.EnsureCapacity(most);
        _runs.EnsureCapacity(most);
        _extents.EnsureCapacity(most);
        _runArea.EnsureCapacity(most);
        _runFirst.EnsureCapacity(most);
        _runOf.EnsureCapacity(most);
        _ordered.EnsureCapacity(most);
        Reserved = most;
    }

    /// <summary>What the last <see cref="Reserve"/> made room for: draws in all, and the most one draw call may take.</summary>
    public int Reserved { get; private set; }
    public int MostCopies { get; private set; }

    int Count(MeshRenderer r, Camera camera, int copies, ref int seeThrough)
    {
        if (r.Mesh is not { } mesh || !camera.Sees(r.GameObject)) return 0;
        var material = RenderRules.MaterialOf(r);
        if (r.Style is RenderStyle.SlotGhost or RenderStyle.SlotGhostOnPiece || material.Transparent || material.Color.A < 0.999f) seeThrough += copies;
        var key = SurfaceKey.Of(mesh, material);
        if (!_batchByKey.TryGetValue(key, out var batch)) _batchByKey[key] = batch = new RenderBatch(mesh, material);
        batch.Order += copies;
        // Its look's merge may take every copy too; while reserving, its Order counts parts.
        if (MergeFor(mesh, material) is { } merged)
        {
            merged.Order += copies;
            merged.PartVertices += copies * mesh.Vertices.Length;
            merged.PartIndices += copies * mesh.Indices.Length;
        }
        return copies;
    }

    int CountTree(GameObject o, Camera camera, int copies, ref int seeThrough)
    {
        if (copies <= 0) return 0;
        var n = o.GetComponent<MeshRenderer>() is { } r ? Count(r, camera, copies, ref seeThrough) : 0;
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) n += CountTree(children[i].GameObject, camera, copies, ref seeThrough);
        return n;
    }

    static readonly PixelRect Anywhere = new(-(1 << 28), -(1 << 28), 1 << 29, 1 << 29);

    /// <summary>
    /// Cuts the see-through draws, back to front, into runs of one look, each drawn in one call. A draw joins
    /// the latest run of its look even when other draws came between, as long as it shares no pixel with any
    /// of them: where two see-through draws do not overlap, the order they blend in changes nothing. The
    /// slot previews of neighbouring door shelves, sorted by depth, take turns; joined, each shelf's are one draw.
    /// </summary>
    void CutRuns()
    {
        _runArea.Clear();
        _runFirst.Clear();
        _runOf.Clear();
        for (var i = 0; i < _translucent.Count; i++)
        {
            var item = _translucent[i];
            var extent = _extents[i];
            var joined = -1;
            // What the draw would move in front of, from the latest run back.
            var passed = default(PixelRect);
            for (var r = _runArea.Count - 1; r >= 0 && !passed.Overlaps(extent); r--)
            {
                if (SameLook(_translucent[_runFirst[r]], item))
                {
                    joined = r;
                    break;
                }
                passed = passed.Union(_runArea[r]);
            }
            if (joined < 0)
            {
                joined = _runArea.Count;
                _runArea.Add(default);
                _runFirst.Add(i);
                _runs.Add(new TranslucentRun(0, 0));
            }
            _runArea[joined] = _runArea[joined].Union(extent);
            _runs[joined] = _runs[joined] with { Count = _runs[joined].Count + 1 };
            _runOf.Add(joined);
        }
        // Each run's draws together, in their order, the runs in the order their first draws came.
        var start = 0;
        for (var r = 0; r < _runs.Count; r++)
        {
            _runs[r] = _runs[r] with { Start = start };
            start += _runs[r].Count;
        }
        _ordered.Clear();
        for (var i = 0; i < _translucent.Count; i++) _ordered.Add(default);
        for (var r = 0; r < _runs.Count; r++) _runFirst[r] = _runs[r].Start;
        for (var i = 0; i < _translucent.Count; i++) _ordered[_runFirst[_runOf[i]]++] = _translucent[i];
        (_translucent, _ordered) = (_ordered, _translucent);
        for (var i = 0; i < _translucent.Count; i++) _translucentModels.Add(_translucent[i].Model);
    }

    // What the surface set-up of a see-through draw reads: its colour, and its material's gloss, light switch and picture.
    static bool SameLook(in DrawItem a, in DrawItem b) =>
        ReferenceEquals(a.Mesh, b.Mesh) && a.Color.Equals(b.Color) && a.Material.Gloss.Equals(b.Material.Gloss) &&
        a.Material.Unlit == b.Material.Unlit && ReferenceEquals(a.Material.Texture, b.Material.Texture);
}
