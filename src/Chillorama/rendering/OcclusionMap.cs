using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// A coarse, conservative depth picture of one camera's view: the screen in cells of
/// <see cref="CellPixels"/> pixels, each holding the farthest view depth at which a solid surface surely
/// covers the whole cell. A renderer whose box lies behind that depth in every cell it could touch leaves
/// no pixel, so it need not be drawn. Only boxes known to lie inside solid meshes (<see cref="Mesh.Solids"/>)
/// fill cells, and only cells whose four corners lie inside a face count, so the map never claims more
/// cover than the real surfaces give.
/// </summary>
internal sealed class OcclusionMap
{
    public const int CellPixels = 8;
    // Depth-buffer rounding and the rasteriser's own rules must never let a hidden box win: it has to be
    // this much farther than the cover.
    const float DepthMargin = 0.002f;
    const float OutlinePixels = 1f;

    float[] _depth = [];
    int _columns, _rows;
    float _width, _height, _near;
    Matrix4x4 _toClip;
    bool _covered;

    /// <summary>Starts an empty map for a camera: world to clip (row vectors), its near clip, the viewport in pixels.</summary>
    public void Begin(in Matrix4x4 worldToClip, float near, int width, int height)
    {
        _toClip = worldToClip;
        _near = near;
        _width = width;
        _height = height;
        _columns = Math.Max(0, (width + CellPixels - 1) / CellPixels);
        _rows = Math.Max(0, (height + CellPixels - 1) / CellPixels);
        var cells = _columns * _rows;
        Reserve(width, height);
        Array.Fill(_depth, float.PositiveInfinity, 0, cells);
        _covered = false;
    }

    /// <summary>Room for a viewport of this many pixels, so that <see cref="Begin"/> allocates nothing for it.</summary>
    public void Reserve(int width, int height)
    {
        var cells = Math.Max(0, (width + CellPixels - 1) / CellPixels) * Math.Max(0, (height + CellPixels - 1) / CellPixels);
        if (_depth.Length < cells) _depth = new float[cells];
    }

