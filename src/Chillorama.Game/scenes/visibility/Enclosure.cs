using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A box closed on every side by opaque walls and doors: with every door shut, nothing wholly inside its
/// cavity can be seen from outside. The cavity is a box in the body's own space; a door counts as shut
/// when its hinge has turned back to its closed turn to within a sliver no pixel could look through.
/// </summary>
public sealed class Enclosure(Transform body, Bounds cavity, IReadOnlyList<Transform> doors)
{
    // Sine of half the largest angle still counted as shut: 0.006°, a gap of a fortieth of a pixel at
    // the free edge of a fridge door seen from the closest camera.
    const float ShutHalfSine = 5e-5f;
    // Parts laid flush against a wall land a rounding error outside the cavity; walls are a hundred times thicker.
    const float Slack = 1e-3f;

    public Transform Body { get; } = body;
    public Bounds Cavity { get; } = cavity;
    public IReadOnlyList<Transform> Doors { get; } = doors;

    public bool IsShut
    {
        get
        {
            if (Body.GameObject.IsDestroyed) return false;
            for (var i = 0; i < Doors.Count; i++)
            {
                var d = Doors[i];
                if (!d.GameObject.ActiveInHierarchy) return false;
                var q = d.LocalRotation;
                if (new Vector3(q.X, q.Y, q.Z).Length() > ShutHalfSine) return false;
            }
            return true;
        }
    }

    /// <summary>True when the doors are shut and the world box lies wholly inside the cavity.</summary>
    public bool Hides(in Bounds world)
    {
        if (!IsShut) return false;
        var local = world.Transformed(Body.WorldToLocalMatrix);
        var min = Cavity.Min - new Vector3(Slack);
        var max = Cavity.Max + new Vector3(Slack);
        var lmin = local.Min;
        var lmax = local.Max;
        return lmin.X >= min.X && lmin.Y >= min.Y && lmin.Z >= min.Z && lmax.X <= max.X && lmax.Y <= max.Y && lmax.Z <= max.Z;
    }
}
