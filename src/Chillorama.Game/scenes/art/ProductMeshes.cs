using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// The product shapes, built from the engine's parametric meshes. Each lies flat with its origin in the
/// middle of its underside, front toward +Z, so that a slot's position is where it rests and a layer's
/// height is where the next one stacks. One mesh per kind, shared by every slot, copy and tray item.
/// </summary>
public static class ProductMeshes
{
    /// <summary>A cast bar, gold or silver by its material.</summary>
    public static Mesh Bar => Shapes.Ingot(new Vector3(0.30f, 0.085f, 0.15f), new Vector2(0.25f, 0.105f), 0.012f);

    public static Mesh Bundle => Shapes.Card(0.32f, 0.15f, 0.055f);
    public static Mesh BundleBand => Shapes.Box(new Vector3(0.07f, 0.059f, 0.154f), MeshPivot.Bottom);

    public static Mesh GoldRing => Shapes.Cached("product|ring01", () => Lifted(Shapes.Torus(0.052f, 0.013f, 12, 4), 0.013f));
    public static Mesh GemRingBand => Shapes.Cached("product|ring02", () => Lifted(Shapes.Torus(0.05f, 0.011f, 12, 4), 0.011f));
    public static Mesh RingGem => Shapes.Cached("product|ring02gem", () => Moved(Shapes.Gem(0.024f, 0.012f, 0.02f, 6), new Vector3(0, 0.036f, 0.05f)));

    /// <summary>Two strands wound round each other; the second strand is the ring's other metal.</summary>
    public static Mesh TwistStrand(int strand) => Shapes.SweepLoop($"ring03-{strand}", TwistPath(strand), 0.0085f, 3, Vector3.UnitY);

    static Vector3[] TwistPath(int strand)
    {
        const int points = 20;
        const float radius = 0.05f;
        const float wind = 0.009f;
        const int twists = 4;
        var path = new Vector3[points];
        for (var i = 0; i < points; i++)
        {
            var a = i / (float)points * MathF.Tau;
            var phase = twists * a + strand * MathF.PI;
            var radial = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            path[i] = radial * (radius + MathF.Cos(phase) * wind) + new Vector3(0, 0.0175f + MathF.Sin(phase) * wind, 0);
        }
        return path;
    }

    public static Mesh PlatinumBand => Shapes.Tube(0.044f, 0.06f, 0.03f, 12, MeshPivot.Bottom);
    public static Mesh PlatinumStone => Shapes.Cached("product|platstone", () => Moved(Shapes.Gem(0.014f, 0.008f, 0.012f, 6), new Vector3(0, 0.032f, 0.052f)));

    public static Mesh EarringHoops => Shapes.Cached("product|earhoops", () =>
    {
        var hoop = Shapes.Torus(0.03f, 0.0075f, 10, 3);
        // A three-sided tube reaches further than its radius at its corners: rest it on its lowest one.
        var lift = -hoop.Bounds.Min.Y;
        return Shapes.Composite("earhoops",
            (hoop, Matrix4x4.CreateTranslation(0.042f, lift, -0.012f)),
            (hoop, Matrix4x4.CreateTranslation(-0.042f, lift, -0.012f)));
    });

    public static Mesh EarringDrops => Shapes.Cached("product|eardrops", () =>
    {
        var b = new MeshBuilder();
        var drop = Shapes.Gem(0.02f, 0.01f, 0.016f, 6);
        b.Append(drop, Matrix4x4.CreateTranslation(0.042f, 0.016f, 0.036f));
        b.Append(drop, Matrix4x4.CreateTranslation(-0.042f, 0.016f, 0.036f));
        return b.Build("eardrops");
    });

    /// <summary>A chain lying in a loop that narrows to a point at the front, where the pendant hangs.</summary>
    public static Mesh Chain => Shapes.SweepLoop("necklace", ChainPath(), 0.0065f, 3, Vector3.UnitY);

    static Vector3[] ChainPath()
    {
        const int points = 22;
        var path = new Vector3[points];
        for (var i = 0; i < points; i++)
        {
            var a = i / (float)points * MathF.Tau;
            // A circle pulled into a drop: the front (+Z) half stretches toward a point.
            var x = MathF.Sin(a) * 0.095f;
            var z = MathF.Cos(a) * 0.1f;
            if (z > 0) { x *= 1f - 0.55f * (z / 0.1f) * (z / 0.1f); z *= 1.25f; }
            path[i] = new Vector3(x, 0.0065f, z - 0.035f);
        }
        return path;
    }

