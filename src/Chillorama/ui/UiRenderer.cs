/*
 * Render sends each canvas of the scene through Walk, which draws an object's image, then its
 * text, then its children, so later draws land on top. Images go to DrawImage, and radial fills on
 * to DrawRadial; texts go to DrawText, which takes its lines from Layout and the cache behind it.
 * Rectangles arrive with y measured upward and are flipped with the window height, so Render
 * stores that before any walking. Clips nest on a stack that PushClip and PopClip keep in step
 * with the walk through scroll views.
 */
using System.Numerics;
using System.Text;
using Chillorama.Engine;
using Raylib_cs;
using EngineColor = Chillorama.Engine.Color;
using EngineImage = Chillorama.Engine.Image;
using Transform = Chillorama.Engine.Transform;

namespace Chillorama.Desktop;

/// <summary>
/// Draws each canvas of the scene, in sort order, walking its objects depth first so children cover their
/// parents: images (tinted, filled, aspect-kept), texts, and button tints. Scroll views clip their content.
/// </summary>
internal sealed unsafe class UiRenderer(SpriteTextures textures, FontCache fonts)
{
    const float LineSpacing = 1.12f;
    const float ShadowOffset = 0.06f;

    readonly List<Canvas> _canvases = [];
    readonly List<Vector2> _outline = [];
    readonly Stack<PixelRect> _clips = new();
    /// <summary>
    /// Keyed by the Text component itself and emptied when the scene changes, so that a left
    /// scene's texts are not kept alive here.
    /// </summary>
    readonly Dictionary<Text, TextLines> _layouts = [];
    // Letters of the piece being measured, zero-terminated for the font library; grown when a longer one comes.
    byte[] _measureBytes = new byte[256];
    Scene? _scene;
    int _width, _height;
    /// <summary>
    /// TextMeasure takes nothing but the letters, so Layout leaves the font and size here before it
    /// wraps.
    /// </summary>
    Font _measureFont;
    float _measureSize;
    /// <summary>
    /// Made once and kept, since turning the method into a delegate at each layout would allocate.
    /// </summary>
    TextMeasure? _measure;

