using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// Sorts one camera's view of a scene into draws: opaque renderers grouped by mesh and look, nearest first, then
/// see-through ones (translucent materials and slot ghosts) back to front. Renderers outside the view
/// volume, on layers the camera does not see, disabled or inactive, or that the scene's visibility rule
/// says cannot be seen, are left out. The lists are reused
/// from frame to frame so that building them allocates nothing once warm.
/// </summary>
internal sealed class RenderQueue
{
    static readonly Comparison<DrawItem> BackToFront = static (a, b) =>
    {
        var byDepth = b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
    };

    // Nearest first, so that the depth test throws away hidden pixels before they are shaded: on a software
    // rasteriser the lit fragment stage is most of a frame. Ties keep scene order, so coplanar faces do not flicker.
    static readonly Comparison<RenderBatch> FrontToBack = static (a, b) =>
    {
        var byDepth = a.NearestDepth.CompareTo(b.NearestDepth);
        return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
    };

    readonly Dictionary<SurfaceKey, RenderBatch> _batchByKey = [];
    readonly List<RenderBatch> _opaque = [];
    readonly List<DrawItem> _translucent = [];
    Scene? _scene;

    public IReadOnlyList<RenderBatch> Opaque => _opaque;
    public IReadOnlyList<DrawItem> Translucent => _translucent;
    public int Culled { get; private set; }

    /// <summary>Empties the lists, keeping their storage (and the groups) for the next build.</summary>
    public void Clear()
    {
        foreach (var b in _opaque) b.Models.Clear();
        _opaque.Clear();
        _translucent.Clear();
        Culled = 0;
    }

    public void Build(Scene scene, Camera camera, float aspect)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            // A new scene brings new meshes and materials; do not keep the old ones alive.
            _batchByKey.Clear();
            _scene = scene;
        }
        Clear();

        var frustum = new Frustum(SpaceConversion.EngineToClip(camera, aspect));
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var renderers = scene.Renderers;
        var visibility = scene.RenderSettings.Visibility;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!camera.Sees(r.GameObject)) continue;
            var kind = RenderRules.Classify(r, visibility);
            if (kind == DrawKind.Skip) continue;
            var bounds = r.WorldBounds;
            if (!frustum.Intersects(bounds))
            {
                Culled++;
                continue;
            }
            var mesh = r.Mesh!;
            var material = RenderRules.MaterialOf(r);
            var model = SpaceConversion.ToRaylib(SpaceConversion.ToRender(r.Transform.LocalToWorldMatrix));
            var depth = Vector3.Dot(bounds.Center - eye, forward);
            if (kind == DrawKind.Opaque)
            {
                var key = SurfaceKey.Of(mesh, material);
                if (!_batchByKey.TryGetValue(key, out var batch))
                {
                    batch = new RenderBatch(mesh, material);
                    _batchByKey[key] = batch;
                }
                if (batch.Models.Count == 0)
                {
                    batch.NearestDepth = depth;
                    batch.Order = _opaque.Count;
                    _opaque.Add(batch);
                }
                else if (depth < batch.NearestDepth)
                {
                    batch.NearestDepth = depth;
                }
                batch.Models.Add(model);
            }
            else
            {
                var color = kind == DrawKind.Ghost ? RenderRules.GhostColor(material.Color) : material.Color;
                _translucent.Add(new DrawItem(mesh, material, color, model, depth, i));
            }
        }
        _opaque.Sort(FrontToBack);
        _translucent.Sort(BackToFront);
    }
}