    public static Mesh Pendant => Shapes.Cached("product|pendant", () => Moved(Shapes.Gem(0.03f, 0.012f, 0.024f, 6), new Vector3(0, 0.018f, 0.112f)));

    public static Mesh Page => Shapes.Card(0.22f, 0.30f, 0.03f);

    /// <summary>A rolled document lying along X; its knobs and ribbon are separate parts.</summary>
    public static Mesh ScrollRoll => Shapes.Cached("product|scroll", () => Moved(Rotated(Shapes.Cylinder(0.024f, 0.22f, 10), 0, 0, 90), new Vector3(0, 0.03f, 0)));

    public static Mesh ScrollKnobs => Shapes.Cached("product|scrollknobs", () =>
    {
        var b = new MeshBuilder();
        var knob = Rotated(Shapes.Cylinder(0.03f, 0.022f, 8), 0, 0, 90);
        b.Append(knob, Matrix4x4.CreateTranslation(0.12f, 0.03f, 0));
        b.Append(knob, Matrix4x4.CreateTranslation(-0.12f, 0.03f, 0));
        return b.Build("scrollknobs");
    });

    public static Mesh ScrollRibbon => Shapes.Cached("product|scrollribbon", () => Moved(Rotated(Shapes.Tube(0.024f, 0.029f, 0.03f, 10), 0, 0, 90), new Vector3(0, 0.03f, 0)));

    public static Mesh Seal => Shapes.Cached("product|seal", () => Moved(Shapes.Cylinder(0.022f, 0.01f, 8), new Vector3(0.06f, 0.035f, 0.1f)));

    /// <summary>A folder with a tab along its back edge.</summary>
    public static Mesh Folder => Shapes.Cached("product|folder", () =>
    {
        var b = new MeshBuilder();
        b.Append(Shapes.Card(0.26f, 0.34f, 0.035f), Matrix4x4.Identity);
        b.Append(Shapes.Card(0.09f, 0.04f, 0.035f), Matrix4x4.CreateTranslation(0.06f, 0, -0.185f));
        return b.Build("folder");
    });

        /// <summary>The papers inside a folder, peeking out of its front edge.</summary>
    public static Mesh FolderSheets => Shapes.Cached("product|foldersheets", () => Moved(Shapes.Card(0.23f, 0.3f, 0.012f), new Vector3(-0.01f, 0.012f, 0.05f)));

    /// <summary>Two covers and a spine; the pages sit between them as their own part.</summary>
    public static Mesh BookCovers => Shapes.Cached("product|bookcovers", () =>
    {
        var b = new MeshBuilder();
        b.Append(Shapes.Card(0.22f, 0.30f, 0.012f), Matrix4x4.CreateTranslation(0, 0.048f, 0));
        b.Append(Shapes.Card(0.22f, 0.30f, 0.012f), Matrix4x4.Identity);
        b.Append(Shapes.Box(new Vector3(0.014f, 0.06f, 0.30f), MeshPivot.Bottom), Matrix4x4.CreateTranslation(0.103f, 0, 0));
        return b.Build("bookcovers");
    });

    public static Mesh BookPages => Shapes.Cached("product|bookpages", () => Moved(Shapes.Box(new Vector3(0.2f, 0.037f, 0.285f), MeshPivot.Bottom), new Vector3(-0.004f, 0.0115f, 0)));

    public static Mesh Ream => Shapes.Card(0.24f, 0.32f, 0.07f);
    public static Mesh ReamBand => Shapes.Box(new Vector3(0.245f, 0.074f, 0.09f), MeshPivot.Bottom);

    public static Mesh Tag => Shapes.Card(0.052f, 0.036f, 0.004f);

    static Mesh Lifted(Mesh mesh, float y) => Moved(mesh, new Vector3(0, y, 0));

    // Composites keep the moved shape's coarser levels.
    static Mesh Moved(Mesh mesh, Vector3 by) => Shapes.Composite(mesh.Name, (mesh, Matrix4x4.CreateTranslation(by)));

    static Mesh Rotated(Mesh mesh, float x, float y, float z) =>
        Shapes.Composite(mesh.Name, (mesh, Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(x, y, z))));
}
