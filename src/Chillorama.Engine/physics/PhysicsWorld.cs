using System.Numerics;

namespace Chillorama.Engine;

/// <summary>Ray tests against the enabled box colliders of active objects in the active scene.</summary>
public sealed class PhysicsWorld
{
    readonly GameRuntime _runtime;

    internal PhysicsWorld(GameRuntime runtime) => _runtime = runtime;

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(in Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var scene = _runtime.ActiveScene;
        if (scene is null) return false;
        return Nearest(scene.ColliderList, ray, out hit, maxDistance);
    }

    public static bool Raycast(IReadOnlyList<BoxCollider> colliders, in Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Nearest(colliders as List<BoxCollider> ?? [.. colliders], ray, out hit, maxDistance);

    static bool Nearest(List<BoxCollider> colliders, in Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        var best = maxDistance;
        BoxCollider? bestCollider = null;
        foreach (var c in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(colliders))
        {
            if (!c.Enabled || !c.GameObject.ActiveInHierarchy) continue;
            if (Intersect(c, ray, out var t) && t < best)
            {
                best = t;
                bestCollider = c;
            }
        }
        if (bestCollider is null) return false;
        hit = new RaycastHit(bestCollider, best, ray.GetPoint(best));
        return true;
    }

    /// <summary>
    /// Slab test in the collider's local space. The ray is carried into local space without renormalising
    /// its direction, so the ray parameter found there is the world distance.
    /// </summary>
    static bool Intersect(BoxCollider c, in Ray ray, out float distance)
    {
        distance = 0;
        var toLocal = c.Transform.WorldToLocalMatrix;
        var o = Vector3.Transform(ray.Origin, toLocal);
        var d = Vector3.TransformNormal(ray.Direction, toLocal);
        // An object scaled to nothing on some axis has no inverse (all NaN); every slab test would then pass
        // and the flat box would swallow every tap at distance 0, as a product does while it grows in.
        if (float.IsNaN(o.X + o.Y + o.Z + d.X + d.Y + d.Z)) return false;
        var min = c.Center - c.Size * 0.5f;
        var max = c.Center + c.Size * 0.5f;
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        if (!Slab(o.X, d.X, min.X, max.X, ref tMin, ref tMax)) return false;
        if (!Slab(o.Y, d.Y, min.Y, max.Y, ref tMin, ref tMax)) return false;
        if (!Slab(o.Z, d.Z, min.Z, max.Z, ref tMin, ref tMax)) return false;
        if (tMax < 0) return false;
        distance = tMin >= 0 ? tMin : 0; // a ray starting inside hits at its origin
        return true;
    }

    static bool Slab(float o, float d, float min, float max, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= min && o <= max;
        var inv = 1f / d;
        var t1 = (min - o) * inv;
        var t2 = (max - o) * inv;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tMin) tMin = t1;
        if (t2 < tMax) tMax = t2;
        return tMin <= tMax;
    }
}
