using System.Numerics;
using Raylib_cs;

namespace Chillorama.Desktop;

/// <summary>
/// The 3D picture, kept in textures between frames: the scene is drawn into one without multisampling,
/// and its edges are smoothed on the way into the window, under the interface. While nothing the cameras
/// see changes, the scene is not drawn again at all: the smoothed picture is kept in the second texture
/// and copied. When only a part changes, only that part is drawn and smoothed again into the kept texture.
/// </summary>
internal sealed class ScenePicture : IDisposable
{
    // How far the smoothing pass reads around a pixel (its reach along an edge plus the filtered read), rounded up.
    public const int SmoothingReach = 6;

    readonly Shader _smoothing, _marking;
    readonly int _texel;
    readonly bool _markingCompiled;
    RenderTexture2D _raw, _smooth;
    // The pixels of the scene's texture drawn since the kept texture was last smoothed from it.
    PixelRect _changed;
    bool _smoothValid, _disposed;

    /// <param name="markEdges">False runs the pass in one step (for comparing the two).</param>
    public ScenePicture(bool markEdges = true)
    {
        _smoothing = Raylib.LoadShaderFromMemory(null, EdgeSmoothingSource.Smoothing);
        // Raylib falls back to its default shader when compiling fails: the picture is then shown unsmoothed.
        SmoothingValid = Compiled(_smoothing);
        _texel = Raylib.GetShaderLocation(_smoothing, "texel");
        _marking = Raylib.LoadShaderFromMemory(null, EdgeSmoothingSource.Marking);
        _markingCompiled = Compiled(_marking);
        // Without the marking step (or a way to let every mark through) the smoothing shader does the
        // whole pass by itself, only slower.
        MarksEdges = markEdges && SmoothingValid && _markingCompiled && DepthFunction.Available;
    }

    static bool Compiled(Shader shader) => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    public bool SmoothingValid { get; }
    /// <summary>Whether the pass first marks its edge pixels, so that only they pay for the blend.</summary>
    public bool MarksEdges { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Fits the textures to the window; true when they were made anew (their old picture is gone).</summary>
    public bool Fit(int width, int height)
    {
        if (width == Width && height == Height && _raw.Id != 0) return false;
        Release();
        Width = width;
        Height = height;
        _raw = Raylib.LoadRenderTexture(width, height);
        _smooth = Raylib.LoadRenderTexture(width, height);
        // The smoothing pass reads between pixels on purpose; the copy to the window reads none.
        Raylib.SetTextureFilter(_raw.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_raw.Texture, TextureWrap.Clamp);
        Raylib.SetTextureFilter(_smooth.Texture, TextureFilter.Point);
        _smoothValid = false;
        _changed = Whole;
        return true;
    }

    PixelRect Whole => new(0, 0, Width, Height);

    /// <summary>Directs drawing into the unsmoothed picture; the scene renderer sets its own viewports.</summary>
    public void BeginScene() => Raylib.BeginTextureMode(_raw);

    /// <summary>Ends the scene, of which the pixels in <paramref name="drawn"/> (or all) were drawn again.</summary>
    public void EndScene(PixelRect? drawn = null)
    {
        Raylib.EndTextureMode();
        PixelSpace.Restore();
        _changed = _changed.Union(drawn ?? Whole);
    }

    /// <summary>
    /// Puts the smoothed picture into the window's frame. Right after the whole scene was drawn the pass
    /// writes straight into the window (scenes that move draw every frame, and a copy more would cost each
    /// of them); otherwise the kept texture is brought up to date, where the scene changed and as far
    /// around as the pass reads (or whole, if the last frames went straight to the window), and copied
    /// pixel for pixel.
    /// </summary>
    public void Present()
    {
        Rlgl.DrawRenderBatchActive();
        if (_changed == Whole)
        {
            Smooth(Whole);
            _smoothValid = false;
            _changed = default;
            return;
        }
        var stale = _smoothValid ? _changed.Grow(SmoothingReach).Intersect(Whole) : Whole;
        if (!stale.IsEmpty)
        {
            SmoothIntoKept(stale);
            _smoothValid = true;
            _changed = default;
        }
        CopyKeptIntoWindow();
    }

    /// <summary>Steps <see cref="Warm"/> takes, one a frame.</summary>
    public const int WarmSteps = 2;

    /// <summary>
    /// Does half of what the first frame that keeps the picture does (smoothing into the kept texture, or
    /// copying that into the window), so that the software renderer builds the programs for them on a
    /// frame chosen for it: together they cost one frame tens of milliseconds. The frame must then draw
    /// the scene, which overwrites whatever this left in the window.
    /// </summary>
    public void Warm(int step)
    {
        Rlgl.DrawRenderBatchActive();
        if (step == 0) SmoothIntoKept(Whole);
        else CopyKeptIntoWindow();
        _smoothValid = false;
    }

    void SmoothIntoKept(PixelRect part)
    {
        Raylib.BeginTextureMode(_smooth);
        Smooth(part);
        Raylib.EndTextureMode();
        PixelSpace.Restore();
    }

    // A quad rather than a framebuffer blit: the software renderer builds the blit's programs anew in every
    // run (tens of milliseconds in the first frame that keeps a picture), while the quad's program is one
    // it keeps in its shader cache. Blending off and nearest reads copy pixel for pixel.
    void CopyKeptIntoWindow()
    {
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(_smooth.Texture, new Rectangle(0, 0, Width, -Height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>The edge-smoothing pass from the scene's texture into whatever framebuffer is bound, within <paramref name="part"/>.</summary>
    void Smooth(PixelRect part)
    {
        Rlgl.DisableColorBlend();
        // The same quads as for the whole picture, clipped: each pixel comes out exactly as in a whole pass.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(part.X, part.Y, part.Width, part.Height);
        if (!SmoothingValid) DrawRaw();
        else if (!MarksEdges) DrawRaw(_smoothing, _texel);
        else
        {
            // The marks are depth 1 on edge pixels and 0 elsewhere, written over whatever the buffer held;
            // the second quad lies in between, so Raylib's test (less or equal) lets it through on the marks only.
            Rlgl.EnableDepthTest();
            DepthFunction.Always();
            DrawRaw(_marking);
            DepthFunction.LessOrEqual();
            Rlgl.DisableDepthMask();
            DrawRaw(_smoothing, _texel);
            Rlgl.EnableDepthMask();
            Rlgl.DisableDepthTest();
        }
        Rlgl.DisableScissorTest();
        Rlgl.EnableColorBlend();
    }

    /// <summary>The scene's texture over the whole framebuffer, through <paramref name="shader"/> if given
    /// (with the size of a pixel at <paramref name="texel"/>; Raylib ignores a location of -1).</summary>
    void DrawRaw(Shader? shader = null, int texel = -1)
    {
        if (shader is { } s)
        {
            Raylib.BeginShaderMode(s);
            Raylib.SetShaderValue(s, texel, new Vector2(1f / Width, 1f / Height), ShaderUniformDataType.Vec2);
        }
        // Render textures are stored bottom row first; a negative source height keeps the picture upright.
        Raylib.DrawTextureRec(_raw.Texture, new Rectangle(0, 0, Width, -Height), Vector2.Zero, Color.White);
        if (shader is not null) Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
    }

    void Release()
    {
        if (_raw.Id != 0) Raylib.UnloadRenderTexture(_raw);
        if (_smooth.Id != 0) Raylib.UnloadRenderTexture(_smooth);
        _raw = default;
        _smooth = default;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Release();
        if (SmoothingValid) Raylib.UnloadShader(_smoothing);
        if (_markingCompiled) Raylib.UnloadShader(_marking);
    }
}
