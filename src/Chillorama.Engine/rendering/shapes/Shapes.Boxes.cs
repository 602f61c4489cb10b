using System.Numerics;

namespace Chillorama.Engine;

public static partial class Shapes
{
    /// <summary>A box of the given full size: 12 triangles.</summary>
    public static Mesh Box(Vector3 size, MeshPivot pivot = MeshPivot.Center, BoxUv uv = BoxUv.PerFace) =>
        Cached(Key("box", size, pivot, uv), () => Frustum("box", size, new Vector2(size.X, size.Z), 0, pivot, uv, solid: true));

    /// <summary>A thin flat sheet lying in the XZ plane (paper, notes, cards) whose sprite shows on top.</summary>
    public static Mesh Card(float width, float depth, float thickness, MeshPivot pivot = MeshPivot.Bottom) =>
        Box(new Vector3(width, thickness, depth), pivot, BoxUv.TopOnly);

    /// <summary>
    /// A bar that narrows toward its top, as cast ingots do: <paramref name="bottom"/> is the full size at the
    /// base (x, height, z), <paramref name="top"/> the size of the top face (x, z), <paramref name="bevel"/>
    /// the chamfer round the top edge. 12 triangles, 20 with a bevel.
    /// </summary>
    public static Mesh Ingot(Vector3 bottom, Vector2 top, float bevel = 0, MeshPivot pivot = MeshPivot.Bottom, BoxUv uv = BoxUv.TopOnly) =>
        Cached(Key("ingot", bottom, top, bevel, pivot, uv), () => Frustum("ingot", bottom, top, bevel, pivot, uv, solid: false));

    static Mesh Frustum(string name, Vector3 bottom, Vector2 top, float bevel, MeshPivot pivot, BoxUv uv, bool solid)
    {
        var h = bottom.Y * 0.5f;
        var bx = bottom.X * 0.5f;
        var bz = bottom.Z * 0.5f;
        var tx = top.X * 0.5f;
        var tz = top.Y * 0.5f;
        bevel = Math.Clamp(bevel, 0, Math.Min(Math.Min(tx, tz), h));
        Vector3[] lower = [new(-bx, -h, -bz), new(bx, -h, -bz), new(bx, -h, bz), new(-bx, -h, bz)];
        var rimY = h - bevel;
        // With a bevel, the sides stop at the rim (slightly wider than the top face) and a chamfer runs in.
        var rimX = tx + (bx - tx) * (bevel / bottom.Y);
        var rimZ = tz + (bz - tz) * (bevel / bottom.Y);
        Vector3[] rim = [new(-rimX, rimY, -rimZ), new(rimX, rimY, -rimZ), new(rimX, rimY, rimZ), new(-rimX, rimY, rimZ)];
        var ix = tx - bevel;
        var iz = tz - bevel;
        Vector3[] upper = bevel > 0 ? [new(-ix, h, -iz), new(ix, h, -iz), new(ix, h, iz), new(-ix, h, iz)] : rim;

        var b = new MeshBuilder();
        var offset = PivotOffset(pivot, bottom.Y);
        var sideHalf = new Vector3(bx, h, bz);
        var topHalf = new Vector3(bevel > 0 ? ix : tx, h, bevel > 0 ? iz : tz);
        Vector2 SideUv(Vector3 p, Vector3 n) => FaceUv(p, n, sideHalf, uv);
        Vector2 TopUv(Vector3 p, Vector3 n) => FaceUv(p, n, topHalf, uv);

        Face(b, offset, [lower[0], lower[1], lower[2], lower[3]], -Vector3.UnitY, SideUv);
        for (var i = 0; i < 4; i++)
        {
            var j = (i + 1) % 4;
            Vector3 mid = (lower[i] + lower[j] + rim[i] + rim[j]) * 0.25f;
            Face(b, offset, [lower[i], lower[j], rim[j], rim[i]], mid with { Y = 0 }, SideUv);
            if (bevel > 0)
            {
                Vector3 bmid = (rim[i] + rim[j] + upper[i] + upper[j]) * 0.25f;
                Face(b, offset, [rim[i], rim[j], upper[j], upper[i]], bmid - new Vector3(0, h - bevel * 2, 0), TopUv);
            }
        }
        Face(b, offset, [upper[0], upper[1], upper[2], upper[3]], Vector3.UnitY, TopUv);
        // A plain box fills its bounds exactly.
        return solid ? b.Build(name, [new Bounds(offset, bottom)]) : b.Build(name);
    }

