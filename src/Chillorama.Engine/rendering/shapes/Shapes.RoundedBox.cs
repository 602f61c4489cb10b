using System.Numerics;

namespace Chillorama.Engine;

public static partial class Shapes
{
    /// <summary>
    /// A box whose edges and corners are rounded and smooth-shaded, so that light rolls round them as it
    /// does on pressed enamel (fridge bodies and doors, a bear's head and paws). <paramref name="radius"/>
    /// is the round's reach along each axis: give a door (0.3, 0.3, 0.1) and it is rounded wide seen from
    /// the front but only as deep as it is thick. Each quarter round is cut into 2 · <paramref name="segments"/>
    /// steps and the flat faces are single quads: 12 · (2s + 1)² triangles closed. With
    /// <paramref name="wall"/> above 0 it is a tub open at the top (+Y) instead: straight walls that thick
    /// with a flat rim, the inside rounded by radius − wall (a fifth of the radius at least); about twice the
    /// triangles, of which <paramref name="faces"/> picks the surfaces to keep. The pivot is the middle, or
    /// the middle of the underside. Coarser levels round in fewer steps, for when it is seen small.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, Vector3 radius, int segments = 2, float wall = 0, MeshPivot pivot = MeshPivot.Center, TubFaces faces = TubFaces.All) =>
        Cached(Key("roundbox", size, radius, segments, wall, pivot, faces), () =>
        {
            var k = Math.Max(1, segments);
            var full = MakeRoundedBox(size, radius, k, wall, pivot, faces);
            if (k == 1) return full;
            var reach = MathF.Max(radius.X, MathF.Max(radius.Y, radius.Z));
            var mesh = MakeRoundedBox(size, radius, 1, wall, pivot, faces).InBox(full.Bounds)!;
            for (var j = 2; j < k; j++) mesh = MakeRoundedBox(size, radius, j, wall, pivot, faces).InBox(full.Bounds)!.WithCoarse(mesh, RoundingSag(reach, j - 1));
            return full.WithCoarse(mesh, RoundingSag(reach, k - 1));
        });

    /// <summary>The same, rounded alike along every axis.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 2, float wall = 0, MeshPivot pivot = MeshPivot.Center, TubFaces faces = TubFaces.All) =>
        RoundedBox(size, new Vector3(radius), segments, wall, pivot, faces);

    // How far a quarter round in 2j steps of 45°/j strays from a finer one: the chord of half a step's angle,
    // taken as 36°/j because across a corner patch the steps reach further.
    static float RoundingSag(float radius, int j) => radius * (1f - MathF.Cos(MathF.PI / (5f * j)));

    static Mesh MakeRoundedBox(Vector3 size, Vector3 radius, int k, float wall, MeshPivot pivot, TubFaces faces)
    {
        var e = size * 0.5f;
        var open = wall > 0;
        // An open tub rounds only its bottom edges, so its height may take the whole radius.
        var limit = new Vector3(e.X, open ? size.Y : e.Y, e.Z);
        var r = Vector3.Clamp(radius, limit * 1e-4f, limit * 0.999f);
        var b = new MeshBuilder();
        var offset = PivotOffset(pivot, size.Y);
        var outer = new RoundedShape(-e + offset, e + offset, r, k, open);
        if (!open)
        {
            outer.Surface(b, inward: false);
            var i = e - r;
            Bounds[] solids = [new(offset, new Vector3(size.X, 2 * i.Y, 2 * i.Z)), new(offset, new Vector3(2 * i.X, size.Y, 2 * i.Z)), new(offset, new Vector3(2 * i.X, 2 * i.Y, size.Z))];
            return b.Build("roundbox", solids);
        }
        wall = MathF.Min(wall, MathF.Min(MathF.Min(e.X, e.Z), size.Y) * 0.9f);
        var lo = new Vector3(-e.X + wall, -e.Y + wall, -e.Z + wall) + offset;
        var hi = new Vector3(e.X - wall, e.Y, e.Z - wall) + offset;
        var inner = new RoundedShape(lo, hi, Vector3.Max(r - new Vector3(wall), 0.2f * r), k, open: true);
        if (faces.HasFlag(TubFaces.Outside)) outer.Surface(b, inward: false);
        if (faces.HasFlag(TubFaces.Inside)) inner.Surface(b, inward: true);
        if (faces.HasFlag(TubFaces.Rim)) RoundedShape.Rim(b, outer, inner);
        // An inside alone keeps the whole tub's box: a lining is placed and culled as the tub it lines.
        var mesh = b.Build("roundtub");
        return faces.HasFlag(TubFaces.Outside) ? mesh : mesh.InBox(Bounds.FromMinMax(-e + offset, e + offset))!;
    }

