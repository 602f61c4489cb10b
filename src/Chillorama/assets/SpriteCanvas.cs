using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Desktop;

/// <summary>
/// Paints a sprite's vector art into pixels, anti-aliased by signed distance, at <see cref="Scale"/>
/// canvas pixels per sprite pixel. Rows run from the top, as in image files and as the art is written.
/// Colours are kept premultiplied while painting, so layered edges blend without dark fringes.
/// A canvas may hold a band of the picture's rows only (<see cref="Top"/>, <see cref="Rows"/>): every
/// shape is then painted where it crosses the band, each pixel exactly as in the whole picture.
/// </summary>
internal sealed class SpriteCanvas
{
    readonly float[] _rgba;

    public SpriteCanvas(int width, int height, float scale = 1f)
        : this(width, height, scale, 0, Math.Max(1, height), null)
    {
    }

    /// <summary>A band of <paramref name="rows"/> rows from row <paramref name="top"/> of a width × height
    /// picture, painted in <paramref name="buffer"/> when it is large enough (a buffer reused from band to band).</summary>
    public SpriteCanvas(int width, int height, float scale, int top, int rows, float[]? buffer)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Scale = scale;
        Top = top;
        Rows = rows;
        var length = Width * rows * 4;
        if (buffer is not null && buffer.Length >= length)
        {
            _rgba = buffer;
            Array.Clear(_rgba, 0, length);
        }
        else
        {
            _rgba = new float[length];
        }
    }

    public int Width { get; }
    public int Height { get; }
    public float Scale { get; }
    public int Top { get; }
    public int Rows { get; }

    /// <summary>The buffer the band is painted in, for the next band to reuse.</summary>
    public float[] Buffer => _rgba;

    public void Paint(SpriteArt art, ITextMaskSource? text)
    {
        foreach (var shape in art.Shapes) Paint(shape, text);
    }

    public void Paint(SpriteShape s, ITextMaskSource? text)
    {
        var k = Scale;
        switch (s.Kind)
        {
            case SpriteShapeKind.Rect:
            case SpriteShapeKind.Gradient:
            {
                var center = new Vector2(s.X + s.W * 0.5f, s.Y + s.H * 0.5f) * k;
                var half = new Vector2(MathF.Abs(s.W), MathF.Abs(s.H)) * 0.5f * k;
                var r = s.Radius * k;
                var top = s.Y * k;
                var height = s.H * k;
                Fill(center - half, center + half, s.Color,
                    p => ShapeDistance.RoundedBox(p, center, half, r),
                    s.Kind == SpriteShapeKind.Gradient ? p => Color.Lerp(s.Color, s.Color2, height == 0 ? 0 : Math.Clamp((p.Y - top) / height, 0, 1)) : null);
                break;
            }
            case SpriteShapeKind.Frame:
            {
                var center = new Vector2(s.X + s.W * 0.5f, s.Y + s.H * 0.5f) * k;
                var half = new Vector2(MathF.Abs(s.W), MathF.Abs(s.H)) * 0.5f * k;
                var t = s.Thickness * k;
                var r = s.Radius * k;
                var innerHalf = Vector2.Max(half - new Vector2(t), Vector2.Zero);
                var innerR = MathF.Max(r - t, 0);
                Fill(center - half, center + half, s.Color, p =>
                    MathF.Max(ShapeDistance.RoundedBox(p, center, half, r), -ShapeDistance.RoundedBox(p, center, innerHalf, innerR)));
                break;
            }
            case SpriteShapeKind.Circle:
            {
                var c = new Vector2(s.X, s.Y) * k;
                var r = s.Radius * k;
                Fill(c - new Vector2(r), c + new Vector2(r), s.Color, p => ShapeDistance.Circle(p, c, r));
                break;
            }
            case SpriteShapeKind.Ring:
            {
                var c = new Vector2(s.X, s.Y) * k;
                var outer = s.Radius * k;
                var inner = (s.Radius - s.Thickness) * k;
                Fill(c - new Vector2(outer), c + new Vector2(outer), s.Color, p =>
                {
                    var d = Vector2.Distance(p, c);
                    return MathF.Max(d - outer, inner - d);
                });
                break;
            }
            case SpriteShapeKind.Ellipse:
            {
                var c = new Vector2(s.X, s.Y) * k;
                var radii = new Vector2(MathF.Abs(s.W), MathF.Abs(s.H)) * k;
                Fill(c - radii, c + radii, s.Color, p => ShapeDistance.Ellipse(p, c, radii));
                break;
            }
            case SpriteShapeKind.Line:
            {
                var a = new Vector2(s.X, s.Y) * k;
                var b = new Vector2(s.W, s.H) * k;
                var t = s.Thickness * k;
                var pad = new Vector2(t);
                Fill(Vector2.Min(a, b) - pad, Vector2.Max(a, b) + pad, s.Color, p => ShapeDistance.Segment(p, a, b, t));
                break;
            }
            case SpriteShapeKind.Polygon:
            {
                if (s.Points.Length < 3) break;
                var pts = new Vector2[s.Points.Length];
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                for (var i = 0; i < pts.Length; i++)
                {
                    pts[i] = s.Points[i] * k;
                    min = Vector2.Min(min, pts[i]);
                    max = Vector2.Max(max, pts[i]);
                }
                Fill(min, max, s.Color, p => ShapeDistance.ConvexPolygon(p, pts));
                break;
            }
            case SpriteShapeKind.Text:
                if (text is not null && s.Content.Length > 0) Stamp(text.Render(s.Content, s.H * k), new Vector2(s.X, s.Y) * k, s.Color);
                break;
        }
    }

    /// <summary>Blends a colour over every pixel whose centre the distance function puts inside (with an
    /// anti-aliased rim), looking only at the pixels of the bounding box.</summary>
    void Fill(Vector2 min, Vector2 max, Color color, Func<Vector2, float> distance, Func<Vector2, Color>? shade = null)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(min.X) - 1);
        var y0 = Math.Max(Top, (int)MathF.Floor(min.Y) - 1);
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X) + 1);
        var y1 = Math.Min(Math.Min(Height, Top + Rows) - 1, (int)MathF.Ceiling(max.Y) + 1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = ShapeDistance.Coverage(distance(p));
                if (coverage <= 0) continue;
                Blend(x, y, shade?.Invoke(p) ?? color, coverage);
            }
        }
    }

    void Stamp(TextMask mask, Vector2 center, Color color)
    {
        var left = (int)MathF.Round(center.X - mask.Width * 0.5f);
        var top = (int)MathF.Round(center.Y - mask.Height * 0.5f);
        for (var my = 0; my < mask.Height; my++)
        {
            var y = top + my;
            if (y < Top || y >= Math.Min(Height, Top + Rows)) continue;
            for (var mx = 0; mx < mask.Width; mx++)
            {
                var x = left + mx;
                if (x < 0 || x >= Width) continue;
                var a = mask.Alpha[my * mask.Width + mx];
                if (a > 0) Blend(x, y, color, a / 255f);
            }
        }
    }

    void Blend(int x, int y, Color c, float coverage)
    {
        var a = Math.Clamp(c.A, 0, 1) * coverage;
        if (a <= 0) return;
        var i = ((y - Top) * Width + x) * 4;
        var keep = 1f - a;
        _rgba[i] = c.R * a + _rgba[i] * keep;
        _rgba[i + 1] = c.G * a + _rgba[i + 1] * keep;
        _rgba[i + 2] = c.B * a + _rgba[i + 2] * keep;
        _rgba[i + 3] = a + _rgba[i + 3] * keep;
    }

    /// <summary>The straight (not premultiplied) colour of a pixel of the band.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = ((y - Top) * Width + x) * 4;
        var a = _rgba[i + 3];
        return a <= 0 ? Color.Clear : new Color(_rgba[i] / a, _rgba[i + 1] / a, _rgba[i + 2] / a, a);
    }

    /// <summary>
    /// Straight-alpha RGBA bytes. Fully transparent pixels take the colour of their painted neighbours, so
    /// that filtering a shrunk or magnified sprite does not drag black into its edges.
    /// </summary>
    public byte[] ToRgba(int bleedPasses = 4)
    {
        var bytes = new byte[Width * Rows * 4];
        ToRgba(bytes, bleedPasses);
        return bytes;
    }

    /// <summary>
    /// Writes <see cref="ToRgba(int)"/>'s bytes of the band's rows from <paramref name="firstRow"/> (counted
    /// in the band) on into <paramref name="bytes"/>, as many rows as it holds. Works in the canvas's own
    /// buffer, which is spent afterwards: no second picture-sized buffer is made. A pixel's bleed looks
    /// at most <paramref name="bleedPasses"/> pixels away, so rows that far from a band's edge come out as
    /// in the whole picture.
    /// </summary>
    public void ToRgba(Span<byte> bytes, int bleedPasses = 4, int firstRow = 0)
    {
        var height = Rows;
        var n = Width * height;
        var px = _rgba;
        // Straight colour in place. The alpha slot then says what is known: above 0 painted, 0 not yet,
        // and −(p + 1) filled by bleed pass p (known to the passes after it, not to its own).
        for (var i = 0; i < n; i++)
        {
            var o = i * 4;
            var a = px[o + 3];
            if (a <= 0)
            {
                px[o + 3] = 0;
                continue;
            }
            px[o] /= a;
            px[o + 1] /= a;
            px[o + 2] /= a;
        }
        for (var pass = 0; pass < bleedPasses; pass++)
        {
            var mark = -(pass + 1f);
            var any = false;
            for (var y = 0; y < height; y++)
            for (var x = 0; x < Width; x++)
            {
                var i = y * Width + x;
                if (px[i * 4 + 3] != 0) continue;
                var sum = Vector3.Zero;
                var count = 0;
                if (x > 0 && KnownBefore(px, i - 1, mark)) { sum += Rgb(px, i - 1); count++; }
                if (x < Width - 1 && KnownBefore(px, i + 1, mark)) { sum += Rgb(px, i + 1); count++; }
                if (y > 0 && KnownBefore(px, i - Width, mark)) { sum += Rgb(px, i - Width); count++; }
                if (y < height - 1 && KnownBefore(px, i + Width, mark)) { sum += Rgb(px, i + Width); count++; }
                if (count == 0) continue;
                var c = sum / count;
                px[i * 4] = c.X;
                px[i * 4 + 1] = c.Y;
                px[i * 4 + 2] = c.Z;
                px[i * 4 + 3] = mark;
                any = true;
            }
            if (!any) break;
        }
        var written = Math.Min(n - firstRow * Width, bytes.Length / 4);
        for (var k = 0; k < written; k++)
        {
            var o = (firstRow * Width + k) * 4;
            var b = k * 4;
            bytes[b] = ColorConversion.ToByte(px[o]);
            bytes[b + 1] = ColorConversion.ToByte(px[o + 1]);
            bytes[b + 2] = ColorConversion.ToByte(px[o + 2]);
            bytes[b + 3] = px[o + 3] > 0 ? ColorConversion.ToByte(px[o + 3]) : (byte)0;
        }
    }

    static bool KnownBefore(float[] px, int i, float mark)
    {
        var a = px[i * 4 + 3];
        return a > 0 || (a < 0 && a > mark);
    }

    static Vector3 Rgb(float[] px, int i) => new(px[i * 4], px[i * 4 + 1], px[i * 4 + 2]);
}