    static void Face(MeshBuilder b, Vector3 offset, Vector3[] corners, Vector3 outward, Func<Vector3, Vector3, Vector2> uv)
    {
        Span<Vector3> moved = stackalloc Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++) moved[i] = corners[i] + offset;
        b.FlatPolygon(moved, outward, (p, n) => uv(p - offset, n));
    }

    /// <summary>A box with chamfered edges and corners, so light catches its rims: 44 triangles.</summary>
    public static Mesh BeveledBox(Vector3 size, float bevel, MeshPivot pivot = MeshPivot.Center, BoxUv uv = BoxUv.PerFace) =>
        Cached(Key("bevelbox", size, bevel, pivot, uv), () => MakeBeveledBox(size, bevel, pivot, uv));

    static Mesh MakeBeveledBox(Vector3 size, float bevel, MeshPivot pivot, BoxUv uv)
    {
        var e = size * 0.5f;
        bevel = Math.Clamp(bevel, 0, Math.Min(e.X, Math.Min(e.Y, e.Z)) * 0.999f);
        var i = e - new Vector3(bevel);
        var offset = PivotOffset(pivot, size.Y);
        var b = new MeshBuilder();
        Vector2 Uv(Vector3 p, Vector3 n) => FaceUv(p, n, e, uv);
        // The three points where the faces of one corner meet its chamfer, for the corner signs s.
        Vector3 Px(Vector3 s) => new(s.X * e.X, s.Y * i.Y, s.Z * i.Z);
        Vector3 Py(Vector3 s) => new(s.X * i.X, s.Y * e.Y, s.Z * i.Z);
        Vector3 Pz(Vector3 s) => new(s.X * i.X, s.Y * i.Y, s.Z * e.Z);
        float[] signs = [-1, 1];

        foreach (var a in signs)
        {
            Face(b, offset, [Px(new(a, -1, -1)), Px(new(a, 1, -1)), Px(new(a, 1, 1)), Px(new(a, -1, 1))], new Vector3(a, 0, 0), Uv);
            Face(b, offset, [Py(new(-1, a, -1)), Py(new(1, a, -1)), Py(new(1, a, 1)), Py(new(-1, a, 1))], new Vector3(0, a, 0), Uv);
            Face(b, offset, [Pz(new(-1, -1, a)), Pz(new(1, -1, a)), Pz(new(1, 1, a)), Pz(new(-1, 1, a))], new Vector3(0, 0, a), Uv);
        }
        // Each pair of opposite faces spans a slab of the solid: whole along its own axis, inset by the bevel across.
        Bounds[] solids = [new(offset, new Vector3(size.X, 2 * i.Y, 2 * i.Z)), new(offset, new Vector3(2 * i.X, size.Y, 2 * i.Z)), new(offset, new Vector3(2 * i.X, 2 * i.Y, size.Z))];
        if (bevel <= 0) return b.Build("bevelbox", solids);
        foreach (var s1 in signs)
        foreach (var s2 in signs)
        {
            // Edges along Z (between the X and Y faces), along X (Y and Z faces), along Y (X and Z faces).
            Face(b, offset, [Px(new(s1, s2, -1)), Px(new(s1, s2, 1)), Py(new(s1, s2, 1)), Py(new(s1, s2, -1))], new Vector3(s1, s2, 0), Uv);
            Face(b, offset, [Py(new(-1, s1, s2)), Py(new(1, s1, s2)), Pz(new(1, s1, s2)), Pz(new(-1, s1, s2))], new Vector3(0, s1, s2), Uv);
            Face(b, offset, [Px(new(s1, -1, s2)), Px(new(s1, 1, s2)), Pz(new(s1, 1, s2)), Pz(new(s1, -1, s2))], new Vector3(s1, 0, s2), Uv);
            foreach (var s3 in signs)
            {
                var s = new Vector3(s1, s2, s3);
                Face(b, offset, [Px(s), Py(s), Pz(s)], s, Uv);
            }
        }
        return b.Build("bevelbox", solids);
    }

    /// <summary>
    /// An open-topped tub with walls of thickness <paramref name="wall"/> (drawers, crates, trays): outside,
    /// inside and rim, 40 triangles. The pivot is the middle of its underside.
    /// </summary>
    public static Mesh OpenBox(Vector3 size, float wall) =>
        Cached(Key("openbox", size, wall), () => MakeOpenBox(size, wall));

    static Mesh MakeOpenBox(Vector3 size, float wall)
    {
        var b = new MeshBuilder();
        var ex = size.X * 0.5f;
        var ez = size.Z * 0.5f;
        var h = size.Y;
        wall = Math.Clamp(wall, 0.001f, Math.Min(ex, Math.Min(ez, h)) * 0.9f);
        var ix = ex - wall;
        var iz = ez - wall;
        var floor = wall;
        var half = new Vector3(ex, h * 0.5f, ez);
        Vector2 Uv(Vector3 p, Vector3 n) => FaceUv(p - new Vector3(0, h * 0.5f, 0), n, half, BoxUv.PerFace);
        void F(Vector3[] c, Vector3 outward) => b.FlatPolygon(c, outward, Uv);

        // Outside: bottom and four walls.
        F([new(-ex, 0, -ez), new(ex, 0, -ez), new(ex, 0, ez), new(-ex, 0, ez)], -Vector3.UnitY);
        F([new(-ex, 0, ez), new(ex, 0, ez), new(ex, h, ez), new(-ex, h, ez)], Vector3.UnitZ);
        F([new(-ex, 0, -ez), new(ex, 0, -ez), new(ex, h, -ez), new(-ex, h, -ez)], -Vector3.UnitZ);
        F([new(ex, 0, -ez), new(ex, 0, ez), new(ex, h, ez), new(ex, h, -ez)], Vector3.UnitX);
        F([new(-ex, 0, -ez), new(-ex, 0, ez), new(-ex, h, ez), new(-ex, h, -ez)], -Vector3.UnitX);
        // Inside: the floor faces up, each inner wall faces the middle.
        F([new(-ix, floor, -iz), new(ix, floor, -iz), new(ix, floor, iz), new(-ix, floor, iz)], Vector3.UnitY);
        F([new(-ix, floor, iz), new(ix, floor, iz), new(ix, h, iz), new(-ix, h, iz)], -Vector3.UnitZ);
        F([new(-ix, floor, -iz), new(ix, floor, -iz), new(ix, h, -iz), new(-ix, h, -iz)], Vector3.UnitZ);
        F([new(ix, floor, -iz), new(ix, floor, iz), new(ix, h, iz), new(ix, h, -iz)], -Vector3.UnitX);
        F([new(-ix, floor, -iz), new(-ix, floor, iz), new(-ix, h, iz), new(-ix, h, -iz)], Vector3.UnitX);
        // Rim: four strips between the outer and inner top edges.
        F([new(-ex, h, ez), new(ex, h, ez), new(ix, h, iz), new(-ix, h, iz)], Vector3.UnitY);
        F([new(-ex, h, -ez), new(ex, h, -ez), new(ix, h, -iz), new(-ix, h, -iz)], Vector3.UnitY);
        F([new(ex, h, -ez), new(ex, h, ez), new(ix, h, iz), new(ix, h, -iz)], Vector3.UnitY);
        F([new(-ex, h, -ez), new(-ex, h, ez), new(-ix, h, iz), new(-ix, h, -iz)], Vector3.UnitY);
        return b.Build("openbox");
    }
}