    /// <summary>
    /// The surface of a rounded box between <see cref="Lo"/> and <see cref="Hi"/>: points of a grid on the
    /// square box are pushed onto the round (a sphere stretched by the radii), from the inner box (inset by
    /// the radii) outward. The grid's ticks on the square box are spaced by the tangent of even angle steps,
    /// so each edge's quarter round is cut evenly and the faces meet on shared points with shared normals.
    /// </summary>
    readonly struct RoundedShape(Vector3 lo, Vector3 hi, Vector3 r, int k, bool open)
    {
        public Vector3 Lo => lo;
        public Vector3 Hi => hi;
        Vector3 InnerMin => lo + r;
        Vector3 InnerMax => hi - (open ? r with { Y = 0 } : r);

        static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

        static Vector3 With(Vector3 v, int axis, float value) => axis switch
        {
            0 => v with { X = value },
            1 => v with { Y = value },
            _ => v with { Z = value },
        };

        /// <summary>The grid's ticks along one axis, low to high; an open top ends straight, on one tick.</summary>
        public float[] Ticks(int axis)
        {
            var low = Get(InnerMin, axis);
            var high = Get(InnerMax, axis);
            var reach = Get(r, axis);
            var roundTop = !(open && axis == 1);
            var ticks = new float[k + 1 + (roundTop ? k + 1 : 1)];
            for (var j = 0; j <= k; j++) ticks[j] = low - reach * MathF.Tan((k - j) / (float)k * MathF.PI / 4);
            if (!roundTop) ticks[k + 1] = Get(Hi, axis);
            else
                for (var j = 0; j <= k; j++) ticks[k + 1 + j] = high + reach * MathF.Tan(j / (float)k * MathF.PI / 4);
            return ticks;
        }

        /// <summary>The round's point and normal over grid point <paramref name="g"/> of the square box.</summary>
        public (Vector3 Position, Vector3 Normal) Point(Vector3 g)
        {
            var c = Vector3.Clamp(g, InnerMin, InnerMax);
            var d = (g - c) / r;
            var s = d.LengthSquared() > 0 ? Vector3.Normalize(d) : Vector3.UnitY;
            return (c + s * r, Vector3.Normalize(s / r));
        }

        public void Surface(MeshBuilder b, bool inward)
        {
            for (var axis = 0; axis < 3; axis++)
            foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            {
                if (open && axis == 1 && side > 0) continue;
                var u = (axis + 1) % 3;
                var v = (axis + 2) % 3;
                var us = Ticks(u);
                var vs = Ticks(v);
                var plane = side < 0 ? Get(Lo, axis) : Get(Hi, axis);
                var grid = new int[us.Length, vs.Length];
                var normals = new Vector3[us.Length, vs.Length];
                var half = (Hi - Lo) * 0.5f;
                var centre = (Hi + Lo) * 0.5f;
                for (var a = 0; a < us.Length; a++)
                for (var c = 0; c < vs.Length; c++)
                {
                    var g = With(With(With(default, axis, plane), u, us[a]), v, vs[c]);
                    var (p, n) = Point(g);
                    if (inward) n = -n;
                    normals[a, c] = n;
                    grid[a, c] = b.Vertex(p, n, FaceUv(p - centre, n, half, BoxUv.PerFace));
                }
                for (var a = 0; a + 1 < us.Length; a++)
                for (var c = 0; c + 1 < vs.Length; c++)
                {
                    // Flat spans between two equal ticks (a radius of half the box) leave nothing to draw.
                    if (us[a + 1] - us[a] <= 0 || vs[c + 1] - vs[c] <= 0) continue;
                    b.Quad(grid[a, c], grid[a + 1, c], grid[a + 1, c + 1], grid[a, c + 1], normals[a, c] + normals[a + 1, c] + normals[a + 1, c + 1] + normals[a, c + 1]);
                }
            }
        }

        /// <summary>The flat rim between an open tub's outer and inner top edges, one quad a step round.</summary>
        public static void Rim(MeshBuilder b, RoundedShape outer, RoundedShape inner)
        {
            var top = outer.Hi.Y;
            foreach (var (axis, side) in (ReadOnlySpan<(int, int)>)[(0, -1), (0, 1), (2, -1), (2, 1)])
            {
                var along = axis == 0 ? 2 : 0;
                var os = outer.Ticks(along);
                var ins = inner.Ticks(along);
                var prevOuter = -1;
                var prevInner = -1;
                for (var j = 0; j < os.Length; j++)
                {
                    var go = With(With(new Vector3(0, top, 0), axis, side < 0 ? Get(outer.Lo, axis) : Get(outer.Hi, axis)), along, os[j]);
                    var gi = With(With(new Vector3(0, top, 0), axis, side < 0 ? Get(inner.Lo, axis) : Get(inner.Hi, axis)), along, ins[j]);
                    var po = outer.Point(go).Position;
                    var pi = inner.Point(gi).Position;
                    var vo = b.Vertex(po, Vector3.UnitY, Vector2.Zero);
                    var vi = b.Vertex(pi, Vector3.UnitY, Vector2.Zero);
                    if (j > 0 && os[j] - os[j - 1] > 0) b.Quad(prevOuter, vo, vi, prevInner, Vector3.UnitY);
                    prevOuter = vo;
                    prevInner = vi;
                }
            }
        }
    }
}