    public void Render(Scene scene, int width, int height)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            _layouts.Clear();
            _scene = scene;
            // In the frame that opens the scene, every text gets its layout's buffers, hidden ones too: a
            // panel that first shows in play then allocates nothing.
            var objects = scene.Objects;
            for (var i = 0; i < objects.Count; i++)
                if (objects[i].GetComponent<Text>() is { } text) _layouts[text] = new TextLines();
        }
        _width = width;
        _height = height;
        CanvasOrder.Collect(scene, _canvases);

        // Images are quads of either winding (radial fills especially); draw the UI two-sided.
        Rlgl.DrawRenderBatchActive();
        // Batched vertices are drawn with the state in force at the flush, so the batch is emptied
        // on both sides of this switch. Otherwise earlier geometry would lose its culling and the
        // UI would get it back.
        Rlgl.DisableBackfaceCulling();
        foreach (var canvas in _canvases) Walk(canvas.Transform, canvas.ScaleFactor);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        // A finished walk pops every clip it pushed, so anything left here comes from an earlier
        // Render that an exception cut short. Kept, it would go on narrowing the clips of later
        // frames.
        if (_clips.Count > 0)
        {
            _clips.Clear();
            PixelSpace.Unclip();
        }
    }

    /// <summary>
    /// An inactive object hides its whole subtree. One without a RectTransform draws nothing
    /// itself, but its children are still visited. The scale is the canvas's and only sizes text;
    /// rectangles are used as they come.
    /// </summary>
    void Walk(Transform t, float scale)
    {
        var o = t.GameObject;
        if (!o.ActiveInHierarchy) return;
        var rt = o.GetComponent<RectTransform>();
        var clipped = false;
        if (rt is not null)
        {
            var rect = rt.ScreenRect;
            if (o.GetComponent<EngineImage>() is { Enabled: true } image) DrawImage(image, rect, o.GetComponent<Button>());
            if (o.GetComponent<Text>() is { Enabled: true } text && text.Characters.Length > 0) DrawText(text, rect, scale);
            // The clip starts after the object's own image and text, so those are cut only by
            // scroll views further up, while its children are cut by this rectangle too.
            if (o.GetComponent<ScrollRect>() is not null)
            {
                PushClip(rect);
                clipped = true;
            }
        }
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), scale);
        if (clipped) PopClip();
    }

    void DrawImage(EngineImage image, Vector4 rect, Button? button)
    {
        var color = image.Color;
        // A disabled button shows its disabled tint even while pressed. The tint is multiplied in
        // before the alpha test below, so a tint with zero alpha hides the image and its texture
        // is never asked for.
        if (button is not null)
            color = ColorConversion.Multiply(color, !button.Interactable ? button.DisabledTint : button.IsPressed ? button.PressedTint : EngineColor.White);
        if (color.A <= 0.002f || rect.Z <= 0 || rect.W <= 0) return;
        var texture = image.Sprite is { } sprite ? textures.Get(sprite) : SpriteTextures.White;
        if (image.PreserveAspect && image.Sprite is { } s) rect = UiGeometry.FitAspect(rect, s.Aspect);
        var r = UiGeometry.ToTopLeft(rect, _height);
        var tint = ColorConversion.ToRaylib(color);
        float tw = texture.Width, th = texture.Height;
        var fill = Math.Clamp(image.FillAmount, 0f, 1f);
        switch (image.FillMethod)
        {
            case FillMethod.None:
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, tw, th), new Rectangle(r.X, r.Y, r.Z, r.W), Vector2.Zero, 0, tint);
                break;
            case FillMethod.Horizontal:
                // Source and target are cut by the same fraction, so the picture is uncovered, not
                // squeezed: at 0.25 a 200 pixel wide image shows the left quarter of its texture
                // in 50 pixels.
                if (fill > 0)
                    Raylib.DrawTexturePro(texture, new Rectangle(0, 0, tw * fill, th), new Rectangle(r.X, r.Y, r.Z * fill, r.W), Vector2.Zero, 0, tint);
                break;
            case FillMethod.Vertical:
                // Fills from the bottom up. With fill 0.25, a texture 80 rows high and a target
                // 100 pixels high, rows 60 to 80 are drawn from 75 pixels down.
                if (fill > 0)
                    Raylib.DrawTexturePro(texture, new Rectangle(0, th * (1 - fill), tw, th * fill), new Rectangle(r.X, r.Y + r.W * (1 - fill), r.Z, r.W * fill), Vector2.Zero, 0, tint);
                break;
            case FillMethod.Radial360:
                DrawRadial(texture, r, fill, tint);
                break;
        }
    }

    void DrawRadial(Texture2D texture, Vector4 r, float fill, Raylib_cs.Color tint)
    {
        RadialFill.Outline(fill, _outline);
        if (_outline.Count < 2) return;
        // Each slice of the fan goes in as a quad with its last corner doubled: Raylib's batch keeps the
        // texture of a quad draw, while switching the batch to triangles would drop it.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        // Each pair of neighbouring points makes one slice with the centre. A quarter fill has
        // three points (top centre, top right corner, middle of the right edge) and so two slices.
        for (var i = 0; i + 1 < _outline.Count; i++)
        {
            Vertex(r, RadialFill.Center);
            Vertex(r, _outline[i]);
            Vertex(r, _outline[i + 1]);
            Vertex(r, _outline[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Unit-square point (y up) to window pixels (y down) and its texture coordinate (rows from the top).
    static void Vertex(Vector4 r, Vector2 unit)
    {
        Rlgl.TexCoord2f(unit.X, 1 - unit.Y);
        Rlgl.Vertex2f(r.X + unit.X * r.Z, r.Y + (1 - unit.Y) * r.W);
    }

    void DrawText(Text text, Vector4 rect, float scale)
    {
        var size = text.FontSize * scale;
        if (size < 1 || text.Color.A <= 0.002f) return;
        var font = fonts.Get(size);
        var layout = Layout(text, font, size, rect.Z);
        var r = UiGeometry.ToTopLeft(rect, _height);
        var lineHeight = size * LineSpacing;
        // The last line adds its bare size, without the spacing, so the block is truly centred.
        // Two lines at size 20 take 22.4 + 20 = 42.4 pixels and start 28.8 down in a box 100 high.
        var total = lineHeight * (layout.Lines.Count - 1) + size;
        var top = r.Y + (r.W - total) * 0.5f;
        var color = ColorConversion.ToRaylib(text.Color);
        // The shadow's alpha is scaled by the text's, so both fade out together.
        var shadow = text.Shadow is { } sh ? ColorConversion.ToRaylib(sh with { A = sh.A * text.Color.A }) : default;
        var offset = MathF.Max(1f, MathF.Round(size * ShadowOffset));
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var w = layout.Widths[i];
            var x = text.Align switch
            {
                TextAlign.Left => r.X,
                TextAlign.Right => r.X + r.Z - w,
                _ => r.X + (r.Z - w) * 0.5f,
            };
            // Whole pixels keep the glyphs as sharp as they were rasterised.
            var pos = new Vector2(MathF.Round(x), MathF.Round(top + i * lineHeight));
            // The library reads the letters through a raw pointer, so the buffer must not be moved
            // by the garbage collector during the calls.
            fixed (byte* utf8 = &layout.Letters(i))
            {
                if (text.Shadow is not null) Raylib.DrawTextEx(font, (sbyte*)utf8, pos + new Vector2(offset), size, 0, shadow);
                Raylib.DrawTextEx(font, (sbyte*)utf8, pos, size, 0, color);
            }
        }
    }

    /// <summary>
    /// Returns the kept layout while version, width and size match, and otherwise redoes it in
    /// place. Wrap must come first, because the letters and widths are made from its lines;
    /// DrawText then uses one index for all three.
    /// </summary>
    TextLines Layout(Text text, Font font, float size, float width)
    {
        if (!_layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLines();
            _layouts[text] = layout;
        }
        if (layout.Matches(text.Version, width, size)) return layout;
        _measureFont = font;
        _measureSize = size;
        var chars = text.Characters;
        TextLayout.Wrap(chars, width, _measure ??= MeasureWidth, layout.Lines);
        layout.Encode(chars);
        layout.Widths.Clear();
        foreach (var line in layout.Lines) layout.Widths.Add(MeasureWidth(line.Of(chars)));
        layout.Version = text.Version;
        layout.Width = width;
        layout.Size = size;
        return layout;
    }

    /// <summary>
    /// Measures with the same zero letter spacing that DrawText draws with, so that wrapping and
    /// alignment agree with what appears. The buffer at least doubles when it grows: a need of 301
    /// bytes takes it from 256 to 512.
    /// </summary>
    float MeasureWidth(ReadOnlySpan<char> s)
    {
        if (s.Length == 0) return 0;
        var count = Encoding.UTF8.GetByteCount(s) + 1;
        if (_measureBytes.Length < count) _measureBytes = new byte[Math.Max(count, _measureBytes.Length * 2)];
        var n = Encoding.UTF8.GetBytes(s, _measureBytes);
        _measureBytes[n] = 0;
        fixed (byte* p = _measureBytes) return Raylib.MeasureTextEx(_measureFont, (sbyte*)p, _measureSize, 0).X;
    }

    void PushClip(Vector4 rect)
    {
        var r = new PixelRect((int)MathF.Floor(rect.X), (int)MathF.Floor(rect.Y), (int)MathF.Ceiling(rect.Z), (int)MathF.Ceiling(rect.W));
        // Cut to the clip around it, so a nested scroll view cannot show content outside its outer
        // one.
        if (_clips.Count > 0) r = _clips.Peek().Intersect(r);
        _clips.Push(r);
        ApplyClip(r);
    }

    void PopClip()
    {
        _clips.Pop();
        if (_clips.Count > 0) ApplyClip(_clips.Peek());
        else PixelSpace.Unclip();
    }

    static void ApplyClip(PixelRect r) => PixelSpace.Clip(r.X, r.Y, r.Width, r.Height);
}