    /// <summary>Adds the faces of a solid box (in a renderer's own space) that turn toward the eye.</summary>
    public void AddSolid(in Bounds local, in Matrix4x4 localToWorld, Vector3 eye)
    {
        Span<Vector3> world = stackalloc Vector3[8];
        Span<Vector3> screen = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            world[i] = Vector3.Transform(Corner(local, i), localToWorld);
            screen[i] = Project(world[i]);
        }
        var centre = Vector3.Transform(local.Center, localToWorld);
        Span<Vector3> quad = stackalloc Vector3[4];
        for (var f = 0; f < 6; f++)
        {
            var face = Faces.Slice(f * 4, 4);
            var faceCentre = (world[face[0]] + world[face[1]] + world[face[2]] + world[face[3]]) * 0.25f;
            // The box is closed: its faces turned away lie behind the ones turned toward the eye.
            if (Vector3.Dot(faceCentre - centre, eye - faceCentre) <= 0) continue;
            var usable = true;
            for (var k = 0; k < 4; k++)
            {
                quad[k] = screen[face[k]];
                usable &= quad[k].Z >= _near;
            }
            if (usable) Cover(quad);
        }
    }

    /// <summary>True when nothing of a world box can show: it lies behind sure cover in every cell it might touch.</summary>
    public bool Hides(in Bounds world)
    {
        if (!_covered) return false;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue, nearest = float.MaxValue;
        for (var i = 0; i < 8; i++)
        {
            var s = Project(Corner(world, i));
            if (s.Z < _near) return false;
            x0 = MathF.Min(x0, s.X);
            x1 = MathF.Max(x1, s.X);
            y0 = MathF.Min(y0, s.Y);
            y1 = MathF.Max(y1, s.Y);
            nearest = MathF.Min(nearest, s.Z);
        }
        var c0 = Math.Max(0, (int)MathF.Floor((x0 - OutlinePixels) / CellPixels));
        var c1 = Math.Min(_columns - 1, (int)MathF.Floor((x1 + OutlinePixels) / CellPixels));
        var r0 = Math.Max(0, (int)MathF.Floor((y0 - OutlinePixels) / CellPixels));
        var r1 = Math.Min(_rows - 1, (int)MathF.Floor((y1 + OutlinePixels) / CellPixels));
        if (c0 > c1 || r0 > r1) return false;
        var limit = nearest - DepthMargin;
        for (var r = r0; r <= r1; r++)
        {
            var row = r * _columns;
            for (var c = c0; c <= c1; c++)
                if (!(_depth[row + c] < limit)) return false;
        }
        return true;
    }

    /// <summary>Corner <paramref name="i"/> of a box: bit 0 picks its x side, bit 1 its y side, bit 2 its z side.</summary>
    static Vector3 Corner(in Bounds b, int i)
    {
        var min = b.Min;
        var max = b.Max;
        return new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
    }

    // Corners of a box by bits (x, y, z), four per face in order around it.
    // An array, not a span over constants: that form allocated a fresh array on every read here.
    static readonly int[] FacesArray = [0, 2, 6, 4, 1, 3, 7, 5, 0, 1, 5, 4, 2, 3, 7, 6, 0, 1, 3, 2, 4, 5, 7, 6];
    static ReadOnlySpan<int> Faces => FacesArray;

    /// <summary>A world point in viewport pixels (x, y) and its view depth (z).</summary>
    Vector3 Project(Vector3 p)
    {
        var clip = Vector4.Transform(new Vector4(p, 1), _toClip);
        var w = clip.W;
        if (w < _near) return new Vector3(0, 0, w);
        return new Vector3((clip.X / w * 0.5f + 0.5f) * _width, (clip.Y / w * 0.5f + 0.5f) * _height, w);
    }

    /// <summary>Marks the cells wholly inside a convex quad, at the quad's farthest depth.</summary>
    void Cover(ReadOnlySpan<Vector3> quad)
    {
        float top = float.MinValue, bottom = float.MaxValue, depth = 0;
        for (var k = 0; k < 4; k++)
        {
            top = MathF.Max(top, quad[k].Y);
            bottom = MathF.Min(bottom, quad[k].Y);
            depth = MathF.Max(depth, quad[k].Z);
        }
        var firstLine = Math.Max(0, (int)MathF.Ceiling(bottom / CellPixels));
        var lastLine = Math.Min(_rows, (int)MathF.Floor(top / CellPixels));
        if (lastLine <= firstLine) return;
        var (left, right) = Span(quad, firstLine * CellPixels);
        for (var line = firstLine; line < lastLine; line++)
        {
            var (nextLeft, nextRight) = Span(quad, (line + 1) * CellPixels);
            var from = Math.Max(0, (int)MathF.Ceiling(MathF.Max(left, nextLeft) / CellPixels));
            var to = Math.Min(_columns, (int)MathF.Floor(MathF.Min(right, nextRight) / CellPixels));
            var row = line * _columns;
            for (var c = from; c < to; c++)
            {
                ref var cell = ref _depth[row + c];
                if (depth < cell) cell = depth;
                _covered = true;
            }
            (left, right) = (nextLeft, nextRight);
        }
    }

    /// <summary>Where a horizontal line at height y enters and leaves a convex quad; empty (left above right) if it misses.</summary>
    static (float Left, float Right) Span(ReadOnlySpan<Vector3> quad, float y)
    {
        float left = float.MaxValue, right = float.MinValue;
        for (var k = 0; k < 4; k++)
        {
            var a = quad[k];
            var b = quad[(k + 1) & 3];
            if ((a.Y < y && b.Y < y) || (a.Y > y && b.Y > y)) continue;
            if (a.Y == b.Y)
            {
                left = MathF.Min(left, MathF.Min(a.X, b.X));
                right = MathF.Max(right, MathF.Max(a.X, b.X));
                continue;
            }
            var x = a.X + (y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
        }
        return (left, right);
    }
}
